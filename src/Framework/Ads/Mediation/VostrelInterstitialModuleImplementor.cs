using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Ads.Modules;

namespace BrindleHollow.Framework.Ads.Mediation;

/// <summary>The mediation SDK's interstitial: availability asked of the plugin at every read, its notices forwarded.</summary>
public sealed class VostrelInterstitialModuleImplementor : InterstitialModuleImplementor
{
    private readonly ZkVostrelSettings.ModuleInfo info;

    public VostrelInterstitialModuleImplementor(IAdvertisingService service, ZkVostrelSettings.ModuleInfo info)
        : base(service)
    {
        this.info = info;
        VostrelModuleEvents.Subscribe(this, AdModule);
    }

    public override bool IsInterstitialAvailable
    {
        get => ZkVostrelManager.IsInterstitialAvailable;
        set => throw new NotImplementedException();
    }

    /// <summary>The placement stays with the ad manager, which uses it for its own analytics.</summary>
    public override void ShowInterstitial(string placementName)
    {
        if (!ZkVostrelManager.ShowInterstitial())
            VostrelModuleEvents.ReportNotShown(this, info.moduleId);
    }
}
