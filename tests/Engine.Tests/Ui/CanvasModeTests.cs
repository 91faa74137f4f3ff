using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Engine.Tests.Ui;

public sealed class CanvasModeTests
{
    /// <summary>A perspective camera at its object's pose looking along +z, with a vertical field of view of 60 degrees.</summary>
    private sealed class PerspectiveCamera(SceneObject owner) : IUiCamera
    {
        private static readonly float HalfHeight = MathF.Tan(MathF.PI / 6);

        public SceneObject Owner { get; } = owner;

        public Ray ScreenPointToRay(Vector2 screenPixels)
        {
            var ndc = screenPixels / new Vector2(Screen.Width, Screen.Height) * 2 - Vector2.One;
            var aspect = Screen.Width / (float)Screen.Height;
            var local = new Vector3(ndc.X * HalfHeight * aspect, ndc.Y * HalfHeight, 1);
            return new Ray(Owner.Position, Owner.TransformDirection(local));
        }

        /// <summary>The screen pixel a world point falls on.</summary>
        public Vector2 WorldToScreenPoint(Vector3 world)
        {
            var local = Vector3.Transform(world - Owner.Position, Quaternion.Inverse(Owner.Rotation));
            var aspect = Screen.Width / (float)Screen.Height;
            var ndc = new Vector2(local.X / local.Z / (HalfHeight * aspect), local.Y / local.Z / HalfHeight);
            return (ndc + Vector2.One) / 2 * new Vector2(Screen.Width, Screen.Height);
        }
    }

    [Fact]
    public void Camera_canvas_covers_the_screen_and_takes_taps_where_they_land()
    {
        using var ui = new UiFixture();
        var cameraObject = ui.Test.Scene.Create("camera");
        cameraObject.Position = new Vector3(3, 1, -20);
        var camera = new PerspectiveCamera(cameraObject);
        var hudObject = ui.Test.Scene.Create("hud");
        var hud = hudObject.Add<Canvas>();
        hud.RenderMode = CanvasRenderMode.ScreenCamera;
        hud.WorldCamera = camera;
        hud.PlaneDistance = 5;
        var corner = UiFixture.ButtonIn(hudObject, "corner", 0, 0, 200, 200);
        var clicks = 0;
        corner.Clicked += () => clicks++;

        hud.Prepare();
        Span<Vector3> corners = stackalloc Vector3[4];
        hud.RootRect.GetWorldCorners(corners);
        Assert.True(Vector2.Distance(Vector2.Zero, camera.WorldToScreenPoint(corners[0])) < 1);
        Assert.True(Vector2.Distance(new Vector2(1080, 1920), camera.WorldToScreenPoint(corners[2])) < 1);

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
        var camera = new PerspectiveCamera(cameraObject);

        var template = new SceneObject("sign");
        var canvas = template.Add<Canvas>();
        canvas.RenderMode = CanvasRenderMode.World;
        canvas.WorldCamera = camera;
        template.Add<UiRect>().SizeDelta = new Vector2(400, 400);
        template.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var button = new SceneObject("button");
        button.SetParent(template, keepWorldPose: false);
        button.Add<UiRect>().Fill();
        button.Add<Image>();
        button.Add<Button>();

        var left = template.Clone(scene: ui.Test.Scene);
        left.Position = new Vector3(-2.5f, 0, 0);
        var right = template.Clone(scene: ui.Test.Scene);
        right.Position = new Vector3(2.5f, 0, 0);
        var (leftClicks, rightClicks) = (0, 0);
        left.Find("button")!.Get<Button>()!.Clicked += () => leftClicks++;
        right.Find("button")!.Get<Button>()!.Clicked += () => rightClicks++;

        ui.Tap(camera.WorldToScreenPoint(new Vector3(2.6f, 0.5f, 0)));
        Assert.Equal((0, 1), (leftClicks, rightClicks));
        ui.Tap(camera.WorldToScreenPoint(new Vector3(-2f, -1.5f, 0)));
        Assert.Equal((1, 1), (leftClicks, rightClicks));
        // Between the two signs nothing is hit.
        ui.Tap(camera.WorldToScreenPoint(Vector3.Zero));
        Assert.Equal((1, 1), (leftClicks, rightClicks));
        Assert.Contains(left.Get<Canvas>()!, DrawRegistry.Drawables);
        Assert.Contains(right.Get<Canvas>()!, DrawRegistry.Drawables);
    }
}
