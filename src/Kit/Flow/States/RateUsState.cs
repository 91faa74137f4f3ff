using BrindleHollow.Kit.Ui.RateUs;

namespace BrindleHollow.Kit.Flow.States;

/// <summary>Offers the rate-us popup once per install and leaves when it closes, or at once when it was shown before.</summary>
public sealed class RateUsState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        RateUsPopup.OnExit += CloseState;
        if (!RateUsPopup.Show())
            CloseState();
    }

    public override void OnExit()
    {
        RateUsPopup.OnExit -= CloseState;
        base.OnExit();
    }
}
