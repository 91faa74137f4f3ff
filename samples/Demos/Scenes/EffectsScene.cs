/*
 * Builds a demo of camera blurs and of a cross-fade cover. Build sets a camera over the images
 * made by Picture, then puts three blur effects on one chain object and hands them to a controller
 * on the camera. After that the blur buttons go through the local Show, which leaves at most one
 * blur active and, for the dual Kawase blur, lets Strength retune that same instance. The cover
 * button works apart from this, on its own overlay.
 */
using System.Numerics;
using BrindleHollow.Content.Scenes;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Game.Effects;
using BrindleHollow.Game.Effects.Blur;
using BrindleHollow.Game.Effects.Blur.DualKawase;
using BrindleHollow.Game.Effects.Blur.Gaussian;
using BrindleHollow.Game.Effects.Blur.Kawase;
using BrindleHollow.Game.Services.CrossFade;

namespace BrindleHollow.Demos.Scenes;

/// <summary>
/// The camera's post effects over a busy picture: the village with a chequered band across it, sharp or blurred at
/// three strengths of the dual Kawase blur or by the Gaussian and Kawase blurs, under a sharp panel of buttons; and
/// the cross-fade cover with its loader.
/// </summary>
internal static class EffectsScene
{
    public const string Name = "Effects";

    private const float HalfHeight = 9.6f;

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Camera").Add<Camera>();
        camera.OrthographicSize = HalfHeight;
        camera.Owner.LocalPosition = new(0, 0, -10);
        camera.Background = Palette.Cream;
        Picture(scene);

        // The chain is filled in while still outside the scene and joins it at scene.Add, when the
        // materials, the preset and the controller's list are in place.
        var chain = new SceneObject("Post Effects");
        var gaussian = chain.Add<GaussianBlurPostEffect>();
        gaussian.BlurMaterial = new Material("blur");
        gaussian.BlurMaterial.SetFloat("_Spread", 1.5f);
        gaussian.DefaultBlurType = GaussianBlurType.Tap15;
        gaussian.PassesCount = 2;
        gaussian.Downscale = 2;
        var kawase = chain.Add<KawaseBlurPostEffect>();
        kawase.DefaultPresetType = KawaseBlurPresetType.Preset1;
        kawase.Presets[KawaseBlurPresetType.Preset1] = new KawaseBlurPreset { steps = [0, 1, 2, 2, 3], material = new Material("kawase_blur") };
        kawase.Downscale = 2;
        var dual = chain.Add<DualKawaseBlurPostEffect>();
        dual.BlurMaterial = new Material("dual_kawase_blur");
        dual.MixerMaterial = new Material("blur_mixer");
        // Show walks this array to switch effects off, so a blur given to the controller but left
        // out here would stay as it was.
        BlurPostEffect[] blurs = [gaussian, kawase, dual];
        var controller = camera.Owner.Add<PostEffectsController>();
        controller.PostEffects = [.. blurs];
        scene.Add(chain);

        var fade = CrossFadeOverlay.Create(scene);
        fade.Register(new ServiceContainer(), static () => { }, static (_, _) => { });

        var screen = ScreenCanvas.Create(scene, "Effects");
        var panel = DemoUi.Panel(screen, new Vector2(0.5f, 0), new Vector2(1000, 560), new Vector2(0, 40), new Padding(40, 40, 40, 40), 16);

        // A null blur matches no effect and so turns all three off, which is the sharp picture.
        // The strength action runs on dual whatever blur is, so pass it only together with dual.
        void Show(string what, BlurPostEffect? blur, Action<DualKawaseBlurPostEffect>? strength = null)
        {
            foreach (var each in blurs)
                each.IsActive = each == blur;
            strength?.Invoke(dual);
            Log.Info($"Effects: {what}");
        }

        var strengths = panel.Line("Strengths", Controls.ButtonHeight);
        strengths.Button("Sharp", ButtonColor.Cream).Clicked += () => Show("sharp", null);
        strengths.Button("Soft", ButtonColor.Blue).Clicked += () => Show("soft", dual, d => Strength(d, 2, 2, 1.5f));
        strengths.Button("Softer", ButtonColor.Blue).Clicked += () => Show("softer", dual, d => Strength(d, 2, 3, 2.5f));
        strengths.Button("Softest", ButtonColor.Purple).Clicked += () => Show("softest", dual, d => Strength(d, 3, 4, 3.5f));
        var kinds = panel.Line("Kinds", Controls.ButtonHeight);
        kinds.Button("Gaussian", ButtonColor.Orange).Clicked += () => Show("gaussian", gaussian);
        kinds.Button("Kawase", ButtonColor.Orange).Clicked += () => Show("kawase", kawase);
        var cover = panel.Line("Cover", Controls.ButtonHeight);
        cover.Button("Cover", ButtonColor.Green, Icons.Play).Clicked += () =>
        {
            Log.Info("Effects: cover");
            // The 1.5 seconds count from FadeIn's callback, not from the click, and FadeOut starts
            // only after them.
            fade.FadeIn(LoaderSettings.Active, () => Tween.DelayedCall(1.5f, () => fade.FadeOut(() => Log.Info("Effects: uncovered"))));
        };

        Show("softer", dual, d => Strength(d, 2, 3, 2.5f));
    }

    private static void Strength(DualKawaseBlurPostEffect blur, float downscale, int passes, float offset)
    {
        blur.Downscale = downscale;
        blur.DownsamplePassesCount = passes;
        blur.Offset = offset;
        blur.Affect = 1;
    }

    /// <summary>The village filling the view, and a band of small checks across its middle for hard edges.</summary>
    private static void Picture(Scene scene)
    {
        var village = Resources.Load<Texture>("art/cover/loader_background");
        var back = scene.Create("Village").Add<SpriteRenderer>();
        // Dividing by the view's 19.2 units makes the sprite exactly as tall as the view for any
        // texture height: 1920 pixels would give 100 pixels per unit.
        back.Sprite = new Sprite("Village", village, pixelsPerUnit: village.Height / (2 * HalfHeight));

        const int Width = 216;
        const int Height = 24;
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Integer division groups the pixels into 6 by 6 checks, 36 across and 4 down.
                // Pixel (6, 0) gives 1 + 0, odd, so dark; (6, 6) gives 1 + 1, even, so light.
                var light = ((x / 6) + (y / 6)) % 2 == 0;
                var at = (y * Width + x) * 4;
                Color32 colour = light ? Palette.Cream : Palette.Outline;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (colour.R, colour.G, colour.B, 255);
            }
        }
        var band = scene.Create("Checks").Add<SpriteRenderer>();
        // At z = -1 the band is nearer to the camera at z = -10 than the village is, so it lies in
        // front.
        band.Owner.Position = new Vector3(0, 2.5f, -1);
        // At 20 pixels per unit the band is 10.8 by 1.2 units. Point filtering keeps the check
        // edges hard, so softness seen there comes from the blur.
        band.Sprite = new Sprite("Checks", new Texture("Checks", Width, Height, pixels) { Filter = TextureFilter.Point }, pixelsPerUnit: 20);
    }
}
