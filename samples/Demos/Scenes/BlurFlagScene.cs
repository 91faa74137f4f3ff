/*
 * Builds a scene where buttons set a blur flag in the camera events service rather than touching
 * the blur effect themselves. Build first makes sure the camera and touch services exist, then
 * assembles the camera, its backdrop picture and the blur chain, and last the sharp panel with its
 * buttons. The red cross works in a similar way: a button raises an event on UaTab, and RedCross
 * prepares the marker and the controller that owns it.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Effects;
using BrindleHollow.Game.Effects.Blur.DualKawase;
using BrindleHollow.Game.Services.BlurControl;
using BrindleHollow.Game.Services.CameraEvents;
using BrindleHollow.Game.Services.Touch;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Demos.Scenes;

/// <summary>
/// The background blur following its flag: faded in and out, or switched at once, behind a sharp panel; and the
/// red finger marker of the video-capture tab, which follows the pointer while it is down.
/// </summary>
internal static class BlurFlagScene
{
    public const string Name = "BlurFlag";

    private const float HalfHeight = 9.6f;

    public static void Build(Scene scene)
    {
        // An already registered service is reused, so the flag stays shared with its other users.
        // Only when there is none is one created and registered in the same container, with
        // callbacks that do nothing.
        var flag = Facade.GetService<ICameraEventsService>();
        if (flag == null)
        {
            var events = new CameraEventsService();
            events.Register(Facade.Container, static () => { }, static (_, _) => { });
            flag = events;
        }
        if (Facade.GetService<ITouchService>() == null)
            scene.Create("Touches").Add<TouchService>().Register(Facade.Container, static () => { }, static (_, _) => { });

        var camera = new SceneObject("Camera");
        var view = camera.Add<Camera>();
        view.OrthographicSize = HalfHeight;
        camera.LocalPosition = new(0, 0, -10);
        view.Background = Palette.Cream;
        var village = Resources.Load<Texture>("art/cover/loader_background");
        var back = scene.Create("Village").Add<SpriteRenderer>();
        // An orthographic size is half the view's height, so the view is 19.2 units tall. Dividing
        // the picture's height by that makes it fill the view from top to bottom: 1920 pixels
        // would give 100 pixels per unit.
        back.Sprite = new Sprite("Village", village, pixelsPerUnit: village.Height / (2 * HalfHeight));

        var chain = new SceneObject("Post Effects");
        var blur = chain.Add<DualKawaseBlurPostEffect>();
        blur.BlurMaterial = new Material("dual_kawase_blur");
        blur.MixerMaterial = new Material("blur_mixer");
        blur.Downscale = 2;
        blur.DownsamplePassesCount = 3;
        blur.Offset = 2.5f;
        var controller = chain.Add<DualKawaseBlurController>();
        controller.targetBlur = blur;
        controller.showSettings.duration = 0.6f;
        controller.hideSettings.duration = 0.6f;
        camera.Add<PostEffectsController>().PostEffects = [blur];
        // Both objects join the scene only now, once the blur, its controller and the camera's
        // effect list refer to each other.
        scene.Add(camera);
        scene.Add(chain);

        var screen = ScreenCanvas.Create(scene, "Blur Flag");
        var surface = screen.Child("Touch surface");
        surface.Get<UiRect>()!.Fill();
        surface.Add<Image>().Color = Color.Clear;
        surface.Add<TouchesHandler>();

        var panel = DemoUi.Panel(screen, new Vector2(0.5f, 0), new Vector2(1000, 560), new Vector2(0, 40), new Padding(40, 40, 40, 40), 16);

        var fades = panel.Line("Fades", Controls.ButtonHeight);
        fades.Button("Blur", ButtonColor.Blue).Clicked += () => Set(flag, true, false);
        fades.Button("Sharp", ButtonColor.Cream).Clicked += () => Set(flag, false, false);
        var snaps = panel.Line("Snaps", Controls.ButtonHeight);
        snaps.Button("Blur now", ButtonColor.Purple).Clicked += () => Set(flag, true, true);
        snaps.Button("Sharp now", ButtonColor.Orange).Clicked += () => Set(flag, false, true);
        var cross = panel.Line("Cross", Controls.ButtonHeight);
        // Captured by the click handler, so it lives as long as the button. It starts false to
        // match the marker, which RedCross leaves hidden; the first click therefore sends true.
        var crossOn = false;
        cross.Button("Red cross", ButtonColor.Green).Clicked += () =>
        {
            crossOn = !crossOn;
            UaTab.RaiseRedCrossEnabled(crossOn);
            Log.Info($"BlurFlag: red cross {(crossOn ? "on" : "off")}");
        };
        RedCross(screen);
    }

    private static void Set(ICameraEventsService flag, bool enabled, bool forced)
    {
        flag.SetIsBlurEnabled(enabled, forced);
        Log.Info($"BlurFlag: blur {(enabled ? "on" : "off")}{(forced ? " at once" : "")}");
    }

    // Two crossed red bars, anchored at the lower left of a rectangle that fills the screen.
    private static void RedCross(SceneObject screen)
    {
        var area = screen.Child("Red cross area");
        area.Get<UiRect>()!.Fill();
        var mark = area.Child("Red cross");
        // Anchored at the lower left but with its pivot in the centre, so a position counted from
        // that corner puts the middle of the cross there.
        mark.Get<UiRect>()!.Place(Vector2.Zero, new Vector2(90, 90), pivotAt: new Vector2(0.5f, 0.5f));
        foreach (var angle in (float[])[45, -45])
        {
            var bar = mark.Child("Bar");
            bar.Get<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(110, 18));
            // The rotation takes radians: 45 degrees becomes about 0.785. Turned by 45 and -45,
            // the bars cross at a right angle, and each spans about 90 units both ways, the size
            // of the mark.
            bar.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
            var paint = bar.Add<Image>();
            paint.Color = Color.Red;
            // The marker sits under the pointer, so its bars must not catch the input it follows.
            paint.CatchesInput = false;
        }
        mark.SetActive(false);
        // The controller sits on the area, which stays active, and not on the mark, which was just
        // hidden.
        area.Add<RedCrossController>().redCross = mark.Get<UiRect>();
    }
}
