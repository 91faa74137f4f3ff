/*
 * Lets callers ask for an ad at a UI moment without knowing placement names or the ad manager. The
 * outcome comes through the callback, which may run before the call returns, so a caller must have
 * its own state ready first.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Kit.Ui.Ads;

/// <summary>One call for each UI moment at which an interstitial may appear, and the per-frame inactivity feed.</summary>
public interface IUiAdsController
{
    void TryShowGalleryScreenShowInterstitial(Action<AdActionResultType>? callback);

    void TryShowGalleryScreenHideInterstitial(Action<AdActionResultType>? callback);

    void TryShowSettingsScreenShowInterstitial(Action<AdActionResultType>? callback);

    void TryShowSettingsScreenHideInterstitial(Action<AdActionResultType>? callback);

    void TryShowBeforeResultInterstitial(Action<AdActionResultType>? callback);

    void TryShowAfterResultInterstitial(Action<AdActionResultType>? callback);

    void TryShowInGameRestartInterstitial(Action<AdActionResultType>? callback);

    void TryShowNineChestInterstitial(Action<AdActionResultType>? callback);

    /// <summary>
    /// Unlike the calls above, this one asks for a rewarded video.
    /// </summary>
    void TryShowResultRewardVideo(Action<AdActionResultType>? callback);

    void CustomUpdate(float deltaTime);
}
