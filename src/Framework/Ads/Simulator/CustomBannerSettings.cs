using System.Numerics;
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>
/// The simulated banner: its standard size or a custom one, where on the screen it sits, the device's notch and
/// home-button areas that it keeps clear of, and the screen density of the device it imitates.
/// </summary>
public sealed class CustomBannerSettings : AdModuleSettings
{
    /// <summary>The density that a custom value of 0 stands for: that of <see cref="DeviceDPI.IphoneX"/>.</summary>
    public const int FallbackDpi = 463;

    public BannerSizeType sizeType = BannerSizeType.BannerType_320x50;
    public BannerPosition position = BannerPosition.Bottom;
    public Vector2 customBannerSize = Vector2.Zero;
    public bool useNotchArea = true;
    public float notchAreaSize = 63;
    public bool useHomeButtonArea = true;
    public float homeButtonAreaSize = 44;
    public DeviceDPI currentDeviceDPI = DeviceDPI.IphoneX;

    [DeviceDpi(DeviceDPI.Custom)]
    public int customDeviceDPI;

    /// <summary>The standard banner sizes, in points of a 160-dpi screen, and a size of one's own.</summary>
    public enum BannerSizeType
    {
        BannerType_320x50 = 0,
        BannerType_300x250 = 1,
        BannerType_728x90 = 2,
        BannerType_160x600 = 3,
        BaneerType_Custom = 4,
    }

    public enum BannerPosition
    {
        Top = 0,
        Bottom = 1,
        TopLeft = 2,
        TopRight = 3,
        BottomLeft = 4,
        BottomRight = 5,
    }

    /// <summary>The screen density, in dots per inch, of a device to imitate.</summary>
    public enum DeviceDPI
    {
        None = 0,
        Iphone5 = 326,
        Iphone7Plus = 401,
        IphoneX = 463,
        IphoneXr = 324,
        IphoneXsMax = 456,
        SamsungS8 = 568,
        XiaomiRN5 = 403,
        Custom = 465,
    }

    public override AdModule ModuleType => AdModule.Banner;

    public BannerSizeType SizeType => sizeType;

    public BannerPosition Position => position;

    public Vector2 CustomBannerSize => customBannerSize;

    /// <summary>The notch's depth, or 0 when the banner ignores it.</summary>
    public float NotchAreaSize => useNotchArea ? notchAreaSize : 0;

    /// <summary>The home-button area's height, or 0 when the banner ignores it.</summary>
    public float HomeButtonAreaSize => useHomeButtonArea ? homeButtonAreaSize : 0;

    /// <summary>The density in use: the imitated device's, or the custom value for <see cref="DeviceDPI.Custom"/> and <see cref="DeviceDPI.None"/>, 0 counting as <see cref="FallbackDpi"/>.</summary>
    public int CurrentDeviceDPI
    {
        get
        {
            if (currentDeviceDPI is not (DeviceDPI.Custom or DeviceDPI.None))
                return (int)currentDeviceDPI;
            return customDeviceDPI == 0 ? FallbackDpi : customDeviceDPI;
        }
    }
}
