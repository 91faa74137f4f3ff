namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>The kinds of ad that a request, rule, placement or notice is about.</summary>
[Flags]
public enum AdModule
{
    None = 0,
    RewardedVideo = 1,
    Interstitial = 2,
    Banner = 4,
}
