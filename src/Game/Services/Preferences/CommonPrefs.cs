/*
 * Gives typed access to the player state that belongs to no special group. Most properties read
 * one key of the preferences store with a default for a missing entry, while the level number is
 * passed on to the statistics manager. The daily check is computed from the stored completion day
 * and the current time.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Level;

namespace BrindleHollow.Game.Services.Preferences;

/// <summary>The common player state; every value is read from and written to the store at each access.</summary>
public sealed class CommonPrefs : ICommonPrefs
{
    public const LevelType DefaultLevelType = LevelType.Common;
    public const string DefaultPrizeId = "";

    public bool IsFirstLaunch
    {
        get => CustomPlayerPrefs.GetBool(PlayerPrefsKeys.IsFirstLaunch, true);
        set => CustomPlayerPrefs.SetBool(PlayerPrefsKeys.IsFirstLaunch, value);
    }

    public DateTime LastLevelCompletedDay
    {
        get => CustomPlayerPrefs.GetDateTime(PlayerPrefsKeys.LastLevelCompletedDate, CustomPlayerPrefs.DEFAULT_DATE_TIME);
        set => CustomPlayerPrefs.SetDateTime(PlayerPrefsKeys.LastLevelCompletedDate, value);
    }

    /// <summary>
    /// Elapsed time is measured, not calendar dates, so the stored value must be a midnight. With
    /// the 5th at 00:00 stored, the 5th at 23:59 gives less than 1.0 and the 6th at 00:00 gives
    /// exactly 1.0. The wall clock steps in when no game loop is running.
    /// </summary>
    public bool IsFirstLevelAttemptTodayPassed => ((GameLoop.Current?.Clock ?? WallClock.System).Now - LastLevelCompletedDay).TotalDays >= 1.0;

    public LevelType CurrentLevelType
    {
        get => CustomPlayerPrefs.GetEnumValue(PlayerPrefsKeys.CurrentLevelType, DefaultLevelType);
        set => CustomPlayerPrefs.SetEnumValue(PlayerPrefsKeys.CurrentLevelType, value);
    }

    /// <summary>
    /// Throws while the statistics manager is not registered, unlike the properties that use the
    /// store directly.
    /// </summary>
    public int CurrentLevelNumber
    {
        get => Statistics.Manager.CurrentLevelNumber;
        set => Statistics.Manager.CurrentLevelNumber = value;
    }

    public string LastAchievedPrizeId
    {
        get => CustomPlayerPrefs.GetString(PlayerPrefsKeys.LastAchievedPrizeId, DefaultPrizeId);
        set => CustomPlayerPrefs.SetString(PlayerPrefsKeys.LastAchievedPrizeId, value);
    }

    public bool WasBuilderShown
    {
        get => CustomPlayerPrefs.GetBool(PlayerPrefsKeys.WasBuilderShown, false);
        set => CustomPlayerPrefs.SetBool(PlayerPrefsKeys.WasBuilderShown, value);
    }

    public int WonLevelNumber
    {
        get => CustomPlayerPrefs.GetInt(PlayerPrefsKeys.WonLevelNumber, 0);
        set => CustomPlayerPrefs.SetInt(PlayerPrefsKeys.WonLevelNumber, value);
    }
}
