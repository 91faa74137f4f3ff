/*
 * Checks how the server's JSON answer becomes per-source promotion lists: what makes an answer
 * unusable as a whole, which promotions are dropped one by one, and how the rest are ordered. Each
 * test builds an AdSourcesConfiguration straight from text, so no loop or server is involved.
 */
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using static BrindleHollow.Framework.Tests.Ads.CrossPromo.CrossPromoTestSupport;

namespace BrindleHollow.Framework.Tests.Ads.CrossPromo;

[Collection(SharedEngineState.Name)]
public sealed class AdSourcesConfigurationTests
{
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"xPromo_Inter\": 5}")]
    [InlineData("<html>garbage")]
    [InlineData("{\"xPromo_Inter\":[{\"Priority\":\"high\"}]}")]
    public void An_unreadable_answer_affects_no_source(string body)
    {
        // One field of the wrong type, such as a Priority of "high", discards the whole answer
        // just as broken JSON does; no exception reaches the caller.
        var configuration = new AdSourcesConfiguration(body);

        Assert.Empty(configuration.AffectedAdTypes);
        Assert.Null(configuration.Interstitial);
        Assert.Null(configuration.InGameVideo);
    }

    [Fact]
    public void Promotions_convert_by_their_creatives_and_queue_by_priority()
    {
        var configuration = new AdSourcesConfiguration(Answer(
            inter:
            [
                Promotion("first-of-one", 1, "game://one", ("IMAGE", "img1"), ("VIDEO", "vid1"), ("PLAYABLE", "play1")),
                Promotion("lower-case", 0, null, ("video", "x")),
                Promotion("no-arts", 0),
                Promotion("second-of-one", 1, null, ("PLAYABLE", "play2")),
                Promotion("zero", 0, null, ("VIDEO", "vid0")),
                "null",
            ],
            window: [Promotion("image-first", 0, null, ("IMAGE", "i"), ("VIDEO", "v")), Promotion("window", 2, null, ("VIDEO", "wv"))],
            cord: [Promotion("cord", 0, null, ("VIDEO", "c"))]));

        // The cord list holds a valid video promotion but adds no ad type.
        Assert.Equal([AdType.Interstitial, AdType.InGameVideo], configuration.AffectedAdTypes);
        var queue = configuration.Interstitial!.CreateAdImpressionQueue().Queue!;
        // Lower priority numbers come first, and the two promotions with priority 1 keep their
        // order from the answer. Dropped are the null entry, the one without creatives and the one
        // typed "video", since creative types match by exact case.
        Assert.Equal(["zero", "first-of-one", "second-of-one"], queue.Select(d => d.AppId));
        var full = queue[1];
        Assert.Equal(("img1", "img1-l", "vid1", "vid1-l", "play1", "play1-l"),
            (full.BannerPortraitUrl, full.BannerLandscapeUrl, full.VideoPortraitUrl, full.VideoLandscapeUrl, full.PlayableAdPortraitUrl, full.PlayableAdLandscapeUrl));
        Assert.Equal(("about first-of-one", "p-first-of-one", "game://one", "https://store/first-of-one", "c-first-of-one"),
            (full.AppDescription, full.PortraitContentName, full.DeepLink, full.StoreUrl, full.CampainId));
        Assert.Null(queue[2].VideoPortraitUrl);
        // The promotion image-first is left out although it has a video as its second creative.
        Assert.Equal("wv", Assert.Single(configuration.InGameVideo!.AdData).VideoPortraitUrl);
    }

    [Fact]
    public void Keys_match_regardless_of_case_and_unknown_keys_are_ignored()
    {
        // Only key names ignore case; the value VIDEO still has to match exactly. The missing
        // Priority does not spoil the entry.
        var configuration = new AdSourcesConfiguration("""{"xPromo_Window":[{"appbundleid":"a","extra":1,"ARTS":[{"ContentType":"VIDEO","PortraitUrl":"v"}]}]}""");

        Assert.Equal("a", Assert.Single(configuration.InGameVideo!.AdData).AppId);
    }
}
