/*
 * Connects a platform web view with the scene. Load makes the view on first use, sizes it and
 * opens the file; from then on OnFrame advances it, follows changes of the rectangle's size and
 * copies its texture to the RawImage, shown or not. Show and Hide act on the CanvasGroup, so a
 * page can load while invisible. Pointer events travel the other way, scaled from the rectangle to
 * page pixels, and the view's notices are raised again with this frame as sender. OnDestroyed
 * detaches and disposes the view.
 */
using System.Numerics;
using BrindleHollow.Engine.Media;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.Ads.CrossPromo.Views;

/// <summary>
/// A local page shown in a UI rectangle: it lays the platform's web view out at the rectangle's size, draws its
/// picture, hands it the pointer and relays its notices. It loads unseen and fades in when shown.
/// </summary>
public sealed class WebViewFrame : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const string FileScheme = "file://";

    // Page pixels per canvas unit: a full 1080 x 1920 canvas lays the page out at 540 x 960.
    private const float PageScale = 0.5f;

    [NotCopied]
    private IWebView? webView;
    [NotCopied]
    private RawImage? picture;
    [NotCopied]
    private CanvasGroup? group;
    /// <summary>
    /// Page size last laid out, not rounded; zero until the rectangle is first large enough, which
    /// also holds back the pointer.
    /// </summary>
    private Vector2 viewport;

    public event Action<WebViewFrame, string>? PageStarted;

    public event Action<WebViewFrame, int, string>? PageFinished;

    public event Action<WebViewFrame, int, string>? PageErrorReceived;

    public event Action<WebViewFrame, WebViewMessage>? MessageReceived;

    /// <summary>Asked when the page wants to be closed; a true answer destroys the frame.</summary>
    public Func<WebViewFrame, bool>? ShouldClose { get; set; }

    /// <summary>Makes the platform's web view; by default the one that the platform set.</summary>
    public Func<IWebView?> WebViewSource { get; set; } = MediaPlayers.CreateWebView;

    public bool IsShown { get; private set; }

    private RawImage Picture => picture ??= Owner.GetOrAdd<RawImage>();

    private CanvasGroup Group => group ??= Owner.GetOrAdd<CanvasGroup>();

    /// <summary>Stretches the frame over <paramref name="area"/>, in front of what is already there.</summary>
    public void Cover(UiRect area)
    {
        Owner.SetParent(area.Owner, keepWorldPose: false);
        // SetParent comes first so that the count includes this frame: with three others it is 4,
        // and index 3 is the last.
        Owner.SiblingIndex = area.Owner.ChildCount - 1;
        Owner.GetOrAdd<UiRect>().Fill();
        LayOut();
    }

    /// <summary>Loads a "file://" address; anything else is refused with a page error.</summary>
    public void Load(string url)
    {
        var view = EnsureWebView();
        if (view == null)
        {
            // Refusals use the same event as page errors, with code -1, and are raised before Load
            // returns.
            PageErrorReceived?.Invoke(this, -1, "No web view on this platform.");
            return;
        }
        if (!url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase))
        {
            PageErrorReceived?.Invoke(this, -1, "Only local pages are shown: " + url);
            return;
        }
        // Cover may have run before the view existed and then just recorded the size; without this
        // call the new view would get no viewport, as OnFrame sees no change.
        LayOut();
        view.LoadFile(url[FileScheme.Length..]);
    }

    public void Show(float fadeSeconds, Action? shown)
    {
        IsShown = true;
        // Ends a fade still under way, so that it cannot pull the alpha the other way.
        Tween.Kill(Group);
        Group.BlocksInput = true;
        Group.Interactable = true;
        Group.FadeTo(1, fadeSeconds).SetUpdate(true).OnComplete(shown);
    }

    public void Hide(float fadeSeconds, Action? hidden)
    {
        IsShown = false;
        Tween.Kill(Group);
        // Input stops at once, while the picture is still fading.
        Group.BlocksInput = false;
        Group.Interactable = false;
        Group.FadeTo(0, fadeSeconds).SetUpdate(true).OnComplete(hidden);
    }

    public void StopLoading() => webView?.StopLoading();

    public void CleanCache() => webView?.ClearCache();

    public void OnPointerDown(PointerEvent e) => SendPointer(WebPointerPhase.Down, e);

    public void OnDrag(PointerEvent e) => SendPointer(WebPointerPhase.Move, e);

    public void OnPointerUp(PointerEvent e) => SendPointer(WebPointerPhase.Up, e);

    protected override void OnCreated()
    {
        if (!IsShown)
            Hidden();
    }

    protected override void OnFrame()
    {
        if (webView == null)
            return;
        if (Picture.Rect.Size * PageScale != viewport)
            LayOut();
        webView.Update(Time.UnscaledDelta);
        // Tested again because a notice raised during Update can end in OnDestroyed, which clears
        // the field.
        if (webView != null && webView.Texture != Picture.Texture)
            Picture.Texture = webView.Texture;
    }

    protected override void OnDestroyed()
    {
        Tween.Kill(Group);
        if (webView == null)
            return;
        webView.PageStarted -= OnPageStarted;
        webView.PageFinished -= OnPageFinished;
        webView.PageError -= OnPageError;
        webView.MessageReceived -= OnMessage;
        webView.ShouldClose -= OnShouldClose;
        webView.Dispose();
        webView = null;
    }

    private IWebView? EnsureWebView()
    {
        if (webView != null || WebViewSource() is not { } made)
            return webView;
        webView = made;
        webView.PageStarted += OnPageStarted;
        webView.PageFinished += OnPageFinished;
        webView.PageError += OnPageError;
        webView.MessageReceived += OnMessage;
        webView.ShouldClose += OnShouldClose;
        return webView;
    }

    private void Hidden()
    {
        Group.Alpha = 0;
        Group.BlocksInput = false;
        Group.Interactable = false;
    }

    private void LayOut()
    {
        var size = Picture.Rect.Size * PageScale;
        // Below one page pixel, that is under 2 canvas units, the former layout stays.
        if (size.X < 1 || size.Y < 1)
            return;
        viewport = size;
        // The view takes whole pixels, while viewport keeps the fraction so that OnFrame can
        // compare exactly.
        webView?.SetViewport((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
    }

    private void SendPointer(WebPointerPhase phase, PointerEvent e)
    {
        if (webView == null || !IsShown || viewport.X < 1 || !e.TryGetLocalPoint(Picture.Rect, out var local))
            return;
        var area = Picture.Rect.Rect;
        // Page y counts down from the top. On a centred 1080 x 1920 area with viewport 540 x 960,
        // local (0, 480) gives x = 540 / 1080 * 540 = 270 and y = 480 / 1920 * 960 = 240.
        var x = (local.X - area.XMin) / area.Width * viewport.X;
        var y = (area.YMax - local.Y) / area.Height * viewport.Y;
        webView.SendPointer(phase, x, y);
    }

    private void OnPageStarted(IWebView view, string url) => PageStarted?.Invoke(this, url);

    private void OnPageFinished(IWebView view, int status, string url) => PageFinished?.Invoke(this, status, url);

    private void OnPageError(IWebView view, int code, string message) => PageErrorReceived?.Invoke(this, code, message);

    private void OnMessage(IWebView view, string raw) => MessageReceived?.Invoke(this, WebViewMessage.Parse(raw));

    private void OnShouldClose(IWebView view)
    {
        // With no handler set the answer counts as true.
        if (ShouldClose?.Invoke(this) ?? true)
            Owner.Destroy();
    }
}
