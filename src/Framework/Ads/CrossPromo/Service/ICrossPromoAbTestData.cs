/*
 * Supplies the tuning values of the interstitial and the in-game window as read-only properties.
 * CrossPromoService.Initialize refuses to start without an implementation and keeps it as
 * AbTestData.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>The look and pacing of the cross-promotion screens, as an A/B test sets them.</summary>
public interface ICrossPromoAbTestData
{
    Color xPromoInterstitialAppNameColor { get; }

    Color xPromoInterstitialAppNameShadowColor { get; }

    Color xPromoInterstitialBackgroundColor { get; }

    Color xPromoInGameBackgroundColor { get; }

    Color xPromoInGameButtonColor { get; }

    float xPromoInterstitialSkipButtonShowDelay { get; }

    float xPromoInterstitialCloseButtonShowDelay { get; }

    int xPromoInGameStartLevel { get; }

    bool xPromoInterstitialIsVideoLooped { get; }

    string xPromoInGameText { get; }

    int xPromoInGameTextSize { get; }

    Vector2 xPromoInGameSize { get; }

    Vector2 xPromoInGamePosition { get; }

    float xPromoInGameRotation { get; }

    /// <summary>
    /// Placement is a flags enum, so one value can name several places: MainMenu | FinishLevel is 2
    /// + 8 = 10.
    /// </summary>
    Placement xPromoInGamePlacement { get; }

    bool xPromoInGameCloseOnClick { get; }

    bool xPromoInterstitialCloseOnCLick { get; }

    /// <summary>
    /// A placement may be absent or mapped to null, so a reader has to handle both.
    /// </summary>
    Dictionary<Placement, InGamePlacementData?> crossPromoInGameSettings { get; }
}
