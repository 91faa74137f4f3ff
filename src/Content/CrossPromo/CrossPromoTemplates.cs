using BrindleHollow.Engine.Assets;
using BrindleHollow.Framework.Ads.CrossPromo.Interstitial;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Ads.CrossPromo.Views;

namespace BrindleHollow.Content.CrossPromo;

/// <summary>Registers the cross-promotion views under the names their sources and controllers load them by.</summary>
public static class CrossPromoTemplates
{
    /// <summary>The in-game video window for the main menu, for a screen to copy.</summary>
    public const string InGameVideoWindow = "CrossPromo/InGameVideoWindow";

    public static void Register()
    {
        if (!Resources.Contains(InterstitialAdSource.TemplateName))
            Resources.Register(InterstitialAdSource.TemplateName, InterstitialViewTemplate.Create());
        if (!Resources.Contains(AdWebView.TemplateName))
            Resources.Register(AdWebView.TemplateName, AdWebViewTemplate.Create());
        if (!Resources.Contains(InGameVideoWindow))
            Resources.Register(InGameVideoWindow, InGameVideoWindowTemplate.Create(Placement.MainMenu));
    }
}
