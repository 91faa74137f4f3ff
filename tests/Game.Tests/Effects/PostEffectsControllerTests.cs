/*
 * Checks how the controller leads the camera's picture through a chain of effects to the screen.
 * With effects present the camera draws to a texture, the effects take turns writing two more, and
 * a final copy reaches the screen. Recorded clears, live targets and the pool's lent count show
 * that textures are cleared, reused and given back. In debug mode the test supplies the textures
 * instead of the pool.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Game.Effects;
using BrindleHollow.Game.Effects.Keyhole;

namespace BrindleHollow.Game.Tests.Effects;

[Collection(SharedEngineState.Name)]
public sealed class PostEffectsControllerTests : IDisposable
{
    private readonly EffectsFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void An_empty_chain_leaves_the_camera_drawing_to_the_screen()
    {
        var controller = fixture.Controller();
        fixture.Frame();

        // Target 0 is the screen, so a clear there in the camera's background colour, with no live
        // target, shows that the picture took no detour.
        Assert.Contains(fixture.Device.Clears, c => c.Target == 0 && c.Color == fixture.Camera.Background);
        Assert.Equal(0, fixture.Device.LiveTargets);
        Assert.Null(fixture.Camera.TargetTexture);
        Assert.Same(fixture.Camera, controller.TargetCamera);
    }

    /// <summary>
    /// Label #0 is the camera's picture. The third effect writes #1 again, because the result it
    /// reads is in #2 and the contents of #1 are no longer needed.
    /// </summary>
    public static TheoryData<int, string[]> Chains => new()
    {
        { 1, ["copy #0>#1", "copy #1>screen"] },
        { 2, ["copy #0>#1", "copy #1>#2", "copy #2>screen"] },
        { 3, ["copy #0>#1", "copy #1>#2", "copy #2>#1", "copy #1>screen"] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void Effects_ping_pong_between_two_textures_and_the_last_output_reaches_the_screen(int count, string[] expected)
    {
        var effects = new PostEffect[count];
        for (var i = 0; i < count; i++)
            effects[i] = fixture.Effect<KeyholePostEffect>();
        foreach (var effect in effects)
            effect.IsActive = false;
        fixture.Controller(effects);

        Assert.Equal(expected, fixture.Frame());
        Assert.Null(fixture.Camera.TargetTexture);
        Assert.Equal(0, RenderTexturePool.LentCount);
        var made = fixture.Device.LiveTargets;

        // The next frame takes its three textures from the pool again, and clears what the camera and each
        // effect write before they write it.
        Assert.Equal(expected, fixture.Frame());
        // Dropping the copy to the screen leaves the effects' targets. For three effects those are
        // #1, #2, #1, so together with #0 the distinct cleared labels are #0, #1, #2.
        var written = expected[..^1].Select(line => line[(line.IndexOf('>') + 1)..]);
        Assert.Equal(["#0", .. written.Distinct()], fixture.ClearedLabels.Distinct());
        Assert.InRange(made, 2, 3);
        Assert.InRange(fixture.Device.LiveTargets, made, 3);
    }

    [Fact]
    public void An_active_effect_draws_through_its_material_and_the_copy_can_have_one_too()
    {
        var keyhole = fixture.Effect<KeyholePostEffect>();
        keyhole.ProcessingMaterial = EffectsFixture.Shader("keyhole");
        var controller = fixture.Controller(keyhole);
        controller.UseCustomCopyMaterial = true;
        controller.CopyTextureMaterial = EffectsFixture.Shader("blur_mixer");

        Assert.Equal(["keyhole #0>#1", "blur_mixer #1>screen"], fixture.Frame());
    }

    /// <summary>
    /// The undefined value 7 clears nothing, just like ClearOff.
    /// </summary>
    public static TheoryData<PostEffectClearFlag, bool> ClearFlags => new()
    {
        { PostEffectClearFlag.ClearOff, false },
        { PostEffectClearFlag.DepthOnly, true },
        { PostEffectClearFlag.DepthAndColor, true },
        { (PostEffectClearFlag)7, false },
    };

    [Theory]
    [MemberData(nameof(ClearFlags))]
    public void The_screen_is_cleared_before_the_copy_as_the_flag_says(PostEffectClearFlag flag, bool clears)
    {
        var controller = fixture.Controller(fixture.Effect<KeyholePostEffect>());
        controller.ClearFlag = flag;
        controller.ClearColor = Color.Red;
        fixture.Frame();

        // With an effect in the chain the camera clears its own texture, so clears of target 0
        // come from the controller.
        var screen = fixture.Device.Clears.Where(c => c.Target == 0).ToList();
        if (!clears)
        {
            Assert.Empty(screen);
            return;
        }
        var clear = Assert.Single(screen);
        Assert.True(clear.Depth);
        // A depth-only clear carries no colour, which the device records as null.
        Assert.Equal(flag == PostEffectClearFlag.DepthAndColor ? Color.Red : null, clear.Color);
    }

    [Fact]
    public void Debug_mode_draws_into_the_debug_textures_and_keeps_them()
    {
        var target = new RenderTexture(540, 960);
        var first = new RenderTexture(540, 960);
        var second = new RenderTexture(540, 960);
        // These effects are given no material, so they draw plain copies.
        var controller = fixture.Controller(fixture.Effect<KeyholePostEffect>(), fixture.Effect<KeyholePostEffect>());
        controller.IsDebugRenderTextures = true;
        controller.DebugCameraTarget = target;
        controller.DebugRt1 = first;
        controller.DebugRt2 = second;

        Assert.Equal(["copy #0>#1", "copy #1>#2", "copy #2>screen"], fixture.Frame());
        // Each debug texture cleared as the device made it, once more as the chain began, and then as written.
        Assert.All(["#0", "#1", "#2"], label => Assert.Equal(3, fixture.ClearedLabels.Count(l => l == label)));
        Assert.Equal(3, fixture.Device.LiveTargets);
        // Only the three debug textures ever reached this device: nothing came from the pool.
        Assert.Equal(0, RenderTexturePool.LentCount);

        fixture.Frame();
        // The clears for creation and chain start belong to the first frame; this one clears each
        // texture once, as it is written.
        Assert.Equal(["#0", "#1", "#2"], fixture.ClearedLabels);
        Assert.Equal(3, fixture.Device.LiveTargets);
        Assert.Null(fixture.Camera.TargetTexture);
        // The controller leaves the debug textures alive after the frame, so the test that made
        // them releases them.
        foreach (var texture in (RenderTexture[])[target, first, second])
            texture.Release();
    }
}
