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
        levels.DestroyCurrentLevel(Destroyed);
    }

    private void Destroyed()
    {
        // The old level's stage and scene lived long enough to reach the old generation, where no young collection
        // takes them: collect it now, in the background, so that the next level starts with them gone and no
        // blocking full collection ever falls in a played level.
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        CloseState();
    }
}
