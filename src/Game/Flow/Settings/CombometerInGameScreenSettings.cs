using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Bases;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>Everything the in-game screen and its widgets are told for one level; the gameplay state fills it.</summary>
public sealed class CombometerInGameScreenSettings : IScreenSettings
{
    public Action<IngameScreenBase>? OnShown { get; set; }

    public Action<IngameScreenBase>? OnSettingsButtonClicked { get; set; }

    public Action<IngameScreenBase>? OnHomeButtonClicked { get; set; }

    public CombometerLevel? Level { get; set; }

    public PerfectSystemSettings? PerfectSystemSettings { get; set; }

    public ScoreSystemSettings? ScoreSystemSettings { get; set; }

    public LevelNumberSettings? LevelNumberSettings { get; set; }

    public BoosterButtonSettings? BoosterButtonSettings { get; set; }

    public ISpecialEventCounterSettings? CounterSettings { get; set; }
}
