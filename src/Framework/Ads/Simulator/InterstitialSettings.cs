using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>The loads and close keys of the simulated interstitial.</summary>
public sealed class InterstitialSettings : AdModuleSettings
{
    public override AdModule ModuleType => AdModule.Interstitial;
}
