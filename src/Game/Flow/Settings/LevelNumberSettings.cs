using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Ui.Scores;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>The level number the in-game screen shows, as it was when the level began.</summary>
public sealed class LevelNumberSettings : IUiLevelNumberSettings
{
    public int CurrentLevelNumber { get; set; }

    public ICommonLevelEvents? CommonLevelEvents { get; set; }
}
