using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>The end of the win road: what the level earned is kept for good and the next level number is stored.</summary>
public sealed class PostWinResultState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        var prefs = FlowServices.Prefs;
        prefs.SoftCurrency.ValidateCurrency();
        prefs.BuilderCurrency.ValidateCurrency();
        FlowServices.Levels.CompleteLevel();
        CloseState();
    }
}
