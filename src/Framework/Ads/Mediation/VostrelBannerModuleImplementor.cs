using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Ads.Modules;

namespace BrindleHollow.Framework.Ads.Mediation;

/// <summary>The mediation SDK's banner: availability asked of the plugin at every read, its notices forwarded.</summary>
public sealed class VostrelBannerModuleImplementor : BannerModuleImplementor
{
    private readonly ZkVostrelSettings.ModuleInfo info;

    public VostrelBannerModuleImplementor(IAdvertisingService service, ZkVostrelSettings.ModuleInfo info)
        : base(service)
    {
        this.info = info;
        VostrelModuleEvents.Subscribe(this, AdModule);
    }

    public override bool IsBannerAvailable
    {
        get => ZkVostrelManager.IsBannerAvailable;
        set => throw new NotImplementedException();
    }

    /// <summary>The placement stays with the ad manager, which uses it for its own analytics.</summary>
    public override void ShowBanner(string placementName)
    {
        if (!ZkVostrelManager.ShowBanner())
            VostrelModuleEvents.ReportNotShown(this, info.moduleId);
    }

    public override void HideBanner() => ZkVostrelManager.HideBanner();
}
