using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>
/// Lifts the builder camera under a rig root, "Shakes_root", that every camera motion moves, so that the camera's own
/// offset stays free for shakes.
/// </summary>
public class CameraShakesContainer : Component
{
    public SceneObject? cameraTransform;
    private SceneObject? shakesRoot;
    public Tween? infiniteShakeTween;

    public SceneObject ShakesRoot => shakesRoot ?? throw new InvalidOperationException();

    protected override void OnCreated() => BuildRig();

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
        Owner.SetLocalPose(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        shakesRoot = root;
    }
}
