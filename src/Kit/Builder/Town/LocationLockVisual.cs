/*
 * Shows a location as locked or open, either at once or through an animated unlock. The icon's
 * resting pose is saved at creation; the bobbing, the reset and the flight all work from it.
 * Tweens carry this component as their id, and both entry points kill them first so that bobbing
 * and flight never compete for the icon.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Kit.Builder.CameraRig;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>The look of a closed location: locked terrain and a bobbing icon that flies off when the location opens.</summary>
public class LocationLockVisual : Component
{
    public SceneObject? buildingIconTransform;
    public SceneObject? terrainRoot;
    public List<SceneObject> earthStaticRoots = [];
    private Vector3 iconLocalPosition;
    private Quaternion iconLocalRotation = Quaternion.Identity;

    protected override void OnCreated()
    {
        if (buildingIconTransform == null)
            return;
        iconLocalPosition = buildingIconTransform.LocalPosition;
        iconLocalRotation = buildingIconTransform.LocalRotation;
    }

    protected override void OnDestroyed() => Tween.Kill(this);

    public void SetLockedImmediately(bool isLocked)
    {
        Tween.Kill(this);
        terrainRoot?.SetActive(isLocked);
        foreach (var root in earthStaticRoots)
            root.SetActive(!isLocked);
        if (buildingIconTransform is not { } icon)
            return;
        icon.SetActive(isLocked);
        // Undoes whatever a stopped bob or flight left behind, including the zero scale at the end
        // of an unlock.
        icon.SetLocalPose(iconLocalPosition, iconLocalRotation);
        icon.LocalScale = Vector3.One;
        if (!isLocked)
            return;
        // Bobs one unit up and back, a second each way: from 3 to 4 to 3. Ending at the starting
        // height lets the loop restart without a jump.
        Tween.NewSequence()
            .Append(icon.MoveAxisTo(Axis.Y, iconLocalPosition.Y + 1, 1, local: true))
            .Append(icon.MoveAxisTo(Axis.Y, iconLocalPosition.Y, 1, local: true))
            .SetLoops(-1, LoopType.Restart)
            .SetId(this);
    }

    /// <summary>The icon flies up before the camera, falls back shrinking to nothing, and the terrain takes its open look.</summary>
    public Sequence UnlockAnimated()
    {
        Tween.Kill(this);
        var sequence = Tween.NewSequence().SetId(this);
        if (buildingIconTransform is { } icon && BuilderController.Instance?.BuilderCamera is { } camera)
        {
            var rig = camera.GetOrAddShakesContainer().ShakesRoot;
            // A point 7 units ahead of the camera rig, computed once, so the icon does not follow
            // later camera movement.
            var targetPosition = rig.Position + 7 * rig.Forward;
            sequence
                .Append(icon.MoveTo(targetPosition, 0.4f).SetEase(Ease.OutCubic))
                .Join(icon.RotateTo(rig.Rotation, 0.4f).SetEase(Ease.OutCubic))
                .Append(icon.MoveLocalTo(iconLocalPosition, 0.4f).SetEase(Ease.InCubic))
                .Join(Tween.To(() => icon.LocalRotation, r => icon.LocalRotation = r, iconLocalRotation, 0.4f).SetEase(Ease.InCubic))
                .Join(icon.ScaleTo(0, 0.4f));
        }
        // Without an icon or camera the sequence holds just this callback, so the location still
        // opens. With them, it comes after 0.8 s of flight.
        return sequence.AppendCallback(ShowOpened);
    }

    private void ShowOpened()
    {
        terrainRoot?.SetActive(false);
        foreach (var root in earthStaticRoots)
            root.SetActive(true);
        buildingIconTransform?.SetActive(false);
        if (BuilderController.Instance?.LocationUnlockVfx is { } vfx)
            vfx.Clone(Owner).Destroy(3);
    }
}
