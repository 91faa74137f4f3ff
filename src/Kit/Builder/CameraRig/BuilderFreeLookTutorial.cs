/*
 * Shows a pulsing finger over a building until the camera zooms in, the builder prepares to hide,
 * or the component is disabled. A request clones the finger hidden under the given object; it
 * appears at once if free look is already on, otherwise when the camera move finishes. ShowFinger
 * turns it to the camera's view, starts the pulse and begins to listen for the zoom. Dispose
 * undoes all of this and can run at any stage, even when no finger was made.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>
/// The finger that points at a building during the player's first free look, pulsing until the camera zooms in.
/// It sits in the town, so that it hears the request the builder service raises as the visit begins.
/// </summary>
public class BuilderFreeLookTutorial : Component
{
    private const float PulseSeconds = 0.3f;
    private const float PulseScale = 0.8f;

    public SceneObject? tutorialFingerTemplate;

    [NotCopied]
    protected BuilderEvents? builderEvents;

    [NotCopied]
    protected SceneObject? bounceTransform;

    /// <summary>
    /// Kept up to date by the free-look event, so that a request arriving after free look began
    /// does not wait for a camera move that is already over.
    /// </summary>
    [NotCopied]
    protected bool isFreeLook;

    /// <summary>The finger made for the current request, or none.</summary>
    public SceneObject? Finger => bounceTransform;

    protected override void OnCreated() => builderEvents = BuilderService.Service?.Events;

    protected override void OnEnabled()
    {
        if (builderEvents == null)
            return;
        builderEvents.FreeLookTutorialRequested += BuilderEvents_OnFreeLookTutorialRequested;
        builderEvents.HidePreparing += BuilderEvents_OnHidePreparing;
        builderEvents.CameraFreeLookSetActive += BuilderEvents_OnCameraFreeLookSetActive;
    }

    protected override void OnDisabled()
    {
        if (builderEvents != null)
        {
            builderEvents.FreeLookTutorialRequested -= BuilderEvents_OnFreeLookTutorialRequested;
            builderEvents.HidePreparing -= BuilderEvents_OnHidePreparing;
            builderEvents.CameraFreeLookSetActive -= BuilderEvents_OnCameraFreeLookSetActive;
        }
        Dispose();
    }

    protected virtual void Dispose()
    {
        Tween.Kill(this);
        // The finger is a child of the object it points at and may already have been destroyed
        // along with it.
        if (bounceTransform != null && SceneObject.Exists(bounceTransform))
            bounceTransform.Destroy();
        bounceTransform = null;
        if (builderEvents == null)
            return;
        builderEvents.CameraZoomedIn -= BuilderEvents_OnCameraZoomedIn;
        builderEvents.CameraMoveFinished -= BuilderEvents_OnCameraMoveFinished;
    }

    protected virtual void BuilderEvents_OnFreeLookTutorialRequested(SceneObject lookAt)
    {
        if (builderEvents == null)
            return;
        // One request is served per enabling; OnEnabled subscribes again.
        builderEvents.FreeLookTutorialRequested -= BuilderEvents_OnFreeLookTutorialRequested;
        if (bounceTransform != null)
            throw new InvalidOperationException();
        if (tutorialFingerTemplate == null)
            return;
        bounceTransform = tutorialFingerTemplate.Clone(lookAt);
        // The finger moves to the tappable object if there is one below the requested object;
        // otherwise it keeps the place the clone was given.
        if (lookAt.FindInChildren<BuilderFreeLookTarget>() is { } target)
            bounceTransform.Position = target.Owner.Position;
        bounceTransform.SetActive(false);
        if (isFreeLook)
        {
            ShowFinger();
            return;
        }
        builderEvents.CameraMoveFinished += BuilderEvents_OnCameraMoveFinished;
    }

    protected virtual void BuilderEvents_OnCameraMoveFinished() => ShowFinger();

    protected virtual void BuilderEvents_OnCameraZoomedIn() => Dispose();

    protected virtual void BuilderEvents_OnHidePreparing() => Dispose();

    protected virtual void BuilderEvents_OnCameraFreeLookSetActive(bool isActive) => isFreeLook = isActive;

    private void ShowFinger()
    {
        if (builderEvents == null || bounceTransform == null)
            return;
        // Later camera moves must not start a second pulse on the same finger.
        builderEvents.CameraMoveFinished -= BuilderEvents_OnCameraMoveFinished;
        bounceTransform.SetActive(true);
        if (BuilderController.Instance?.BuilderCamera is { } camera)
        {
            var rig = camera.GetOrAddShakesContainer().ShakesRoot;
            // Looking at a point straight ahead along the rig's view lines the finger up with the
            // camera's direction, wherever it stands in the view.
            bounceTransform.LookAt(bounceTransform.Position + rig.Forward, rig.Up);
        }
        // One cycle lasts 0.6 seconds, down to 0.8 and back to 1, and repeats until Dispose kills
        // it by this id.
        Tween.NewSequence()
            .Append(bounceTransform.ScaleTo(PulseScale, PulseSeconds).SetEase(Ease.InCubic))
            .Append(bounceTransform.ScaleTo(1, PulseSeconds).SetEase(Ease.OutCubic))
            .SetLoops(-1, LoopType.Restart)
            .SetId(this);
        builderEvents.CameraZoomedIn += BuilderEvents_OnCameraZoomedIn;
    }
}
