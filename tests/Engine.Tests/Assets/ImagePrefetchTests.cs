/*
 * Checks that a raster made ahead by ImageLoader.Prefetch serves one load and is not kept beyond
 * it. The tests put a second picture of another size at the same path, so the size of a later
 * result tells an early raster from a fresh read of the file. The last test reaches the same
 * machinery through SettingsLoader, where a text member merely looks like a picture path.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Assets;

[Collection(SharedEngineState.Name)]
public sealed class ImagePrefetchTests
{
    // 20 x 20 units, all blue: told apart from the fixture's red disc by its size and colour.
    private const string Square = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"20\" height=\"20\"><rect width=\"20\" height=\"20\" fill=\"#0000ff\"/></svg>";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_prefetched_picture_is_taken_by_the_next_load_only(bool async)
    {
        using var test = new TestLoop();
        using var assets = new AssetFixture();
        var file = assets.Asset("art/disc.svg", AssetFixture.Svg);

        // The scale of 2 here is the one the Load helper asks for. The 40 x 20 unit disc becomes
        // 80 x 40 pixels, and pixel (20, 20) is unit (10, 10), inside the red disc.
        ImageLoader.Prefetch(file, 2);
        var first = Load(test, file, async);
        Assert.Equal((80, 40), (first.Result!.Width, first.Result.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), first.Result.PixelAt(20, 20));
        first.Release();

        // The file read again, not the first prefetch's raster kept for a later load.
        assets.Asset("art/disc.svg", Square);
        var second = Load(test, file, async);
        // 20 units at scale 2 give 40 pixels; a raster left over from before would still be 80 x
        // 40.
        Assert.Equal((40, 40), (second.Result!.Width, second.Result.Height));
        second.Release();
    }

    [Fact]
    public void A_dropped_prefetch_is_not_taken_and_a_broken_one_fails_its_load()
    {
        using var test = new TestLoop();
        using var assets = new AssetFixture();
        var file = assets.Asset("art/disc.svg", AssetFixture.Svg);
        var broken = assets.Asset("art/broken.svg", "<svg");

        ImageLoader.Prefetch(file, 1);
        ImageLoader.DropPrefetched(file, 1);
        // Changed only after the drop, so a 20 x 20 result can come only from reading the file
        // again.
        assets.Asset("art/disc.svg", Square);
        var load = ImageLoader.Load(file, 1);
        Assert.Equal((20, 20), (load.Result!.Width, load.Result.Height));
        load.Release();

        // Prefetching a broken file does not throw. The load that follows reports the failure
        // through a null Result and a filled Error.
        ImageLoader.Prefetch(broken, 1);
        var failed = ImageLoader.Load(broken, 1);
        Assert.Null(failed.Result);
        Assert.False(string.IsNullOrEmpty(failed.Error));
    }

    [Fact]
    public void A_settings_file_gives_up_the_pictures_it_names_that_no_member_loads()
    {
        using var test = new TestLoop();
        using var assets = new AssetFixture();
        assets.Asset("art/badge.svg", AssetFixture.Svg);
        var named = assets.Asset("art/named.svg", AssetFixture.Svg);
        assets.Asset("settings/Sign.json", """{ "Badge": "art/badge.svg", "Caption": "art/named.svg" }""");

        var sign = SettingsLoader.Load<Sign>();
        Assert.Equal((40, 20), (sign.Badge!.Texture.Width, sign.Badge.Texture.Height));
        Assert.Equal("art/named.svg", sign.Caption);

        // A caption is only text: its picture, rasterized ahead in case, is not kept for a later load.
        assets.Asset("art/named.svg", Square);
        var load = ImageLoader.Load(named, 1);
        Assert.Equal((20, 20), (load.Result!.Width, load.Result.Height));
        load.Release();
        // Resources keeps what it has loaded, so the badge is given back by hand.
        Resources.Unload("art/badge.svg");
    }

    private static ImageLoad Load(TestLoop test, string file, bool async)
    {
        // The synchronous load is finished on return, while the other one needs the loop to run
        // until its pool work has come back.
        if (!async)
            return ImageLoader.Load(file, 2);
        var load = ImageLoader.LoadAsync(file, 2);
        test.RunUntilPoolWork(() => load.IsDone);
        return load;
    }

    private sealed class Sign
    {
        /// <summary>
        /// The member's type decides: a Sprite member turns the path into a picture, a string
        /// member keeps the path as text.
        /// </summary>
        public Sprite? Badge { get; set; }

        public string Caption { get; set; } = "";
    }
}
