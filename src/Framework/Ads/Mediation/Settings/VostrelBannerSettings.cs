using System.Numerics;

namespace BrindleHollow.Framework.Ads.Mediation.Settings;

/// <summary>The banner's layout as the mediation SDK is started with it; the custom size counts only with the custom size type.</summary>
public sealed class VostrelBannerSettings
{
    public bool isNeedUseSafeArea = true;
    public VostrelBannerSizeType sizeType;
    public VostrelBannerPosition position;
    public Vector2 customBannerSize;

    public VostrelBannerSettings()
    {
    }

    public VostrelBannerSettings(VostrelBannerSizeType sizeType, VostrelBannerPosition position, bool isNeedUseSafeArea, Vector2 customBannerSize)
    {
        this.sizeType = sizeType;
        this.position = position;
        this.isNeedUseSafeArea = isNeedUseSafeArea;
        this.customBannerSize = customBannerSize;
    }
}
