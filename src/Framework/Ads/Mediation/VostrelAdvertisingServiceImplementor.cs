using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Ads.Mediation;

/// <summary>
/// The ad back end of the mediation SDK: one module per module of the settings, each answering availability by
/// asking the plugin and forwarding the plugin's notices of its own kind. Its start is reported when the plugin's
/// consent-status notice arrives, on the plugin's thread.
/// </summary>
public sealed class VostrelAdvertisingServiceImplementor : IAdvertisingService
{
    /// <summary>The error of the show notice that a module raises when the plugin has no ad ready at the show.</summary>
    public const string NotReadyError = "No ad was ready at the moment of the show";

    private readonly VostrelSettings vostrelSettings;
    private readonly VostrelAbTestKeysData? vostrelAbTestKeysData;

    /// <summary>The game's way: the settings from the asset, with the remote keys applied at start.</summary>
    public VostrelAdvertisingServiceImplementor(VostrelAbTestKeysData keys)
    {
        vostrelAbTestKeysData = keys;
        vostrelSettings = ZkVostrelSettings.GetVostrelSettings();
        SupportedAdsModules = BuildModules();
    }

    public VostrelAdvertisingServiceImplementor(VostrelSettings settings)
    {
        vostrelSettings = settings;
        SupportedAdsModules = BuildModules();
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public string ServiceName => "vostrel";

    public bool IsSupportedByCurrentPlatform => true;

    public bool IsAsyncInitializationEnabled => false;

    public List<IEventAds> SupportedAdsModules { get; }

    public VostrelSettings Settings => vostrelSettings;

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable) => ZkVostrelManager.SetUserConsent(isConsentAvailable);

    public void Initialize()
    {
        ZkVostrelManager.OnUserConsentStatusChange += ConsentStatusChanged;
        if (vostrelAbTestKeysData != null)
            ZkVostrelSettings.SetAbTestKeysData(vostrelAbTestKeysData);
        ZkVostrelManager.Initialize(vostrelSettings);
    }

    public void ShowVideo() => ZkVostrelManager.ShowVideo();

    public void ShowInterstitial() => ZkVostrelManager.ShowInterstitial();

    public void ShowBanner() => ZkVostrelManager.ShowBanner();

    public void HideBanner() => ZkVostrelManager.HideBanner();

    // Every such notice reports the start again, also one after a consent change inside the SDK.
    private void ConsentStatusChanged(bool isConsentAvailable, AdActionResultType result, string? error)
    {
        var status = result switch
        {
            AdActionResultType.Error => InitializationStatus.Failed,
            AdActionResultType.Success => InitializationStatus.Success,
            _ => InitializationStatus.None,
        };
        OnServiceInitialized?.Invoke(this, status);
    }

    private List<IEventAds> BuildModules()
    {
        var modules = new List<IEventAds>();
        foreach (var info in vostrelSettings.ModuleInfos)
        {
            modules.Add(info.module switch
            {
                AdModule.RewardedVideo => new VostrelRewardedVideoModuleImplementor(this, info),
                AdModule.Banner => new VostrelBannerModuleImplementor(this, info),
                AdModule.Interstitial => new VostrelInterstitialModuleImplementor(this, info),
                _ => throw new NotImplementedException($"Module {info.module} not implemented in Vostrel"),
            });
        }
        return modules;
    }
}
