/*
 * Moves the camera rig horizontally from pointer drags. The hub's touch events only set a flag;
 * OnFrame compares that flag with isUnderTouch and so runs one of four branches: drag, release,
 * start of a touch, or coasting on the stored viewport velocity. DeltaMove turns the viewport
 * change into a world move, and the result is clamped when a zone is set. Without a camera and a
 * rig the frame does nothing.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>The free-look pan of the builder camera: drags move the rig inside its zone and coast on with inertia.</summary>
public class BuilderCameraScrollController : Component
{
    public Camera? gameCamera;
    public SceneObject? cameraTransform;
    public BuilderScrollData scrollData = new();
    public BuilderScrollZone? scrollZone;
    public bool isUnderTouch;
    public Vector3 previousViewportTouchPosition;
    public Vector3 viewportVelocity;

    [NotCopied]
    private BuilderEvents? events;

    private bool IsTouchingNow { get; set; }

    public void Initialize(BuilderScrollZone? zone) => scrollZone = zone;

    protected override void OnEnabled()
    {
        // Touches are followed from the first enabling on, also while panning is off, so that a drag begun during
        // a zoom is known when panning comes back.
        if (events == null && BuilderService.Service?.Events is { } hub)
        {
            events = hub;
            hub.TouchBegan += OnTouchBegan;
            hub.TouchEnded += OnTouchEnded;
        }
        // IsTouchingNow is left as it is, so a touch still held when panning comes back starts a
        // new drag from the pointer's current place and the rig does not jump.
        isUnderTouch = false;
        viewportVelocity = Vector3.Zero;
    }

    protected override void OnDestroyed()
    {
        if (events == null)
            return;
        events.TouchBegan -= OnTouchBegan;
        events.TouchEnded -= OnTouchEnded;
        events = null;
    }

    protected override void OnFrame()
    {
        if (gameCamera == null || cameraTransform == null)
            return;
        var dt = Time.UnscaledDelta;
        var move = Vector3.Zero;
        if (isUnderTouch && IsTouchingNow)
        {
            var current = BuilderPointer.ViewportPosition(gameCamera);
            var delta = current - previousViewportTouchPosition;
            move = DeltaMove(delta);
            // A zero time step would divide by zero, so the last velocity is kept.
            if (dt > 0)
                viewportVelocity = delta / dt;
            previousViewportTouchPosition = current;
        }
        else if (isUnderTouch)
        {
            isUnderTouch = false;
        }
        else if (IsTouchingNow)
        {
            isUnderTouch = true;
            previousViewportTouchPosition = BuilderPointer.ViewportPosition(gameCamera);
            viewportVelocity = Vector3.Zero;
        }
        else
        {
            // The power makes inertia the share of speed left after one second, whatever the frame
            // rate: 0.1 leaves about 0.32 after half a second.
            viewportVelocity *= MathF.Pow(scrollData.inertia, dt);
            var stop = scrollData.inertiaStopSpeed;
            if (viewportVelocity.LengthSquared() <= stop * stop)
                viewportVelocity = Vector3.Zero;
            move = DeltaMove(viewportVelocity * dt);
        }
        var target = cameraTransform.Position + move;
        cameraTransform.Position = scrollZone != null ? scrollZone.ClampInside(target) : target;
    }

    // The rig moves against the finger, so that the town follows it; heights are measured in screen widths.
    private Vector3 DeltaMove(Vector3 viewportDelta)
    {
        var right = gameCamera!.Owner.Right with { Y = 0 };
        if (right.LengthSquared() < 1e-12f)
            return Vector3.Zero;
        right = Vector3.Normalize(right);
        var forward = Vector3.Cross(right, Vector3.UnitY);
        var sensitivity = scrollData.widthSensitivity;
        // With aspect 0.5 and sensitivity 10, an upward drag of 0.1 gives 0.1 / 0.5 * 10, a move
        // of 2 units backwards.
        return -(right * viewportDelta.X * sensitivity + forward * (viewportDelta.Y / gameCamera.Aspect) * sensitivity);
    }

    private void OnTouchBegan() => IsTouchingNow = true;

    private void OnTouchEnded() => IsTouchingNow = false;
}
