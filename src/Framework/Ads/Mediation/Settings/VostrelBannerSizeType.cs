namespace BrindleHollow.Framework.Ads.Mediation.Settings;

/// <summary>The banner sizes the mediation SDK knows, passed to it as their numbers.</summary>
public enum VostrelBannerSizeType
{
    BannerType_320x50 = 0,
    BannerType_300x250 = 1,
    BannerType_728x90 = 2,
    BannerType_160x600 = 3,
    BaneerType_Custom = 4,
    BannerType_SmartBanner = 5,
}
