using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>The free look of the builder: panning while it is on, a tap on a target zooms to it, the next touch zooms out.</summary>
public class BuilderFreeLookCameraController : Component
{
    public BuilderController? builderController;
    public SceneObject? cameraTransform;
    public BuilderCameraScrollController? scrollController;
    public bool isZooming;
    public bool isTouching;
    public Vector3 startTouchViewportPosition;
}
