using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Levels;

namespace BrindleHollow.Demos.Level;

/// <summary>The level manager of the level demos: a common level of two sub-stages of five items, placed by the demo.</summary>
internal sealed class DemoLevels : ILevelManager
{
    public BaseLevel? CurrentLevel { get; set; }

    public Game.Level.LevelType CurrentLevelType => Game.Level.LevelType.Common;

    public LevelGlobalConfig GlobalConfig { get; } = new();

    public int SubStagesCount => 2;

    public int ItemsPerSubStage => 5;

    // The demo places its level itself; nothing here walks the road of levels.
    public event Action<BaseLevel>? OnLevelCreated { add { } remove { } }

    public event Action<BaseLevel, bool>? OnLevelFinished { add { } remove { } }

    public event Action<BaseLevel>? OnLevelStartDestroy { add { } remove { } }

    public Game.Level.LevelConfig? CurrentLevelConfig => null;

    public void CreateLevel(Action? onCreated) => throw new NotSupportedException();

    public void DestroyCurrentLevel(Action? onDestroyed) => throw new NotSupportedException();

    public void PlayLevel() => throw new NotSupportedException();

    public void CompleteLevel() => throw new NotSupportedException();

    public void SendLevelStartAnalytics() { }

    public void SendLevelFinishAnalytics(Framework.Telemetry.Analytics.CommonEvents.LevelResult reason) { }
}
