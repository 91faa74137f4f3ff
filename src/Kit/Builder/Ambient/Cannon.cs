using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.Ambient;

/// <summary>The parts of a toy cannon: what recoils on a shot, what turns and what tilts, and its shot animation.</summary>
public class Cannon : Component
{
    public SceneObject? grindableOnShotRoot;
    public SceneObject? rotateYawRoot;
    public SceneObject? rotatePitchRoot;
    public CannonAnimation? animation;
    public SceneObject? physicsRoot;

    public SceneObject? GrindableOnShotRoot => grindableOnShotRoot;

    public SceneObject? RotateYawRoot => rotateYawRoot;

    public SceneObject? RotatePitchRoot => rotatePitchRoot;

    public CannonAnimation? Animation => animation;

    public SceneObject? PhysicsRoot => physicsRoot;
}
