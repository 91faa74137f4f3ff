namespace BrindleHollow.Framework.Ads.CrossPromo.Interstitial;

/// <summary>The full-screen view of one interstitial; it reports the show's result to the content when it closes.</summary>
public interface IInterstitialView
{
    void ShowAd(InterstitialAdContent content);
}
