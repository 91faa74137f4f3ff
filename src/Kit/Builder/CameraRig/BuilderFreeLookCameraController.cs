/*
 * Switches the builder camera between panning, zooming in on a target and zooming back out. The
 * free-look event turns on panning and the touch listeners; a release then either ends a zoom or,
 * when it counts as a tap on a target, starts one. An opened decoration with a target starts a
 * zoom as well. Panning and tweens both move the same rig object, so panning is off during a zoom
 * and returns when the zoom-out completes. Tweens carry the rig as their id, which lets a new
 * motion cancel the one before it.
 */
using System.Numerics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Kit.Builder.Decor;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>The free look of the builder: panning while it is on, a tap on a target zooms to it, the next touch zooms out.</summary>
public class BuilderFreeLookCameraController : Component
{
    public const float ZoomSeconds = 0.5f;

    /// <summary>A touch that ends within a twentieth of the screen width of where it began is a tap.</summary>
    public const float TapSquaredWidthDistance = 0.0025f;

    /// <summary>One hit buffer for every tap of every builder, so that a tap allocates nothing.</summary>
    private static readonly RaycastHit[] HitsBuffer = new RaycastHit[16];

    public BuilderController? builderController;
    public SceneObject? cameraTransform;
    public BuilderCameraScrollController? scrollController;
    public bool isZooming;
    public bool isTouching;
    public Vector3 startTouchViewportPosition;

    [NotCopied]
    private BuilderEvents? events;

    [NotCopied]
    private BuilderDecorEvents? decorEvents;

    [NotCopied]
    private bool isListeningTouches;

    protected override void OnCreated()
    {
        builderController = Get<BuilderController>();
        var camera = builderController?.BuilderCamera;
        // Asking for the container builds the rig if needed, so the root exists before the scroll
        // controller receives it.
        cameraTransform = camera?.GetOrAddShakesContainer().ShakesRoot;
        scrollController = Owner.Add<BuilderCameraScrollController>();
        scrollController.gameCamera = camera;
        scrollController.cameraTransform = cameraTransform;
        scrollController.scrollData = BuilderData.Instance.ScrollData;
        scrollController.Initialize(Get<BuilderScrollZone>());
        // Panning waits for the free-look event.
        scrollController.Enabled = false;
    }

    protected override void OnEnabled()
    {
        var service = BuilderService.Service;
        events = service?.Events;
        decorEvents = service?.DecorEvents;
        if (events != null)
        {
            events.CameraFreeLookSetActive += BuilderEvents_OnCameraFreeLookSetActive;
            events.HidePreparing += BuilderEvents_OnHidePreparing;
        }
        if (decorEvents != null)
            decorEvents.ItemOpened += DecorEvents_OnItemOpened;
    }

    protected override void OnDisabled()
    {
        if (events != null)
        {
            events.CameraFreeLookSetActive -= BuilderEvents_OnCameraFreeLookSetActive;
            events.HidePreparing -= BuilderEvents_OnHidePreparing;
        }
        if (decorEvents != null)
            decorEvents.ItemOpened -= DecorEvents_OnItemOpened;
    }

    protected override void OnDestroyed()
    {
        StopListeningTouches();
        if (scrollController != null && Component.Exists(scrollController))
            scrollController.Destroy();
    }

    private void BuilderEvents_OnCameraFreeLookSetActive(bool isActive)
    {
        if (!isActive)
        {
            TurnOff();
            return;
        }
        // A zoom still running would go on moving the rig against the player's drag.
        KillRigTweens();
        SetPanning(true);
        // A repeated activation must not subscribe twice, or each touch would be handled twice.
        if (isListeningTouches || events == null)
            return;
        isListeningTouches = true;
        events.TouchBegan += BuilderEvents_OnTouchBegan;
        events.TouchEnded += BuilderEvents_OnTouchEnded;
    }

    private void BuilderEvents_OnHidePreparing() => TurnOff();

    // Leaving free look forgets a zoom and a touch in progress, so that the next free look starts afresh: its first
    // touch then pans or taps instead of zooming out of a zoom that ended with the last visit.
    private void TurnOff()
    {
        // A zoom-out left running would reach its completion and switch panning on again after
        // free look has ended.
        KillRigTweens();
        SetPanning(false);
        StopListeningTouches();
        isZooming = false;
        isTouching = false;
    }

    private void StopListeningTouches()
    {
        if (!isListeningTouches || events == null)
            return;
        isListeningTouches = false;
        events.TouchBegan -= BuilderEvents_OnTouchBegan;
        events.TouchEnded -= BuilderEvents_OnTouchEnded;
    }

    private void BuilderEvents_OnTouchBegan()
    {
        // A further press before the release is ignored, so the tap distance is measured from
        // where the first one began.
        if (isTouching || Camera == null)
            return;
        isTouching = true;
        startTouchViewportPosition = BuilderPointer.ViewportPosition(Camera);
    }

    private void BuilderEvents_OnTouchEnded()
    {
        isTouching = false;
        // While zoomed in, a release zooms out wherever it lands and however far the pointer
        // moved. The flag is cleared before the event is raised, so handlers already see the zoom
        // as over.
        if (isZooming)
        {
            isZooming = false;
            ZoomOut();
            events?.ZoomCameraOut();
            return;
        }
        // The target is looked up under the pointer at release, not where the touch began.
        if (Camera is not { } camera || FindTarget() is not { } target)
            return;
        // With aspect 0.5, a move of (0.03, 0.01) gives 0.0009 + 0.0004 = 0.0013 and is a tap;
        // (0.03, 0.03) gives 0.0009 + 0.0036 = 0.0045 and is a drag.
        var moved = BuilderPointer.ViewportPosition(camera) - startTouchViewportPosition;
        if (BuilderPointer.WidthSquaredDistance(moved, camera.Aspect) > TapSquaredWidthDistance)
            return;
        isZooming = true;
        ZoomIn(target.Anchor);
        events?.ZoomCameraIn();
    }

    private void DecorEvents_OnItemOpened(DecorObject decorObject)
    {
        if (decorObject.Target is not { } target)
            return;
        // Setting the flag here makes the next release in free look zoom out, just as after a tap.
        isZooming = true;
        ZoomIn(target.Anchor);
    }

    private Engine.Graphics.Camera? Camera => builderController?.BuilderCamera;

    private BuilderFreeLookTarget? FindTarget()
    {
        var ray = Camera!.ScreenPointToRay(Loop.Input.PointerPosition);
        var count = Physics3D.RaycastAll(ray, HitsBuffer);
        for (var i = 0; i < count; i++)
        {
            // Colliders without a target are passed over, so they do not block a tap; the first
            // target in buffer order wins, among at most 16 hits.
            if (HitsBuffer[i].Collider.Owner.Get<BuilderFreeLookTarget>() is { } target)
                return target;
        }
        return null;
    }

    private void ZoomIn(SceneObject anchor)
    {
        // Panning stays off after the zoom has arrived too, otherwise its clamp would pull the rig
        // away from the anchor.
        SetPanning(false);
        if (cameraTransform == null)
            return;
        KillRigTweens();
        Tween.NewSequence()
            .Append(cameraTransform.MoveTo(anchor.Position, ZoomSeconds))
            .Join(cameraTransform.RotateTo(anchor.Rotation, ZoomSeconds))
            .SetId(cameraTransform);
    }

    private void ZoomOut()
    {
        if (cameraTransform == null || builderController == null)
            return;
        KillRigTweens();
        // The camera anchor of the first location unlocked by default gives the height and
        // rotation to return to.
        var locations = BuilderData.Instance.LocationIdsUnlockedByDefault;
        if (locations.Count == 0 || builderController.FindLocationController(locations[0]) is not { } start)
            return;
        var anchor = start.CameraAnchor;
        // The plane is level at the anchor's height: for a height of 12 the constant is -12, which
        // holds for points with y = 12.
        var plane = new Plane(Vector3.UnitY, -anchor.Position.Y);
        // Going back along the anchor's view line keeps the place just looked at in front of the
        // camera. From (0, 4, 0) with a forward of (0, -0.8, 0.6) and height 12, the distance is
        // 10 and the point is (0, 12, -6).
        var ray = new Ray(cameraTransform.Position, -anchor.Forward);
        if (!ray.Intersect(plane, out var distance))
        {
            // The plane lies the other way when the rig is, for example, above it and the anchor
            // looks down, so the ray is cast forwards instead.
            ray = new Ray(cameraTransform.Position, anchor.Forward);
            ray.Intersect(plane, out distance);
        }
        var point = ray.GetPoint(distance);
        // Panning clamps to the zone from its first frame, so ending outside it would make the rig
        // jump once the zoom is over.
        if (Get<BuilderScrollZone>() is { } zone)
            point = zone.ClampInside(point);
        Tween.NewSequence()
            .Append(cameraTransform.MoveBy(point - cameraTransform.Position, ZoomSeconds))
            .Join(cameraTransform.RotateTo(anchor.Rotation, ZoomSeconds))
            .OnComplete(() => SetPanning(true))
            .SetId(cameraTransform);
    }

    private void KillRigTweens()
    {
        if (cameraTransform != null)
            Tween.Kill(cameraTransform);
    }

    private void SetPanning(bool isOn)
    {
        if (scrollController != null)
            scrollController.Enabled = isOn;
    }
}
