/*
 * Simulates a banner's cycle of loading, showing and closing. Initialize schedules the first load,
 * and a successful Invoke_OnAdRespond marks the banner available. ShowBanner hands Invoke_OnAdShow
 * to the canvas, which calls it on the next frame and so clears the flag. A close comes back
 * through the canvas's static event to EditorAdHidden, which raises the hide notice and schedules
 * the next load.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Modules;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>The simulated banner: ready a while after start and after each hide, shown on the simulator's canvas.</summary>
public sealed class AdvertisingEditorBannerModuleImplementor : BannerModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings settings;

    public AdvertisingEditorBannerModuleImplementor(EditorAdvertisingServiceImplementor service, AdvertisingEditorSettings settings)
        : base(service)
    {
        this.settings = settings;
        // The event is static and reports closes of other kinds of ad too, hence the module check
        // in EditorAdHidden.
        AdvertisingEditorCanvas.OnEditorAdHide += EditorAdHidden;
    }

    public override bool IsBannerAvailable { get; set; }

    public void Initialize() => EditorAdvertisingServiceImplementor.ScheduleLoad(this, settings.EditorBannerSettings.firstLoadDelay);

    /// <summary>Shows whether or not a banner is ready, as the simulator refuses nothing.</summary>
    public override void ShowBanner(string placementName) =>
        AdvertisingEditorCanvas.Instance.ShowBanner(placementName, settings.EditorBannerSettings, Invoke_OnAdShow);

    /// <summary>
    /// The canvas announces a close even when no banner is showing, so this call still leads to a
    /// hide notice and a reload.
    /// </summary>
    public override void HideBanner() => AdvertisingEditorCanvas.Instance.HideAdView(AdModule.Banner, AdActionResultType.Success);

    public override void Invoke_OnAdRespond(int delay, AdActionResultType responseResultType, string errorDescription, string adIdentifier)
    {
        // Set before the base call so that subscribers already see the new value; a failed
        // response leaves the flag as it was.
        if (responseResultType == AdActionResultType.Success)
            IsBannerAvailable = true;
        base.Invoke_OnAdRespond(delay, responseResultType, errorDescription, adIdentifier);
    }

    public override void Invoke_OnAdShow(AdActionResultType responseResultType, int delay, string errorDescription, string adIdentifier)
    {
        if (responseResultType == AdActionResultType.Success)
            IsBannerAvailable = false;
        base.Invoke_OnAdShow(responseResultType, delay, errorDescription, adIdentifier);
    }

    private void EditorAdHidden(AdModule module, AdActionResultType result)
    {
        if (module != AdModule)
            return;
        Invoke_OnAdHide(result, "", AdvertisingEditorCanvas.AdIdentifier);
        EditorAdvertisingServiceImplementor.ScheduleLoad(this, settings.EditorBannerSettings.reloadDelay);
    }
}
