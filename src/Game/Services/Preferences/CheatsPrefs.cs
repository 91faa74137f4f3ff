/*
 * Saves three choices of the developer menu, a score system type and two config storage types, as
 * enum values in the preferences store. Each property builds its stored key through Key and reads
 * None while nothing is stored. Values are fetched at each access, so a change shows at the next
 * read.
 */
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Services.Preferences;

/// <summary>The developer menu's overrides, stored by name under "override_dev_content__" and the property key.</summary>
public sealed class CheatsPrefs : ICheatsPrefs
{
    public ScoreSystemType ScoreSystemType
    {
        get => CustomPlayerPrefs.GetEnumValue(Key(PlayerPrefsKeys.ScoreSystemTypeKey), ScoreSystemType.None);
        set => CustomPlayerPrefs.SetEnumValue(Key(PlayerPrefsKeys.ScoreSystemTypeKey), value);
    }

    public LevelConfigStorageType LevelConfigStorageType
    {
        get => CustomPlayerPrefs.GetEnumValue(Key(PlayerPrefsKeys.LevelConfigStorageType), LevelConfigStorageType.None);
        set => CustomPlayerPrefs.SetEnumValue(Key(PlayerPrefsKeys.LevelConfigStorageType), value);
    }

    public SpecialEventConfigStorageType SpecialEventConfigStorageType
    {
        get => CustomPlayerPrefs.GetEnumValue(Key(PlayerPrefsKeys.SpecialEventConfigStorageType), SpecialEventConfigStorageType.None);
        set => CustomPlayerPrefs.SetEnumValue(Key(PlayerPrefsKeys.SpecialEventConfigStorageType), value);
    }

    /// <summary>
    /// The prefix itself ends in an underscore, so the score system type lies under
    /// "override_dev_content__score_system_type". Dropping either underscore would leave saved
    /// overrides unread.
    /// </summary>
    private static string Key(string property) => PlayerPrefsKeys.CheatsKeyPrefix + "_" + property;
}
