/*
 * Pairs each event with a public method that raises it, since C# lets outside code subscribe to an
 * event but not invoke it. A raise runs its handlers synchronously, so they have finished when the
 * method returns, and an exception in one reaches the raiser and skips the rest. Nothing is
 * stored: a raise without handlers does nothing, and a late subscriber misses what came before.
 * Events with more to say pass one of the nested info objects, the same instance to each handler.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder;

/// <summary>
/// The message board of the builder: its service, screen, scene objects, camera and decorations talk through these
/// events without knowing each other. Each raise calls the handlers present when it starts, in the order they
/// were added; a handler added twice runs twice.
/// </summary>
public sealed class BuilderEvents
{
    public event Action? BuilderShowed;

    public void ShowBuilder() => BuilderShowed?.Invoke();

    /// <summary>
    /// BuilderCameraController answers with a glide and raises CameraMoveFinished at its end.
    /// Without a camera rig it raises the finish at once, inside this call, so a caller that waits
    /// for the finish must subscribe before starting the move.
    /// </summary>
    public event Action<CameraMoveStartInfo>? CameraMoveStarted;

    public void StartCameraMove(CameraMoveStartInfo startInfo) => CameraMoveStarted?.Invoke(startInfo);

    /// <summary>
    /// Carries no target, so a listener cannot tell from the event which move has ended.
    /// </summary>
    public event Action? CameraMoveFinished;

    public void FinishCameraMove() => CameraMoveFinished?.Invoke();

    /// <summary>
    /// BuilderCameraController stops any glide on its rig and jumps to the pose. It raises no
    /// CameraMoveFinished for this, so code must not wait for one after a jump.
    /// </summary>
    public event Action<CameraAnchorInfo>? CameraMovedImmediately;

    public void ImmediateCameraMove(CameraAnchorInfo anchorInfo) => CameraMovedImmediately?.Invoke(anchorInfo);

    public event Action<bool>? CameraFreeLookSetActive;

    public void SetCameraFreeLookActive(bool isActive) => CameraFreeLookSetActive?.Invoke(isActive);

    public event Action? ContinueButtonRequested;

    public void RequestContinueButton() => ContinueButtonRequested?.Invoke();

    public event Action? CloseButtonRequested;

    public void RequestCloseButton() => CloseButtonRequested?.Invoke();

    public event Action<string>? ItemUnlockPanelRequested;

    public void RequestItemUnlockPanel(string itemId) => ItemUnlockPanelRequested?.Invoke(itemId);

    /// <summary>
    /// The string is the location's id. It reaches the listeners of all locations, and each has to
    /// compare it with its own, as the clouds do.
    /// </summary>
    public event Action<string>? LocationVisualUnlockStarted;

    public void StartUnlockLocationVisual(string locationId) => LocationVisualUnlockStarted?.Invoke(locationId);

    public event Action<string>? LocationVisualUnlockFinished;

    public void FinishUnlockLocationVisual(string locationId) => LocationVisualUnlockFinished?.Invoke(locationId);

    public event Action<string>? ItemPreviewStarted;

    public void StartItemPreview(string itemId) => ItemPreviewStarted?.Invoke(itemId);

    public event Action<ItemVariantPreviewInfo>? ItemVariantPreviewed;

    public void PreviewItemVariant(ItemVariantPreviewInfo variantPreviewInfo) => ItemVariantPreviewed?.Invoke(variantPreviewInfo);

    /// <summary>
    /// BuilderUnlockService raises this after storing the variant, so a handler that asks for the
    /// owned variant already finds one.
    /// </summary>
    public event Action<ItemUnlockInfo>? ItemUnlocked;

    public void UnlockItem(ItemUnlockInfo unlockInfo) => ItemUnlocked?.Invoke(unlockInfo);

    /// <summary>
    /// Raising this only passes the info on; it stores no ownership and does not raise
    /// ItemUnlocked.
    /// </summary>
    public event Action<ItemUnlockForRewardedVideoInfo>? ItemUnlockedForRewardedVideo;

    public void UnlockItemForRewardedVideo(ItemUnlockForRewardedVideoInfo unlockInfo) => ItemUnlockedForRewardedVideo?.Invoke(unlockInfo);

    public event Action? ContinueClicked;

    public void ClickContinue() => ContinueClicked?.Invoke();

    public event Action? CloseClicked;

    public void ClickClose() => CloseClicked?.Invoke();

    public event Action? TouchBegan;

    public void BeginTouch() => TouchBegan?.Invoke();

    public event Action? TouchEnded;

    public void EndTouch() => TouchEnded?.Invoke();

    public event Action? HidePreparing;

    public void PrepareHide() => HidePreparing?.Invoke();

    public event Action? NewUnlockShowFinished;

    public void FinishNewUnlockShow() => NewUnlockShowFinished?.Invoke();

    public event Action? OnExit;

    public void Exit() => OnExit?.Invoke();

    public event Action? CameraZoomedIn;

    public void ZoomCameraIn() => CameraZoomedIn?.Invoke();

    public event Action? CameraZoomedOut;

    public void ZoomCameraOut() => CameraZoomedOut?.Invoke();

    public event Action? TrophyAppeared;

    public void AppearTrophy() => TrophyAppeared?.Invoke();

    public event Action<SceneObject>? FreeLookTutorialRequested;

    public void RequestFreeLookTutorial(SceneObject lookAt) => FreeLookTutorialRequested?.Invoke(lookAt);

    /// <summary>A world pose for the camera, and the transform it was last applied to.</summary>
    public sealed class CameraAnchorInfo
    {
        public Vector3 position;
        /// <summary>
        /// Starts as identity because a default Quaternion is all zeros, which is not a valid
        /// rotation.
        /// </summary>
        public Quaternion rotation = Quaternion.Identity;
        /// <summary>
        /// Stays null until ApplyToTransform runs, so null means the pose has not been applied
        /// through this record.
        /// </summary>
        public SceneObject? targetTransform;

        /// <summary>The world pose of <paramref name="transform"/>; the record names no target.</summary>
        public static CameraAnchorInfo CreateWithTransform(SceneObject transform) => new()
        {
            position = transform.Position,
            rotation = transform.Rotation,
        };

        /// <summary>Gives <paramref name="transform"/> this pose and makes it the record's target.</summary>
        public void ApplyToTransform(SceneObject transform)
        {
            // Both values are set in world space, matching how CreateWithTransform reads them, so
            // a pose carries over between objects with different parents.
            transform.Position = position;
            transform.Rotation = rotation;
            targetTransform = transform;
        }
    }

    /// <summary>Where a camera move goes.</summary>
    public sealed class CameraMoveStartInfo
    {
        /// <summary>
        /// Keeps the given record itself, so later changes to its fields show up in this move's
        /// target.
        /// </summary>
        public CameraMoveStartInfo(CameraAnchorInfo target) => this.target = target;

        /// <summary>
        /// Takes the pose at the time of the call; if the object moves afterwards, the target does
        /// not follow.
        /// </summary>
        public CameraMoveStartInfo(SceneObject transform) => target = CameraAnchorInfo.CreateWithTransform(transform);

        /// <summary>
        /// Only the reference is fixed; the position and rotation inside can still be changed.
        /// </summary>
        public readonly CameraAnchorInfo target;
    }

    /// <summary>
    /// Names the item and the variant that has become owned. Both ids default to empty strings
    /// rather than null, so the raiser has to fill them in.
    /// </summary>
    public sealed class ItemUnlockInfo
    {
        public string itemId = "";
        public string variantId = "";
    }

    /// <summary>
    /// Has the same fields as ItemUnlockInfo but is a separate type, so a handler for previews
    /// cannot be attached to the unlock event by mistake.
    /// </summary>
    public sealed class ItemVariantPreviewInfo
    {
        public string itemId = "";
        public string variantId = "";
    }

    public sealed class ItemUnlockForRewardedVideoInfo
    {
        public string adPlacement = "";
        public string rewardName = "";
    }
}
