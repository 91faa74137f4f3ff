using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>
/// The ad back end that stands in for the mediation SDK where there is none: its ads load after set delays, show on
/// the simulator's canvas and report through the same notices as a real back end. On the device it is not supported,
/// so the ad manager leaves it out; a development build that wants simulated ads makes it with
/// <c>isSupportedByCurrentPlatform</c> true.
/// </summary>
public sealed class EditorAdvertisingServiceImplementor : IAdvertisingService
{
    public const string Name = "editor";

    /// <param name="settings">The kinds of ad to serve and how each behaves.</param>
    /// <param name="isSupportedByCurrentPlatform">Whether this platform is one without the SDK, where the simulator serves ads.</param>
    /// <exception cref="NotImplementedException">The settings name a kind of ad that the simulator has no module for.</exception>
    public EditorAdvertisingServiceImplementor(AdvertisingEditorSettings settings, bool isSupportedByCurrentPlatform = false)
    {
        ArgumentNullException.ThrowIfNull(settings);
        IsSupportedByCurrentPlatform = isSupportedByCurrentPlatform;
        foreach (var module in settings.SupportedModules)
        {
            SupportedAdsModules.Add(module switch
            {
                AdModule.RewardedVideo => new AdvertisingEditorRewardedVideoModuleImplementor(this, settings),
                AdModule.Banner => new AdvertisingEditorBannerModuleImplementor(this, settings),
                AdModule.Interstitial => new AdvertisingEditorInterstitialModuleImplementor(this, settings),
                _ => throw new NotImplementedException($"Module {module} not implemented in the ad simulator"),
            });
        }
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public string ServiceName => Name;

    public bool IsSupportedByCurrentPlatform { get; }

    public bool IsAsyncInitializationEnabled => true;

    public List<IEventAds> SupportedAdsModules { get; } = [];

    /// <summary>Makes sure, on the main thread, that the scheduler exists before the start on a pool thread schedules the first loads.</summary>
    public void PreInitialize()
    {
        if (MainThread.IsCurrent)
            _ = Scheduler.Instance;
    }

    public void SetUserConsent(bool isConsentAvailable)
    {
    }

    public void Initialize()
    {
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
        foreach (var module in SupportedAdsModules)
        {
            if (module is IAdsInitializer initializer)
                initializer.Initialize();
        }
    }

    /// <summary>Answers a load of <paramref name="module"/> with success after <paramref name="delay"/> seconds of game time.</summary>
    internal static void ScheduleLoad(IEventAds module, int delay) =>
        Scheduler.Instance.CallMethodWithDelay(module, () => module.Invoke_OnAdRespond(delay, AdActionResultType.Success, "", ""), delay, false);
}
