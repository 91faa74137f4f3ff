namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>The platforms a network adapter exists on.</summary>
[Flags]
public enum VostrelAdapterPlatform
{
    None = 0,
    Ios = 1,
    Android = 2,
}
