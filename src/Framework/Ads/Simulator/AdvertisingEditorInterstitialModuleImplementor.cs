/*
 * Runs a simulated interstitial through a repeating cycle of load, show and close. Initialize
 * schedules the first load, and when its delay has passed the service calls Invoke_OnAdRespond,
 * which raises the availability flag. ShowInterstitial hands Invoke_OnAdShow to the canvas as its
 * callback, and a successful show lowers the flag again. The canvas's static hide event then ends
 * the cycle in EditorAdHidden, which schedules the next load.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Modules;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>The simulated interstitial: ready a while after start and after each close, shown on the simulator's canvas.</summary>
public sealed class AdvertisingEditorInterstitialModuleImplementor : InterstitialModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings settings;

    public AdvertisingEditorInterstitialModuleImplementor(EditorAdvertisingServiceImplementor service, AdvertisingEditorSettings settings)
        : base(service)
    {
        this.settings = settings;
        AdvertisingEditorCanvas.OnEditorAdHide += EditorAdHidden;
    }

    public override bool IsInterstitialAvailable { get; set; }

    /// <summary>
    /// With a firstLoadDelay of 5, the ad becomes available 5 seconds of game time after this call.
    /// </summary>
    public void Initialize() => EditorAdvertisingServiceImplementor.ScheduleLoad(this, settings.EditorInterstitialModuleSettings.firstLoadDelay);

    /// <summary>Shows whether or not an ad is ready, as the simulator refuses nothing.</summary>
    public override void ShowInterstitial(string placementName) =>
        AdvertisingEditorCanvas.Instance.ShowInterstitial(placementName, settings.EditorVideoSettings, settings.EditorInterstitialModuleSettings, Invoke_OnAdShow);

    public override void Invoke_OnAdRespond(int delay, AdActionResultType responseResultType, string errorDescription, string adIdentifier)
    {
        if (responseResultType == AdActionResultType.Success)
            IsInterstitialAvailable = true;
        base.Invoke_OnAdRespond(delay, responseResultType, errorDescription, adIdentifier);
    }

    public override void Invoke_OnAdShow(AdActionResultType responseResultType, int delay, string errorDescription, string adIdentifier)
    {
        // A failed show leaves the flag as it was; a successful one lowers it before the base
        // call, so code run from there already reads false.
        if (responseResultType == AdActionResultType.Success)
            IsInterstitialAvailable = false;
        base.Invoke_OnAdShow(responseResultType, delay, errorDescription, adIdentifier);
    }

    private void EditorAdHidden(AdModule module, AdActionResultType result)
    {
        // The canvas raises one event for different kinds of ad, so closes of other kinds are
        // dropped here.
        if (module != AdModule)
            return;
        Invoke_OnAdHide(result, "", AdvertisingEditorCanvas.AdIdentifier);
        EditorAdvertisingServiceImplementor.ScheduleLoad(this, settings.EditorInterstitialModuleSettings.reloadDelay);
    }
}
