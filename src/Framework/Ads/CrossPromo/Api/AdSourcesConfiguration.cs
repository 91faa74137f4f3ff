/*
 * Turns the JSON text of a server answer into the lists of ads that the interstitial and in-game
 * video sources work from. The constructor does all the work: it parses the body, runs each group
 * of promotions through its own converter, and wraps what is left in a source configuration. A
 * group that yields no ad leaves its property null and its kind out of AffectedAdTypes, so the two
 * agree. The properties are set only during construction.
 */
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>
/// The server's answer read into per-source configurations. Promotions without a usable creative are dropped; an
/// unreadable answer affects no source.
/// </summary>
public sealed class AdSourcesConfiguration : IAdSourcesConfigurationContext
{
    public AdSourcesConfiguration(string? body)
    {
        var model = Read(body);
        var interstitial = Convert(model?.Interstitial, ToInterstitial);
        var inGameVideo = Convert(model?.InGameVideo, ToInGameVideo);
        var affected = new List<AdType>(2);
        if (interstitial != null)
        {
            affected.Add(AdType.Interstitial);
            Interstitial = new InterstitialAdSourceConfiguration(interstitial);
        }
        if (inGameVideo != null)
        {
            affected.Add(AdType.InGameVideo);
            InGameVideo = new InGameVideoAdSourceConfiguration(inGameVideo);
        }
        AffectedAdTypes = [.. affected];
    }

    public AdType[] AffectedAdTypes { get; }

    public IInterstitialAdSourceConfiguration? Interstitial { get; }

    public IInGameVideoAdSourceConfiguration? InGameVideo { get; }

    /// <summary>
    /// Gives null for a missing or empty body and for JSON that cannot be read, which the
    /// constructor treats like an answer without promotions.
    /// </summary>
    private static AdSourcesConfigurationModel? Read(string? body)
    {
        if (string.IsNullOrEmpty(body))
            return null;
        try
        {
            // With these settings a "$type" in the body is plain data and cannot choose the class
            // to create, and "$id" or "$ref" get no special meaning either.
            return JsonConvert.DeserializeObject<AdSourcesConfigurationModel>(body, new JsonSerializerSettings
            {
                TypeNameHandling = TypeNameHandling.None,
                MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            });
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException)
        {
            CrossPromoDebug.Log(CrossPromoDebug.ApiClientTag, e);
            return null;
        }
    }

    /// <summary>
    /// Keeps the server's order and skips null entries and promotions that the converter refuses.
    /// Of three promotions where one is null and one has no arts, a list of at most one remains.
    /// When none remains the result is null rather than an empty list, because the constructor
    /// takes any list as an affected source.
    /// </summary>
    private static List<T>? Convert<T>(List<PromotionModel?>? promotions, Func<PromotionModel, T?> convert) where T : class
    {
        if (promotions == null || promotions.Count == 0)
            return null;
        var list = new List<T>(promotions.Count);
        foreach (var promotion in promotions)
        {
            if (promotion != null && convert(promotion) is { } data)
                list.Add(data);
        }
        return list.Count == 0 ? null : list;
    }

    /// <summary>
    /// One creative of any of the three types is enough, and the members of the missing types stay
    /// null. Where a type occurs twice, the first one counts.
    /// </summary>
    private static IInterstitialAdData? ToInterstitial(PromotionModel promotion)
    {
        if (promotion.Arts == null || promotion.Arts.Count == 0)
            return null;
        var banner = First(promotion.Arts, "IMAGE");
        var video = First(promotion.Arts, "VIDEO");
        var playable = First(promotion.Arts, "PLAYABLE");
        if (banner == null && video == null && playable == null)
            return null;
        var data = From<InterstitialAdData>(promotion, video);
        data.AppDescription = video?.Text;
        data.BannerPortraitUrl = banner?.PortraitUrl;
        data.BannerLandscapeUrl = banner?.LandscapeUrl;
        data.PlayableAdPortraitUrl = playable?.PortraitUrl;
        data.PlayableAdLandscapeUrl = playable?.LandscapeUrl;
        return data;
    }

    /// <summary>
    /// Only the first creative decides here: arts of VIDEO, IMAGE give an ad, while IMAGE, VIDEO
    /// give none.
    /// </summary>
    private static IInGameVideoAdData? ToInGameVideo(PromotionModel promotion)
    {
        if (promotion.Arts == null || promotion.Arts.Count == 0 || promotion.Arts[0] is not { ContentType: "VIDEO" } video)
            return null;
        return From<InGameVideoAdData>(promotion, video);
    }

    /// <summary>The members that both kinds take alike: the promotion's own, and the video and its content names from <paramref name="video"/>.</summary>
    private static T From<T>(PromotionModel promotion, ArtItemModel? video) where T : CrossPromoAdData, new() => new()
    {
        AppId = promotion.AppBundleId,
        AppName = promotion.AppName,
        StoreId = promotion.StoreId,
        Priority = promotion.Priority,
        CampainId = promotion.CampainId,
        CampaignName = promotion.CampaignName,
        PromotionId = promotion.PromotionId,
        PromotionName = promotion.PromotionName,
        MediaSource = promotion.MediaSource,
        CurrentAppId = promotion.CurrentAppId,
        StoreUrl = promotion.AppStoreUrl,
        DeepLink = promotion.AppDeepLink,
        ClickLookbackPeriod = promotion.AfClickLookback,
        ViewthroughLookbackPeriod = promotion.AfViewthroughLookback,
        VideoPortraitUrl = video?.PortraitUrl,
        VideoLandscapeUrl = video?.LandscapeUrl,
        PortraitContentName = video?.PortraitContentName,
        LandscapeContentName = video?.LandscapeContentName,
    };

    /// <summary>
    /// Matches the exact letters, so "video" is not found as "VIDEO"; null entries are passed over.
    /// </summary>
    private static ArtItemModel? First(List<ArtItemModel?> arts, string contentType)
    {
        foreach (var art in arts)
        {
            if (art != null && string.Equals(art.ContentType, contentType, StringComparison.Ordinal))
                return art;
        }
        return null;
    }
}
