namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>
/// Credits installs of promoted games to this one: reports impressions and clicks of promotions, opens a clicked
/// game's store page, sends an event for every show attempt and knows the campaign of this install.
/// </summary>
public interface ICrossPromoTracker
{
    /// <summary>The campaign of this install; empty until its conversion data has arrived.</summary>
    string CampaignName { get; }

    void Initialize();

    void TrackImpression(ICrossPromoAdData data, string placement, string version);

    void TrackClickAndOpenStore(ICrossPromoAdData data, string placement, string version);

    /// <summary>An event of a show attempt; <paramref name="isWatched"/> is sent only when it is not empty.</summary>
    void TrackAdShow(string eventName, string status, ICrossPromoAdData data, string? isWatched);

    /// <summary>Raised once, on the native thread, for the first conversion data after <see cref="Initialize"/>.</summary>
    event Action OnConversionDataReceived;
}
