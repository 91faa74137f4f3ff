/*
 * Runs the game's blur and keyhole effects on a real device and measures the captured pixels
 * instead of comparing pictures. CheckedScene supplies a chequer whose sharp contrast is known,
 * the effects are chained on its camera, and each capture is reduced to Contrast or Mean. A blur
 * has to lower the first and leave the second near the middle grey. The second test compares whole
 * frames byte for byte and counts offscreen binds, to show that a repeated blur is reused and not
 * computed again.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Effects;
using BrindleHollow.Game.Effects.Blur.DualKawase;
using BrindleHollow.Game.Effects.Blur.Gaussian;
using BrindleHollow.Game.Effects.Blur.Kawase;
using BrindleHollow.Game.Effects.Keyhole;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Rendering;

/// <summary>
/// The post-effect chain on the real device: a fine black and white chequer seen sharp, through each blur, through
/// the dual Kawase blur's mixer at a few strengths, and through the keyhole.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class PostEffectWindowTests
{
    private const int Width = WindowRig.Width;
    private const int Height = WindowRig.Height;
    /// <summary>
    /// The contrast limits below rest on this size: a larger cell puts fewer edges in the measured
    /// strip and lowers the sharp frame's figure.
    /// </summary>
    private const int Cell = 4;

    [WindowFact]
    public void Blurs_soften_the_frame_keep_its_brightness_and_the_keyhole_hides_the_outside()
    {
        using var rig = new WindowRig("Brindle Hollow post-effect check");
        var test = rig.Test;
        var (camera, _) = CheckedScene(test);

        var chain = new SceneObject("Effects");
        var gaussian = chain.Add<GaussianBlurPostEffect>();
        gaussian.BlurMaterial = new Material("blur");
        gaussian.Downscale = 2;
        gaussian.PassesCount = 2;
        var kawase = chain.Add<KawaseBlurPostEffect>();
        kawase.DefaultPresetType = KawaseBlurPresetType.Preset1;
        kawase.Presets[KawaseBlurPresetType.Preset1] = new KawaseBlurPreset { steps = [0, 1, 2, 2], material = new Material("kawase_blur") };
        kawase.Downscale = 2;
        var dual = chain.Add<DualKawaseBlurPostEffect>();
        dual.BlurMaterial = new Material("dual_kawase_blur");
        dual.MixerMaterial = new Material("blur_mixer");
        dual.Downscale = 2;
        var keyhole = chain.Add<KeyholePostEffect>();
        keyhole.ProcessingMaterial = new Material("keyhole");
        keyhole.ProcessingMaterial.SetVector("_Center", new Vector4(0.5f, 0.5f, 0, 0));
        keyhole.ProcessingMaterial.SetFloat("_Radius", 0.2f);
        keyhole.ProcessingMaterial.SetColor("_Outside", Color.Red);
        PostEffect[] effects = [gaussian, kawase, dual, keyhole];
        camera.Owner.Add<PostEffectsController>().PostEffects = effects;
        test.Scene.Add(chain);

        byte[] Show(PostEffect? only, float affect = 1)
        {
            // At most one effect is left active, so a measurement belongs to that effect alone;
            // null switches them all off and gives the sharp frame.
            foreach (var effect in effects)
                effect.IsActive = effect == only;
            dual.Affect = affect;
            return rig.Capture();
        }

        var sharp = Show(null);
        // The strip's 80 steps cross 20 cell edges of 255 each, so a sharp frame scores 20 · 255 /
        // 80 = 63.75.
        Assert.True(Contrast(sharp) > 50, $"sharp contrast {Contrast(sharp)}");
        foreach (var blur in (PostEffect[])[gaussian, kawase, dual])
        {
            var soft = Show(blur);
            Assert.True(Contrast(soft) < 8, $"{blur.GetType().Name} contrast {Contrast(soft)}");
            // Black and white in equal parts average 127.5, so the range lets a blur shift the
            // brightness by about 15 either way.
            Assert.InRange(Mean(soft), 112, 143);
        }

        // The mixer fades from the sharp frame (no affect) to the full blur.
        var none = Contrast(Show(dual, affect: 0));
        var half = Contrast(Show(dual, affect: 0.5f));
        Assert.True(none > 50, $"no affect, contrast {none}");
        // The margin of 12 at both ends proves a real mixture: a mixer that jumped straight from
        // sharp to blurred would land outside it.
        Assert.InRange(half, 12, none - 12);

        var through = Show(keyhole);
        Assert.Equal(new Color32(255, 0, 0, 255), WindowRig.Pixel(through, 20, 20));
        Assert.Equal(new Color32(255, 0, 0, 255), WindowRig.Pixel(through, Width / 2, Height - 20));
        // The row runs through the keyhole's centre and the strip reaches 40 pixels to either
        // side, while 0.2 of even the window's narrower side is 108 pixels.
        Assert.True(Contrast(through, Height / 2) > 50, "the keyhole shows the frame");

        // A shader that fails to compile is logged as an error and replaced by the sprite shader,
        // so the pixels alone might not give it away.
        Assert.DoesNotContain(test.Logged, e => e.Level >= LogLevel.Error);
        Assert.Equal(0, RenderTexturePool.LentCount);
    }

    [WindowFact]
    public void A_blur_shown_again_from_what_it_kept_has_the_same_pixels()
    {
        using var rig = new WindowRig("Brindle Hollow kept blur check");
        var test = rig.Test;
        var (camera, checks) = CheckedScene(test);
        // Unequal channels let the byte comparison notice a kept image that mixes them up. Green
        // at 0.6 still gives a sharp frame a contrast near 38, far above the limit of 8.
        checks.Color = new Color(1, 0.6f, 0.3f);
        var chain = new SceneObject("Effects");
        var dual = chain.Add<DualKawaseBlurPostEffect>();
        dual.BlurMaterial = new Material("dual_kawase_blur");
        dual.MixerMaterial = new Material("blur_mixer");
        dual.Downscale = 2;
        dual.Affect = 1;
        camera.Owner.Add<PostEffectsController>().PostEffects = [dual];
        test.Scene.Add(chain);

        // Blurred straight to the screen, then into the kept texture, then shown from it alone.
        foreach (var mixes in (bool[])[true, false])
        {
            dual.IsAffectEnabled = mixes;
            var blurred = rig.Capture();
            Assert.True(Contrast(blurred) < 8, $"contrast {Contrast(blurred)}");
            Assert.Equal(blurred, rig.Capture());
            // Read after the second capture, so that the difference covers the third frame alone.
            var binds = rig.Window.Device.OffscreenBinds;
            Assert.Equal(blurred, rig.Capture());
            Assert.True(rig.Window.Device.OffscreenBinds - binds <= 2, $"{rig.Window.Device.OffscreenBinds - binds} targets bound for a kept blur");
        }
        Assert.Equal(0, RenderTexturePool.LentCount);
    }

    /// <summary>The mean step in brightness between neighbours along a row, in the middle strip of the frame.</summary>
    private static double Contrast(byte[] pixels, int row = 300)
    {
        var total = 0.0;
        for (var x = Width / 2 - 40; x < Width / 2 + 40; x++)
            total += Math.Abs(WindowRig.Pixel(pixels, x, row).G - WindowRig.Pixel(pixels, x + 1, row).G);
        // The loop compares 80 pairs, from x = 230 to 310. Green stands in for brightness, since
        // every texel of the chequer is a grey under one tint.
        return total / 80;
    }

    private static double Mean(byte[] pixels)
    {
        var total = 0.0;
        for (var x = 100; x < 440; x++)
            total += WindowRig.Pixel(pixels, x, 300).G;
        return total / 340;
    }

    // A camera whose view the checkerboard fills to the window's edges, one screen pixel to a texel.
    private static (Camera Camera, SpriteRenderer Checks) CheckedScene(TestLoop test)
    {
        var camera = test.Scene.Create("Camera").Add<Camera>();
        // A view of 2 · 4.8 = 9.6 units at 100 texels to the unit is 960 texels high, matching the
        // window; any other scale would blend or repeat texels and upset the contrast figures.
        camera.OrthographicSize = Height / 200f;
        camera.Owner.Position = new Vector3(0, 0, -10);
        var checks = new SceneObject("Checks").Add<SpriteRenderer>();
        checks.Sprite = new Sprite("Checks", Checker(Width, Height), pixelsPerUnit: 100);
        test.Scene.Add(checks.Owner);
        return (camera, checks);
    }

    private static Texture Checker(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Whole-number division gives the cell: x = 3 is in cell 0 and white, x = 4 is in
                // cell 1 and black, and (4, 4) is white again because 1 + 1 is even.
                var v = (byte)(((x / Cell) + (y / Cell)) % 2 == 0 ? 255 : 0);
                var i = (y * width + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (v, v, v, 255);
            }
        }
        return new Texture("Checks", width, height, pixels) { Filter = TextureFilter.Point };
    }
}
