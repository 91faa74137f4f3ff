/*
 * Checks the on-disk cache for ad creatives: sharing of downloads, expiry and revalidation,
 * replacement, clean-up at start and recovery from a bad index. Start supplies a loop, a connected
 * client and a provider over a temporary folder. Building a second ContentProvider on the same
 * Root plays the part of an app restart, because its constructor reads the index and cleans up.
 * Tests age the cache by moving the loop's clock, and count real downloads from the server's
 * record.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.Cache;
using BrindleHollow.Framework.Tests.Device.Net;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Framework.Tests.Ads.CrossPromo.CrossPromoTestSupport;

namespace BrindleHollow.Framework.Tests.Ads.CrossPromo;

[Collection(SharedEngineState.Name)]
public sealed class ContentProviderTests : IAsyncLifetime, IDisposable
{
    private readonly NetTestSupport.TempFolder folder = new();
    private PromotionsServer server = null!;

    public async Task InitializeAsync()
    {
        server = await PromotionsServer.StartAsync();
        // Each test starts with clip at tag e1. Changing the entry later plays a new version on
        // the server, and clearing it plays a failure.
        server.Files["clip"] = ("first", "e1");
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Gives the same path on each call within a test, so a second provider finds the index and
    /// files the first one left.
    /// </summary>
    private string Root => folder.File("xpromo-cache");

    private string ClipUrl => server.Address + "/files/clip";

    /// <summary>
    /// The caller owns the returned loop and has to dispose it, which the tests do with a using on
    /// the deconstructed value.
    /// </summary>
    private (TestLoop Loop, ApiClient Client, ContentProvider Cache) Start(TestLoop? loop = null)
    {
        loop ??= new TestLoop();
        var client = Client(server);
        loop.Connect(client);
        return (loop, client, new ContentProvider(Root, client));
    }

    [Fact]
    public void Two_requests_for_a_new_url_share_one_download_and_a_fresh_copy_is_served_from_disk()
    {
        var (loop, _, cache) = Start();
        using var _ = loop;

        // Both requests are made before the loop runs, so the second finds the first still under
        // way and joins it. The third, made after completion, gets the same object without asking
        // the server.
        var first = cache.RequestFileAsync(ClipUrl, "mp4", "Interstitial", default);
        var second = cache.RequestFileAsync(ClipUrl, "mp4", "Interstitial", default);
        var file = loop.Result(first);
        Assert.Same(file, loop.Result(second));
        Assert.Same(file, loop.Result(cache.RequestFileAsync(ClipUrl, "mp4", "Interstitial", default)));

        Assert.Single(server.RequestsTo("/files/clip"));
        Assert.Equal("first", File.ReadAllText(file!.Path!));
        // The folder is built from the ad type and the extension passed to the request.
        Assert.Equal(Path.Combine(Root, "data", "Interstitial", "mp4"), Path.GetDirectoryName(file.Path));
        // The descriptor keeps the tag with its quotes, so the JSON index has to escape them.
        // Revalidation must still send a single pair, not a doubled one.
        Assert.Equal("\"e1\"", file.ETag);
        Assert.Contains("\"ETag\":\"\\\"e1\\\"\"", File.ReadAllText(cache.ContextFilePath));
    }

    [Fact]
    public void An_expired_copy_is_revalidated_with_its_etag_and_kept_on_304()
    {
        var (loop, _, cache) = Start();
        using var _ = loop;
        var file = loop.Result(cache.RequestFileAsync(ClipUrl, "mp4", "Interstitial", default));

        // A copy stays fresh for two days, so three days on it has expired and the next request
        // has to ask the server.
        loop.Clock.Advance(TimeSpan.FromDays(3));
        var again = loop.Result(cache.RequestFileAsync(ClipUrl, "mp4", "Interstitial", default));

        Assert.Same(file, again);
        Assert.Equal("\"e1\"", server.RequestsTo("/files/clip").Last().Headers["If-None-Match"]);
        // The 304 brings no new body but starts a new two-day term, counted from the revalidation
        // and not from the first download.
        Assert.Equal(loop.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromDays(2), cache.Context.CachedItems[ClipUrl].ExpirationDate);
        Assert.True(File.Exists(file!.Path));
    }

    [Fact]
    public void A_replaced_file_in_use_stays_until_released_or_the_next_start()
    {
        var (loop, client, cache) = Start();
        using var _ = loop;
        var old = loop.Result(cache.RequestFileAsync(ClipUrl, "mp4", "Interstitial", default))!;
        // The reference keeps the old file on disk when the new version arrives, and its path goes
        // on the junk list instead.
        old.RetainReference();
        var oldPath = old.Path!;

        server.Files["clip"] = ("second", "e2");
        loop.Clock.Advance(TimeSpan.FromDays(3));
        var fresh = loop.Result(cache.RequestFileAsync(ClipUrl, "mp4", "Interstitial", default))!;

        Assert.Equal("second", File.ReadAllText(fresh.Path!));
        Assert.True(File.Exists(oldPath));
        Assert.Equal([oldPath], cache.Context.JunkFiles);
        // References live in memory only, so the next start deletes the junk file even though the
        // old provider's reference was never released.
        new ContentProvider(Root, client);
        Assert.False(File.Exists(oldPath));
        Assert.True(File.Exists(fresh.Path));
    }

    [Fact]
    public void Failed_downloads_keep_an_expired_copy_and_give_nothing_for_a_new_url()
    {
        var (loop, _, cache) = Start();
        using var _ = loop;
        var file = loop.Result(cache.RequestFileAsync(ClipUrl, "mp4", "Interstitial", default));
        server.Files.Clear();
        loop.Clock.Advance(TimeSpan.FromDays(3));

        // An expired copy is better than none: the failed revalidation returns the old file, while
        // a URL without a copy gives null and no exception.
        Assert.Same(file, loop.Result(cache.RequestFileAsync(ClipUrl, "mp4", "Interstitial", default)));
        Assert.Null(loop.Result(cache.RequestFileAsync(server.Address + "/files/missing", "jpg", "Interstitial", default)));
        Assert.Null(loop.Result(cache.RequestFileAsync(server.Address + "/cut/big", "mp4", "Interstitial", default)));
        // Failed downloads must not leave partial files behind.
        Assert.Empty(Directory.GetFiles(cache.TempPath));
    }

    [Fact]
    public void Start_up_drops_items_unused_for_five_days_and_keeps_younger_ones()
    {
        var (loop, client, cache) = Start();
        using var _ = loop;
        server.Files["young"] = ("y", "y1");
        var old = loop.Result(cache.RequestFileAsync(ClipUrl, "mp4", "Interstitial", default))!.Path!;
        loop.Clock.Advance(TimeSpan.FromDays(2));
        var young = loop.Result(cache.RequestFileAsync(server.Address + "/files/young", "mp4", "Interstitial", default))!.Path!;
        // Six days after the start, clip has gone unused for 6 days and young for 4, so the limit
        // of five falls between them. Both are past their two-day expiry, which shows that expiry
        // alone does not remove an item.
        loop.Clock.Advance(TimeSpan.FromDays(4));

        var restarted = new ContentProvider(Root, client);

        Assert.True(restarted.IsReady);
        Assert.False(File.Exists(old));
        Assert.True(File.Exists(young));
        Assert.Equal([server.Address + "/files/young"], restarted.Context.CachedItems.Keys);
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("{\"CachedItems\": 12}")]
    public void A_damaged_index_is_set_aside_and_logged_and_the_cache_works_on_empty(string index)
    {
        var (loop, client, cache) = Start();
        using var _ = loop;
        var file = loop.Result(cache.RequestFileAsync(ClipUrl, "mp4", "Interstitial", default))!.Path!;
        File.WriteAllText(cache.ContextFilePath, index);

        var restarted = new ContentProvider(Root, client);

        Assert.True(restarted.IsReady);
        // Without a readable index nothing refers to the cached file any more, so the start
        // removes it.
        Assert.False(File.Exists(file));
        Assert.Empty(restarted.Context.CachedItems);
        var aside = cache.ContextFilePath + ".unreadable";
        Assert.Equal(index, File.ReadAllText(aside));
        Assert.Contains(loop.Logged, e => e.Level == LogLevel.Error && e.Message.Contains(aside, StringComparison.Ordinal));
        Assert.NotNull(loop.Result(restarted.RequestFileAsync(ClipUrl, "mp4", "Interstitial", default)));

        // A later start without an index keeps what was set aside.
        File.Delete(restarted.ContextFilePath);
        Assert.True(new ContentProvider(Root, client).IsReady);
        // A missing index is a normal empty start and must not overwrite the evidence kept from
        // the earlier damage.
        Assert.Equal(index, File.ReadAllText(aside));
    }

    [Fact]
    public void An_index_naming_files_outside_the_cache_never_touches_them()
    {
        var (loop, client, cache) = Start();
        using var _ = loop;
        var outside = folder.File("precious.txt");
        File.WriteAllText(outside, "keep");
        // Climbs out of the root again and names the same file as outside. Its text begins with
        // the cache folder, so a check on the unresolved path would let it through.
        var escaped = Path.Combine(Root, "data", "..", "..", "precious.txt");
        // The old times make the cached item a candidate for clean-up, and junk files are deleted
        // at start, so only the path check spares the file. ToString quotes and escapes the paths,
        // since backslashes would break the JSON.
        File.WriteAllText(cache.ContextFilePath, $$$"""
            {"Version":1,"CachedItems":{"u":{"FileDescriptor":{"Path":{{{Newtonsoft.Json.JsonConvert.ToString(outside)}}},"ETag":null},
             "ExpirationDate":"2000-01-01T00:00:00Z","LastUseTime":"2000-01-01T00:00:00Z"}},
             "JunkFiles":[{{{Newtonsoft.Json.JsonConvert.ToString(outside)}}},{{{Newtonsoft.Json.JsonConvert.ToString(escaped)}}}]}
            """);

        var restarted = new ContentProvider(Root, client);

        Assert.True(restarted.IsReady);
        Assert.Equal("keep", File.ReadAllText(outside));
        Assert.Empty(restarted.Context.CachedItems);
    }

    [Fact]
    public void A_full_disk_is_recognised_by_the_codes_of_each_system()
    {
        // The constant is larger than int.MaxValue, so the cast needs unchecked to compile.
        Assert.True(ContentProvider.IsDiskFull(new IOException("full", unchecked((int)0x80070070))));
        Assert.True(ContentProvider.IsDiskFull(new IOException("full", unchecked((int)0x80070027))));
        // The plain code 28 counts as a full disk everywhere except on Windows.
        Assert.Equal(!OperatingSystem.IsWindows(), ContentProvider.IsDiskFull(new IOException("full", 28)));
        Assert.False(ContentProvider.IsDiskFull(new IOException("other", 5)));
        // Where this device exists, writes to it fail for lack of space, which tests the check
        // against a genuine system error and not a constructed one.
        if (File.Exists("/dev/full"))
            Assert.True(ContentProvider.IsDiskFull(Assert.ThrowsAny<IOException>(() => File.WriteAllText("/dev/full", "x"))));
    }
}
