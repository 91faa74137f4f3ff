/*
 * Checks that the plugin texture loader reports every image asked for here as unknown, with handle
 * 0, and forwards native load notices between Init and Deinit.
 */
using BrindleHollow.Framework.Device.Assets;

namespace BrindleHollow.Framework.Tests.Device.Assets;

[Collection(SharedEngineState.Name)]
public sealed class ZkTextureLoaderTests
{
    [Fact]
    public void The_plugin_loader_makes_no_texture_and_passes_native_notices_on_until_deinitialised()
    {
        var loader = new ZkTextureManager.ZkTextureLoader();
        var loaded = new List<(long, long)>();
        loader.Init((id, handle) => loaded.Add((id, handle)), (_, _) => { });
        Assert.Equal(new TextureManager.TextureInfo(false, 0, 0), loader.GetInfo("any.png"));
        Assert.Equal(0, loader.LoadTextureAsync("any.png", false));
        // The static entry point reaches the callback given to Init; after Deinit the same kind of
        // call must leave the list unchanged.
        ZkTextureManager.ZkTextureLoader.OnTextureLoad(7, 70);
        loader.Deinit();
        ZkTextureManager.ZkTextureLoader.OnTextureLoad(8, 80);
        Assert.Equal([(7L, 70L)], loaded);
    }
}
