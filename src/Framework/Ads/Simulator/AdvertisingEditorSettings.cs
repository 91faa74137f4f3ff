using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Singletons;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>The ad simulator's settings: which kinds of ad it serves, how each loads and closes, and the pace of its full-screen ads.</summary>
public sealed class AdvertisingEditorSettings : ScriptableSingleton<AdvertisingEditorSettings>
{
    public AdModule supportedModules = AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;

    [Module(AdModule.Banner)]
    public CustomBannerSettings customBannerSettings = new();

    public VideoSettings videoSettings = new();

    [Module(AdModule.Interstitial)]
    public InterstitialSettings interstitialModuleSettings = new();

    [Module(AdModule.RewardedVideo)]
    public RewardedVideoSettings rewardedVideoModuleSettings = new();

    [JsonIgnore]
    private OrderedDictionary<string, AdModuleSettings>? modules;

    public CustomBannerSettings EditorBannerSettings => customBannerSettings;

    public VideoSettings EditorVideoSettings => videoSettings;

    public InterstitialSettings EditorInterstitialModuleSettings => interstitialModuleSettings;

    public RewardedVideoSettings EditorRewardedVideoModuleSettings => rewardedVideoModuleSettings;

    /// <summary>The kinds of the module settings that <see cref="supportedModules"/> names, banner first, then interstitial, then rewarded video.</summary>
    public List<AdModule> SupportedModules
    {
        get
        {
            var supported = new List<AdModule>();
            foreach (var settings in Modules.Values)
            {
                if ((supportedModules & settings.ModuleType) != 0)
                    supported.Add(settings.ModuleType);
            }
            return supported;
        }
    }

    // Built on first use, so that it holds the settings read from the file rather than the declared ones.
    private OrderedDictionary<string, AdModuleSettings> Modules => modules ??= new()
    {
        [nameof(customBannerSettings)] = customBannerSettings,
        [nameof(interstitialModuleSettings)] = interstitialModuleSettings,
        [nameof(rewardedVideoModuleSettings)] = rewardedVideoModuleSettings,
    };
}
