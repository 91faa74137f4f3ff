using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>Switches the background blur and leaves at once.</summary>
public sealed class BlurState : SequencerState
{
    public bool Enabled { get; set; }

    /// <summary>True makes the change take effect at once, without its animation.</summary>
    public bool Forced { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        CachedServices.CameraEvents?.SetIsBlurEnabled(Enabled, Forced);
        CloseState();
    }
}
