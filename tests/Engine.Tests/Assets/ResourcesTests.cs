/*
 * Checks how Resources finds assets by path, both among registered objects and among files, and
 * how it reports a path that is missing, of the wrong type or unreadable. The later tests cover
 * the pictures behind it: their size and pixels, their release on Unload, and the asynchronous
 * work of ImageLoader. Those need a running loop, because results arrive on its frames.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tests.Graphics;
using BrindleHollow.Tests.Harness;
using SkiaSharp;

namespace BrindleHollow.Engine.Tests.Assets;

[Collection(SharedEngineState.Name)]
public sealed class ResourcesTests
{
    [Fact]
    public void Missing_and_wrong_type_are_told_apart_for_registered_assets_and_files()
    {
        using var assets = new AssetFixture();
        Resources.Register("materials/Glow", new Material(Material.SpriteShader, "Glow"));
        var template = new SceneObject("House").CloneAsTemplate();
        Resources.Register("templates/House", template);
        assets.Asset("data/readme.txt", "hello");
        // The path climbs out of the assets folder, and the load of "../outside" below must report
        // it as not found.
        assets.Asset("../outside.txt", "not an asset");

        Assert.Equal("Glow", Resources.Load<Material>("materials/Glow").Name);
        Assert.Same(template, Resources.Load<SceneObject>("templates/House"));
        // The extension may be left out of a file's path; both spellings reach the same text.
        Assert.Equal("hello", Resources.Load<string>("data/readme"));
        Assert.Equal("hello", Resources.Load<string>("data/readme.txt"));

        // Something does exist at this path, so the error is about its type, and Actual carries
        // the type that was found.
        var wrong = Assert.Throws<AssetTypeException>(() => Resources.Load<Texture>("materials/Glow"));
        Assert.Equal(typeof(Material), wrong.Actual);
        Assert.Throws<AssetTypeException>(() => Resources.Load<Texture>("data/readme"));
        Assert.Throws<AssetNotFoundException>(() => Resources.Load<Material>("materials/Nothing"));
        Assert.Throws<AssetNotFoundException>(() => Resources.Load<string>("../outside"));

        // TryLoad draws the same distinctions as the exceptions, but as a returned value.
        Assert.Equal(AssetLookup.Found, Resources.TryLoad<Material>("materials/Glow", out _));
        Assert.Equal(AssetLookup.WrongType, Resources.TryLoad<Mesh>("materials/Glow", out _));
        Assert.Equal(AssetLookup.Missing, Resources.TryLoad<Mesh>("materials/Nothing", out _));
    }

    [Fact]
    public void Images_load_as_textures_and_sprites_with_svg_at_the_screen_density()
    {
        using var test = new TestLoop();
        using var assets = new AssetFixture();
        // Set before the load, as the density decides the raster's size: 40 x 20 units become 80 x
        // 40 pixels.
        GameLoop.Running.Screen.Density = 2;
        assets.Asset("art/disc.svg", AssetFixture.Svg);
        assets.Png("art/square.png", 3, 2, new SKColor(10, 200, 30, 128));
        assets.Asset("art/broken.png", "not a png");

        var disc = Resources.Load<Texture>("art/disc");
        Assert.Equal((80, 40), (disc.Width, disc.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), disc.PixelAt(20, 20));
        // Pixel 60 across is unit 30, to the right of the disc, where nothing is drawn.
        Assert.Equal(0, disc.AlphaAt(60, 20));
        // Both spellings share one cached texture, so a release through one path affects users of
        // the other.
        Assert.Same(disc, Resources.Load<Texture>("art/disc.svg"));

        var square = Resources.Load<Sprite>("art/square");
        Assert.Equal((3, 2), (square.Texture.Width, square.Texture.Height));
        // Straight alpha: the colour is not darkened by its transparency.
        var pixel = square.Texture.PixelAt(2, 1);
        // Colours may be off by one step from rounding. Had they stayed multiplied by the alpha of
        // 128, the green of 200 would read about 100.
        Assert.True(Math.Abs(pixel.R - 10) <= 1 && Math.Abs(pixel.G - 200) <= 1 && Math.Abs(pixel.B - 30) <= 1 && pixel.A == 128, pixel.ToString());
        // The file is there but cannot be decoded, which is told apart from a missing one.
        Assert.Equal(AssetLookup.Unreadable, Resources.TryLoad<Texture>("art/broken", out _));

        // Unloading releases the texture itself, even though the test still holds it, and the next
        // load makes a new object.
        Resources.Unload("art/disc");
        Assert.True(disc.IsReleased);
        Assert.NotSame(disc, Resources.Load<Texture>("art/disc"));
        Resources.Unload("art/disc");
        Resources.Unload("art/square");
    }

    [Fact]
    public void The_warm_up_rasterizes_off_the_main_thread_and_ends_on_a_later_frame()
    {
        using var test = new TestLoop();
        var warm = ImageLoader.WarmUp();
        // The operation must still be open right after the call; only frames run by the loop bring
        // it to its end.
        Assert.False(warm.IsDone);
        test.RunUntilPoolWork(() => warm.IsDone);
        Assert.Equal(OperationStatus.Succeeded, warm.Status);
    }

    [Fact]
    public void Loaded_images_tell_when_all_have_arrived_and_are_decoded_again_once_let_go()
    {
        using var render = new RenderFixture();
        using var assets = new AssetFixture();
        var discFile = assets.Asset("art/disc.svg", AssetFixture.Svg);
        var squareFile = assets.Png("art/square.png", 3, 2, new SKColor(10, 200, 30, 128));
        var drained = 0;
        // The event is static and outlives the test, so the handler is taken off again in the
        // finally block.
        void Count() => drained++;
        ImageLoader.Drained += Count;
        try
        {
            var disc = ImageLoader.LoadAsync(discFile, 1.5f);
            var square = ImageLoader.LoadAsync(squareFile);
            render.Test.RunUntilPoolWork(() => disc.IsDone && square.IsDone);
            // Two loads but one notice: it comes when the last outstanding load has arrived, not
            // once for each.
            Assert.Equal(1, drained);

            var texture = disc.Result!;
            // Copied before the frame is drawn, because drawing lets the texture's own pixels go.
            var pixels = texture.Pixels.ToArray();
            render.Camera();
            render.Sprite(texture, System.Numerics.Vector3.Zero);
            render.Frame();
            // Once drawn, the texture holds no pixels in memory, yet CopyPixels must still give
            // the same ones as before.
            Assert.False(texture.HasPixels);
            Assert.Equal(pixels, texture.CopyPixels());
            disc.Release();
            square.Release();
        }
        finally
        {
            ImageLoader.Drained -= Count;
        }
    }
}
