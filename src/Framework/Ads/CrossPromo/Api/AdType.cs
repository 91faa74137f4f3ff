namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>The kinds of cross-promotion ad.</summary>
public enum AdType
{
    Interstitial = 0,
    InGameVideo = 1,
}
