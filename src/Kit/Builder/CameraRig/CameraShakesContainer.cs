using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>
/// Lifts the builder camera under a rig root, "Shakes_root", that every camera motion moves, so that the camera's own
/// offset stays free for shakes, which then add to whatever the rig does.
/// </summary>
public class CameraShakesContainer : Component
{
    public SceneObject? cameraTransform;
    private SceneObject? shakesRoot;
    public Tween? infiniteShakeTween;

    public SceneObject ShakesRoot => shakesRoot ?? throw new InvalidOperationException();

    protected override void OnCreated() => BuildRig();

    protected override void OnDestroyed() => StopAll();

    /// <summary>A shake that fades out over <paramref name="duration"/>; none while an endless shake runs.</summary>
    public void Shake(float duration, Vector3 strength, int vibrato = 10, float randomness = 90)
    {
        if (infiniteShakeTween != null || cameraTransform == null)
            return;
        Prepare();
        cameraTransform.ShakePosition(duration, strength, vibrato, randomness, fadeOut: true)
            .SetUpdate(realTime: true)
            .SetId(this);
    }

    /// <summary>A punch of the camera away from its place and back; none while an endless shake runs.</summary>
    public void Punch(float duration, Vector3 punch, int vibrato = 10, float elasticity = 1)
    {
        if (infiniteShakeTween != null || cameraTransform == null)
            return;
        Prepare();
        cameraTransform.PunchPosition(punch, duration, vibrato, elasticity)
            .SetUpdate(realTime: true)
            .SetId(this);
    }

    /// <summary>A shake that repeats until <see cref="EndInfiniteShake"/>, replacing an endless shake already running.</summary>
    public void BeginInfiniteShake(float duration, Vector3 strength, int vibrato = 10, float randomness = 90)
    {
        EndInfiniteShake();
        if (cameraTransform == null)
            return;
        infiniteShakeTween = cameraTransform.ShakePosition(duration, strength, vibrato, randomness, fadeOut: true)
            .SetLoops(-1, LoopType.Restart)
            .SetUpdate(realTime: true);
    }

    public void EndInfiniteShake()
    {
        if (infiniteShakeTween is not { } shake)
            return;
        shake.Kill(complete: false);
        infiniteShakeTween = null;
        Prepare();
    }

    public void StopAll()
    {
        EndInfiniteShake();
        Prepare();
    }

    internal void BuildRig()
    {
        if (shakesRoot != null)
            return;
        cameraTransform = Owner;
        var root = new SceneObject("Shakes_root");
        var parent = Owner.Parent;
        if (parent != null)
            root.SetParent(parent, keepWorldPose: false);
        else
            Owner.Scene?.Add(root);
        root.Position = Owner.Position;
        root.Rotation = Owner.Rotation;
        Owner.SetParent(root);
        Owner.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        shakesRoot = root;
    }

    // Every shake starts from the camera's resting pose under the rig.
    private void Prepare()
    {
        Tween.Kill(this);
        cameraTransform?.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }
}
