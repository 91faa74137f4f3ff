using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.CrossPromo.Views;

namespace BrindleHollow.Content.CrossPromo;

/// <summary>The web view of a playable promotion: the page's picture over the whole rectangle it covers.</summary>
public static class AdWebViewTemplate
{
    public static SceneObject Create()
    {
        var root = new SceneObject("AdWebView");
        root.Add<UiRect>().Fill();
        root.Add<RawImage>();
        root.Add<CanvasGroup>();
        root.Add<WebViewFrame>();
        return root;
    }
}
