using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Scheduling;
using static BrindleHollow.Framework.Ads.Simulator.AdModuleSettings;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>
/// The overlay on which the simulator shows its ads: one full-screen ad at a time with its countdown, placement and
/// close button, and the banner. A close, by the button or by a hot key of the ad on screen, is announced on the next
/// frame through <see cref="OnEditorAdHide"/>.
/// </summary>
public sealed class AdvertisingEditorCanvas : Component
{
    /// <summary>The name of the canvas's template among the resources.</summary>
    public const string ResourceName = "AdvertisingEditorCanvas";

    public const string UnknownModuleError = "Try to hide advertising with unknown type!";

    /// <summary>The ad identifier that every simulated ad reports.</summary>
    public const string AdIdentifier = "adIdentifier";

    public Button? closeButton;
    public BannerView? bannerView;
    public SceneObject? fullScreenAdView;
    public Label? fullScreenAdText;
    public Label? timerText;
    public Label? placementText;

    /// <summary>An event system to create under the canvas when the scene has none, so that the close button can be pressed.</summary>
    public SceneObject? eventSystemTemplate;

    public Canvas? canvasScaler;

    [NotCopied]
    private readonly SimpleTimer timer = new(0, null);
    [NotCopied]
    private readonly SimpleTimer interstitialCloseButtonTimer = new(0, null);
    [NotCopied]
    private readonly Dictionary<AdModule, List<AdCloseStatusHotKey>> moduleHotKeys = [];
    [NotCopied]
    private readonly List<string> secondTexts = [];
    [NotCopied]
    private Action? showCloseButton;
    [NotCopied]
    private AdModule currentModule;
    [NotCopied]
    private bool shouldTimersUseUnscaledDeltaTime;
    [NotCopied]
    private int shownSeconds = -1;

    /// <summary>(module, result): a simulated ad was closed.</summary>
    public static event Action<AdModule, AdActionResultType>? OnEditorAdHide;

    /// <summary>The holder of the canvas's template and of the one canvas made from it.</summary>
    public static ResourceAsset ResourceInstance { get; } = new(ResourceName);

    /// <summary>The canvas, made from its template when none is live.</summary>
    public static AdvertisingEditorCanvas Instance => ResourceInstance.Canvas;

    /// <summary>The kind of ad most recently shown, whose hot keys are checked.</summary>
    public AdModule CurrentModule => currentModule;

    public float RemainingTime => timer.RemainingTime;

    public bool IsFullScreenAdShown => fullScreenAdView != null && fullScreenAdView.ActiveSelf;

    public bool IsBannerShown => bannerView != null && bannerView.Owner.ActiveSelf;

    protected override void OnCreated()
    {
        fullScreenAdView?.SetActive(false);
        bannerView?.Hide();
        if (eventSystemTemplate != null && Owner.Scene?.FindFirst<EventSystem>() == null)
            eventSystemTemplate.Clone(Owner).SetActive(true);
        canvasScaler?.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);
    }

    protected override void OnEnabled()
    {
        if (closeButton != null)
            closeButton.Clicked += Close;
    }

    protected override void OnDisabled()
    {
        if (closeButton != null)
            closeButton.Clicked -= Close;
    }

    protected override void OnFrame()
    {
        var delta = shouldTimersUseUnscaledDeltaTime ? Time.UnscaledDelta : Time.Delta;
        interstitialCloseButtonTimer.Advance(delta);
        timer.Advance(delta);
        WriteRemainingSeconds();
        CheckHotKeys();
    }

    public void ShowBanner(string placementName, CustomBannerSettings settings, Action<AdActionResultType, int, string, string> showCallback)
    {
        currentModule = AdModule.Banner;
        moduleHotKeys[AdModule.Banner] = settings.hotKeys;
        bannerView?.Show(settings, placementName);
        ReportShown(showCallback);
    }

    public void ShowInterstitial(string placementName, VideoSettings videoSettings, InterstitialSettings settings, Action<AdActionResultType, int, string, string> showCallback)
    {
        currentModule = AdModule.Interstitial;
        moduleHotKeys[AdModule.Interstitial] = settings.hotKeys;
        ChangeCloseButtonActivity(false);
        StartCountdown(videoSettings);
        interstitialCloseButtonTimer.Reset(videoSettings.interstitialCloseButtonDelay, showCloseButton ??= () => ChangeCloseButtonActivity(true));
        ShowFullScreen(nameof(AdModule.Interstitial), placementName);
        ReportShown(showCallback);
    }

    public void ShowRewardedVideo(string placementName, VideoSettings videoSettings, RewardedVideoSettings settings, Action<AdActionResultType, int, string, string> showCallback)
    {
        currentModule = AdModule.RewardedVideo;
        moduleHotKeys[AdModule.RewardedVideo] = settings.hotKeys;
        ChangeCloseButtonActivity(true);
        StartCountdown(videoSettings);
        interstitialCloseButtonTimer.Reset(0, null);
        ShowFullScreen(nameof(AdModule.RewardedVideo), placementName);
        ReportShown(showCallback);
    }

    /// <summary>Takes the ad of <paramref name="module"/> off the screen and announces its close with <paramref name="result"/> on the next frame.</summary>
    public void HideAdView(AdModule module, AdActionResultType result)
    {
        switch (module)
        {
            case AdModule.RewardedVideo or AdModule.Interstitial:
                fullScreenAdView?.SetActive(false);
                break;
            case AdModule.Banner:
                bannerView?.Hide();
                break;
            default:
                Log.Error(UnknownModuleError);
                return;
        }
        Scheduler.Instance.CallMethodWithDelay(this, () => OnEditorAdHide?.Invoke(module, result), 0, false);
    }

    public void ChangeCloseButtonActivity(bool isActive) => closeButton?.Owner.SetActive(isActive);

    private void StartCountdown(VideoSettings videoSettings)
    {
        shouldTimersUseUnscaledDeltaTime = videoSettings.shouldUseUnscaledDeltaTime;
        timer.Reset(videoSettings.fullScreenAdDuration, null);
        WriteRemainingSeconds();
    }

    private void ShowFullScreen(string moduleName, string placementName)
    {
        fullScreenAdView?.SetActive(true);
        if (fullScreenAdText != null)
            fullScreenAdText.Text = moduleName;
        if (placementText != null)
            placementText.Text = placementName;
    }

    private void ReportShown(Action<AdActionResultType, int, string, string> showCallback) =>
        Scheduler.Instance.CallMethodWithDelay(this, () => showCallback(AdActionResultType.Success, 0, "", AdIdentifier), 0, false);

    // Run out, the ad was seen whole; before that, closing it is a skip.
    private void Close()
    {
        HideAdView(currentModule, timer.RemainingTime <= 0 ? AdActionResultType.Success : AdActionResultType.Skip);
        timer.Reset(0, null);
    }

    // Only the ad on screen answers its keys: once it has closed, its keys close nothing more.
    private void CheckHotKeys()
    {
        if (!IsShown(currentModule) || !moduleHotKeys.TryGetValue(currentModule, out var hotKeys))
            return;
        for (var i = 0; i < hotKeys.Count; i++)
        {
            if (!Input.WasPressed(hotKeys[i].hotkey))
                continue;
            HideAdView(currentModule, hotKeys[i].closeResultType);
            timer.Reset(0, null);
            return;
        }
    }

    private bool IsShown(AdModule module) => module switch
    {
        AdModule.RewardedVideo or AdModule.Interstitial => IsFullScreenAdShown,
        AdModule.Banner => IsBannerShown,
        _ => false,
    };

    private void WriteRemainingSeconds()
    {
        if (timerText == null)
            return;
        var seconds = (int)MathF.Ceiling(timer.RemainingTime);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        while (secondTexts.Count <= seconds)
            secondTexts.Add(secondTexts.Count.ToString(CultureInfo.InvariantCulture));
        timerText.Text = secondTexts[Math.Max(0, seconds)];
    }

    /// <summary>
    /// Where the canvas comes from: the template named <see cref="Path"/>, loaded once and kept, and the one canvas
    /// made from it, made again when it is gone.
    /// </summary>
    public sealed class ResourceAsset(string path)
    {
        public string Path { get; } = path;

        public SceneObject? Resource { get; private set; }

        public SceneObject? Instance { get; private set; }

        /// <summary>The canvas of the live instance; a new instance, in the active scene and kept across loads, when none is live.</summary>
        public AdvertisingEditorCanvas Canvas
        {
            get
            {
                if (Instance is { IsLive: true } live && live.Get<AdvertisingEditorCanvas>() is { } canvas && Exists(canvas))
                    return canvas;
                var scene = GameLoop.Current?.Scenes.Active ?? throw new InvalidOperationException("The ad simulator's canvas needs a running loop.");
                Resource ??= Resources.Load<SceneObject>(Path);
                var copy = Resource.Clone(null, scene);
                copy.KeepAcrossLoads();
                copy.SetActive(true);
                Instance = copy;
                return copy.Get<AdvertisingEditorCanvas>() ?? throw new AssetTypeException(Path, typeof(AdvertisingEditorCanvas), typeof(SceneObject));
            }
        }
    }
}
