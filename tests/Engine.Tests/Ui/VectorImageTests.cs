using System.Diagnostics;
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Engine.Tests.Ui;

[Collection(SharedEngineState.Name)]
public sealed class VectorImageTests
{
    private const string Badge = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"><rect width=\"40\" height=\"20\" rx=\"6\" fill=\"#fc8\"/></svg>";

    /// <summary>Draws frames until the image shows a raster <paramref name="width"/> pixels wide, made on a pool thread in real time.</summary>
    private static void DrawUntilRasterWidth(UiFixture ui, Image image, int width)
    {
        var waited = Stopwatch.StartNew();
        while (image.Sprite?.Texture.Width != width)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), $"No raster {width} pixels wide arrived.");
            ui.Frame();
            ui.Draw();
            Thread.Sleep(2);
        }
    }

    private static float[] DistinctX(RecordingContext context)
    {
        var xs = new SortedSet<float>();
        foreach (var v in context.Vertices(0))
            xs.Add(MathF.Round(v.Position.X, 2));
        return [.. xs];
    }

    // The same layout drawn on screens of twice and of the reference size: the raster follows the pixels while
    // the nine-slice borders stay the same in canvas units.
    [Theory]
    [InlineData(2160, 3840, 2f)]
    [InlineData(1080, 1920, 1f)]
    public void A_vector_image_draws_the_raster_of_its_pixel_scale_with_borders_in_svg_units(int width, int height, float pixelsPerUnit)
    {
        using var folder = new TestFolder();
        using var ui = new UiFixture(width, height);
        var badge = new VectorSprite(folder.Write("badge.svg", Badge), border: new Vector4(6));
        var image = ui.Panel("badge", 100, 100, 200, 100);
        image.Type = ImageType.Sliced;
        image.VectorSprite = badge;

        ui.Draw();
        Assert.Empty(ui.Context.Batches);

        DrawUntilRasterWidth(ui, image, (int)(40 * pixelsPerUnit));
        ui.Draw();
        var batch = Assert.Single(ui.Context.Batches);
        Assert.Same(image.Sprite!.Texture, batch.Texture);
        var left = 100 * pixelsPerUnit;
        var right = 300 * pixelsPerUnit;
        Assert.Equal([left, left + 6 * pixelsPerUnit, right - 6 * pixelsPerUnit, right], DistinctX(ui.Context));
        var us = ui.Context.Vertices(0).ToArray().Select(v => MathF.Round(v.Uv.X, 3)).Distinct().Order();
        Assert.Equal([0f, 0.15f, 0.85f, 1f], us);
        Assert.Equal((40f, 20f, 12f), (image.PreferredWidth, image.PreferredHeight, image.MinWidth));
        badge.Release();
    }

    // A screen whose two pictures pop in from a tenth of their size, shown and destroyed again and again as screens
    // are between levels: each picture is rasterized at the size it rests at, and never at the sizes it passes.
    [Fact]
    public void A_screen_made_and_destroyed_repeatedly_holds_no_more_textures_than_one()
    {
        using var folder = new TestFolder();
        using var ui = new UiFixture();
        var badge = new VectorSprite(folder.Write("badge.svg", Badge));
        var wide = new VectorSprite(folder.Write("wide.svg", Badge.Replace("width=\"40\"", "width=\"80\"")));
        var drawn = new HashSet<Texture>();
        var live = 0;
        for (var showing = 0; showing < 3; showing++)
        {
            var screen = ui.Box("Screen", 0, 0, 1080, 1920);
            Image[] images = [UiFixture.Panel(screen, "Badge", 100, 100, 40, 20), UiFixture.Panel(screen, "Wide", 300, 100, 80, 20)];
            images[0].VectorSprite = badge;
            images[1].VectorSprite = wide;
            DrawUntilRasterWidth(ui, images[0], 40);
            DrawUntilRasterWidth(ui, images[1], 80);
            if (showing == 0)
                live = Texture.LiveCount;
            for (var step = 1; step <= 10; step++)
            {
                screen.LocalScale = new Vector3(step / 10f);
                for (var frame = 0; frame < 2; frame++)
                {
                    // Long enough in real time for a raster started on a pool thread to arrive.
                    Thread.Sleep(15);
                    ui.Frame();
                    ui.Draw();
                    foreach (var image in images)
                        drawn.Add(image.Sprite!.Texture);
                }
            }
            screen.Destroy();
            ui.Frame(700);
            Assert.Equal(live, Texture.LiveCount);
        }

        Assert.Equal([40, 80], drawn.Select(t => t.Width).Order());
        badge.Release();
        wide.Release();
    }

    [Fact]
    public void A_new_window_size_brings_a_sharper_raster_and_a_plain_sprite_clears_the_vector_one()
    {
        using var folder = new TestFolder();
        using var ui = new UiFixture();
        var badge = new VectorSprite(folder.Write("badge.svg", Badge));
        var image = ui.Panel("badge", 0, 0, 400, 200);
        image.VectorSprite = badge;
        DrawUntilRasterWidth(ui, image, 40);

        GameLoop.Running.Screen.Resize(2160, 3840, 1);
        DrawUntilRasterWidth(ui, image, 80);
        Assert.Equal(new Vector2(40, 20), badge.Size);

        var plain = new Sprite("plain", image.Sprite!.Texture);
        image.Sprite = plain;
        Assert.Null(image.VectorSprite);
        ui.Draw();
        Assert.Same(plain.Texture, Assert.Single(ui.Context.Batches).Texture);
        badge.Release();
    }
}
