using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Stage;
using LevelResult = BrindleHollow.Framework.Telemetry.Analytics.CommonEvents.LevelResult;

namespace BrindleHollow.Game.Services.Levels;

/// <summary>
/// The road of one level: its configuration for the current level number, its type, its scene loaded additively,
/// its start, end, completion and destruction, with the level analytics on the way.
/// </summary>
public interface ILevelManager
{
    /// <summary>Raised with the level once its stage content has loaded.</summary>
    event Action<BaseLevel> OnLevelCreated;

    /// <summary>Raised with the level and whether it was won.</summary>
    event Action<BaseLevel, bool> OnLevelFinished;

    /// <summary>Raised with the level as its destruction begins.</summary>
    event Action<BaseLevel> OnLevelStartDestroy;

    /// <summary>None before the first creation and after a destruction.</summary>
    BaseLevel? CurrentLevel { get; }

    LevelType CurrentLevelType { get; }

    LevelConfig? CurrentLevelConfig { get; }

    /// <summary>The developer override when set, else the configured count for the level type.</summary>
    int SubStagesCount { get; }

    /// <summary>The developer override when set, else the configured count for the level number and type.</summary>
    int ItemsPerSubStage { get; }

    LevelGlobalConfig GlobalConfig { get; }

    /// <summary>
    /// Loads the current level's scene and calls back once the level in it is initialized; a win that an earlier run
    /// saved and did not complete is completed first.
    /// </summary>
    void CreateLevel(Action? onCreated);

    /// <summary>Releases the level at once and unloads its scene; the callback comes when the scene is gone.</summary>
    void DestroyCurrentLevel(Action? onDestroyed);

    void PlayLevel();

    /// <summary>Moves on to the next level number, its configuration and its type; the saved win is cleared with it.</summary>
    void CompleteLevel();

    void SendLevelStartAnalytics();

    void SendLevelFinishAnalytics(LevelResult reason);
}
