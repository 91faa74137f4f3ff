/*
 * Replaces the platform's video player and web view, so promotion views can run without decoding
 * video or rendering pages. FakeMedia swaps the static factories of MediaPlayers and lists what
 * they make, which lets a test reach the player or page that a view created for itself. Prepare
 * and LoadFile merely note a path; a later Update opens it and raises the events, so a test has to
 * run frames before anything is prepared or loaded. Disposing FakeMedia puts the earlier factories
 * back.
 */
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Media;

namespace BrindleHollow.Framework.Tests.Ads.CrossPromo;

/// <summary>Puts the fake player and web view in place of the platform's for as long as it lives.</summary>
public sealed class FakeMedia : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the factories from before
    /// the swap, null included.
    /// </summary>
    private readonly Func<IVideoPlayer>? videoFactory = MediaPlayers.VideoPlayerFactory;
    private readonly Func<IWebView>? webFactory = MediaPlayers.WebViewFactory;

    public FakeMedia()
    {
        MediaPlayers.VideoPlayerFactory = () =>
        {
            var player = new FakeVideoPlayer();
            Players.Add(player);
            return player;
        };
        MediaPlayers.WebViewFactory = () =>
        {
            var page = new FakeWebView();
            Pages.Add(page);
            return page;
        };
    }

    public List<FakeVideoPlayer> Players { get; } = [];

    public List<FakeWebView> Pages { get; } = [];

    public void Dispose()
    {
        MediaPlayers.VideoPlayerFactory = videoFactory;
        MediaPlayers.WebViewFactory = webFactory;
    }
}

/// <summary>A player of six-second clips at 10 frames a second that opens any existing file one update after it is asked to.</summary>
public sealed class FakeVideoPlayer : IVideoPlayer
{
    private string? opening;
    /// <summary>
    /// Position in frames with its fraction: an update of 0.05 s adds 0.5, which would be lost if
    /// it were kept in the whole-numbered Frame.
    /// </summary>
    private double played;

    public event Action<IVideoPlayer>? Prepared;

    public event Action<IVideoPlayer>? LoopPointReached;

    public event Action<IVideoPlayer, string>? ErrorReceived;

    public Texture? Texture { get; private set; }

    public AudioSource? AudioOutput { get; set; }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool IsLooping { get; set; }

    public int Width => 270;

    public int Height => 480;

    public long Frame { get; set; }

    public long FrameCount { get; set; } = 60;

    public string? Path { get; private set; }

    /// <summary>
    /// Stops first, so a player that already had a clip open reads as unprepared until the next
    /// Update opens the new path.
    /// </summary>
    public void Prepare(string path)
    {
        Stop();
        opening = path;
    }

    /// <summary>
    /// Without effect until a file is open. IsPrepared is set before Prepared is raised, so a
    /// handler of that event can already start the clip.
    /// </summary>
    public void Play() => IsPlaying = IsPrepared;

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        IsPlaying = false;
        IsPrepared = false;
        Frame = 0;
        played = 0;
    }

    /// <summary>
    /// Raises the error and changes no state: IsPlaying and IsPrepared keep their values, so
    /// whatever follows is the listener's doing.
    /// </summary>
    public void Fail(string message) => ErrorReceived?.Invoke(this, message);

    public void Update(double deltaSeconds)
    {
        if (opening != null)
        {
            var path = opening;
            // Cleared before the events are raised, so a handler that calls Prepare again keeps
            // its new path for the next update.
            opening = null;
            if (!File.Exists(path))
            {
                ErrorReceived?.Invoke(this, "No such file: " + path);
                return;
            }
            Path = path;
            IsPrepared = true;
            Texture = new Texture("frame", Width, Height);
            Prepared?.Invoke(this);
            return;
        }
        if (!IsPlaying)
            return;
        // Sixty frames take six seconds of updates, not counting the one that opened the file.
        // Frame stops at 59 while the position goes on to 60, which ends the clip.
        played += deltaSeconds * 10;
        Frame = Math.Min((long)played, FrameCount - 1);
        if (played < FrameCount)
            return;
        // State is settled before the event: a looping clip goes on from zero, any other has
        // stopped, and a handler that calls Play is not overruled.
        played = 0;
        IsPlaying = IsLooping;
        LoopPointReached?.Invoke(this);
    }

    public void Dispose() => Stop();
}

/// <summary>A web view that loads any existing file one update after it is asked to, and records the pointer.</summary>
public sealed class FakeWebView : IWebView
{
    private string? loading;

    public event Action<IWebView, string>? PageStarted;

    public event Action<IWebView, int, string>? PageFinished;

    public event Action<IWebView, int, string>? PageError;

    public event Action<IWebView, string>? MessageReceived;

    // No page in these tests asks to be closed.
    public event Action<IWebView>? ShouldClose
    {
        add { }
        remove { }
    }

    public Texture? Texture { get; private set; }

    public (int Width, int Height) Viewport { get; private set; }

    public List<(WebPointerPhase Phase, float X, float Y)> Pointer { get; } = [];

    public bool IsDisposed { get; private set; }

    /// <summary>Holds the load until <see cref="Finish"/> when set.</summary>
    public bool Slow { get; set; }

    public void SetViewport(int width, int height) => Viewport = (width, height);

    public void LoadFile(string path) => loading = path;

    public void StopLoading() => loading = null;

    public void ClearCache()
    {
    }

    public void SendPointer(WebPointerPhase phase, float x, float y) => Pointer.Add((phase, x, y));

    public void Send(string raw) => MessageReceived?.Invoke(this, raw);

    /// <summary>
    /// Ends the load with a page for 200 or an error for any other status. A test calls it directly
    /// to end a load held by Slow.
    /// </summary>
    public void Finish(int status = 200)
    {
        var path = loading ?? "";
        loading = null;
        if (status != 200)
        {
            PageError?.Invoke(this, status, "cannot show " + path);
            return;
        }
        // The viewport is 0 by 0 until SetViewport is called, so each side is raised to at least
        // 1.
        Texture = new Texture("page", Math.Max(1, Viewport.Width), Math.Max(1, Viewport.Height));
        PageFinished?.Invoke(this, 200, "file://" + path);
    }

    public void Update(double deltaSeconds)
    {
        if (loading == null || Slow)
            return;
        PageStarted?.Invoke(this, "file://" + loading);
        Finish(File.Exists(loading) ? 200 : 404);
    }

    public void Dispose() => IsDisposed = true;
}
