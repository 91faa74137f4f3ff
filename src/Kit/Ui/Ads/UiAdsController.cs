/*
 * Maps UI moments to placement names and forwards them to the ad manager, with all interstitials
 * going through one helper that checks availability first. The manager comes either from the
 * constructor or from Register, which also publishes this object as IUiAdsController. Until one is
 * set, interstitial requests answer NotAvailable and CustomUpdate does nothing. CustomUpdate has
 * to be called regularly with the elapsed time for inactivity to be counted.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Kit.Ui.Ads;

/// <summary>
/// Asks the ad manager for an interstitial at each UI moment, answering at once when none is available, and
/// keeps the ad manager's inactivity timer: reset while a finger is down, counted otherwise.
/// </summary>
public sealed class UiAdsController : IUiAdsController, IRegisterable
{
    /// <summary>
    /// Null after the parameterless constructor, until Register resolves it.
    /// </summary>
    private IAdvertisingManager? advertisingManager;

    public UiAdsController()
    {
    }

    public UiAdsController(IAdvertisingManager advertisingManager) => this.advertisingManager = advertisingManager;

    public int Order { get; } = 5;

    public int ServiceId { get; } = 5;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        // The manager is resolved before anything is bound, so a failed start leaves no
        // IUiAdsController binding from here. Exactly one of the two callbacks is called on either
        // path.
        advertisingManager = container.GetService<IAdvertisingManager>();
        if (advertisingManager == null)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }
        container.CreateService<UiAdsController>(this).BindTo<IUiAdsController>().AsSingleton();
        onCompleteCallback();
    }

    public void TryShowGalleryScreenShowInterstitial(Action<AdActionResultType>? callback) => Interstitial("GalleryOpen", callback);

    public void TryShowGalleryScreenHideInterstitial(Action<AdActionResultType>? callback) => Interstitial("GalleryClose", callback);

    public void TryShowSettingsScreenShowInterstitial(Action<AdActionResultType>? callback) => Interstitial("SettingsOpen", callback);

    public void TryShowSettingsScreenHideInterstitial(Action<AdActionResultType>? callback) => Interstitial("SettingsClose", callback);

    public void TryShowBeforeResultInterstitial(Action<AdActionResultType>? callback) => Interstitial("BeforeResult", callback);

    public void TryShowAfterResultInterstitial(Action<AdActionResultType>? callback) => Interstitial("AfterResult", callback);

    public void TryShowInGameRestartInterstitial(Action<AdActionResultType>? callback) => Interstitial("InGameRestart", callback);

    public void TryShowNineChestInterstitial(Action<AdActionResultType>? callback) => Interstitial("9ChestInterstitial", callback);

    /// <summary>
    /// Shares the name "AfterResult" with the interstitial above; only the module tells the two
    /// requests apart. Availability is not checked here, so the manager itself decides the answer.
    /// </summary>
    public void TryShowResultRewardVideo(Action<AdActionResultType>? callback) =>
        advertisingManager?.TryShowAdByModule(AdModule.RewardedVideo, "AfterResult", callback);

    public void CustomUpdate(float deltaTime)
    {
        if (advertisingManager == null)
            return;
        // Any touch in progress restarts the inactivity count, so only an unbroken stretch without
        // touches adds up.
        if (GameLoop.Running.Input.TouchCount > 0)
            advertisingManager.ResetInactivityTimer();
        else
            advertisingManager.UpdateInactivityTimer(deltaTime);
    }

    private void Interstitial(string placement, Action<AdActionResultType>? callback)
    {
        // The callback is either handed to the manager or called right here with NotAvailable,
        // never both. In the second case it runs before the caller's next statement.
        if (advertisingManager != null && advertisingManager.IsAdModuleByPlacementAvailable(AdModule.Interstitial, placement))
        {
            advertisingManager.TryShowAdByModule(AdModule.Interstitial, placement, callback);
            return;
        }
        callback?.Invoke(AdActionResultType.NotAvailable);
    }
}
