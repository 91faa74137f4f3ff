/*
 * Carries the start-up choices from ZkVostrelSettings or a caller to ZkVostrelManager.Initialize.
 * The lists are kept by reference and the derived arrays are rebuilt at each call, so ad unit ids
 * changed on the shared records before the start are still picked up.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation.Adapters;

namespace BrindleHollow.Framework.Ads.Mediation.Settings;

/// <summary>What the mediation SDK is started with: the modules and their ad unit ids, the banner, test mode and the networks.</summary>
public sealed class VostrelSettings
{
    public VostrelSettings()
    {
    }

    public VostrelSettings(List<ZkVostrelSettings.ModuleInfo> moduleInfos, VostrelBannerSettings bannerSettings, bool isTestModeActive, List<VostrelAdapter> adapters)
    {
        ModuleInfos = moduleInfos;
        BannerSettings = bannerSettings;
        IsTestModeActive = isTestModeActive;
        Adapters = adapters;
    }

    public List<ZkVostrelSettings.ModuleInfo> ModuleInfos { get; set; } = [];

    public VostrelBannerSettings BannerSettings { get; set; } = new();

    public bool IsTestModeActive { get; set; }

    public List<VostrelAdapter> Adapters { get; set; } = [];

    /// <summary>
    /// The constructor leaves this false, and Initialize then quits the application unless
    /// SetUserConsent was called first.
    /// </summary>
    public bool IsNeedShowUserConsentDialog { get; set; }

    /// <summary>The adapters that are custom ones, in order.</summary>
    public List<CustomVostrelAdapter> CustomAdapters => [.. Adapters.OfType<CustomVostrelAdapter>()];

    public AdModule[] GetModules() => [.. ModuleInfos.Select(m => m.module)];

    public AdModule GetAllSelectedModules()
    {
        // With no modules the result stays None, which matches no adapter, so Initialize sends an
        // empty network configuration.
        var all = AdModule.None;
        foreach (var info in ModuleInfos)
            all |= info.module;
        return all;
    }

    /// <summary>
    /// Same order and length as GetModules, since the plugin receives the two as separate arrays.
    /// </summary>
    public string[] GetModuleIds() => [.. ModuleInfos.Select(m => m.moduleId)];

    public string[] GetCustomAdaptersNames() => [.. CustomAdapters.Select(a => a.GetAdapterConfigurationClassName())];
}
