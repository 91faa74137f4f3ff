/*
 * Checks how an AssetLink turns a path or a GUID into a loaded asset, and how the direct loaders
 * and the load queue behave. A GUID is looked up in the map that AssetsFixture writes; the
 * resulting path then decides between a resource and a streaming download. The tests call the
 * immediate getters directly and run frames on the fixture's loop where a background load has to
 * finish. Expected log entries are counted, to catch repeated reports.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Assets;
using Newtonsoft.Json;
using EngineResources = BrindleHollow.Engine.Assets.Resources;

namespace BrindleHollow.Framework.Tests.Device.Assets;

[Collection(SharedEngineState.Name)]
public sealed class AssetLinkTests
{
    /// <summary>
    /// The resource path is what follows "Resources/" without its extension; the streaming path is
    /// what follows "StreamingAssets/" with its extension kept. A path holding both folders yields
    /// both. IsAssetExists is true for each non-empty path here although no such file is written,
    /// so it does not tell whether the file is on disk.
    /// </summary>
    [Theory]
    [InlineData("Assets/Resources/Icons/star.png", "Icons/star", "", "star")]
    [InlineData("Assets/StreamingAssets/texts/intro.txt", "", "texts/intro.txt", "intro")]
    [InlineData("Assets/Resources/StreamingAssets/both.txt", "StreamingAssets/both", "both.txt", "both")]
    [InlineData("Assets/Art/thing.asset", "", "", "thing")]
    [InlineData("", "", "", "")]
    public void A_path_says_how_its_link_loads(string path, string resource, string streamingRest, string name)
    {
        using var assets = new AssetsFixture();
        var link = new AssetLink(path);

        Assert.Equal(resource, link.ResourcePath);
        Assert.Equal(resource.Length > 0, link.IsResource);
        var streaming = streamingRest.Length > 0 ? Path.Combine(Application.StreamingFolder, streamingRest) : "";
        Assert.Equal(streaming, link.StreamingAssetPath);
        Assert.Equal(streaming.Length > 0 ? "jar:file://" + streaming : "", link.CachedWWWStreamingAssetPath);
        Assert.Equal(name, link.Name);
        Assert.Equal(path.Length > 0, link.IsAssetExists);
    }

    /// <summary>
    /// The template is registered without the extension, matching the link's resource path.
    /// GetAsset hands out that very object, whereas GetInstance makes a live copy. Serializing
    /// after the load must still write the GUID alone, so no loaded state leaks into saved data.
    /// </summary>
    [Fact]
    public void A_link_by_guid_loads_its_resource_and_copies_it()
    {
        using var assets = new AssetsFixture("""{"a1": "Assets/Resources/Props/lamp.template"}""");
        var template = new SceneObject("Lamp");
        EngineResources.Register("Props/lamp", template);
        var holder = JsonConvert.DeserializeObject<Holder>("""{"lamp": {"assetGUID": "a1"}}""")!;
        var link = holder.lamp;

        Assert.Same(template, link.GetAsset());
        Assert.Equal("""{"lamp":{"assetGUID":"a1"}}""", JsonConvert.SerializeObject(holder));
        var copy = Assert.IsType<SceneObject>(link.GetInstance());
        Assert.NotSame(template, copy);
        Assert.Equal("Lamp", copy.Name);
        Assert.True(copy.IsLive);
        Assert.Null(link.GetWWW());
    }

    [Fact]
    public void A_guid_the_map_lacks_is_logged_once_and_every_getter_gives_nothing()
    {
        using var assets = new AssetsFixture("""{"a1": "Assets/Resources/Props/lamp.template"}""");
        var link = new AssetLink { assetGUID = "missing" };
        // Starting from a non-null marker proves that the callback ran and was given null; a null
        // start could not tell that from no call at all.
        object? called = "not called";

        Assert.Null(link.GetAsset());
        Assert.Null(link.GetWWW());
        Assert.Null(link.GetInstance());
        link.GetAssetAsync(a => called = a);

        Assert.Null(called);
        Assert.False(link.IsAssetExists);
        Assert.Equal(1, assets.Logged("GUIDMapper.Log can't find path for Guid : missing"));
    }

    [Fact]
    public void A_streaming_link_loads_a_download_and_no_resource()
    {
        using var assets = new AssetsFixture("""{"s1": "Assets/StreamingAssets/texts/hello.txt", "s2": "Assets/StreamingAssets/texts/none.txt"}""");
        assets.WriteStreaming("texts/hello.txt", "hello");
        var link = new AssetLink { assetGUID = "s1" };

        // There is no resource to return, yet this call performs the download: the link counts as
        // loaded right after it.
        Assert.Null(link.GetAsset());
        Assert.True(link.IsLoaded);
        Assert.Equal("hello", link.GetWWW()!.Text);
        link.Unload();
        Assert.False(link.IsLoaded);

        // The map knows s2 but its file was not written, so the lookup succeeds and the download
        // itself fails, with one log entry.
        var broken = new AssetLink { assetGUID = "s2" };
        Assert.Null(broken.GetWWW());
        Assert.False(broken.IsLoaded);
        Assert.Equal(1, assets.Logged("AssetLink Error WWW :: "));
    }

    /// <summary>
    /// IsLoaded turns true as soon as the download starts, so it does not mean that the text is
    /// ready. GetWWWAsync therefore hands out the running request at once, and the callback of the
    /// second LoadAsync is not run.
    /// </summary>
    [Fact]
    public void While_a_download_runs_the_link_counts_as_loaded_and_hands_it_out()
    {
        using var assets = new AssetsFixture("""{"s1": "Assets/StreamingAssets/texts/hello.txt"}""");
        assets.WriteStreaming("texts/hello.txt", "hello");
        var link = new AssetLink { assetGUID = "s1" };
        var first = 0;
        var second = 0;
        StreamingRequest? handed = null;

        link.LoadAsync(() => first++);
        Assert.True(link.IsLoaded);
        link.GetWWWAsync(r => handed = r);
        link.LoadAsync(() => second++);
        Assert.NotNull(handed);

        assets.Loop.RunUntilPoolWork(() => first > 0);
        // Extra frames give a late second callback the chance to show up before the counts are
        // checked.
        assets.Loop.Frames(2);
        Assert.Equal(1, first);
        Assert.Equal(0, second);
        Assert.Same(handed, link.GetWWW());
        Assert.Equal("hello", handed!.Text);
    }

    [Fact]
    public void Resource_loads_in_the_background_end_on_a_later_frame_and_each_one_calls_back()
    {
        using var assets = new AssetsFixture("""{"t1": "Assets/Resources/texts/note.txt"}""");
        assets.WriteAsset("texts/note.txt", "note");
        var link = new AssetLink { assetGUID = "t1" };
        var results = new List<object?>();

        link.GetAssetAsync(results.Add);
        link.GetAssetAsync(results.Add);
        Assert.Empty(results);
        assets.Loop.Frames(2);
        Assert.Equal(["note", "note"], results);

        // Once the asset is loaded the two calls differ: GetAssetAsync calls back before it
        // returns, while LoadAsync has not run its callback by then.
        var again = 0;
        link.LoadAsync(() => again++);
        link.GetAssetAsync(results.Add);
        Assert.Equal(0, again);
        Assert.Equal(3, results.Count);
    }

    /// <summary>
    /// Unlike a link, these loaders keep the extension in the path they look up, so "odd/name.bin"
    /// must be registered in full. Name still drops it, and a null path becomes an empty one.
    /// </summary>
    [Fact]
    public void The_direct_loaders_take_a_path_without_their_folder_as_it_stands()
    {
        using var assets = new AssetsFixture();
        var marker = new object();
        EngineResources.Register("odd/name.bin", marker);
        assets.WriteStreaming("plain.txt", "plain");

        Assert.Same(marker, new AssetResource("odd/name.bin").GetAsset());
        Assert.Equal("name", new AssetResource("odd/name.bin").Name);
        var streaming = new AssetStreaming(Path.Combine(Application.StreamingFolder, "plain.txt"));
        Assert.Equal("plain", streaming.GetWWW()!.Text);
        Assert.Equal("", new AssetResource(null).FullPath);
    }

    /// <summary>
    /// Loading the second entry first does not let it overtake: Dequeue gives null and removes
    /// nothing until the head is loaded. After that both come out in the order they were added.
    /// </summary>
    [Fact]
    public void A_queue_hands_out_its_head_only_once_the_head_has_loaded()
    {
        using var assets = new AssetsFixture();
        assets.WriteAsset("a.txt", "a");
        assets.WriteAsset("b.txt", "b");
        var head = new AssetResource("a.txt");
        var next = new AssetResource("b.txt");
        var queue = new AssetQueue(2);
        queue.Enqueue(head);
        queue.Enqueue(next);

        next.Load();
        Assert.Null(queue.Dequeue());
        Assert.Equal(2, queue.Count);
        head.Load();
        Assert.Same(head, queue.Dequeue());
        Assert.Same(next, queue.Dequeue());
        Assert.True(queue.IsEmpty);
        Assert.Equal("capacity", Assert.Throws<ArgumentOutOfRangeException>(() => new AssetQueue(-1)).ParamName);
    }

    private sealed class Holder
    {
        /// <summary>
        /// The field name doubles as the JSON key, so renaming it would break the literal texts in
        /// the GUID test.
        /// </summary>
        public AssetLink lamp = new();
    }
}
