using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Facade;

namespace BrindleHollow.Framework.Device.Sound;

/// <summary>
/// One playing sound: the audio source it plays through and the reasons for which requesters keep it muted or
/// paused. It lives from its play until the sound manager's frame pass removes it.
/// </summary>
public sealed class AudioSourceWrapper : Component, IAudioSourceWrapper
{
    /// <summary>Set in the template; the sound plays through it.</summary>
    public AudioSource? source;

    [NotCopied]
    private Action<IAudioSourceWrapper>? finishPlayCallback;

    [NotCopied]
    internal bool didStart;

    // Set when the start function left the source playing: a clip shorter than a frame ends before its play time
    // is ever seen above 0, and must still count as done once the source stops.
    [NotCopied]
    internal bool playStarted;

    [NotCopied]
    internal readonly List<string> mutedReasons = [];

    [NotCopied]
    internal readonly List<string> pausedReasons = [];

    [NotCopied]
    private ISoundManager? soundManager;

    public SoundType TypeOfSound { get; internal set; }

    public bool IsValid => source != null && Exists(source);

    /// <summary>
    /// True once a non-looping sound has played through and its source has come to rest. A sound without a clip has
    /// nothing to play and is done at once, so that it leaves the live list and its finish callback runs.
    /// </summary>
    public bool IsDone
    {
        get
        {
            if (source == null || source.Loop)
                return false;
            if (source.Clip == null)
                return true;
            if (didStart && source.Time <= 0)
                return true;
            return playStarted && !source.IsPaused && !source.IsPlaying;
        }
    }

    public bool IsMuted
    {
        get => source?.Mute ?? false;
        set
        {
            if (source != null)
                source.Mute = value;
        }
    }

    public float Volume
    {
        get => source?.Volume ?? 0f;
        set
        {
            if (source != null)
                source.Volume = value;
        }
    }

    public Action<IAudioSourceWrapper>? FinishPlayCallback
    {
        get => finishPlayCallback;
        set => finishPlayCallback = value;
    }

    /// <summary>The container's sound manager, else the one that registered itself.</summary>
    public ISoundManager? Manager => soundManager ??= Services.GetService<ISoundManager>() ?? SoundManager.Instance;

    public override string ToString() =>
        "[AudioSourceWrapper] clip = " + (source?.Clip?.Name ?? "null")
        + "; isPlaying = " + (source?.IsPlaying ?? false)
        + "; loop = " + (source?.Loop ?? false);
}
