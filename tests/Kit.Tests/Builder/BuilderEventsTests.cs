/*
 * Checks the builder's event hub and the camera anchors its events carry. The first test adds and
 * removes handlers and compares what they wrote to a list; the second copies a pose between
 * objects with different parents. Both run in the shared process, within the SharedEngineState
 * collection.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder;

namespace BrindleHollow.Kit.Tests.Builder;

[Collection(SharedEngineState.Name)]
public sealed class BuilderEventsTests
{
    [Fact]
    public void Handlers_run_once_per_addition_in_order_and_a_raise_without_handlers_does_nothing()
    {
        var hub = new BuilderEvents();
        hub.Exit();
        var heard = new List<string>();
        Action first = () => heard.Add("first");
        hub.OnExit += first;
        hub.OnExit += () => heard.Add("second");
        hub.OnExit += first;
        hub.Exit();
        Assert.Equal(["first", "second", "first"], heard);

        heard.Clear();
        // Removing a delegate that was added twice takes out its last occurrence, so first,
        // second, first becomes first, second.
        hub.OnExit -= first;
        hub.Exit();
        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void An_anchor_taken_from_one_transform_gives_its_world_pose_to_another()
    {
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(10, 0, 0), LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0) };
        var source = new SceneObject("source") { LocalPosition = new Vector3(1, 2, 3), LocalRotation = Quaternion.CreateFromYawPitchRoll(0, 0.3f, 0) };
        // The local pose is kept under a moved and turned parent, so the source's world pose
        // differs from its local one and a mix-up of the two would show.
        source.SetParent(parent, keepWorldPose: false);
        var anchor = BuilderEvents.CameraAnchorInfo.CreateWithTransform(source);
        Assert.Null(anchor.targetTransform);

        var camera = new SceneObject("camera");
        camera.SetParent(new SceneObject("rig") { LocalPosition = new Vector3(-4, 1, 0) }, keepWorldPose: false);
        anchor.ApplyToTransform(camera);
        Assert.Same(camera, anchor.targetTransform);
        Assert.True(Vector3.Distance(source.Position, camera.Position) < 1e-4f);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(Math.Abs(Quaternion.Dot(source.Rotation, camera.Rotation)) > 0.9999f);

        var moved = new List<BuilderEvents.CameraMoveStartInfo>();
        var hub = new BuilderEvents();
        hub.CameraMoveStarted += moved.Add;
        hub.StartCameraMove(new BuilderEvents.CameraMoveStartInfo(source));
        Assert.Equal(source.Position, moved[0].target.position);
    }
}
