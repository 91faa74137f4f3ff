/*
 * Checks canvases that are seen through a perspective camera, either fitted to its view or
 * standing in the world. The tests project known world points to pixels with ScreenPoint, then
 * compare them with the screen's corners or tap them, so drawing position and hit testing are held
 * to the same camera. The world test also clones a canvas from a template outside the scene and
 * checks that the copies react separately.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Engine.Tests.Ui;

[Collection(SharedEngineState.Name)]
public sealed class CanvasModeTests
{
    /// <summary>A perspective camera at its object's pose, looking along +z.</summary>
    private static Camera PerspectiveCamera(SceneObject owner)
    {
        var camera = owner.Add<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 60;
        return camera;
    }

    private static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        // The depth in Z is dropped because taps and corner checks work in pixels.
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Camera_canvas_covers_the_screen_and_takes_taps_where_they_land()
    {
        using var ui = new UiFixture();
        var cameraObject = ui.Test.Scene.Create("camera");
        // A camera away from the origin makes the test fail if the canvas is not placed relative
        // to it.
        cameraObject.Position = new Vector3(3, 1, -20);
        var camera = PerspectiveCamera(cameraObject);
        var hudObject = ui.Test.Scene.Create("hud");
        var hud = hudObject.Add<Canvas>();
        hud.RenderMode = CanvasRenderMode.ScreenCamera;
        hud.WorldCamera = camera;
        hud.PlaneDistance = 5;
        var corner = UiFixture.ButtonIn(hudObject, "corner", 0, 0, 200, 200);
        var clicks = 0;
        corner.Clicked += () => clicks++;

        // The canvas has to be fitted to the camera before its corners are read, as no frame has
        // run yet.
        hud.Prepare();
        Span<Vector3> corners = stackalloc Vector3[4];
        hud.RootRect.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right; each must land within a pixel
        // of the matching screen corner.
        Assert.True(Vector2.Distance(Vector2.Zero, ScreenPoint(camera, corners[0])) < 1);
        Assert.True(Vector2.Distance(new Vector2(1080, 1920), ScreenPoint(camera, corners[2])) < 1);

        // The button covers 0 to 200 on both axes, so the tap at x 100 counts and the one at x 300
        // misses.
        ui.Tap(new Vector2(100, 100));
        ui.Tap(new Vector2(300, 100));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void World_canvas_is_pointed_at_through_its_camera_and_a_copy_of_its_template_works_on_its_own()
    {
        using var ui = new UiFixture();
        var cameraObject = ui.Test.Scene.Create("camera");
        cameraObject.Position = new Vector3(0, 0, -10);
        var camera = PerspectiveCamera(cameraObject);

        var template = new SceneObject("sign");
        var canvas = template.Add<Canvas>();
        canvas.RenderMode = CanvasRenderMode.World;
        canvas.WorldCamera = camera;
        template.Add<UiRect>().SizeDelta = new Vector2(400, 400);
        // 400 units at 0.01 make a sign 4 world units wide. With the copies placed 5 apart, a gap
        // of 1 stays between them.
        template.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var button = new SceneObject("button");
        // Keeping the local pose lets the button take on the sign's small scale instead of being
        // enlarged to cancel it.
        button.SetParent(template, keepWorldPose: false);
        button.Add<UiRect>().Fill();
        button.Add<Image>();
        button.Add<Button>();

        var left = template.Clone(scene: ui.Test.Scene);
        left.Position = new Vector3(-2.5f, 0, 0);
        var right = template.Clone(scene: ui.Test.Scene);
        right.Position = new Vector3(2.5f, 0, 0);
        var (leftClicks, rightClicks) = (0, 0);
        // Handlers are added to the copies' own buttons after cloning, so a click that reached the
        // wrong copy would show in the wrong counter.
        left.Find("button")!.Get<Button>()!.Clicked += () => leftClicks++;
        right.Find("button")!.Get<Button>()!.Clicked += () => rightClicks++;

        ui.Tap(ScreenPoint(camera, new Vector3(2.6f, 0.5f, 0)));
        Assert.Equal((0, 1), (leftClicks, rightClicks));
        ui.Tap(ScreenPoint(camera, new Vector3(-2f, -1.5f, 0)));
        Assert.Equal((1, 1), (leftClicks, rightClicks));
        // Between the two signs nothing is hit.
        ui.Tap(ScreenPoint(camera, Vector3.Zero));
        Assert.Equal((1, 1), (leftClicks, rightClicks));
        // Both copies must have joined the running loop's drawables merely by being cloned into
        // the scene.
        Assert.Contains(left.Get<Canvas>()!, GameLoop.Running.Drawables.Drawables);
        Assert.Contains(right.Get<Canvas>()!, GameLoop.Running.Drawables.Drawables);
    }
}
