/*
 * Runs one promotion from ShowAd to CloseAd as a walk through a queue of steps. ShowAd resets the
 * state, loads the creatives in advance and puts up the first; the video's end, a skip, the page's
 * closing or a store click then moves currentQueueIndex on or ends the show. A single routine,
 * kept in buttonRoutine, waits to offer the player a way out of the current step. A non-null
 * adContent marks a running show, so CloseAd can be reached from several paths and still report
 * once.
 */
using System.Collections;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Ads.CrossPromo.Views;

namespace BrindleHollow.Framework.Ads.CrossPromo.Interstitial;

/// <summary>
/// The full-screen promotion: it plays the creatives of one promoted game in the order of
/// <see cref="displaySequence"/> (trailer, playable page, end card), offers skip and close after a delay, tracks one
/// impression and any click, opens the store, and reports the show's result when it closes. A copy is made for each
/// show and destroys itself on closing.
/// </summary>
public sealed class InterstitialViewController : Component, IInterstitialView
{
    /// <summary>
    /// The template supplies these parts and may leave any of them unset, so every use here checks
    /// for null or goes through SetShown, which ignores null.
    /// </summary>
    public AspectFitter? aspectFitter;
    public AdVideoPlayer? videoPlayer;
    public Button? closeButton;
    public Button? skipButton;
    public Button? openStoreButton;
    public Button? videoOverlayButton;
    /// <summary>
    /// Opens the store, as openStoreButton and videoOverlayButton do; the video starts by itself
    /// when its step begins.
    /// </summary>
    public Button? playButton;
    public RawImage? bannerImage;
    public Image? background;
    public Label? warningText;
    public Label? appNameText;
    public Label? appNameTextShadow;

    /// <summary>The creatives in the order they are tried; the same kind may come more than once.</summary>
    public TypeOfCreative[]? displaySequence;

    [NotCopied]
    private readonly AdWebView webView = new();
    /// <summary>
    /// Holds displaySequence without the kinds the promotion has no file for: [Video, PlayableAd,
    /// Banner] without a page becomes [Video, Banner].
    /// </summary>
    [NotCopied]
    private readonly List<TypeOfCreative> queue = [];
    [NotCopied]
    private ICrossPromoAbTestData? abTestData;
    /// <summary>
    /// Set from ShowAd until CloseAd; impressions, store clicks and closes that come later find
    /// null and do nothing.
    /// </summary>
    [NotCopied]
    private InterstitialAdContent? adContent;
    [NotCopied]
    private CrossPromoService? service;
    /// <summary>
    /// Owned by this view, which releases it when another end card replaces it and when the view is
    /// destroyed.
    /// </summary>
    [NotCopied]
    private Texture? bannerTexture;
    [NotCopied]
    private Routine? buttonRoutine;
    /// <summary>
    /// Can reach queue.Count or pass it when the last step is left without closing, so check it
    /// before indexing the queue.
    /// </summary>
    private int currentQueueIndex;
    private bool isClicked;
    private bool needSendImpression;
    [NotCopied]
    private bool wired;

    public event Action<InterstitialViewController>? VideoPlayComplete;

    /// <summary>The service whose settings, tracker and A/B data the view uses; by default the one of the process.</summary>
    public CrossPromoService Service
    {
        // Looked up at each read while none is set. Set it before ShowAd, which takes the A/B data
        // from it.
        get => service ?? CrossPromoService.Instance;
        set => service = value;
    }

    public bool IsNeedAutoClosing => abTestData?.xPromoInterstitialCloseOnCLick ?? true;

    public bool IsVideoExists => adContent?.VideoFile != null;

    public bool IsPlayableAdExists => adContent?.PlayableAdFile != null;

    public bool IsBannerExists => adContent?.ImageFile != null;

    /// <summary>
    /// Judged by the promotion's files, not by the queue. A video alone has nothing to skip to and
    /// gets the close button instead.
    /// </summary>
    public bool IsNeedShowSkipButton => IsVideoExists && (IsPlayableAdExists || IsBannerExists);

    public UiRect CurrentRectTransform => Owner.GetOrAdd<UiRect>();

    /// <summary>The page of the playable step, while it exists.</summary>
    public AdWebView WebView => webView;

    /// <summary>The position in the show's steps.</summary>
    public int CurrentQueueIndex => currentQueueIndex;

    /// <summary>The show's steps, in order.</summary>
    public IReadOnlyList<TypeOfCreative> Queue => queue;

    /// <summary>
    /// The content's Placement must be set beforehand, since the impression, the click and the
    /// result all read it. Everything is reset and hidden before the steps are built, because the
    /// last call already starts the first step.
    /// </summary>
    public void ShowAd(InterstitialAdContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        // Without A/B data the record's defaults apply, and the same record then serves the whole
        // show.
        abTestData = Service.AbTestData ?? new CrossPromoAbTestData();
        adContent = content;
        isClicked = false;
        needSendImpression = true;

        var appName = content.AdData.AppName ?? "";
        SetText(appNameText, appName, abTestData.xPromoInterstitialAppNameColor);
        SetText(appNameTextShadow, appName, abTestData.xPromoInterstitialAppNameShadowColor);
        if (background != null)
            background.Color = abTestData.xPromoInterstitialBackgroundColor;
        if (videoPlayer != null)
            videoPlayer.IsLooping = abTestData.xPromoInterstitialIsVideoLooped;

        SetShown(warningText, false);
        SetShown(closeButton, false);
        SetShown(skipButton, false);
        SetShown(bannerImage, false);
        ShowVideoItems(false);

        if (displaySequence != null)
        {
            queue.Clear();
            currentQueueIndex = 0;
            // Loads each creative now, not at its turn, so a page's error can arrive while the
            // video is still playing.
            foreach (var creative in displaySequence)
                AddStep(creative, content);
        }
        ShowCurrentCreative();
    }

    /// <summary>Ends the show: reports the result once, tracks it and destroys the view. Later calls do nothing.</summary>
    public void CloseAd()
    {
        // Buttons, a closed page, a store click and OnDestroyed can all lead here; the first call
        // alone finds content.
        if (adContent is not { } content)
            return;
        // Read before Stop, so the result does not depend on what stopping does to the progress. A
        // progress of 0.8 counts as watched; 0.79 counts only if IsWatched is set.
        var watched = videoPlayer != null && (videoPlayer.IsWatched || videoPlayer.Progress >= 0.8f);
        queue.Clear();
        StopRoutine(buttonRoutine);
        videoPlayer?.Stop();
        webView.DestroyWebView();
        // Cleared before the result goes out, so a listener that closes the view again, or
        // OnDestroyed later, cannot report twice.
        adContent = null;
        content.SetImpressionResult(new AdImpressionResult(AdImpressionStatus.Ok, content.Placement) { IsWatched = watched, IsClicked = isClicked });
        Service.Tracker?.TrackAdShow("XPROMO_INTER_SHOW", "video_shown", content.AdData, watched ? "True" : "False");
        if (Owner.IsAlive)
            Owner.Destroy();
    }

    protected override void OnEnabled()
    {
        // A second subscription would run each handler twice, and one click on skip would then
        // advance two steps.
        if (wired)
            return;
        wired = true;
        if (skipButton != null)
            skipButton.Clicked += SkipButton_OnClick;
        if (closeButton != null)
            closeButton.Clicked += CloseButton_OnClick;
        if (openStoreButton != null)
            openStoreButton.Clicked += OpenStore;
        if (videoOverlayButton != null)
            videoOverlayButton.Clicked += OpenStore;
        if (playButton != null)
            playButton.Clicked += OpenStore;
        if (videoPlayer != null)
        {
            videoPlayer.VideoPlayStarted += SendImpression;
            videoPlayer.LoopPointReached += VideoPlayer_OnLoopPointReached;
        }
        webView.OnClosedWebView += WebView_OnClosedWebView;
        webView.OnOpenStore += OpenStore;
        webView.OnErrorReceived += WebView_OnErrorReceived;
    }

    /// <summary>
    /// Must mirror OnEnabled: a handler left attached here would be added a second time on the next
    /// enable.
    /// </summary>
    protected override void OnDisabled()
    {
        if (!wired)
            return;
        wired = false;
        if (skipButton != null)
            skipButton.Clicked -= SkipButton_OnClick;
        if (closeButton != null)
            closeButton.Clicked -= CloseButton_OnClick;
        if (openStoreButton != null)
            openStoreButton.Clicked -= OpenStore;
        if (videoOverlayButton != null)
            videoOverlayButton.Clicked -= OpenStore;
        if (playButton != null)
            playButton.Clicked -= OpenStore;
        if (videoPlayer != null)
        {
            videoPlayer.VideoPlayStarted -= SendImpression;
            videoPlayer.LoopPointReached -= VideoPlayer_OnLoopPointReached;
        }
        webView.OnClosedWebView -= WebView_OnClosedWebView;
        webView.OnOpenStore -= OpenStore;
        webView.OnErrorReceived -= WebView_OnErrorReceived;
    }

    /// <summary>
    /// Ends a show whose view is destroyed from outside, so its result is still reported. After a
    /// normal close just the texture is left to release.
    /// </summary>
    protected override void OnDestroyed()
    {
        CloseAd();
        bannerTexture?.Release();
        bannerTexture = null;
    }

    /// <summary>
    /// A kind without a descriptor adds no step. A descriptor whose file is gone from disk still
    /// adds one, with nothing loaded, and that step's own button lets the player out.
    /// </summary>
    private void AddStep(TypeOfCreative creative, InterstitialAdContent content)
    {
        switch (creative)
        {
            case TypeOfCreative.Video when content.VideoFile != null:
                if (File.Exists(content.VideoFile.Path))
                    videoPlayer?.OpenUrl(content.VideoFile.Path);
                queue.Add(TypeOfCreative.Video);
                break;
            case TypeOfCreative.PlayableAd when content.PlayableAdFile != null:
                if (File.Exists(content.PlayableAdFile.Path))
                {
                    webView.Create(CurrentRectTransform);
                    webView.LoadFromFile(content.PlayableAdFile.Path);
                }
                queue.Add(TypeOfCreative.PlayableAd);
                break;
            case TypeOfCreative.Banner when content.ImageFile != null:
                LoadBanner(content.ImageFile.Path);
                queue.Add(TypeOfCreative.Banner);
                break;
        }
    }

    // A show left without any step would hold the screen with nothing on it: the close button is its way out.
    private void ShowCurrentCreative()
    {
        if (queue.Count == 0)
        {
            SetShown(closeButton, true);
            return;
        }
        // Past the end the last creative stays up. After a lone video, index 1 meets count 1, and
        // the close button shown by PauseVideo is the way out.
        if (currentQueueIndex >= queue.Count)
            return;
        switch (queue[currentQueueIndex])
        {
            case TypeOfCreative.Video:
                ShowVideo();
                break;
            case TypeOfCreative.PlayableAd:
                ShowPlayableAd();
                break;
            case TypeOfCreative.Banner:
                ShowBanner();
                break;
        }
    }

    /// <summary>
    /// A closed page passes true, as it leaves nothing on screen after the last step; the other
    /// callers pass false and keep the last creative up.
    /// </summary>
    private void ShowNextCreative(bool closeAfterLast)
    {
        currentQueueIndex++;
        if (closeAfterLast && currentQueueIndex >= queue.Count)
        {
            CloseAd();
            return;
        }
        ShowCurrentCreative();
    }

    private void ShowVideo()
    {
        ShowVideoItems(true);
        // Ends the wait of an earlier step, which could otherwise reveal its button during this
        // one.
        StopRoutine(buttonRoutine);
        buttonRoutine = StartRoutine(ShowButtonAfterDelay());
        videoPlayer?.Play();
    }

    /// <summary>
    /// The page starts without our buttons and moves the show on through OnClosedWebView. The
    /// impression is handed to Show as a callback instead of being sent here.
    /// </summary>
    private void ShowPlayableAd()
    {
        SetShown(skipButton, false);
        SetShown(closeButton, false);
        ShowVideoItems(false);
        StopRoutine(buttonRoutine);
        buttonRoutine = StartRoutine(OfferCloseUnlessPageShows(currentQueueIndex));
        webView.Show(SendImpression);
        videoPlayer?.Stop();
    }

    /// <summary>
    /// Stopping the routine keeps a pending skip button from appearing over the end card. The close
    /// button comes at once, even if the picture could not be loaded.
    /// </summary>
    private void ShowBanner()
    {
        StopRoutine(buttonRoutine);
        ShowVideoItems(false);
        SetShown(skipButton, false);
        SetShown(closeButton, true);
        SetShown(bannerImage, true);
        videoPlayer?.Stop();
        SendImpression();
    }

    /// <summary>
    /// A missing or unreadable picture leaves the texture and ratio as they were, and the show goes
    /// on. A null path counts as missing, because File.Exists returns false for it.
    /// </summary>
    private void LoadBanner(string? path)
    {
        if (bannerImage == null)
            return;
        if (!File.Exists(path))
        {
            CrossPromoDebug.Log(CrossPromoDebug.InterstitialTag, "End Card file not found by URL: " + path);
            return;
        }
        DecodedImage image;
        try
        {
            image = ImageDecoder.Decode(File.ReadAllBytes(path), path);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            CrossPromoDebug.Log(CrossPromoDebug.InterstitialTag, "End Card file is not an image: " + path);
            return;
        }
        bannerTexture?.Release();
        bannerTexture = new Texture("End card", image.Width, image.Height, image.Rgba);
        bannerImage.Texture = bannerTexture;
        // The cast prevents integer division: 1080 by 1920 gives 0.5625, not 0. The height check
        // prevents a division by zero.
        if (aspectFitter != null && image.Height > 0)
            aspectFitter.AspectRatio = (float)image.Width / image.Height;
    }

    /// <summary>
    /// Offers one button per video: skip after 4 seconds by default if another creative exists,
    /// otherwise close after 2.
    /// </summary>
    private IEnumerator ShowButtonAfterDelay()
    {
        var data = abTestData ?? new CrossPromoAbTestData();
        if (IsNeedShowSkipButton)
        {
            yield return Wait.RealSeconds(data.xPromoInterstitialSkipButtonShowDelay);
            SetShown(skipButton, true);
            yield break;
        }
        yield return Wait.RealSeconds(data.xPromoInterstitialCloseButtonShowDelay);
        SetShown(closeButton, true);
    }

    // A page that is missing, fails or does not come up in time leaves the player the close button.
    private IEnumerator OfferCloseUnlessPageShows(int step)
    {
        var data = abTestData ?? new CrossPromoAbTestData();
        yield return Wait.RealSeconds(data.xPromoInterstitialCloseButtonShowDelay);
        // The index test drops a wait whose step has passed. The pattern also matches a null
        // Frame, so a page that was never created counts as not shown.
        if (currentQueueIndex == step && webView.Frame is not { IsShown: true })
            SetShown(closeButton, true);
    }

    private void SkipButton_OnClick()
    {
        CrossPromoDebug.Log("SkipButton Pressed");
        PauseVideo();
        ShowNextCreative(false);
    }

    private void CloseButton_OnClick()
    {
        CrossPromoDebug.Log("CloseButton Pressed");
        CloseAd();
    }

    /// <summary>
    /// A looped video does not move on by itself; the player leaves it by a button. Otherwise the
    /// next creative is up before VideoPlayComplete is raised.
    /// </summary>
    private void VideoPlayer_OnLoopPointReached(AdVideoPlayer player)
    {
        if (abTestData?.xPromoInterstitialIsVideoLooped ?? false)
            return;
        PauseVideo();
        ShowNextCreative(false);
        VideoPlayComplete?.Invoke(this);
    }

    private void WebView_OnClosedWebView()
    {
        ShowNextCreative(true);
        webView.Hide(webView.DestroyWebView);
    }

    /// <summary>
    /// An error during the video must not bring the close button early. OfferCloseUnlessPageShows
    /// covers that case once the page's step begins.
    /// </summary>
    private void WebView_OnErrorReceived()
    {
        if (adContent != null && currentQueueIndex < queue.Count && queue[currentQueueIndex] == TypeOfCreative.PlayableAd)
            SetShown(closeButton, true);
    }

    /// <summary>
    /// Shows the close button in case no step follows; ShowPlayableAd hides it again if a page
    /// comes next.
    /// </summary>
    private void PauseVideo()
    {
        SetShown(skipButton, false);
        SetShown(closeButton, true);
        videoPlayer?.Pause();
    }

    /// <summary>
    /// Video start, page and end card all call this, and the first one uses up the show's single
    /// impression.
    /// </summary>
    private void SendImpression()
    {
        if (!needSendImpression || adContent == null)
            return;
        needSendImpression = false;
        Service.Tracker?.TrackImpression(adContent.AdData, adContent.Placement, Service.SettingsVersion);
    }

    private void OpenStore()
    {
        if (adContent == null)
            return;
        // Set before CloseAd, which copies it into the result.
        isClicked = true;
        Service.Tracker?.TrackClickAndOpenStore(adContent.AdData, adContent.Placement, Service.SettingsVersion);
        if (IsNeedAutoClosing)
            CloseAd();
        else
            ShowNextCreative(false);
    }

    /// <summary>
    /// Leaves out skip and close, which follow their own delays.
    /// </summary>
    private void ShowVideoItems(bool shown)
    {
        SetShown(playButton, shown);
        SetShown(openStoreButton, shown);
        SetShown(appNameText, shown);
        SetShown(appNameTextShadow, shown);
    }

    private static void SetText(Label? label, string text, Color color)
    {
        if (label == null)
            return;
        label.Text = text;
        label.Color = color;
    }

    /// <summary>
    /// Switches the whole owner object, so anything else on it appears and disappears with the
    /// part.
    /// </summary>
    private static void SetShown(Component? part, bool shown) => part?.Owner.SetActive(shown);
}
