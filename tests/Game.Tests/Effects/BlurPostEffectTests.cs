/*
 * Checks the Gaussian, Kawase and dual Kawase blurs by the draws they issue in a headless frame. A
 * typical test configures an effect from the fixture, lets Controller put the chain live and
 * compares the lines of Frame with the expected passes. In those lines #0 is the camera's picture,
 * higher numbers are work and output textures, and the last line is the copy to the screen.
 * Uniforms and shader text show what the lines cannot.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Effects;
using BrindleHollow.Game.Effects.Blur;
using BrindleHollow.Game.Effects.Blur.DualKawase;
using BrindleHollow.Game.Effects.Blur.Gaussian;
using BrindleHollow.Game.Effects.Blur.Kawase;
using BrindleHollow.Game.Effects.Keyhole;

namespace BrindleHollow.Game.Tests.Effects;

[Collection(SharedEngineState.Name)]
public sealed class BlurPostEffectTests : IDisposable
{
    private readonly EffectsFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Each side is divided and cut to a whole number, with one as the floor: 1081 / 2 = 540.5
    /// gives 540, and 4 / 10 = 0.4 gives 1 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1080, 1920)]
    [InlineData(1080, 1920, 3f, 360, 640)]
    [InlineData(1081, 1920, 2f, 540, 960)]
    [InlineData(4, 4, 10f, 1, 1)]
    public void Work_textures_are_the_source_divided_and_truncated(int width, int height, float downscale, int workWidth, int workHeight) =>
        Assert.Equal((workWidth, workHeight), BlurPostEffect.WorkSize(width, height, downscale));

    [Fact]
    public void An_inactive_blur_is_one_plain_copy()
    {
        var blur = fixture.Effect<DualKawaseBlurPostEffect>();
        blur.BlurMaterial = EffectsFixture.Shader("dual_kawase_blur");
        // An inactive effect still has to fill its output, because the copy to the screen reads #1
        // and not the camera's picture.
        blur.IsActive = false;
        fixture.Controller(blur);

        Assert.Equal(["copy #0>#1", "copy #1>screen"], fixture.Frame());
    }

    /// <summary>
    /// A count of 0 still runs one pair of passes. With 2, the second pair reads the first pair's
    /// result from #2 and goes through #1 again.
    /// </summary>
    public static TheoryData<int, string[]> GaussianRepetitions => new()
    {
        { 0, ["blur.0 #0>#1", "blur.1 #1>#2", "copy #2>#3"] },
        { 2, ["blur.0 #0>#1", "blur.1 #1>#2", "blur.0 #2>#1", "blur.1 #1>#2", "copy #2>#3"] },
    };

    [Theory]
    [MemberData(nameof(GaussianRepetitions))]
    public void Gaussian_runs_both_directions_at_least_once_at_the_reduced_size(int passes, string[] expected)
    {
        var blur = fixture.Effect<GaussianBlurPostEffect>();
        blur.BlurMaterial = EffectsFixture.Shader("blur");
        blur.PassesCount = passes;
        blur.Downscale = 2;
        fixture.Controller(blur);

        Assert.Equal([.. expected, "copy #3>screen"], fixture.Frame());
        // The first draw writes a work texture: 540x960 divided by the downscale of 2.
        Assert.Equal((270, 480), fixture.TargetSize(0));
        Assert.True(fixture.Compiled("#define GAUSSIAN_BLUR_7_TAP"));
    }

    [Fact]
    public void Gaussian_kernels_switch_by_keyword_and_a_default_of_none_is_refused()
    {
        var blur = fixture.Effect<GaussianBlurPostEffect>();
        blur.BlurMaterial = EffectsFixture.Shader("blur");
        blur.DefaultBlurType = GaussianBlurType.Tap15;
        fixture.Controller(blur);
        fixture.Frame();
        Assert.True(fixture.Compiled("#define GAUSSIAN_BLUR_15_TAP"));

        blur.BlurType = GaussianBlurType.Tap5Linear;
        fixture.Frame();
        // Compiled searches the device's whole program list, so the kernel in use is read from the
        // program of this frame's first draw. The newline in the searched text pins the end of the
        // define's line.
        var latest = fixture.Device.Program(fixture.Device.Draws[0].Program).Fragment;
        Assert.Contains("#define GAUSSIAN_BLUR_5_TAP_LINEAR\n", latest, StringComparison.Ordinal);
        Assert.DoesNotContain("GAUSSIAN_BLUR_15_TAP\n", latest, StringComparison.Ordinal);
        Assert.False(blur.BlurMaterial.IsKeywordEnabled("GAUSSIAN_BLUR_5_TAP_LINEAR"));

        // Setting the default to None passes; the exception comes when BlurType is set to None as
        // well and no kernel remains to fall back on.
        blur.DefaultBlurType = GaussianBlurType.None;
        Assert.Throws<PostEffectException>(() => blur.BlurType = GaussianBlurType.None);
    }

    /// <summary>
    /// Each row pairs MaxStep with the passes expected from a four-step preset: a cap of 5 stops at
    /// the 4 steps there are, and 0 still runs one.
    /// </summary>
    public static TheoryData<int, int> KawaseIterations => new()
    {
        { 5, 4 },
        { 2, 2 },
        { 1, 1 },
        { 0, 1 },
    };

    [Theory]
    [MemberData(nameof(KawaseIterations))]
    public void Kawase_runs_the_preset_steps_up_to_the_cap_and_at_least_one(int maxStep, int iterations)
    {
        var blur = Kawase([1, 2, 3, 4]);
        blur.MaxStep = maxStep;
        fixture.Controller(blur);

        var lines = fixture.Frame();
        string[] pingPong = ["kawase_blur #0>#1", "kawase_blur #1>#2", "kawase_blur #2>#1", "kawase_blur #1>#2"];
        // Passes alternate between #1 and #2, so an odd count ends in #1. Three passes finish with
        // a copy of #1 to #3; a single pass leaves #2 unused, so that label falls to the output.
        var last = iterations % 2 == 1 ? "#1" : "#2";
        var output = iterations == 1 ? "#2" : "#3";
        Assert.Equal([.. pingPong[..iterations], $"copy {last}>{output}", $"copy {output}>screen"], lines);
        // The preset's steps are 1 to 4, so the last step value uploaded equals the number of
        // passes run.
        Assert.Equal(iterations, fixture.Uniform("kawase_blur", KawaseBlurPostEffect.StepPropertyId)!.Value.X);
    }

    [Fact]
    public void Kawase_refuses_a_missing_preset_and_one_without_steps()
    {
        Assert.Throws<PostEffectException>(() => Kawase([1]).PresetType = KawaseBlurPresetType.Preset4);

        // An empty preset is accepted during set-up; the error arises when the frame runs and is
        // collected in the loop's exceptions.
        var empty = Kawase([]);
        fixture.Controller(empty);
        fixture.Frame();
        Assert.Contains(fixture.Test.Exceptions, e => e.Contains("no steps", StringComparison.Ordinal));
    }

    /// <summary>
    /// Pass 0 goes down and pass 1 goes up, equally often. Without the mixer the last upward pass
    /// writes straight to the output, #3 in the row of 4; with it, blur_mixer reads that pass's
    /// result and writes the output.
    /// </summary>
    public static TheoryData<int, bool, string[]> DualKawasePasses => new()
    {
        { 1, false, ["dual_kawase_blur.0 #0>#1", "dual_kawase_blur.1 #1>#2"] },
        {
            4, false,
            [
                "dual_kawase_blur.0 #0>#1", "dual_kawase_blur.0 #1>#2", "dual_kawase_blur.0 #2>#1", "dual_kawase_blur.0 #1>#2",
                "dual_kawase_blur.1 #2>#1", "dual_kawase_blur.1 #1>#2", "dual_kawase_blur.1 #2>#1", "dual_kawase_blur.1 #1>#3",
            ]
        },
        { 1, true, ["dual_kawase_blur.0 #0>#1", "dual_kawase_blur.1 #1>#2", "blur_mixer #2>#3"] },
    };

    [Theory]
    [MemberData(nameof(DualKawasePasses))]
    public void Dual_kawase_goes_down_and_up_as_often_as_asked_then_mixes(int passes, bool mixes, string[] expected)
    {
        var blur = DualKawase();
        blur.DownsamplePassesCount = passes;
        blur.IsAffectEnabled = mixes;
        blur.Offset = 2.5f;
        fixture.Controller(blur);

        var output = expected[^1][(expected[^1].IndexOf('>') + 1)..];
        Assert.Equal([.. expected, $"copy {output}>screen"], fixture.Frame());
        Assert.Equal(2.5f, fixture.Uniform("dual_kawase_blur", DualKawaseBlurPostEffect.OffsetPropertyId)!.Value.X);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    public void The_mixer_takes_the_share_of_the_sharp_frame(float affect, float sharpShare)
    {
        var blur = DualKawase();
        blur.Affect = affect;
        fixture.Controller(blur);
        fixture.Frame();

        // The shader gets 1 - Affect: an Affect of 0.25 uploads 0.75.
        Assert.Equal(sharpShare, fixture.Uniform("blur_mixer", DualKawaseBlurPostEffect.AffectPropertyId)!.Value.X);
        Assert.NotNull(fixture.Uniform("blur_mixer", DualKawaseBlurPostEffect.SecondaryTexturePropertyId));
    }

    public static TheoryData<string> Changes => new() { "moved", "tinted", "repainted", "background", "resized", "affect", "offset" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_picture_that_holds_still_is_blurred_once_and_again_after_any_change(string change)
    {
        var blur = DualKawase();
        blur.DownsamplePassesCount = 2;
        blur.Affect = 1;
        var texture = new Texture("Picture", 2, 2, new byte[16]);
        var sprite = fixture.Test.Scene.Create("Picture").Add<SpriteRenderer>();
        sprite.Sprite = new Sprite("Picture", texture);
        fixture.Controller(blur);

        // Counts the lines that name a blur shader, frame by frame. Two passes down, two up and
        // the mixer make 5, while 0 means a kept result was reused. Reuse begins with the third
        // frame of a still picture, and a change starts that sequence over.
        int[] Blurs(int frames) => [.. Enumerable.Range(0, frames).Select(_ => fixture.Frame().Count(l => l.Contains("blur", StringComparison.Ordinal)))];
        Assert.Equal([5, 5, 0, 0], Blurs(4));
        switch (change)
        {
            case "moved": sprite.Owner.Position += new System.Numerics.Vector3(0.1f, 0, 0); break;
            case "tinted": sprite.Color = Color.Red; break;
            // The new pixels equal the old ones, all zero, so the upload itself counts as a change
            // whatever the content.
            case "repainted": texture.SetPixels(new byte[16]); break;
            case "background": fixture.Camera.Background = Color.Black; break;
            case "resized": GameLoop.Running.Screen.Resize(600, 960, 1); break;
            case "affect": blur.Affect = 0.5f; break;
            case "offset": blur.Offset = 5; break;
        }
        Assert.Equal([5, 5, 0], Blurs(3));
    }

    [Fact]
    public void The_kept_picture_is_the_one_last_blurred_and_a_picture_that_cannot_be_known_is_blurred_every_frame()
    {
        var blur = DualKawase();
        blur.DownsamplePassesCount = 1;
        blur.IsAffectEnabled = false;
        fixture.Controller(blur);
        fixture.Frame();
        fixture.Frame();
        // The third draw from the end of the second frame wrote the texture that is kept; the next
        // frame has two draws, and the first reads that same texture.
        var kept = fixture.Device.Draws[^3].Target;
        fixture.Frame();
        Assert.Equal(fixture.Device.ColorTexture(kept), fixture.Device.Draws[0].Texture);
        Assert.Equal(2, fixture.Device.Draws.Count);

        // A camera that keeps what its texture held draws over a picture of unknown content.
        fixture.Camera.Clear = CameraClear.DepthOnly;
        // Three frames are needed: a still picture would already be reused in the third.
        for (var i = 0; i < 3; i++)
            Assert.Contains("dual_kawase_blur.1 #1>#2", fixture.Frame());
    }

    [Fact]
    public void A_steady_frame_through_every_effect_allocates_nothing()
    {
        var gaussian = fixture.Effect<GaussianBlurPostEffect>();
        gaussian.BlurMaterial = EffectsFixture.Shader("blur");
        var keyhole = fixture.Effect<KeyholePostEffect>();
        keyhole.ProcessingMaterial = EffectsFixture.Shader("keyhole");
        fixture.Controller(gaussian, Kawase([1, 2, 3]), DualKawase(), keyhole);
        for (var i = 0; i < 3; i++)
            fixture.Frame();

        // The measured loop calls the renderer itself, since Frame allocates for its labels and
        // lines. Emptying Draws and Clears each time keeps those lists from growing while bytes
        // are counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            fixture.Device.Draws.Clear();
            fixture.Device.Clears.Clear();
            fixture.Renderer.Render();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private KawaseBlurPostEffect Kawase(float[] steps)
    {
        var blur = fixture.Effect<KawaseBlurPostEffect>();
        blur.DefaultPresetType = KawaseBlurPresetType.Preset2;
        blur.Presets[KawaseBlurPresetType.Preset2] = new KawaseBlurPreset { steps = steps, material = EffectsFixture.Shader("kawase_blur") };
        return blur;
    }

    private DualKawaseBlurPostEffect DualKawase()
    {
        var blur = fixture.Effect<DualKawaseBlurPostEffect>();
        blur.BlurMaterial = EffectsFixture.Shader("dual_kawase_blur");
        blur.MixerMaterial = EffectsFixture.Shader("blur_mixer");
        return blur;
    }
}
