namespace BrindleHollow.Framework.Ads.CrossPromo.Interstitial;

/// <summary>The creatives an interstitial can show in turn.</summary>
public enum TypeOfCreative
{
    None = 0,
    Video = 1,
    PlayableAd = 2,
    Banner = 3,
}
