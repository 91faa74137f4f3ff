namespace BrindleHollow.Engine.Media;

/// <summary>
/// Where the platform's video player and web view come from; without one every video or page fails with an error
/// notice.
/// </summary>
public static class MediaPlayers
{
    /// <summary>Makes a new player; set once by the platform at start-up.</summary>
    public static Func<IVideoPlayer>? VideoPlayerFactory { get; set; }

    public static IVideoPlayer? CreateVideoPlayer() => VideoPlayerFactory?.Invoke();

    /// <summary>Makes a new web view; set once by the platform at start-up.</summary>
    public static Func<IWebView>? WebViewFactory { get; set; }

    public static IWebView? CreateWebView() => WebViewFactory?.Invoke();
}
