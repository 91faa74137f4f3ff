using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>Creates the level of the current level number behind whatever covers the screen, and leaves once it exists.</summary>
public sealed class CreateLevelState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        var levels = FlowServices.Levels;
        levels.OnLevelCreated += LevelCreated;
        levels.CreateLevel(static () => CachedServices.CameraEvents?.SetIsBlurEnabled(true, true));
    }

    public override void OnExit()
    {
        FlowServices.Levels.OnLevelCreated -= LevelCreated;
        base.OnExit();
    }

    private void LevelCreated(BaseLevel level) => CloseState();
}
