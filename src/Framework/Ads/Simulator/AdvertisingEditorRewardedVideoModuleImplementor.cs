/*
 * Keeps a simulated rewarded video cycling between loading, ready and shown. The service's delayed
 * call to Invoke_OnAdRespond marks the video available, first after Initialize and later after
 * each close. ShowVideo passes Invoke_OnAdShow to the canvas, so the outcome of a show comes back
 * through that method and a success marks the video as used. The close arrives separately, through
 * the canvas's static hide event, and EditorAdHidden reports it and schedules the reload.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Modules;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>The simulated rewarded video: ready a while after start and after each close, shown on the simulator's canvas.</summary>
public sealed class AdvertisingEditorRewardedVideoModuleImplementor : RewardedVideoModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings settings;

    public AdvertisingEditorRewardedVideoModuleImplementor(EditorAdvertisingServiceImplementor service, AdvertisingEditorSettings settings)
        : base(service)
    {
        this.settings = settings;
        AdvertisingEditorCanvas.OnEditorAdHide += EditorAdHidden;
    }

    public override bool IsVideoAvailable { get; set; }

    public void Initialize() => EditorAdvertisingServiceImplementor.ScheduleLoad(this, settings.EditorRewardedVideoModuleSettings.firstLoadDelay);

    /// <summary>Shows whether or not an ad is ready, as the simulator refuses nothing.</summary>
    public override void ShowVideo(string placementName) =>
        AdvertisingEditorCanvas.Instance.ShowRewardedVideo(placementName, settings.EditorVideoSettings, settings.EditorRewardedVideoModuleSettings, Invoke_OnAdShow);

    public override void Invoke_OnAdRespond(int delay, AdActionResultType responseResultType, string errorDescription, string adIdentifier)
    {
        // The flag is raised before the base call, so code run from there can already see the
        // video as available; any other result leaves the flag unchanged.
        if (responseResultType == AdActionResultType.Success)
            IsVideoAvailable = true;
        base.Invoke_OnAdRespond(delay, responseResultType, errorDescription, adIdentifier);
    }

    public override void Invoke_OnAdShow(AdActionResultType responseResultType, int delay, string errorDescription, string adIdentifier)
    {
        if (responseResultType == AdActionResultType.Success)
            IsVideoAvailable = false;
        base.Invoke_OnAdShow(responseResultType, delay, errorDescription, adIdentifier);
    }

    private void EditorAdHidden(AdModule module, AdActionResultType result)
    {
        // The interstitial module listens to the same static event, so without this check its
        // closes would also be reported and reloaded here.
        if (module != AdModule)
            return;
        Invoke_OnAdHide(result, "", AdvertisingEditorCanvas.AdIdentifier);
        // The reload is scheduled whatever the result was, so a close that did not succeed still
        // leads to another load.
        EditorAdvertisingServiceImplementor.ScheduleLoad(this, settings.EditorRewardedVideoModuleSettings.reloadDelay);
    }
}
