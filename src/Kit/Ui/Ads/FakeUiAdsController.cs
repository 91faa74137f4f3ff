/*
 * Answers every ad request with NotAvailable and shows nothing. The request methods all hand their
 * callback to one helper, which calls it synchronously, so a caller written against
 * IUiAdsController is already on its no-ad path when the call returns. There is no state and no
 * order of calls to keep.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Kit.Ui.Ads;

/// <summary>The stand-in used without an ad manager: every moment answers that no ad is available.</summary>
public sealed class FakeUiAdsController : IUiAdsController
{
    public void TryShowGalleryScreenShowInterstitial(Action<AdActionResultType>? callback) => NotAvailable(callback);

    public void TryShowGalleryScreenHideInterstitial(Action<AdActionResultType>? callback) => NotAvailable(callback);

    public void TryShowSettingsScreenShowInterstitial(Action<AdActionResultType>? callback) => NotAvailable(callback);

    public void TryShowSettingsScreenHideInterstitial(Action<AdActionResultType>? callback) => NotAvailable(callback);

    public void TryShowBeforeResultInterstitial(Action<AdActionResultType>? callback) => NotAvailable(callback);

    public void TryShowAfterResultInterstitial(Action<AdActionResultType>? callback) => NotAvailable(callback);

    public void TryShowInGameRestartInterstitial(Action<AdActionResultType>? callback) => NotAvailable(callback);

    public void TryShowNineChestInterstitial(Action<AdActionResultType>? callback) => NotAvailable(callback);

    public void TryShowResultRewardVideo(Action<AdActionResultType>? callback) => NotAvailable(callback);

    /// <summary>
    /// No ad manager stands behind this class, so there is no inactivity timer to feed and the
    /// frame time is dropped.
    /// </summary>
    public void CustomUpdate(float deltaTime)
    {
    }

    /// <summary>
    /// A null callback is allowed and gets no answer.
    /// </summary>
    private static void NotAvailable(Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.NotAvailable);
}
