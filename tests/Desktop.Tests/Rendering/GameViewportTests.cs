/*
 * Checks the arithmetic that fits the game's area into a window and converts points between the
 * two, without opening a window.
 */
using System.Numerics;
using BrindleHollow.Desktop.Rendering;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Desktop.Tests.Rendering;

[Collection(SharedEngineState.Name)]
public sealed class GameViewportTests
{
    /// <summary>
    /// The area's width is capped at three quarters of the height: 1024 gives 768, and the spare
    /// 512 of 1280 is halved into x = 256.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 540)]
    [InlineData(768, 1024, 0, 768)]
    [InlineData(1280, 1024, 256, 768)]
    [InlineData(1280, 960, 280, 720)]
    [InlineData(300, 400, 0, 300)]
    public void WindowsUpToThreeByFourAreFilledAndWiderOnesAreCentred(int width, int height, int x, int areaWidth) =>
        Assert.Equal(new PixelRect(x, 0, areaWidth, height), GameViewport.Fit(width, height, 1).Area);

    [Fact]
    public void WindowPointsMapToGamePixelsFromTheLowerLeftAtAnyDensity()
    {
        var viewport = GameViewport.Fit(2560, 2048, 2);
        Assert.Equal(new PixelRect(512, 0, 1536, 2048), viewport.Area);
        Assert.Equal(new Vector2(0, 2048), viewport.WindowToGame(new Vector2(256, 0)));
        // Points double to pixels, x loses the area's offset and y is flipped: 640 · 2 − 512 = 768
        // and 2048 − 512 · 2 = 1024.
        Assert.Equal(new Vector2(768, 1024), viewport.WindowToGame(new Vector2(640, 512)));
        Assert.Equal(new Vector2(640, 512), viewport.GameToWindow(new Vector2(768, 1024)));
        Assert.False(viewport.Contains(viewport.WindowToGame(new Vector2(100, 300))));
        Assert.True(viewport.Contains(viewport.WindowToGame(new Vector2(640, 300))));
    }
}
