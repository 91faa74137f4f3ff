using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>
/// Carries out the shows' camera moves, a one-second glide to an anchor or a jump to it, and paints the builder
/// camera's sky with the builder's background gradient, its start at the foot of the view and its end at the top.
/// </summary>
public class BuilderCameraController : Component
{
    public const float MoveSeconds = 1;
    private BuilderEvents? events;

    private SceneObject? RigRoot => Get<BuilderController>()?.BuilderCamera?.GetOrAddShakesContainer().ShakesRoot;

    protected override void OnEnabled()
    {
        if (Get<BuilderController>()?.BuilderCamera is { } camera)
        {
            var gradient = BuilderData.Instance.BuilderBackgroundGradient;
            camera.Clear = CameraClear.Color;
            camera.BackgroundGradient = new VerticalGradient(Top: gradient.Evaluate(1), Bottom: gradient.Evaluate(0));
        }
        events = BuilderService.Service?.Events;
        if (events == null)
            return;
        events.CameraMoveStarted += OnCameraMoveStarted;
        events.CameraMovedImmediately += OnCameraMovedImmediately;
    }

    protected override void OnDisabled()
    {
        if (events == null)
            return;
        events.CameraMoveStarted -= OnCameraMoveStarted;
        events.CameraMovedImmediately -= OnCameraMovedImmediately;
        events = null;
    }

    private void OnCameraMoveStarted(BuilderEvents.CameraMoveStartInfo startInfo)
    {
        var hub = events;
        if (RigRoot is not { } rig)
        {
            hub?.FinishCameraMove();
            return;
        }
        Tween.Kill(rig);
        Tween.NewSequence()
            .Append(rig.MoveTo(startInfo.target.position, MoveSeconds))
            .Join(rig.RotateTo(startInfo.target.rotation, MoveSeconds))
            .OnComplete(() => hub?.FinishCameraMove())
            .SetId(rig);
    }

    private void OnCameraMovedImmediately(BuilderEvents.CameraAnchorInfo anchorInfo)
    {
        if (RigRoot is not { } rig)
            return;
        Tween.Kill(rig);
        anchorInfo.ApplyToTransform(rig);
    }
}
