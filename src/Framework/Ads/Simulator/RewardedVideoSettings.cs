using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>The loads and close keys of the simulated rewarded video.</summary>
public sealed class RewardedVideoSettings : AdModuleSettings
{
    public override AdModule ModuleType => AdModule.RewardedVideo;
}
