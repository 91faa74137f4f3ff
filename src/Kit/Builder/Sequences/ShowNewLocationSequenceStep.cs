using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Kit.Builder.Sequences;

/// <summary>
/// Glides the camera to a location that has just opened, then starts its reveal and the flight of its lock, and
/// completes when the location reports its reveal played.
/// </summary>
public sealed class ShowNewLocationSequenceStep(LocationController location) : BuilderSequenceStepBase
{
    private static BuilderEvents Events => BuilderService.RequiredService.Events;

    public override void Run()
    {
        var events = Events;
        events.CameraMoveFinished += OnCameraMoveFinished;
        events.StartCameraMove(new BuilderEvents.CameraMoveStartInfo(location.CameraAnchor));
    }

    public override void Dispose()
    {
        var events = Events;
        events.CameraMoveFinished -= OnCameraMoveFinished;
        events.LocationVisualUnlockFinished -= OnLocationVisualUnlockFinished;
    }

    private void OnCameraMoveFinished()
    {
        var events = Events;
        events.CameraMoveFinished -= OnCameraMoveFinished;
        var lockVisual = location.GetLockVisual();
        events.LocationVisualUnlockFinished += OnLocationVisualUnlockFinished;
        events.StartUnlockLocationVisual(location.LocationId);
        lockVisual?.UnlockAnimated();
    }

    private void OnLocationVisualUnlockFinished(string locationId)
    {
        Events.LocationVisualUnlockFinished -= OnLocationVisualUnlockFinished;
        FireCompletedEvent();
    }
}
