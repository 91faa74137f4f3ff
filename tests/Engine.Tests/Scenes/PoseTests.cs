/*
 * Checks the angle conventions and how a child's world pose is built from its parent's. No loop is
 * needed, as the poses are read from objects outside a scene.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Tests.Scenes;

[Collection(SharedEngineState.Name)]
public sealed class PoseTests
{
    /// <summary>
    /// In each row x is within 90 degrees of zero (350 is -10), as beyond that another triple
    /// describes the same rotation. A zero must not come back as 359.99.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 300, 15)]
    public void Euler_angles_round_trip_within_0_to_360(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(x, y, z));
        Assert.Equal(x, back.X, 0.01f);
        Assert.Equal(y, back.Y, 0.01f);
        Assert.Equal(z, back.Z, 0.01f);
    }

    [Fact]
    public void Rotation_about_y_turns_forward_towards_right()
    {
        var obj = new SceneObject { LocalEulerAngles = new(0, 90, 0) };
        Assert.Equal(1, obj.Forward.X, 1e-5f);
        Assert.Equal(0, obj.Forward.Z, 1e-5f);
    }

    /// <summary>
    /// The offset (1, 0, 0) is first scaled to (2, 0, 0), then turned to (0, 2, 0), then moved to
    /// (5, 2, 0).
    /// </summary>
    [Fact]
    public void World_pose_follows_parent_scale_rotation_and_position()
    {
        var parent = new SceneObject { LocalPosition = new(5, 0, 0), LocalScale = new(2, 2, 2), LocalEulerAngles = new(0, 0, 90) };
        var child = new SceneObject { LocalPosition = new(1, 0, 0) };
        child.SetParent(parent, keepWorldPose: false);
        Assert.Equal(5, child.Position.X, 1e-5f);
        Assert.Equal(2, child.Position.Y, 1e-5f);
        Assert.Equal(new Vector3(2, 2, 2), child.LossyScale);
        Assert.Equal(90, child.WorldEulerAngles.Z, 0.01f);

        var look = new SceneObject();
        look.LookAt(new Vector3(0, 0, -10));
        Assert.Equal(180, look.WorldEulerAngles.Y, 0.01f);
    }
}
