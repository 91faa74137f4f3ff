using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Modules;

namespace BrindleHollow.Framework.Ads.Controllers;

/// <summary>
/// The cross-promotion interstitials, with their daily window: a count of the shows started since the window opened,
/// and the time of its first show, both kept in the preferences store.
/// </summary>
public sealed class CrossPromoController : AdvertisingController<CrossPromoModuleImplementor>
{
    public const string InterstitialTimesShownKey = "interstitialTimesShown";
    public const string InterstitialFirstShownKey = "interstitialFirstShown";
    public const long DayWindowSeconds = 86400;

    /// <summary>Cross-promotion interstitials started in the current day window.</summary>
    public int CountInterstitialShownPerDay
    {
        get => PreferencesStore.Current.GetInt(InterstitialTimesShownKey, 0);
        set => PreferencesStore.Current.SetInt(InterstitialTimesShownKey, value);
    }

    /// <summary>Unix seconds of the first show of the current day window; -1 before any.</summary>
    public int FirstInterstitialShownDataInSeconds
    {
        get => PreferencesStore.Current.GetInt(InterstitialFirstShownKey, -1);
        set => PreferencesStore.Current.SetInt(InterstitialFirstShownKey, value);
    }

    /// <summary>The first listed back end with an interstitial, after renewing the day window; nothing goes to analytics.</summary>
    public bool IsInterstitialAvailable(string placementName, out AdvertisingServiceInfo<CrossPromoModuleImplementor>? info)
    {
        UpdateInterstitialDailyData();
        return FirstAvailable(out info);
    }

    /// <summary>Starts a day window anew once the last one has run out; until a first show the count starts anew every time.</summary>
    public void UpdateInterstitialDailyData()
    {
        if (NowInSeconds() - FirstInterstitialShownDataInSeconds > DayWindowSeconds)
            CountInterstitialShownPerDay = 0;
    }

    /// <summary>Shows through the first back end with an interstitial; a show started counts toward the day, whether it then shows or not.</summary>
    public void ShowInterstitial(string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        if (!BeginShow(adShowingPlacement, callback))
            return;
        if (!IsInterstitialAvailable(adShowingPlacement, out var info))
        {
            callback?.Invoke(AdActionResultType.NotAvailable);
            return;
        }
        CountInterstitialShownPerDay++;
        IsShowing = true;
        info!.controlledElement.ShowInterstitial();
    }

    protected override bool IsModuleAvailable(CrossPromoModuleImplementor module) => module.IsInterstitialAvailable;

    protected override void AdvertisingService_OnAdShow(IAdvertisingService service, AdModule module, AdActionResultType result, int delay, string errorDescription, string adIdentifier)
    {
        base.AdvertisingService_OnAdShow(service, module, result, delay, errorDescription, adIdentifier);
        if (CountInterstitialShownPerDay == 1)
            FirstInterstitialShownDataInSeconds = (int)NowInSeconds();
    }

    private static long NowInSeconds() => (GameLoop.Current?.Clock ?? WallClock.System).Provider.GetLocalNow().ToUnixTimeSeconds();
}
