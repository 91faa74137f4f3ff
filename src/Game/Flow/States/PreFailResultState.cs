using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>The start of the fail road: what the lost level earned is dropped.</summary>
public sealed class PreFailResultState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        FlowServices.SpecialEvents.InvalidateCollectedItems();
        var prefs = FlowServices.Prefs;
        prefs.SoftCurrency.InvalidateCurrency();
        prefs.BuilderCurrency.InvalidateCurrency();
        CloseState();
    }
}
