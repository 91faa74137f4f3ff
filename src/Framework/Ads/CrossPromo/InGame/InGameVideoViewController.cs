/*
 * Runs a trailer window as a small state machine over status. Enabling it leads to Initialize,
 * which hides the window or calls ShowAndPlay; Play either starts a ready trailer or has PrepareAd
 * poll the ad source and open the file in the player. The player's PrepareCompleted event then
 * makes the trailer Ready and, if Play was asked for, starts it. CloseAd ends a round: it reports
 * the result and, after an error, prepares the next trailer, while on disabling it cancels the
 * waits. The held adContent and the flags isPlayInvoked and isClicked belong to the current round.
 */
using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Ads.CrossPromo.Views;
using BrindleHollow.Framework.Device.Net;

namespace BrindleHollow.Framework.Ads.CrossPromo.InGame;

/// <summary>
/// A small window inside a screen that plays the trailer of a promoted game with a header, the game's name and a
/// store button. From the moment it is enabled it drives itself: it decides whether it may show, takes a prepared
/// trailer from the in-game video source, lays itself out for its <see cref="placement"/>, plays, tracks impression,
/// show and click, and reports the end of every show.
/// </summary>
public sealed class InGameVideoViewController : Component
{
    private const int SourcePollMilliseconds = 100;
    private const int ContentPollMilliseconds = 250;
    private const int NextTrailerDelayMilliseconds = 100;

    public SceneObject? preloader;
    public UiRect? view;
    public UiRect? header;
    public UiRect? content;
    public UiRect? footer;
    public UiRect? playButtonTransform;
    public AdVideoPlayer? videoPlayer;
    public Image? background;
    public Image? headerBack;
    public Image? footerBack;
    public Image? buttonImage;
    public Label? title;
    public Label? appNameText;
    public Label? playButtonText;
    public Button? button;
    public Button? playButton;
    public Placement placement = Placement.MainMenu;

    [NotCopied]
    private CrossPromoService? promoService;
    [NotCopied]
    private InGameVideoAdSource? adSource;
    [NotCopied]
    private InGameVideoAdContent? adContent;
    private bool isClicked;
    /// <summary>
    /// Remembers a Play that came before the trailer was ready; OnPrepareCompleted acts on it.
    /// </summary>
    private bool isPlayInvoked;
    [NotCopied]
    private Task? prepareAdTask;
    private InGameVideoViewStatus status;
    [NotCopied]
    private CancellationTokenSource? prepareAdCancellation;
    [NotCopied]
    private bool subscribed;

    public event Action<InGameVideoViewController, bool>? OnVisibilityChanged;

    public event Action<InGameVideoViewController>? AdReady;

    public event Action<InGameVideoViewController>? AdStarted;

    public event Action<InGameVideoViewController>? AdClicked;

    public event Action<InGameVideoViewController, AdImpressionResult>? AdClosed;

    public bool IsVisible { get; private set; } = true;

    /// <summary>The cross-promotion service; by default the one of the process.</summary>
    public CrossPromoService PromoService
    {
        get => promoService ?? CrossPromoService.Instance;
        set => promoService = value;
    }

    /// <summary>
    /// Looked up again on each access until the service has a source of this type, then kept;
    /// PrepareAdAsync relies on this while it polls.
    /// </summary>
    public InGameVideoAdSource? AdSource => adSource ??= PromoService.GetAdSource(Api.AdType.InGameVideo) as InGameVideoAdSource;

    public InGameVideoViewStatus Status => status;

    public bool IsReady => status == InGameVideoViewStatus.Ready;

    public bool IsPlaying => status == InGameVideoViewStatus.Playing;

    public bool IsInPlacement => PromoService.AbTestData?.crossPromoInGameSettings.ContainsKey(placement) ?? false;

    /// <summary>
    /// A trailer this window has already taken and not yet started counts too, even when the source
    /// has no other to offer.
    /// </summary>
    public bool IsAdAvailable =>
        status is InGameVideoViewStatus.PreparingVideoPlayer or InGameVideoViewStatus.Ready || (AdSource?.IsAdAvailable ?? false);

    public bool IsAdByGameSettingsAvailable => PromoService.GameData is { IsPersonalDataDeleted: false };

    /// <summary>
    /// The checks run left to right, and the level comparison relies on the earlier one having
    /// found GameData. With a start level of 5, a player at level 4 is refused and one at level 5
    /// passes.
    /// </summary>
    public bool IsCanShow =>
        InternetReachability.Current != Reachability.NotReachable
        && IsAdByGameSettingsAvailable
        && IsInPlacement
        && PromoService.GameData!.CurrentPlayerLevel >= (PromoService.AbTestData?.xPromoInGameStartLevel ?? 1);

    /// <summary>The trailer on show, while one is held.</summary>
    public InGameVideoAdContent? Content => adContent;

    /// <summary>
    /// Switches the content and background objects and leaves status, the held trailer and a
    /// running wait untouched. An unchanged value raises no event.
    /// </summary>
    public void ChangeVisibility(bool visible)
    {
        if (visible == IsVisible)
            return;
        IsVisible = visible;
        content?.Owner.SetActive(visible);
        background?.Owner.SetActive(visible);
        Post(() => OnVisibilityChanged?.Invoke(this, visible));
    }

    public void ShowAndPlay()
    {
        if (IsAdAvailable)
            Play();
        else
            ChangeVisibility(false);
    }

    public void Play()
    {
        if (status == InGameVideoViewStatus.Playing)
            return;
        if (status != InGameVideoViewStatus.Ready || adContent == null)
        {
            // If a trailer is already being awaited or prepared, PrepareAd returns at once and the
            // flag alone makes it play on completion.
            isPlayInvoked = true;
            PrepareAd(0, prepareAdCancellation?.Token ?? CancellationToken.None);
            return;
        }
        isClicked = false;
        isPlayInvoked = false;
        if (appNameText != null)
            appNameText.Text = adContent.AdData.AppName ?? "";
        ChangeVisibility(true);
        preloader?.SetActive(false);
        // Set before the events and the player start, so a nested call to Play returns at the top
        // and the impression is counted once.
        status = InGameVideoViewStatus.Playing;
        RaiseAdStarted(adContent);
        videoPlayer?.Play();
    }

    protected override void OnEnabled() => Initialize();

    protected override void OnDisabled()
    {
        // Unsubscribed first, so that a player event raised while CloseAd stops the video does not
        // come back here and start another round.
        Unsubscribe();
        CloseAd(true);
    }

    private void Initialize()
    {
        if (!IsCanShow)
        {
            ChangeVisibility(false);
            return;
        }
        prepareAdCancellation = new CancellationTokenSource();
        preloader?.SetActive(true);
        ShowAndPlay();
        Subscribe();

        // Not null here, because IsCanShow needs the placement to be in these settings; the value
        // stored for it may still be null.
        var settings = PromoService.AbTestData!.crossPromoInGameSettings;
        if (!settings.TryGetValue(placement, out var data) || data == null)
        {
            CrossPromoDebug.Log(string.Format(CultureInfo.InvariantCulture, "InGamePlacementData is null for placement: {0}", placement));
            return;
        }
        LayOut(data);
    }

    private void LayOut(InGamePlacementData data)
    {
        if (view != null)
        {
            view.SizeDelta = data.windowSize;
            view.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, data.windowRotation * MathF.PI / 180);
            // Leaves the view's position alone when both coordinates are positive infinity.
            if (!float.IsPositiveInfinity(data.windowPosition.X) || !float.IsPositiveInfinity(data.windowPosition.Y))
                view.AnchoredPosition = data.windowPosition;
        }
        content?.SetOffsets(data.windowOffsetMin, data.windowOffsetMax);
        if (header != null)
            header.SizeDelta = new Vector2(0, data.headerHeight);
        if (footer != null)
            footer.SizeDelta = new Vector2(0, data.footerHeight);
        if (playButtonTransform != null)
            playButtonTransform.SizeDelta = data.buttonSize;
        Paint(headerBack, data.headerColor);
        Paint(footerBack, data.footerColor);
        Paint(buttonImage, data.buttonColor);
        Paint(background, data.backgroundColor);
        ApplyText(title, data.header);
        ApplyText(appNameText, data.footer);
        ApplyText(playButtonText, data.buttonText);
    }

    private void PrepareAd(int delayMilliseconds, CancellationToken cancellationToken)
    {
        if (status != InGameVideoViewStatus.NoAdAvailable)
            return;
        // Status is still NoAdAvailable during the start delay and the search for the source, so
        // this check is what prevents a second preparation then.
        if (prepareAdTask != null)
        {
            if (!prepareAdTask.IsCompleted)
                return;
            prepareAdTask.Dispose();
        }
        prepareAdTask = PrepareAdAsync(delayMilliseconds, cancellationToken);
    }

    /// <summary>
    /// With no delay and a trailer at hand nothing is awaited, and the player is told to open the
    /// file before the caller's call returns. Otherwise the source is polled every 100 ms and its
    /// content every 250 ms until cancelled.
    /// </summary>
    private async Task PrepareAdAsync(int delayMilliseconds, CancellationToken cancellationToken)
    {
        // Taken now, while the window is in its scene: the waits outlast a frame.
        var clock = Clock.Provider;
        try
        {
            status = InGameVideoViewStatus.NoAdAvailable;
            if (delayMilliseconds > 0)
                await Task.Delay(TimeSpan.FromMilliseconds(delayMilliseconds), clock, cancellationToken);
            while (AdSource == null)
                await Task.Delay(TimeSpan.FromMilliseconds(SourcePollMilliseconds), clock, cancellationToken);
            status = InGameVideoViewStatus.WaitingForAdAvailable;
            InGameVideoAdContent? taken;
            while ((taken = AdSource.IsAdAvailable ? AdSource.CheckoutAdContentToShowInternal(placement.ToString()) : null) == null)
                await Task.Delay(TimeSpan.FromMilliseconds(ContentPollMilliseconds), clock, cancellationToken);
            adContent = taken;
            adContent.Placement = placement.ToString();
            // Content and status are set before OpenUrl, because OnPrepareCompleted ignores every
            // status but this one and OnErrorReceived ignores errors without content.
            status = InGameVideoViewStatus.PreparingVideoPlayer;
            ChangeVisibility(true);
            videoPlayer?.Owner.SetActive(true);
            videoPlayer?.OpenUrl(adContent.VideoFile.Path);
        }
        catch (OperationCanceledException)
        {
            // A disabled window stops waiting; it holds nothing yet, so there is nothing to report.
        }
    }

    private void OnPrepareCompleted(AdVideoPlayer player)
    {
        // A completion that arrives after the round was closed is dropped.
        if (status != InGameVideoViewStatus.PreparingVideoPlayer)
            return;
        status = InGameVideoViewStatus.Ready;
        if (isPlayInvoked)
            ShowAndPlay();
        Post(() => AdReady?.Invoke(this));
    }

    private void OnErrorReceived(AdVideoPlayer player, string message)
    {
        if (adContent == null)
            return;
        // CloseAd resets the status before it stops the player but still holds the content then;
        // an error raised by that stop is tracked here without closing a second time.
        if (status == InGameVideoViewStatus.NoAdAvailable)
        {
            PromoService.Tracker?.TrackAdShow("XPROMO_WINDOW_SHOW", "NoAdAvailable", adContent.AdData, null);
            return;
        }
        status = InGameVideoViewStatus.Failed;
        PromoService.Tracker?.TrackAdShow("XPROMO_WINDOW_SHOW", "Failed", adContent.AdData, null);
        CloseAd(false);
    }

    /// <summary>
    /// Both buttons lead here. isClicked is kept for the result that CloseAd builds, and closing on
    /// click hides the window without ending the round.
    /// </summary>
    private void OnOpenStorePressed()
    {
        if (adContent == null)
            return;
        isClicked = true;
        PromoService.Tracker?.TrackClickAndOpenStore(adContent.AdData, adContent.Placement, PromoService.SettingsVersion);
        AdClicked.PostToMainThread(this);
        if (PromoService.AbTestData?.xPromoInGameCloseOnClick ?? false)
            ChangeVisibility(false);
    }

    private void RaiseAdStarted(InGameVideoAdContent shown)
    {
        PromoService.RaiseAdStartedEvent(Api.AdType.InGameVideo);
        PromoService.Tracker?.TrackImpression(shown.AdData, shown.Placement, PromoService.SettingsVersion);
        PromoService.Tracker?.TrackAdShow("XPROMO_WINDOW_SHOW", "video_shown", shown.AdData, null);
        AdStarted.PostToMainThread(this);
    }

    /// <summary>
    /// Resets the state even when no trailer is held, but reports a result only for a held one.
    /// isPlayInvoked is cleared, so a trailer prepared afterwards stays Ready until Play is called.
    /// </summary>
    private void CloseAd(bool destroying)
    {
        status = InGameVideoViewStatus.NoAdAvailable;
        isPlayInvoked = false;
        if (destroying && prepareAdCancellation != null)
        {
            prepareAdCancellation.Cancel();
            prepareAdCancellation.Dispose();
            prepareAdCancellation = null;
        }
        if (adContent is { } shown)
        {
            // Read before the player stops: progress of 0.85 counts as watched, exactly 0.8 does
            // not unless IsWatched is set.
            var watched = videoPlayer != null && (videoPlayer.IsWatched || videoPlayer.Progress > 0.8f);
            videoPlayer?.Stop();
            ChangeVisibility(false);
            var result = new AdImpressionResult(AdImpressionStatus.Ok, shown.Placement) { IsWatched = watched, IsClicked = isClicked };
            // Let go before the result goes out, so a handler that closes again finds nothing to
            // report.
            adContent = null;
            shown.SetImpressionResult(result);
            AdClosed.PostToMainThread(this, result);
        }
        if (!destroying)
            PrepareAd(NextTrailerDelayMilliseconds, prepareAdCancellation?.Token ?? CancellationToken.None);
    }

    /// <summary>
    /// The flag keeps a second call from attaching the handlers twice; a handler added here needs
    /// its counterpart in Unsubscribe.
    /// </summary>
    private void Subscribe()
    {
        if (subscribed)
            return;
        subscribed = true;
        if (button != null)
            button.Clicked += OnOpenStorePressed;
        if (playButton != null)
            playButton.Clicked += OnOpenStorePressed;
        if (videoPlayer != null)
        {
            videoPlayer.PrepareCompleted += OnPrepareCompleted;
            videoPlayer.ErrorReceived += OnErrorReceived;
        }
    }

    private void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        if (button != null)
            button.Clicked -= OnOpenStorePressed;
        if (playButton != null)
            playButton.Clicked -= OnOpenStorePressed;
        if (videoPlayer != null)
        {
            videoPlayer.PrepareCompleted -= OnPrepareCompleted;
            videoPlayer.ErrorReceived -= OnErrorReceived;
        }
    }

    private static void Paint(Image? image, string? text)
    {
        if (image != null)
            image.Color = Parse(text);
    }

    /// <summary>
    /// Null data leaves the label untouched; an empty text changes the style but not the words.
    /// MaxSize only grows: size 40 raises a maximum of 30 to 40 and leaves one of 60 alone.
    /// </summary>
    private static void ApplyText(Label? label, CrossPromoTextData? data)
    {
        if (label == null || data == null)
            return;
        var (horizontal, vertical) = Alignment(data.alignment);
        label.Style = label.Style with
        {
            Size = data.size,
            MaxSize = Math.Max(label.Style.MaxSize, data.size),
            FaceColor = Parse(data.color),
            Horizontal = horizontal,
            Vertical = vertical,
        };
        if (!string.IsNullOrEmpty(data.text))
            label.Text = data.text;
    }

    private static Color Parse(string? text)
    {
        if (ColorText.TryParse(text, out var color))
            return color;
        CrossPromoDebug.Log("Cannot parse the colour '" + text + "'.");
        return Color.Clear;
    }

    /// <summary>
    /// Reads the anchor as a row-by-row index of three columns: 5 gives 5 / 3 = 1, the middle row,
    /// and 5 % 3 = 2, the right column.
    /// </summary>
    private static (HorizontalAlignment, VerticalAlignment) Alignment(TextAnchor anchor)
    {
        var index = (int)anchor;
        var vertical = (index / 3) switch { 0 => VerticalAlignment.Top, 1 => VerticalAlignment.Middle, _ => VerticalAlignment.Bottom };
        var horizontal = (index % 3) switch { 0 => HorizontalAlignment.Left, 1 => HorizontalAlignment.Center, _ => HorizontalAlignment.Right };
        return (horizontal, vertical);
    }

    /// <summary>
    /// Hands the action to the current synchronization context instead of running it within the
    /// caller's step; without a context it runs at once.
    /// </summary>
    private static void Post(Action action)
    {
        if (SynchronizationContext.Current is { } context)
            context.Post(_ => action(), null);
        else
            action();
    }
}
