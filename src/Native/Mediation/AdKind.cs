namespace BrindleHollow.Native.Mediation;

/// <summary>The kinds of ad the mediation SDK serves, numbered as its callers number them.</summary>
public enum AdKind
{
    RewardedVideo = 1,
    Interstitial = 2,
    Banner = 4,
}
