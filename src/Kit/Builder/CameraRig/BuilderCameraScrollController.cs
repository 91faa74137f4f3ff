using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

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
}
