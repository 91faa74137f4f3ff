namespace BrindleHollow.Framework.Ads.Mediation.Settings;

/// <summary>Where the mediation SDK places the banner on the screen.</summary>
public enum VostrelBannerPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
}
