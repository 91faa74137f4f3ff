/*
 * Checks that a camera comes back to rest after a shake and that a touch cut short still ends
 * once. The shake test builds its own small scene around one camera, while the touch test uses the
 * whole town and runs as a named static body through Isolated. Both step the loop by hand, since
 * tweens and pointer input move on with its frames.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Kit.Builder.CameraRig;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Builder;

[Collection(SharedEngineState.Name)]
public sealed class CameraRigTests
{
    [Fact]
    public void Shakes_give_way_to_an_endless_shake_and_each_ends_with_the_camera_at_rest_under_its_rig()
    {
        using var test = new TestLoop();
        var parent = test.Scene.Create("Town");
        var camera = new SceneObject("Camera");
        camera.SetParent(parent);
        camera.Position = new Vector3(0, 20, -20);
        var lens = camera.Add<Camera>();
        // The container slips a root between the town and the camera: the root takes the camera's
        // place at (0, 20, -20) and the camera's local position becomes zero, so a local offset
        // seen later is the shake.
        var shakes = lens.GetOrAddShakesContainer();
        Assert.Same(shakes, lens.GetOrAddShakesContainer());
        Assert.Equal((parent, new Vector3(0, 20, -20)), (shakes.ShakesRoot.Parent, shakes.ShakesRoot.Position));
        Assert.Equal(Vector3.Zero, camera.LocalPosition);

        shakes.BeginInfiniteShake(0.5f, new Vector3(1));
        shakes.Shake(0.5f, new Vector3(1));
        shakes.Punch(0.5f, new Vector3(1));
        Assert.False(Tween.IsTweening(shakes), "no shake or punch while the endless one runs");
        test.Frames(40);
        Assert.NotEqual(Vector3.Zero, camera.LocalPosition);

        shakes.EndInfiniteShake();
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
        test.Frames(5);
        Assert.Equal(Vector3.Zero, camera.LocalPosition);

        shakes.Shake(0.5f, new Vector3(1));
        shakes.EndInfiniteShake();
        Assert.True(Tween.IsTweening(shakes), "ending an endless shake that is not there stops nothing");
        test.Frames(40);
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
    }

    [Fact]
    public void Hiding_the_screen_during_a_press_ends_the_touch_once() =>
        Isolated.Run(typeof(CameraRigTests), nameof(TouchZoneBody));

    private static void TouchZoneBody()
    {
        using var town = new TownRig();
        var touches = new List<string>();
        town.Events.TouchBegan += () => touches.Add("began");
        town.Events.TouchEnded += () => touches.Add("ended");
        town.Service.StartFreeLook(keepCameraPosition: false);
        town.Loop.Frames();

        GameLoop.Running.Input.PointerDown(0, TownRig.ScreenCentre);
        town.Loop.Frames();
        // The screen goes away while the finger is down, so hiding has to end the touch itself;
        // the lift that follows must not add a second "ended".
        town.Service.HideBuilder();
        town.Loop.Frames();
        GameLoop.Running.Input.PointerUp(0);
        town.Loop.Frames();
        Assert.Equal(["began", "ended"], touches);
    }
}
