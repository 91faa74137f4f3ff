using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation.Adapters;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Framework.Ads.Mediation.Settings.ZkVostrelSettings;

namespace BrindleHollow.Framework.Tests.Ads.Mediation;

// The settings keep their adapters and remote module list for the run, so each case runs over fresh assemblies.
public sealed class MediationSettingsTests
{
    /// <summary>Settings registered in place of the shipped file.</summary>
    internal static ZkVostrelSettings Use(ZkVostrelSettings settings)
    {
        Resources.Register(nameof(ZkVostrelSettings), settings);
        return settings;
    }

    [Fact]
    public void The_selected_networks_are_the_flagged_adapter_fields_in_declaration_order_and_only_tencent_is_custom() =>
        Isolated.Run(typeof(MediationSettingsTests), nameof(SelectionBody));

    private static void SelectionBody()
    {
        var asset = Use(new ZkVostrelSettings { vostrelAdapterTypes = VostrelAdapterType.Vungle | VostrelAdapterType.AdMob });

        Assert.Equal(
            ["adColonyVostrelAdapter", "adMobVostrelAdapter", "applovinVostrelAdapter", "chartboostVostrelAdapter", "facebookVostrelAdapter",
             "ironSourceVostrelAdapter", "engineAdsVostrelAdapter", "vungleVostrelAdapter", "pangleVostrelAdapter", "tencentVostrelAdapter"],
            Adapters.Keys);
        Assert.Equal(["adMobVostrelAdapter", "vungleVostrelAdapter"], SelectedAdapters.Keys);
        Assert.Same(asset.adMobVostrelAdapter, SelectedAdapters["adMobVostrelAdapter"]);
        Assert.Equal(["tencentVostrelAdapter"], CustomAdapters.Keys);
        Assert.Empty(SelectedCustomAdapters);

        asset.vostrelAdapterTypes = VostrelAdapterType.All;
        Assert.Equal(["VRGDTAdapterConfiguration"], CustomAdaptersName);
        Assert.Equal(10, GetVostrelSettings().Adapters.Count);
    }

    [Fact]
    public void Remote_ad_unit_ids_replace_non_empty_ones_in_the_assets_own_records_so_earlier_settings_see_them() =>
        Isolated.Run(typeof(MediationSettingsTests), nameof(RemoteIdsBody));

    private static void RemoteIdsBody()
    {
        var asset = Use(new ZkVostrelSettings
        {
            moduleInfos =
            [
                new(AdModule.RewardedVideo, "asset-video"), new(AdModule.Interstitial, "asset-inter-1"),
                new(AdModule.Interstitial, "asset-inter-2"), new(AdModule.Banner, "asset-banner"),
            ],
        });
        var before = GetVostrelSettings();

        SetAbTestKeysData(new VostrelAbTestKeysData { vostrelRewardedVideoModuleId = "", vostrelInterstitialModuleId = "remote-inter", vostrelBannerModuleId = "remote-banner" });

        Assert.Equal(["asset-video", "remote-inter", "remote-inter", "remote-banner"], ModuleIds);
        Assert.Equal(["asset-video", "remote-inter", "remote-inter", "remote-banner"], before.GetModuleIds());
        Assert.Equal("remote-inter", asset.moduleInfos[2].moduleId);
        Assert.Equal([AdModule.RewardedVideo, AdModule.Interstitial, AdModule.Interstitial, AdModule.Banner], Modules);
        Assert.Equal(AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner, AllSelectedModules);
    }

    [Fact]
    public void Each_network_builds_its_configuration_from_remote_keys_that_are_not_empty_else_from_the_asset() =>
        Isolated.Run(typeof(MediationSettingsTests), nameof(ConfigurationBody));

    private static void ConfigurationBody()
    {
        var asset = Use(new ZkVostrelSettings
        {
            adColonyVostrelAdapter = new() { appId = "colony", allZoneIds = ["z1", "z2"] },
            adMobVostrelAdapter = new() { applicationId = "mob", npa = true },
            applovinVostrelAdapter = new() { sdkKey = "lovin" },
            chartboostVostrelAdapter = new() { appId = "chart", appSignature = "sig" },
            ironSourceVostrelAdapter = new() { applicationKey = "iron" },
            engineAdsVostrelAdapter = new() { gameId = "engine" },
            vungleVostrelAdapter = new() { appId = "vungle" },
            pangleVostrelAdapter = new() { appId = "pangle" },
            tencentVostrelAdapter = new() { appId = "tencent" },
        });
        string Map(VostrelAdapter adapter) => string.Join(" ", adapter.AdapterDictionaryInfo.Select(p => $"{p.Key}={p.Value}"));

        var expectedAsset = new[]
        {
            "appId=colony allZoneIds=[\"z1\",\"z2\"]", "appid=mob npa=1", "sdk_key=lovin", "appId=chart appSignature=sig",
            "native_banner=1", "applicationKey=iron", "gameId=engine", "appId=vungle", "app_id=pangle", "app_id=tencent",
        };
        Assert.Equal(expectedAsset, Adapters.Values.Select(Map));

        // An empty record: every text key falls back to the asset, but its flag and its (empty) zone list are taken.
        SetAbTestKeysData(new VostrelAbTestKeysData { adColonyVostrelAdapterAllZoneIds = [] });
        Assert.Equal("appId=colony allZoneIds=[]", Map(asset.adColonyVostrelAdapter));
        Assert.Equal("appid=mob npa=0", Map(asset.adMobVostrelAdapter));
        Assert.Equal("sdk_key=lovin", Map(asset.applovinVostrelAdapter));

        // Keys filled in after they were applied are read when the configuration is built.
        var keys = asset.adMobVostrelAdapter.AbTestKeysData!;
        keys.adMobVostrelAdapterApplicationId = "remote-mob";
        keys.adColonyVostrelAdapterAllZoneIds = null;
        keys.chartboostVostrelAdapterAppSignature = "remote-sig";
        keys.engineAdsVostrelAdapterGameId = "remote-engine";
        keys.tencentVostrelAdapterAppId = "remote-tencent";
        Assert.Equal("appid=remote-mob npa=0", Map(asset.adMobVostrelAdapter));
        Assert.Equal("appId=colony allZoneIds=[\"z1\",\"z2\"]", Map(asset.adColonyVostrelAdapter));
        Assert.Equal("appId=chart appSignature=remote-sig", Map(asset.chartboostVostrelAdapter));
        Assert.Equal("remote-engine", asset.engineAdsVostrelAdapter.GameId);
        Assert.Equal("app_id=remote-tencent", Map(asset.tencentVostrelAdapter));
    }

    [Fact]
    public void Networks_name_their_platforms_modules_and_classes() =>
        Isolated.Run(typeof(MediationSettingsTests), nameof(ClassesBody));

    private static void ClassesBody()
    {
        Use(new ZkVostrelSettings());
        var rows = Adapters.Values.Select(a => $"{(int)a.GetAdapterType()} {(int)a.AdapterModule} {(int)a.GetAdapterPlatform()} {a.GetAdapterConfigurationClassName()}");
        Assert.Equal(
        [
            "1 7 3 com.vostrel.mobileads.AdColonyAdapterConfiguration",
            "2 7 3 com.vostrel.mobileads.GooglePlayServicesAdapterConfiguration",
            "4 7 3 com.vostrel.mobileads.AppLovinAdapterConfiguration",
            "8 3 3 com.vostrel.mobileads.ChartboostAdapterConfiguration",
            "16 7 3 com.vostrel.mobileads.FacebookAdapterConfiguration",
            "32 3 3 com.vostrel.mobileads.IronSourceAdapterConfiguration",
            "256 7 3 com.vostrel.mobileads.EngineAdsAdapterConfiguration",
            "128 7 3 com.vostrel.mobileads.VungleAdapterConfiguration",
            "1024 3 3 com.vostrel.mobileads.PangleAdapterConfiguration",
            "2048 7 1 VRGDTAdapterConfiguration",
        ], rows);
        var chartboost = Adapters["chartboostVostrelAdapter"];
        Assert.True(chartboost.IsAdapterSupported(AdModule.Interstitial | AdModule.Banner, VostrelAdapterPlatform.Android));
        Assert.False(chartboost.IsAdapterSupported(AdModule.Banner, VostrelAdapterPlatform.Android));
        Assert.False(Adapters["tencentVostrelAdapter"].IsAdapterSupported(AdModule.Banner, VostrelAdapterPlatform.Android));
    }

    [Fact]
    public void Test_mode_set_in_the_asset_reads_false_in_a_release_build_and_the_banner_is_the_assets() =>
        Isolated.Run(typeof(MediationSettingsTests), nameof(TestModeBody));

    private static void TestModeBody()
    {
        var banner = new VostrelBannerSettings(VostrelBannerSizeType.BaneerType_Custom, VostrelBannerPosition.Top, false, new Vector2(300, 60));
        Use(new ZkVostrelSettings { isTestModeActive = true, bannerSettings = banner });
#if DEBUG
        Assert.True(IsTestModeActive);
#else
        Assert.False(IsTestModeActive);
#endif
        var settings = GetVostrelSettings();
        Assert.Same(banner, settings.BannerSettings);
        Assert.Equal(IsTestModeActive, settings.IsTestModeActive);
        Assert.False(settings.IsNeedShowUserConsentDialog);
        Assert.Same(ZkVostrelSettings.Instance.moduleInfos, settings.ModuleInfos);
    }
}
