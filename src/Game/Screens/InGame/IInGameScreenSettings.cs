using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Bases;

namespace BrindleHollow.Game.Screens.InGame;

/// <summary>What every in-game screen tells the flow and reads from it: its shown moment, its two buttons and the event counter.</summary>
public interface IInGameScreenSettings : IScreenSettings
{
    Action<IngameScreenBase>? OnShown { get; set; }

    Action<IngameScreenBase>? OnSettingsButtonClicked { get; set; }

    Action<IngameScreenBase>? OnHomeButtonClicked { get; set; }

    ISpecialEventCounterSettings? CounterSettings { get; set; }
}
