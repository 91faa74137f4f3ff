using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>Destroys the current level, behind a cover when <see cref="Fade"/>, and leaves once its scene is unloaded.</summary>
public sealed class DestroyLevelState : SequencerState
{
    public bool Fade { get; set; } = true;

    public bool DeactivateBoosters { get; set; } = true;

    public override void OnEnter()
    {
        base.OnEnter();
        if (Fade)
            FlowServices.FadeIn(Destroy);
        else
            Destroy();
    }

    private void Destroy()
    {
        var levels = FlowServices.Levels;
        if (DeactivateBoosters)
            levels.CurrentLevel?.DeactivateAllBoosters();
        levels.DestroyCurrentLevel(CloseState);
    }
}
