/*
 * Passes presses on the touch area to the builder's hub as strictly paired events. Enabling
 * registers BeginTouch and EndTouch with the trigger, and the isTouching flag drops a second press
 * or a release without a press, so the hub hears one end for one beginning.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>The builder screen's full-screen touch area: a press and its release become the hub's touch began and ended.</summary>
public class BuilderScreenTouchZone : Component
{
    public TouchZoneEventTrigger? touchZoneEventTrigger;

    [NotCopied]
    private BuilderEvents? events;

    [NotCopied]
    private bool isTouching;

    protected override void OnCreated() => events = BuilderService.Service?.Events;

    protected override void OnEnabled()
    {
        if (touchZoneEventTrigger == null)
            return;
        touchZoneEventTrigger.Add(TouchZoneEventTrigger.Kind.PointerDown, BeginTouch);
        touchZoneEventTrigger.Add(TouchZoneEventTrigger.Kind.PointerUp, EndTouch);
    }

    protected override void OnDisabled()
    {
        touchZoneEventTrigger?.Clear();
        // With the trigger cleared, the release of a held press would not arrive, and the hub's
        // listeners would go on treating the touch as held.
        EndTouch();
    }

    public virtual void BeginTouch()
    {
        if (isTouching)
            return;
        isTouching = true;
        (events ??= BuilderService.Service?.Events)?.BeginTouch();
    }

    public virtual void EndTouch()
    {
        if (!isTouching)
            return;
        isTouching = false;
        (events ??= BuilderService.Service?.Events)?.EndTouch();
    }
}
