using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using static BrindleHollow.Framework.Ads.Simulator.CustomBannerSettings;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>
/// The simulated banner on the simulator's canvas: sized for the imitated device's density, anchored at its position
/// and kept clear of the home-button area and, by the way the device is held, of the notch. While it shows, the
/// device's notch and home-button areas are drawn as they would cover the screen.
/// </summary>
public sealed class BannerView : Component
{
    public const string bannerDescription = "BANNER: {0}";

    private const float BaseDpi = 160;

    public UiRect? viewRect;
    public Label? viewText;

    /// <summary>The notch of the imitated device, shown with the banner when the banner keeps clear of it.</summary>
    public UiRect? notchArea;

    /// <summary>The home-button area of the imitated device, shown with the banner when the banner keeps clear of it.</summary>
    public UiRect? homeButtonArea;

    /// <summary>Lays the banner out for <paramref name="settings"/> and the current orientation and shows it, labelled with the placement.</summary>
    public void Show(CustomBannerSettings settings, string placementName)
    {
        var orientation = ScreenOrientation.Current;
        var layout = GetSettings(settings, orientation);
        if (viewRect != null)
        {
            viewRect.AnchorMin = layout.anchor;
            viewRect.AnchorMax = layout.anchor;
            viewRect.SetOffsets(layout.positionShift, layout.positionShift);
            viewRect.SetSize(0, layout.size.X);
            viewRect.SetSize(1, layout.size.Y);
        }
        if (viewText != null)
            viewText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, bannerDescription, placementName);
        ShowDeviceAreas(settings, orientation);
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>The banner's size, anchor and shift from its anchor for <paramref name="settings"/> on a device held as <paramref name="orientation"/>.</summary>
    public static BannerViewSettings GetSettings(CustomBannerSettings settings, DeviceOrientation orientation)
    {
        var baseSize = settings.SizeType switch
        {
            BannerSizeType.BannerType_320x50 => new Vector2(320, 50),
            BannerSizeType.BannerType_300x250 => new Vector2(300, 250),
            BannerSizeType.BannerType_728x90 => new Vector2(728, 90),
            BannerSizeType.BannerType_160x600 => new Vector2(160, 600),
            BannerSizeType.BaneerType_Custom => settings.CustomBannerSize,
            _ => Vector2.Zero,
        };
        var multiplier = (float)Math.Round(settings.CurrentDeviceDPI / BaseDpi, MidpointRounding.ToEven);
        var size = baseSize * multiplier;
        var (w, h) = (size.X, size.Y);
        var home = settings.HomeButtonAreaSize;
        var (anchor, shift) = settings.Position switch
        {
            BannerPosition.Top => (new Vector2(0.5f, 1), new Vector2(0, -h / 2)),
            BannerPosition.Bottom => (new Vector2(0.5f, 0), new Vector2(0, h / 2 + home)),
            BannerPosition.TopLeft => (new Vector2(0, 1), new Vector2(w / 2, -h / 2)),
            BannerPosition.TopRight => (new Vector2(1, 1), new Vector2(-w / 2, -h / 2)),
            BannerPosition.BottomLeft => (new Vector2(0, 0), new Vector2(w / 2, h / 2 + home)),
            BannerPosition.BottomRight => (new Vector2(1, 0), new Vector2(-w / 2, h / 2 + home)),
            _ => (Vector2.Zero, Vector2.Zero),
        };
        return new BannerViewSettings(size, anchor, shift + NotchCorrection(settings.Position, settings.NotchAreaSize, orientation));
    }

    private static Vector2 NotchCorrection(BannerPosition position, float notch, DeviceOrientation orientation) => orientation switch
    {
        DeviceOrientation.Portrait when position is BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight => new Vector2(0, -notch),
        DeviceOrientation.PortraitUpsideDown when position is BannerPosition.Bottom or BannerPosition.BottomLeft or BannerPosition.BottomRight => new Vector2(0, notch),
        DeviceOrientation.LandscapeLeft when position is BannerPosition.TopRight or BannerPosition.BottomRight => new Vector2(-notch, 0),
        DeviceOrientation.LandscapeRight when position is BannerPosition.TopLeft or BannerPosition.BottomLeft => new Vector2(notch, 0),
        _ => Vector2.Zero,
    };

    // The notch sits on the edge that the orientation turns it to; the home-button area always along the bottom.
    private void ShowDeviceAreas(CustomBannerSettings settings, DeviceOrientation orientation)
    {
        if (homeButtonArea != null)
        {
            homeButtonArea.Owner.SetActive(settings.HomeButtonAreaSize > 0);
            Edge(homeButtonArea, new Vector2(0, 0), new Vector2(1, 0), settings.HomeButtonAreaSize);
        }
        if (notchArea == null)
            return;
        var (min, max) = orientation switch
        {
            DeviceOrientation.Portrait => (new Vector2(0, 1), new Vector2(1, 1)),
            DeviceOrientation.PortraitUpsideDown => (new Vector2(0, 0), new Vector2(1, 0)),
            DeviceOrientation.LandscapeLeft => (new Vector2(1, 0), new Vector2(1, 1)),
            DeviceOrientation.LandscapeRight => (new Vector2(0, 0), new Vector2(0, 1)),
            _ => (Vector2.Zero, Vector2.Zero),
        };
        notchArea.Owner.SetActive(settings.NotchAreaSize > 0 && min != max);
        Edge(notchArea, min, max, settings.NotchAreaSize);
    }

    // A strip of the given depth along the edge from min to max, reaching inwards.
    private static void Edge(UiRect strip, Vector2 min, Vector2 max, float depth)
    {
        strip.AnchorMin = min;
        strip.AnchorMax = max;
        var alongX = min.Y == max.Y;
        var inward = alongX ? new Vector2(0, min.Y == 0 ? depth : -depth) : new Vector2(min.X == 0 ? depth : -depth, 0);
        strip.SetOffsets(Vector2.Min(Vector2.Zero, inward), Vector2.Max(Vector2.Zero, inward));
    }

    /// <summary>Where a banner goes: its size, the anchor it hangs from and the shift of its centre from that anchor.</summary>
    public readonly record struct BannerViewSettings(Vector2 size, Vector2 anchor, Vector2 positionShift);
}
