using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Ads.Modules;

namespace BrindleHollow.Framework.Ads.Mediation;

/// <summary>The mediation SDK's rewarded video: availability asked of the plugin at every read, its notices forwarded.</summary>
public sealed class VostrelRewardedVideoModuleImplementor : RewardedVideoModuleImplementor
{
    private readonly ZkVostrelSettings.ModuleInfo info;

    public VostrelRewardedVideoModuleImplementor(IAdvertisingService service, ZkVostrelSettings.ModuleInfo info)
        : base(service)
    {
        this.info = info;
        VostrelModuleEvents.Subscribe(this, AdModule);
    }

    public override bool IsVideoAvailable
    {
        get => ZkVostrelManager.IsVideoAvailable;
        set => throw new NotImplementedException();
    }

    /// <summary>The placement stays with the ad manager, which uses it for its own analytics.</summary>
    public override void ShowVideo(string placementName)
    {
        if (!ZkVostrelManager.ShowVideo())
            VostrelModuleEvents.ReportNotShown(this, info.moduleId);
    }
}
