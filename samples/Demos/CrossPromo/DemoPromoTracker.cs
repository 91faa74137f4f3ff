using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Demos.CrossPromo;

/// <summary>
/// The demo's cross-promotion tracker: the campaign is known from the start, and what a real tracker would send
/// (impressions, clicks that open the store, shows) is written on the demo's screen instead.
/// </summary>
internal sealed class DemoPromoTracker : ICrossPromoTracker
{
    public event Action? OnConversionDataReceived
    {
        add { }
        remove { }
    }

    public string CampaignName => "demo";

    /// <summary>The last thing tracked, as the screen shows it.</summary>
    public string Last { get; private set; } = "";

    public void Initialize()
    {
    }

    public void TrackImpression(ICrossPromoAdData data, string placement, string version) => Last = $"Seen: {data.AppName} ({placement})";

    public void TrackClickAndOpenStore(ICrossPromoAdData data, string placement, string version) => Last = $"Store page of {data.AppName}";

    public void TrackAdShow(string eventName, string status, ICrossPromoAdData data, string? isWatched) =>
        Last = isWatched == null ? $"{data.AppName}: {status}" : $"{data.AppName}: {status}, watched {isWatched}";
}
