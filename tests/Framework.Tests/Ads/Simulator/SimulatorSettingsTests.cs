/*
 * Checks the simulator's parts that work without a running canvas: the modules made from the
 * settings, the banner layout arithmetic, the shipped settings file and the countdown timer.
 * Layout cases come from the Layouts table and go through the static BannerView.GetSettings, so no
 * scene is needed. The shipped file is read with the engine's own settings serializer and compared
 * with a freshly constructed settings object.
 */
using System.Numerics;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Simulator;
using static BrindleHollow.Framework.Ads.Simulator.CustomBannerSettings;

namespace BrindleHollow.Framework.Tests.Ads.Simulator;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps classes that
/// touch shared engine state apart.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class SimulatorSettingsTests
{
    /// <summary>
    /// The flags carry no order of their own, so the result is expected as Banner, Interstitial,
    /// RewardedVideo however they are combined; None gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner, new[] { AdModule.Banner, AdModule.Interstitial, AdModule.RewardedVideo })]
    [InlineData(AdModule.Interstitial, new[] { AdModule.Interstitial })]
    [InlineData(AdModule.RewardedVideo | AdModule.Banner, new[] { AdModule.Banner, AdModule.RewardedVideo })]
    [InlineData(AdModule.None, new AdModule[0])]
    public void The_service_makes_one_module_per_supported_kind_in_the_settings_order(AdModule supported, AdModule[] expected)
    {
        var settings = new AdvertisingEditorSettings { supportedModules = supported };

        var service = new EditorAdvertisingServiceImplementor(settings);

        Assert.Equal(expected, settings.SupportedModules);
        Assert.Equal(expected, service.SupportedAdsModules.Select(m => ((Framework.Ads.Modules.EventAdsImplementor)m).AdModule));
        Assert.False(service.IsSupportedByCurrentPlatform);
        Assert.True(new EditorAdvertisingServiceImplementor(settings, isSupportedByCurrentPlatform: true).IsSupportedByCurrentPlatform);
    }

    /// <summary>
    /// Columns are size, position, density, custom density, notch and home-button flags,
    /// orientation, then the expected size, anchor and shift. The shift moves the banner's centre
    /// inwards from its anchored edge by half its scaled size plus any area to avoid. For example,
    /// 728 by 90 on SamsungS8 scales by 4 to 2912 by 360, and TopRight in landscape shifts by
    /// -(1456 + 63) across and -180 down.
    /// </summary>
    public static TheoryData<BannerSizeType, BannerPosition, DeviceDPI, int, bool, bool, DeviceOrientation, Vector2, Vector2, Vector2> Layouts => new()
    {
        // Size × round(density / 160): Iphone5 gives 2; the bottom keeps clear of the home-button area.
        { BannerSizeType.BannerType_320x50, BannerPosition.Bottom, DeviceDPI.Iphone5, 0, false, true, DeviceOrientation.Portrait, new(640, 100), new(0.5f, 0), new(0, 94) },
        // Held upside down, the notch is at the bottom.
        { BannerSizeType.BannerType_320x50, BannerPosition.Bottom, DeviceDPI.Iphone5, 0, true, true, DeviceOrientation.PortraitUpsideDown, new(640, 100), new(0.5f, 0), new(0, 157) },
        // A custom density of 0 counts as 463, so 3; the top keeps clear of the notch in portrait.
        { BannerSizeType.BannerType_300x250, BannerPosition.Top, DeviceDPI.Custom, 0, true, true, DeviceOrientation.Portrait, new(900, 750), new(0.5f, 1), new(0, -375 - 63) },
        { BannerSizeType.BannerType_728x90, BannerPosition.TopRight, DeviceDPI.SamsungS8, 0, true, false, DeviceOrientation.LandscapeLeft, new(2912, 360), new(1, 1), new(-1456 - 63, -180) },
        { BannerSizeType.BannerType_160x600, BannerPosition.BottomLeft, DeviceDPI.None, 160, true, false, DeviceOrientation.LandscapeRight, new(160, 600), new(0, 0), new(80 + 63, 300) },
        // Flags off leave both areas out.
        { BannerSizeType.BannerType_320x50, BannerPosition.BottomRight, DeviceDPI.IphoneX, 0, false, false, DeviceOrientation.PortraitUpsideDown, new(960, 150), new(1, 0), new(-480, 75) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_banner_is_sized_for_the_density_and_kept_clear_of_the_device_areas(BannerSizeType size, BannerPosition position, DeviceDPI dpi, int customDpi,
        bool notch, bool home, DeviceOrientation orientation, Vector2 expectedSize, Vector2 expectedAnchor, Vector2 expectedShift)
    {
        var settings = new CustomBannerSettings
        {
            sizeType = size,
            position = position,
            currentDeviceDPI = dpi,
            customDeviceDPI = customDpi,
            useNotchArea = notch,
            useHomeButtonArea = home,
        };

        var layout = BannerView.GetSettings(settings, orientation);

        // Size, anchor and shift are compared as one value with no tolerance, so the arithmetic
        // has to come out exactly.
        Assert.Equal(new BannerView.BannerViewSettings(expectedSize, expectedAnchor, expectedShift), layout);
    }

    [Fact]
    public void A_custom_banner_takes_its_own_size()
    {
        // The custom density 320 / 160 gives a scale of 2, so 100 by 20 becomes 200 by 40.
        var settings = new CustomBannerSettings { sizeType = BannerSizeType.BaneerType_Custom, customBannerSize = new(100, 20), currentDeviceDPI = DeviceDPI.Custom, customDeviceDPI = 320 };

        Assert.Equal(new Vector2(200, 40), BannerView.GetSettings(settings, DeviceOrientation.Portrait).size);
    }

    [Fact]
    public void The_shipped_settings_read_as_the_declared_defaults()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output folder to the one that holds the solution file, so the tests
        // must run from somewhere beneath it.
        while (!File.Exists(Path.Combine(root.FullName, "BrindleHollow.slnx")))
            root = root.Parent!;
        var file = Path.Combine(root.FullName, "assets", "settings", nameof(AdvertisingEditorSettings) + ".json");

        using var reader = new Newtonsoft.Json.JsonTextReader(new StringReader(File.ReadAllText(file)));
        var shipped = Engine.Assets.SettingsLoader.Serializer.Deserialize<AdvertisingEditorSettings>(reader)!;

        // Both objects are written out by the same serializer and compared as text, so nested
        // settings are covered without the types needing value equality. A changed default must
        // therefore be changed in the shipped file as well.
        var serializer = Engine.Assets.SettingsLoader.Serializer;
        Assert.Equal(Newtonsoft.Json.Linq.JObject.FromObject(new AdvertisingEditorSettings(), serializer).ToString(),
            Newtonsoft.Json.Linq.JObject.FromObject(shipped, serializer).ToString());
        // The file's key list replaces the declared one rather than adding to it.
        Assert.Single(shipped.EditorInterstitialModuleSettings.hotKeys);
    }

    [Fact]
    public void The_timer_calls_back_once_when_it_runs_out_and_at_once_for_no_time()
    {
        var calls = 0;
        // The first step leaves 1 - 0.6 = 0.4, rounded because floats do not hold it exactly. The
        // second step overshoots, yet the remaining time stops at 0 and the callback runs once;
        // the third step adds no call.
        var timer = new SimpleTimer(1, () => calls++);
        timer.Advance(0.6f);
        Assert.Equal((0, 0.4f), (calls, MathF.Round(timer.RemainingTime, 3)));
        timer.Advance(0.6f);
        timer.Advance(0.6f);
        Assert.Equal((1, 0f), (calls, timer.RemainingTime));

        // Reset takes a new duration and a new callback. With no time to wait, the reset and the
        // step after it add one call between them, taking the count from 1 to 2.
        timer.Reset(0, () => calls++);
        timer.Advance(1);
        Assert.Equal(2, calls);
    }
}
