namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>The ad networks the mediation SDK can mediate, as flags of the settings' selection.</summary>
[Flags]
public enum VostrelAdapterType
{
    AdColony = 1,
    AdMob = 2,
    Applovin = 4,
    Chartboost = 8,
    Facebook = 16,
    IronSource = 32,
    Vungle = 128,
    EngineAds = 256,
    Pangle = 1024,
    Tencent = 2048,
    All = -1,
}
