using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Media;

/// <summary>
/// Plays one local video file into a texture, with its sound through an audio source. It is driven by
/// <see cref="Update"/> on the main thread, where its notices are raised too.
/// </summary>
public interface IVideoPlayer : IDisposable
{
    /// <summary>The file is open: its size and frame count are known and the first frame is ready.</summary>
    event Action<IVideoPlayer>? Prepared;

    /// <summary>The last frame was shown.</summary>
    event Action<IVideoPlayer>? LoopPointReached;

    /// <summary>The file cannot be played; the text says why.</summary>
    event Action<IVideoPlayer, string>? ErrorReceived;

    /// <summary>The picture; none until prepared.</summary>
    Texture? Texture { get; }

    /// <summary>Where the sound goes; none plays it silent.</summary>
    AudioSource? AudioOutput { get; set; }

    bool IsPrepared { get; }

    bool IsPlaying { get; }

    /// <summary>Starts again from the first frame after the last.</summary>
    bool IsLooping { get; set; }

    int Width { get; }

    int Height { get; }

    /// <summary>The frame on screen, counted from 0.</summary>
    long Frame { get; }

    long FrameCount { get; }

    /// <summary>Opens <paramref name="path"/>, a local file; anything else is refused with an error notice.</summary>
    void Prepare(string path);

    void Play();

    void Pause();

    /// <summary>Ends playing and lets the file go; a later <see cref="Prepare"/> opens it again.</summary>
    void Stop();

    /// <summary>Advances by <paramref name="deltaSeconds"/> of real time and raises the notices due.</summary>
    void Update(double deltaSeconds);
}
