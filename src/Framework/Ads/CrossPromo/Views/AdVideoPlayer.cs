/*
 * Wraps one engine video player, made on first use, and passes its picture, state and notices on
 * to listeners. The usual path is OpenUrl, which prepares the file, then Play; when the file is
 * not open yet, Play only sets isPlayInvoked and OnPrepared starts the trailer. OnFrame drives the
 * player, whose notices arrive only while the component is enabled, since Subscribe and OnDisabled
 * attach and detach the handlers. Play has to follow OpenUrl, because opening begins with Stop,
 * which drops a waiting play.
 */
using BrindleHollow.Engine.Media;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.CrossPromo.Service;

namespace BrindleHollow.Framework.Ads.CrossPromo.Views;

/// <summary>
/// Plays a promotion's trailer into the raw image of its scene object, fitted inside its frame, and tells whether it
/// was watched. A play asked for before the file is open starts as soon as it is.
/// </summary>
public sealed class AdVideoPlayer : Component
{
    [NotCopied]
    private IVideoPlayer? videoPlayer;
    [NotCopied]
    private RawImage? outputImage;
    [NotCopied]
    private AspectFitter? aspectRatioFitter;
    /// <summary>
    /// A play waiting for the file to open; set by Play, cleared by Stop and by the play that
    /// starts.
    /// </summary>
    private bool isPlayInvoked;
    /// <summary>
    /// Guards against attaching the handlers twice, as both the VideoPlayer getter and OnEnabled
    /// call Subscribe.
    /// </summary>
    [NotCopied]
    private bool subscribed;

    public event Action<AdVideoPlayer>? LoopPointReached;

    public event Action<AdVideoPlayer>? PrepareCompleted;

    public event Action<AdVideoPlayer, string>? ErrorReceived;

    public event Action? VideoPlayStarted;

    public event Action? VideoPlayPaused;

    public event Action? VideoPlayStopped;

    /// <summary>Whether the trailer starts again after its last frame; the end is reported each time.</summary>
    public bool isLooping;

    /// <summary>Makes the engine's player; by default the platform's.</summary>
    public Func<IVideoPlayer?> PlayerSource { get; set; } = MediaPlayers.CreateVideoPlayer;

    /// <summary>Where the sound goes; none plays the trailer silent.</summary>
    public Engine.Audio.AudioSource? AudioOutput { get; set; }

    public bool IsLooping
    {
        get => isLooping;
        set
        {
            isLooping = value;
            if (videoPlayer != null)
                videoPlayer.IsLooping = value;
        }
    }

    public bool IsPlaying => videoPlayer?.IsPlaying ?? false;

    public bool IsReady => videoPlayer?.IsPrepared ?? false;

    /// <summary>How far the trailer has played, 0 to 1; 0 until it is open.</summary>
    public float Progress => videoPlayer is { IsPrepared: true, FrameCount: > 0 } player ? (float)player.Frame / player.FrameCount : 0;

    /// <summary>The trailer reached its end at least once since the last <see cref="Play"/> from the start.</summary>
    public bool IsWatched { get; private set; }

    private IVideoPlayer? VideoPlayer
    {
        get
        {
            // A source that gives null is asked again at the next read, since nothing is stored.
            if (videoPlayer == null && PlayerSource() is { } made)
            {
                videoPlayer = made;
                // Handed over just here, so AudioOutput has to be set before the player is first
                // used; a later change of IsLooping is forwarded by its property.
                videoPlayer.AudioOutput = AudioOutput;
                videoPlayer.IsLooping = isLooping;
                // A player made while the component is disabled gets its handlers later, from
                // OnEnabled.
                if (IsActiveAndEnabled)
                    Subscribe();
            }
            return videoPlayer;
        }
    }

    private RawImage OutputImage => outputImage ??= Owner.GetOrAdd<RawImage>();

    private AspectFitter AspectRatioFitter => aspectRatioFitter ??= Owner.GetOrAdd<AspectFitter>();

    public void OpenUrl(string? url)
    {
        Stop();
        Log("OpenUrl: " + url);
        var player = VideoPlayer;
        if (player == null)
        {
            OnErrorReceived(null, "No video player on this platform.");
            return;
        }
        player.Prepare(url ?? "");
    }

    public void Play()
    {
        var player = VideoPlayer;
        if (player == null || player.IsPlaying)
            return;
        if (!player.IsPrepared)
        {
            isPlayInvoked = true;
            return;
        }
        isPlayInvoked = false;
        // Cleared at each start, so a caller has to read the result before it plays again.
        IsWatched = false;
        OutputImage.Enabled = true;
        player.Play();
        Log("PLAY");
        VideoPlayStarted?.Invoke();
    }

    public void Pause()
    {
        VideoPlayer?.Pause();
        Log("PAUSE");
        VideoPlayPaused?.Invoke();
    }

    public void Stop()
    {
        isPlayInvoked = false;
        OutputImage.Enabled = false;
        // The field is used here, as the property would make a player merely to stop it.
        videoPlayer?.Stop();
        Log("STOP");
        // Raised even when nothing was playing, for example at the start of OpenUrl.
        VideoPlayStopped?.Invoke();
    }

    protected override void OnEnabled()
    {
        AspectRatioFitter.Mode = AspectMode.FitInParent;
        if (videoPlayer != null)
            Subscribe();
    }

    protected override void OnFrame() => videoPlayer?.Update(Time.UnscaledDelta);

    protected override void OnDisabled()
    {
        if (videoPlayer == null || !subscribed)
            return;
        subscribed = false;
        videoPlayer.Prepared -= OnPrepared;
        videoPlayer.ErrorReceived -= OnErrorReceived;
        videoPlayer.LoopPointReached -= OnLoopPointReached;
    }

    protected override void OnDestroyed()
    {
        videoPlayer?.Stop();
        videoPlayer?.Dispose();
        videoPlayer = null;
    }

    private void Subscribe()
    {
        if (subscribed || videoPlayer == null)
            return;
        subscribed = true;
        videoPlayer.Prepared += OnPrepared;
        videoPlayer.ErrorReceived += OnErrorReceived;
        videoPlayer.LoopPointReached += OnLoopPointReached;
    }

    private void OnPrepared(IVideoPlayer player)
    {
        Log($"OnVideoPrepareCompleted: resolution {player.Width}x{player.Height}");
        OutputImage.Texture = player.Texture;
        // A height of 0 would make the ratio infinite or NaN, so the former ratio stays; 1280x720
        // gives about 1.78.
        if (player.Height > 0)
            AspectRatioFitter.AspectRatio = (float)player.Width / player.Height;
        // Play comes first, so VideoPlayStarted reaches listeners before PrepareCompleted.
        if (isPlayInvoked)
            Play();
        PrepareCompleted?.Invoke(this);
    }

    private void OnErrorReceived(IVideoPlayer? player, string message)
    {
        Log("OnErrorReceived: " + message);
        // Stops first, so listeners get VideoPlayStopped before the error, and a waiting play is
        // dropped.
        Stop();
        ErrorReceived?.Invoke(this, message);
    }

    private void OnLoopPointReached(IVideoPlayer player)
    {
        IsWatched = true;
        LoopPointReached?.Invoke(this);
    }

    private static void Log(string message) => CrossPromoDebug.Log(CrossPromoDebug.VideoPlayerTag, message);
}
