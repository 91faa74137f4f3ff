/*
 * Checks the cover shown while the game loads: its hidden event must wait for the fade, and the
 * launch splash and the cover must share one picture. The fade test builds a cover by hand and
 * steps a test loop through the fade. The picture test sizes the window before it loads the
 * splash, because the texture is expected to match the window's pixels.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Flow;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Flow;

[Collection(SharedEngineState.Name)]
public sealed class LoaderCoverTests
{
    [Fact]
    public void The_cover_tells_that_it_is_gone_only_once_the_kit_loader_has_faded_out()
    {
        using var test = new TestLoop();
        var cover = new SceneObject("Loader Cover");
        var loader = cover.Add<CustomLoaderScreen>();
        var kit = cover.Add<LoaderScreen>();
        kit.loaderImage = cover.Child("Picture").Add<RawImage>();
        loader.loaderScreen = kit;
        test.Scene.Add(cover);
        var hidden = new List<CustomLoaderScreen>();
        loader.OnHidden += hidden.Add;

        loader.Hide();
        test.Run(kit.fadeDuration / 2);
        // Half a fade has passed, so an event raised straight from Hide would already be in the
        // list.
        Assert.Empty(hidden);
        test.Run(kit.fadeDuration);
        // One and a half fades have passed in all; comparing the whole list also fails a second
        // raise.
        Assert.Equal([loader], hidden);
    }

    // In a load context of its own, as the art's pictures are found once in a process.
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 1920, 1f)]
    public void The_launch_picture_is_rasterized_for_the_window_and_drawn_by_the_cover_too(int width, int height, float scale) =>
        Isolated.Run(typeof(LoaderCoverTests), nameof(LaunchPicture), width, height, scale);

    private static void LaunchPicture(int width, int height, float scale)
    {
        using var test = new TestLoop();
        Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        GameLoop.Running.Screen.Resize(width, height, 1);
        var splash = new CoverSplash();

        var texture = splash.LoadSplash();

        Assert.NotNull(texture);
        Assert.Equal((width, height), (texture.Width, texture.Height));
        // The splash size stays the same in both cases: at 540 by 960 only the texture is halved,
        // which is the scale 0.5 below.
        Assert.Equal(new Vector2(1080, 1920), splash.SplashSize);
        Assert.Same(texture, Art.LoaderBackground.Resolve(scale)?.Texture);
    }
}
