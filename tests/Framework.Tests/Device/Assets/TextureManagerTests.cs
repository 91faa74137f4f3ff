/*
 * Checks TextureManager in its two modes: loading image files itself, and handing the work to a
 * registered native loader. Background loads return a LoadedTexture at once, and the same object
 * later takes on the real image, so the tests keep one reference and watch its size change. Sizes
 * are chosen to differ, which lets a test tell placeholder, fallback and image apart. FakeLoader
 * stands in for the native side and lets a test decide when an image arrives or fails.
 */
using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Assets;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Device.Assets;

[Collection(SharedEngineState.Name)]
public sealed class TextureManagerTests
{
    /// <summary>
    /// Six by three pixels matches none of the preload or fallback sizes. The fill's red part is
    /// 0xCC, or 204, well above the 150 that tells it from the black placeholder.
    /// </summary>
    private const string Image = """<svg xmlns="http://www.w3.org/2000/svg" width="6" height="3"><rect width="6" height="3" fill="#c84"/></svg>""";

    /// <summary>
    /// Until the image arrives the texture is opaque black at the requested 256 x 128, so callers
    /// can lay it out and draw it straight away.
    /// </summary>
    [Fact]
    public void A_background_load_hands_out_its_preload_size_at_once_and_the_image_size_once_it_arrived()
    {
        using var assets = new AssetsFixture();
        var path = assets.WriteStreaming("art/card.svg", Image);

        var texture = TextureManager.LoadTextureAsync(path, false, 256, 128);
        Assert.Equal((256, 128), (texture.Width, texture.Height));
        Assert.Equal(255, texture.Texture!.PixelAt(10, 10).A);
        Assert.Equal(0, texture.Texture!.PixelAt(10, 10).R);

        assets.Loop.RunUntilPoolWork(() => texture.Width == 6);
        Assert.Equal(3, texture.Height);
        Assert.False(texture.Texture!.Repeat);
        Assert.True(texture.Texture!.PixelAt(2, 1).R > 150);
    }

    [Fact]
    public void An_image_unloaded_before_it_arrived_is_never_put_into_its_texture()
    {
        using var assets = new AssetsFixture();
        var path = assets.WriteStreaming("art/card.svg", Image);

        var texture = TextureManager.LoadTextureAsync(path, false, 16, 16);
        TextureManager.UnloadTexture(texture);
        // Half a second of running gives the cancelled image time to arrive wrongly; the
        // placeholder size must remain, and the texture object itself is not destroyed.
        assets.Loop.Run(0.5);

        Assert.Equal((16, 16), (texture.Width, texture.Height));
        Assert.False(texture.IsDestroyed);
    }

    /// <summary>
    /// Callers get a usable texture whether the file is missing or cannot be decoded, so neither
    /// case needs a null check.
    /// </summary>
    [Fact]
    public void A_load_at_once_gives_the_image_or_a_black_four_by_four_texture()
    {
        using var assets = new AssetsFixture();
        var path = assets.WriteStreaming("art/card.svg", Image);
        assets.WriteStreaming("art/broken.png", "not an image");

        var loaded = TextureManager.LoadTexture(path, false);
        Assert.Equal((6, 3), (loaded.Width, loaded.Height));
        foreach (var missing in new[] { Path.Combine(Application.StreamingFolder, "art/none.png"), Path.Combine(Application.StreamingFolder, "art/broken.png") })
        {
            var fallback = TextureManager.LoadTexture(missing, false);
            Assert.Equal((4, 4), (fallback.Width, fallback.Height));
        }
    }

    /// <summary>
    /// Null content means that the file is not written at all, an empty string writes a file of
    /// zero bytes, and "garbage" has bytes that do not decode. Unlike LoadTexture, this loader
    /// returns null in all three cases and logs the reason once.
    /// </summary>
    [Theory]
    [InlineData(null, "File <{0}> does not exist")]
    [InlineData("", "Image bytes is null")]
    [InlineData("garbage", "Can't load image")]
    public void The_direct_file_loader_says_why_it_gave_nothing(string? content, string message)
    {
        using var assets = new AssetsFixture();
        var path = Path.Combine(Application.AssetsFolder, "direct.png");
        if (content != null)
            File.WriteAllText(path, content);

        Assert.Null(TextureManager.LoadTextureEditor(path, false));
        Assert.Equal(1, assets.Logged(string.Format(CultureInfo.InvariantCulture, message, path)));
    }

    /// <summary>
    /// Registering a loader changes static state in TextureManager, so the body is handed to
    /// Isolated.Run instead of running directly beside the tests that rely on file loading.
    /// </summary>
    [Fact]
    public void A_native_loader_takes_over_and_its_notices_reach_the_waiting_textures() =>
        Isolated.Run(typeof(TextureManagerTests), nameof(NativeLoaderBody));

    private static void NativeLoaderBody()
    {
        using var assets = new AssetsFixture();
        var first = new FakeLoader();
        TextureManager.RegisterLoader(first);
        // Registering null must leave the first loader in place: the loads below still reach it,
        // and it has been initialised once.
        TextureManager.RegisterLoader(null);

        // An image the loader does not know gives a new 4 x 4 texture from both loads.
        Assert.Equal((4, 4), Size(TextureManager.LoadTexture("none.png", false)));
        Assert.Equal((4, 4), Size(TextureManager.LoadTextureAsync("none.png", false, 64, 64)));
        Assert.Equal(1, first.Inits);

        var now = TextureManager.LoadTexture("known.png", false);
        Assert.Equal((8, 2), Size(now));
        Assert.Same(first.Made[now.NativeHandle], now.Texture);

        // Both loads use the same image but get handles of their own, so a notice for one must not
        // touch the other.
        var pending = TextureManager.LoadTextureAsync("known.png", false, 64, 64);
        var failing = TextureManager.LoadTextureAsync("known.png", false, 64, 64);
        var arrived = NativeTextures.Register(new Engine.Graphics.Texture("arrived", 5, 5));
        first.Load(pending.NativeHandle, arrived);
        first.Fail(failing.NativeHandle);
        // This notice comes after the failure, which has already ended the wait, so the texture
        // must keep its own handle.
        first.Load(failing.NativeHandle, arrived);
        Assert.Equal(arrived, pending.NativeHandle);
        Assert.Equal(5, pending.Width);
        Assert.NotEqual(arrived, failing.NativeHandle);

        TextureManager.UnloadTexture(now);
        Assert.Equal([now.NativeHandle], first.Released);

        var second = new FakeLoader();
        TextureManager.RegisterLoader(second);
        // Replacing the loader shuts down the old one; the new one's Init is checked after its
        // first load.
        Assert.Equal(1, first.Deinits);
        TextureManager.LoadTexture("known.png", false);
        Assert.Equal(1, second.Inits);
    }

    private static (int, int) Size(LoadedTexture texture) => (texture.Width, texture.Height);

    /// <summary>
    /// Keeps the callbacks it is given in Init, and Load and Fail replay them as native notices.
    /// Both need Init to have run first. Made and Released record handles for the test to compare.
    /// </summary>
    private sealed class FakeLoader : ITextureLoader
    {
        private Action<long, long>? loaded;
        private Action<long, long>? failed;

        public int Inits { get; private set; }

        public int Deinits { get; private set; }

        public Dictionary<long, Engine.Graphics.Texture> Made { get; } = [];

        public List<long> Released { get; } = [];

        public void Init(Action<long, long> callbackLoad, Action<long, long> callbackFail)
        {
            Inits++;
            loaded = callbackLoad;
            failed = callbackFail;
        }

        public TextureManager.TextureInfo GetInfo(string imagePath) =>
            imagePath == "known.png" ? new(true, 8, 2) : new(false, 0, 0);

        public long LoadTexture(string imagePath, bool doMipMaps)
        {
            var texture = new Engine.Graphics.Texture(imagePath, 8, 2);
            var handle = NativeTextures.Register(texture);
            Made[handle] = texture;
            return handle;
        }

        /// <summary>
        /// The handle is returned at once, as for an immediate load; nothing arrives until the test
        /// calls Load with it.
        /// </summary>
        public long LoadTextureAsync(string imagePath, bool doMipMaps) => LoadTexture(imagePath, doMipMaps);

        public void ReleaseTexture(long texturePointer) => Released.Add(texturePointer);

        public void Deinit() => Deinits++;

        public void Load(long handle, long texture) => loaded!(handle, texture);

        public void Fail(long handle) => failed!(handle, 0);
    }
}
