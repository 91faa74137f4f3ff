using System.Reflection;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation.Adapters;
using BrindleHollow.Framework.Foundation.Device;
using BrindleHollow.Framework.Foundation.Device.Build;
using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Framework.Ads.Mediation.Settings;

/// <summary>
/// The mediation SDK's settings: the ad modules in use with their ad unit ids, the banner, test mode, and one adapter
/// per ad network with the keys it issued. The shipped file holds placeholders; the real ids and keys go in the
/// player's settings file of the same name, or arrive with the A/B-test data.
/// </summary>
public sealed class ZkVostrelSettings : ScriptableSingleton<ZkVostrelSettings>
{
    private static OrderedDictionary<string, VostrelAdapter>? adapters;
    private static OrderedDictionary<string, VostrelAdapter>? customAdapters;
    private static List<ModuleInfo>? remoteModuleInfos;

    public List<ModuleInfo> moduleInfos = [];
    public VostrelBannerSettings bannerSettings = new();
    public bool isTestModeActive;
    public AndroidBuildSettings androidSettings = new();
    public VostrelAdapterType vostrelAdapterTypes = VostrelAdapterType.All;

    [Adapter(VostrelAdapterType.AdColony)]
    public AdColonyVostrelAdapter adColonyVostrelAdapter = new();

    [Adapter(VostrelAdapterType.AdMob)]
    public AdMobVostrelAdapter adMobVostrelAdapter = new();

    [Adapter(VostrelAdapterType.Applovin)]
    public ApplovinVostrelAdapter applovinVostrelAdapter = new();

    [Adapter(VostrelAdapterType.Chartboost)]
    public ChartboostVostrelAdapter chartboostVostrelAdapter = new();

    [Adapter(VostrelAdapterType.Facebook)]
    public FacebookVostrelAdapter facebookVostrelAdapter = new();

    [Adapter(VostrelAdapterType.IronSource)]
    public IronSourceVostrelAdapter ironSourceVostrelAdapter = new();

    [Adapter(VostrelAdapterType.EngineAds)]
    public EngineAdsVostrelAdapter engineAdsVostrelAdapter = new();

    [Adapter(VostrelAdapterType.Vungle)]
    public VungleVostrelAdapter vungleVostrelAdapter = new();

    [Adapter(VostrelAdapterType.Pangle)]
    public PangleVostrelAdapter pangleVostrelAdapter = new();

    [Adapter(VostrelAdapterType.Tencent)]
    public TencentVostrelAdapter tencentVostrelAdapter = new();

    /// <summary>The modules after the A/B-test ids were applied, else the asset's own.</summary>
    public static List<ModuleInfo> ModuleInfos => remoteModuleInfos ?? Instance.moduleInfos;

    public static AdModule[] Modules => [.. ModuleInfos.Select(m => m.module)];

    public static AdModule AllSelectedModules
    {
        get
        {
            var all = AdModule.None;
            foreach (var module in Modules)
                all |= module;
            return all;
        }
    }

    public static List<string> ModuleIds => [.. ModuleInfos.Select(m => m.moduleId)];

    public static VostrelBannerSettings BannerSettings => Instance.bannerSettings;

    /// <summary>The asset's test mode, honoured only in a debug build.</summary>
    public static bool IsTestModeActive => Instance.isTestModeActive && BuildInfo.IsDebugBuild;

    public static bool IsNeedShowUserConsentDialog => false;

    public static AndroidBuildSettings AndroidSettings
    {
        get => Instance.androidSettings;
        set => Instance.androidSettings = value;
    }

    /// <summary>Every adapter field by its name, in declaration order; found once for the run.</summary>
    public static OrderedDictionary<string, VostrelAdapter> Adapters => adapters ??= FieldsOf<VostrelAdapter>();

    public static OrderedDictionary<string, VostrelAdapter> SelectedAdapters => Selected(Adapters);

    /// <summary>Every custom-adapter field by its name, in declaration order; found once for the run.</summary>
    public static OrderedDictionary<string, VostrelAdapter> CustomAdapters => customAdapters ??= FieldsOf<CustomVostrelAdapter>();

    public static OrderedDictionary<string, VostrelAdapter> SelectedCustomAdapters => Selected(CustomAdapters);

    public static List<string> CustomAdaptersName => [.. SelectedCustomAdapters.Values.Select(a => a.GetAdapterConfigurationClassName())];

    /// <summary>New start-up settings over the current module list (the same list object) and the selected adapters.</summary>
    public static VostrelSettings GetVostrelSettings() =>
        new(ModuleInfos, BannerSettings, IsTestModeActive, [.. SelectedAdapters.Values]);

    /// <summary>
    /// Applies the remote keys: every selected adapter reads them from now on, and the asset's own module records
    /// take the remote ad unit ids that are not empty, so settings built before this see them too.
    /// </summary>
    public static void SetAbTestKeysData(VostrelAbTestKeysData keys)
    {
        foreach (var adapter in SelectedAdapters.Values)
            adapter.AbTestKeysData = keys;
        remoteModuleInfos = [.. Instance.moduleInfos];
        foreach (var info in remoteModuleInfos)
        {
            var remote = info.module switch
            {
                AdModule.RewardedVideo => keys.vostrelRewardedVideoModuleId,
                AdModule.Interstitial => keys.vostrelInterstitialModuleId,
                AdModule.Banner => keys.vostrelBannerModuleId,
                _ => null,
            };
            if (!string.IsNullOrEmpty(remote))
                info.moduleId = remote;
        }
    }

    private static OrderedDictionary<string, VostrelAdapter> Selected(OrderedDictionary<string, VostrelAdapter> from)
    {
        var types = Instance.vostrelAdapterTypes;
        var selected = new OrderedDictionary<string, VostrelAdapter>();
        foreach (var (name, adapter) in from)
        {
            if ((adapter.GetAdapterType() & types) != 0)
                selected.Add(name, adapter);
        }
        return selected;
    }

    private static OrderedDictionary<string, VostrelAdapter> FieldsOf<TAdapter>() where TAdapter : VostrelAdapter
    {
        var settings = Instance;
        var found = new OrderedDictionary<string, VostrelAdapter>();
        foreach (var field in typeof(ZkVostrelSettings).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (typeof(TAdapter).IsAssignableFrom(field.FieldType) && field.GetValue(settings) is VostrelAdapter adapter)
                found.Add(field.Name, adapter);
        }
        return found;
    }

    /// <summary>One ad module in use and its ad unit id; the record is shared, so an id set on it is seen by every holder.</summary>
    public sealed class ModuleInfo
    {
        public AdModule module;
        public string moduleId = "";

        public ModuleInfo()
        {
        }

        public ModuleInfo(AdModule module, string moduleId)
        {
            this.module = module;
            this.moduleId = moduleId;
        }
    }
}
