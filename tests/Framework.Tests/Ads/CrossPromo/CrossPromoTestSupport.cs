using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Tests.Device.Net;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Ads.CrossPromo;

/// <summary>Promotions written as the server sends them, and a client connected to a loopback server.</summary>
public static class CrossPromoTestSupport
{
    public static string Promotion(string bundleId, int priority, string? deepLink = null, params (string Type, string Url)[] arts) =>
        $$"""
        {"AppBundleId":"{{bundleId}}","AppName":"{{bundleId}} name","AppDeepLink":{{(deepLink == null ? "null" : "\"" + deepLink + "\"")}},
         "AppStoreUrl":"https://store/{{bundleId}}","Priority":{{priority}},"CampainId":"c-{{bundleId}}",
         "Arts":[{{string.Join(",", arts.Select(a => $$"""{"ContentType":"{{a.Type}}","PortraitUrl":"{{a.Url}}","LandscapeUrl":"{{a.Url}}-l","Text":"about {{bundleId}}","PortraitContentName":"p-{{bundleId}}"}"""))}}]}
        """;

    public static string Answer(IEnumerable<string>? inter = null, IEnumerable<string>? window = null, IEnumerable<string>? cord = null) =>
        $$"""{"xPromo_Cord":[{{string.Join(",", cord ?? [])}}],"xPromo_Inter":[{{string.Join(",", inter ?? [])}}],"xPromo_Window":[{{string.Join(",", window ?? [])}}]}""";

    /// <summary>A client of the server's "/api", with a campaign and an advertising id of its own.</summary>
    public static ApiClient Client(PromotionsServer server, string? campaign = "spring", string? advertisingId = "ad-1") => new(server.Address + "/api", "app", "secret")
    {
        CampaignNameSource = () => campaign,
        AdvertisingIdSource = () => Task.FromResult(advertisingId),
    };

    /// <summary>Connects and runs the loop until the first configuration has arrived.</summary>
    public static IAdSourcesConfigurationContext Connect(this TestLoop loop, ApiClient client)
    {
        IAdSourcesConfigurationContext? received = null;
        client.AdSourcesConfigurationReceived += configuration => received = configuration;
        client.Connect();
        loop.RunUntilTrue(() => received != null);
        return received!;
    }
}
