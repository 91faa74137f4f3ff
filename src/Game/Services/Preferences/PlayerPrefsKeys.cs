/*
 * Holds the texts under which the preference groups save their values, so that reading and writing
 * an entry use the same key. A changed text leaves the value saved under the old one unread, and
 * the reader falls back to its default. The score system and config storage names are not whole
 * keys, since CheatsPrefs puts the prefix before them.
 */
namespace BrindleHollow.Game.Services.Preferences;

/// <summary>The texts of the game's own preference keys, shared by the preference groups and the application flow.</summary>
public static class PlayerPrefsKeys
{
    public const string ApplicationVersion = "application_version";
    public const string IsFirstLaunch = "is_first_launch";
    public const string IsGdprDataDeleted = "is_gdpr_data_deleted";
    public const string LastLevelCompletedDate = "last_level_completed_date";
    public const string CurrentLevelType = "current_level_type";
    public const string LastAchievedPrizeId = "last_achieved_prize_id";
    public const string LastEventLevelNumber = "last_event_level_number";
    public const string LastCompletedEventTime = "last_completed_event_time";
    public const string CurrentEventsState = "current_events_state";
    /// <summary>
    /// The text says "event" in the singular, unlike the constant; the text is what finds the saved
    /// queue.
    /// </summary>
    public const string SpecialEventsOrder = "special_event_order";
    public const string CompletedEvents = "completed_events";
    /// <summary>
    /// SpecialEventsPrefs keeps CollectedEventItemsCount here, though the text does not mention
    /// events.
    /// </summary>
    public const string CollectedItemsAmount = "collected_items_amount";
    public const string LastCollectedItemLevel = "last_collected_item_level";

    /// <summary>Followed by "_" and the property key, so the stored keys carry a double underscore.</summary>
    public const string CheatsKeyPrefix = "override_dev_content_";
    public const string ScoreSystemTypeKey = "score_system_type";
    public const string LevelConfigStorageType = "level_config_storage_type";
    public const string SpecialEventConfigStorageType = "special_event_config_storage_type";
    public const string IsSlowdownBoosterActivated = "is_slowdown_booster_activated";
    public const string IsDoubleScoreBoosterActivated = "is_double_score_booster_activated";
    public const string FailScreenBoosterButtonSwitcher = "fail_screen_booster_button_switcher";
    /// <summary>
    /// The text has no "has", so it cannot be derived from the constant's name.
    /// </summary>
    public const string HasFreeHint = "free_hint";
    public const string WasBuilderShown = "was_builder_shown";
    public const string WonLevelNumber = "won_level_number";
}
