/*
 * Drives one WebViewFrame through its life: Create clones it and attaches the handlers,
 * LoadFromFile starts the page, Show fades it in and DestroyWebView tears it down. Loading and
 * showing may come in either order: isShowReady records a page that loaded with status 200,
 * isShowInvoked a show asked for earlier, and whichever comes second starts the fade. Page
 * messages become events and nothing more, so the listener decides whether to hide or destroy the
 * view. A page error raises its event and then destroys the view.
 */
using System.Globalization;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.CrossPromo.Service;

namespace BrindleHollow.Framework.Ads.CrossPromo.Views;

/// <summary>
/// The playable page of an interstitial: it makes the web view from its template over a rectangle, loads the cached
/// page, shows it once the page has loaded, and turns the page's "close" and "open" messages into events.
/// </summary>
public sealed class AdWebView
{
    public const string TemplateName = "WebView/AdWebView";
    private const float FadeSeconds = 0.1f;
    private const string Tag = CrossPromoDebug.WebViewTag;
    private bool isShowReady;
    private bool isShowInvoked;
    /// <summary>
    /// Completion of a show that waits for the page; a further early Show replaces it.
    /// </summary>
    private Action? cachedShowCompletionHandler;
    private WebViewFrame? cachedWebView;

    public event Action? OnErrorReceived;

    public event Action? OnClosedWebView;

    public event Action? OnOpenStore;

    /// <summary>The web view while it exists.</summary>
    public WebViewFrame? Frame => Component.Exists(cachedWebView) ? cachedWebView : null;

    /// <summary>Makes the web view over <paramref name="rectangle"/> unless one exists; nothing without a template.</summary>
    public void Create(UiRect rectangle)
    {
        if (Frame != null)
            return;
        if (Resources.TryLoad<SceneObject>(TemplateName, out var template) != AssetLookup.Found)
        {
            CrossPromoDebug.Log(Tag, "No web view template '" + TemplateName + "'.");
            return;
        }
        cachedWebView = template!.Clone(rectangle.Owner).Get<WebViewFrame>();
        if (cachedWebView == null)
            return;
        SetSettings(rectangle);
        cachedWebView.PageStarted += WebView_OnPageStarted;
        cachedWebView.PageFinished += WebView_OnPageFinished;
        cachedWebView.PageErrorReceived += WebView_OnPageErrorReceived;
        cachedWebView.MessageReceived += WebView_OnMessageReceived;
        cachedWebView.ShouldClose = WebView_OnShouldClose;
    }

    /// <summary>Lays the web view over <paramref name="rectangle"/>.</summary>
    public void SetSettings(UiRect rectangle) => Frame?.Cover(rectangle);

    public void LoadFromFile(string? path)
    {
        // Needs Create first; with no path or no frame nothing loads and no event is raised.
        if (string.IsNullOrEmpty(path) || Frame is not { } frame)
            return;
        frame.Load(WebViewFrame.FileScheme + path);
    }

    /// <summary>Shows the page and then calls <paramref name="completion"/>; before the page has loaded, it waits for it.</summary>
    public void Show(Action? completion)
    {
        if (isShowReady && Frame is { } frame)
        {
            frame.Show(FadeSeconds, completion);
            return;
        }
        cachedShowCompletionHandler = completion;
        isShowInvoked = true;
    }

    /// <summary>
    /// Calls the completion after the fade, or not at all when there is no frame.
    /// </summary>
    public void Hide(Action? completion)
    {
        if (Frame is { } frame)
            frame.Hide(FadeSeconds, completion);
    }

    public void DestroyWebView()
    {
        // Tests the field, not Frame, so handlers and flags are also cleared for a frame that has
        // already destroyed itself, as it does when the page asks to close.
        if (cachedWebView == null)
            return;
        var frame = cachedWebView;
        isShowReady = false;
        isShowInvoked = false;
        frame.PageStarted -= WebView_OnPageStarted;
        frame.PageFinished -= WebView_OnPageFinished;
        frame.PageErrorReceived -= WebView_OnPageErrorReceived;
        frame.MessageReceived -= WebView_OnMessageReceived;
        frame.ShouldClose = null;
        // A destroyed frame is left alone; a living one ends its load and clears its cache before
        // its owner goes.
        if (Component.Exists(frame))
        {
            frame.StopLoading();
            frame.CleanCache();
            frame.Owner.Destroy();
        }
        cachedShowCompletionHandler = null;
        cachedWebView = null;
    }

    private void WebView_OnPageStarted(WebViewFrame view, string url) =>
        CrossPromoDebug.Log(Tag, string.Format(CultureInfo.InvariantCulture, "{0} OnPageStarted: {1}", view.Name, url));

    private void WebView_OnPageFinished(WebViewFrame view, int statusCode, string url)
    {
        CrossPromoDebug.Log(Tag, string.Format(CultureInfo.InvariantCulture, "{0} OnPageFinished [{1}]: {2}", view.Name, statusCode, url));
        // Any other status leaves the page unseen, and a waiting show keeps waiting.
        if (statusCode != 200)
            return;
        isShowReady = true;
        if (!isShowInvoked)
            return;
        // Goes through Show again, which now finds isShowReady set; the handler is taken out
        // before it runs, so it is called once even if a later load repeats the show.
        Show(() =>
        {
            var handler = cachedShowCompletionHandler;
            cachedShowCompletionHandler = null;
            handler?.Invoke();
        });
    }

    private void WebView_OnMessageReceived(WebViewFrame view, WebViewMessage message)
    {
        CrossPromoDebug.Log(Tag, string.Format(CultureInfo.InvariantCulture, "{0} MessageReceived:", view.Name));
        CrossPromoDebug.Log(Tag, "RawMessage: " + message.RawMessage);
        CrossPromoDebug.Log(Tag, "Scheme: " + message.Scheme);
        CrossPromoDebug.Log(Tag, "Path: " + message.Path);
        CrossPromoDebug.Log(Tag, string.Format(CultureInfo.InvariantCulture, "Arg: {0}", message.Args));
        switch (message.Path)
        {
            case "close":
                OnClosedWebView?.Invoke();
                break;
            case "open":
                OnOpenStore?.Invoke();
                break;
        }
    }

    private void WebView_OnPageErrorReceived(WebViewFrame view, int errorCode, string errorMessage)
    {
        CrossPromoDebug.Log(Tag, string.Format(CultureInfo.InvariantCulture, "{0} OnPageErrorReceived [{1}]: {2}", view.Name, errorCode, errorMessage));
        // A listener may call DestroyWebView itself; the second call then returns at its null
        // test.
        OnErrorReceived?.Invoke();
        DestroyWebView();
    }

    private bool WebView_OnShouldClose(WebViewFrame view)
    {
        CrossPromoDebug.Log(Tag, string.Format(CultureInfo.InvariantCulture, "{0} OnShouldClose", view.Name));
        // True lets the frame destroy its own scene object.
        return true;
    }
}
