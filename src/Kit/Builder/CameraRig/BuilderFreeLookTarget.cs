using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>Marks a tappable object of the town, beside its collider: a tap in free look zooms the camera to <see cref="Anchor"/>.</summary>
public class BuilderFreeLookTarget : Component
{
    public SceneObject? anchor;

    /// <summary>The camera pose to zoom to; the target's own object when none is set.</summary>
    public SceneObject Anchor => anchor ?? Owner;
}
