/*
 * Checks how the camera's orthographic size follows the screen's shape, first as plain arithmetic
 * through SizeFor and then on a live camera as the window is resized. The base size of 12.75
 * belongs to a 9:16 screen: narrower screens get a larger size to keep the same width, and wider
 * ones keep the base.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Input;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level;

[Collection(SharedEngineState.Name)]
public sealed class CameraFitterTests
{
    [Theory]
    [InlineData(9f / 16, 12.75f)]
    [InlineData(9f / 19.5f, 15.539f)]
    [InlineData(3f / 4, 12.75f)]
    public void Taller_screens_see_more_height_and_wider_ones_the_base_size(float aspect, float size) =>
        Assert.Equal(size, CameraFitter.SizeFor(aspect, 12.75f), 3);

    [Fact]
    public void A_window_that_changes_shape_mid_level_still_shows_the_whole_width() =>
        Isolated.Run(typeof(CameraFitterTests), nameof(ResizeBody));

    // The screen is process-wide, so the case runs over fresh assemblies.
    private static void ResizeBody()
    {
        using var test = new TestLoop();
        GameLoop.Running.Screen.Resize(540, 960, 1);
        var owner = test.Scene.Create("Level Camera");
        var camera = owner.Add<Camera>();
        owner.Add<CameraFitter>().camera = camera;
        test.Frames();
        Assert.Equal(12.75f, camera.OrthographicSize, 3);

        // Narrower than 9:16, then back: the items at the sides stay in view, and no more height than needed shows.
        GameLoop.Running.Screen.Resize(480, 1040, 1);
        test.Frames();
        Assert.Equal(CameraFitter.SizeFor(480f / 1040, 12.75f), camera.OrthographicSize, 3);
        // Size times aspect is half the visible width, which must not drop below 12.75 * 9 / 16 =
        // 7.172; the 0.001 allows for float rounding.
        Assert.True(camera.OrthographicSize * camera.Aspect >= 12.75f * 9 / 16 - 0.001f);
        GameLoop.Running.Screen.Resize(720, 1280, 1.33f);
        test.Frames();
        Assert.Equal(12.75f, camera.OrthographicSize, 3);
    }
}
