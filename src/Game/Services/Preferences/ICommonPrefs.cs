using BrindleHollow.Game.Level;

namespace BrindleHollow.Game.Services.Preferences;

/// <summary>First launch, the level in play and its type, the last finished day, the builder's first showing and a win not yet completed.</summary>
public interface ICommonPrefs
{
    bool IsFirstLaunch { get; set; }

    /// <summary>The local midnight of the day the last level was finished, won or lost; the minimum date before any.</summary>
    DateTime LastLevelCompletedDay { get; set; }

    /// <summary>True from the first midnight after the last finished level, and when no level was ever finished.</summary>
    bool IsFirstLevelAttemptTodayPassed { get; }

    LevelType CurrentLevelType { get; set; }

    /// <summary>The statistics manager's level number, written only when it changes.</summary>
    int CurrentLevelNumber { get; set; }

    string LastAchievedPrizeId { get; set; }

    bool WasBuilderShown { get; set; }

    /// <summary>
    /// The number of a level that was won and is not completed yet, while its win road runs; 0 when there is none.
    /// It outlives a run that stops on that road, so that the next start completes the level instead of replaying it.
    /// </summary>
    int WonLevelNumber { get; set; }
}
