/*
 * Holds one camera move, built from whichever form of target the caller has, and requests it
 * through the builder's shared events when run.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.Sequences;

/// <summary>Asks the builder camera to glide to a pose and completes when it arrives.</summary>
public sealed class MoveCameraSequenceStep : BuilderSequenceStepBase
{
    private readonly BuilderEvents.CameraMoveStartInfo startInfo;

    public MoveCameraSequenceStep(SceneObject target) => startInfo = new BuilderEvents.CameraMoveStartInfo(target);

    public MoveCameraSequenceStep(BuilderEvents.CameraAnchorInfo anchorInfo) => startInfo = new BuilderEvents.CameraMoveStartInfo(anchorInfo);

    public MoveCameraSequenceStep(BuilderEvents.CameraMoveStartInfo startInfo) => this.startInfo = startInfo;

    private static BuilderEvents Events => BuilderService.RequiredService.Events;

    public override void Run()
    {
        var events = Events;
        // Subscribed before the request, so a finish raised inside StartCameraMove still completes
        // the step.
        events.CameraMoveFinished += OnCameraMoveFinished;
        events.StartCameraMove(startInfo);
    }

    public override void Dispose() => Events.CameraMoveFinished -= OnCameraMoveFinished;

    private void OnCameraMoveFinished()
    {
        // Detached before completing, since completion can start the next step within this call,
        // and a later camera move's finish would otherwise complete this step again.
        Events.CameraMoveFinished -= OnCameraMoveFinished;
        FireCompletedEvent();
    }
}
