namespace BrindleHollow.Engine.Media;

/// <summary>Where the platform's video player comes from; without one every video fails with an error notice.</summary>
public static class MediaPlayers
{
    /// <summary>Makes a new player; set once by the platform at start-up.</summary>
    public static Func<IVideoPlayer>? VideoPlayerFactory { get; set; }

    public static IVideoPlayer? CreateVideoPlayer() => VideoPlayerFactory?.Invoke();
}
