using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Audio;

/// <summary>
/// Plays one clip at a time through the mixer, with its own volume, pitch, pan and mute. The play position
/// (<see cref="Time"/>) is above 0 while the clip sounds and returns to 0 when it ends or is stopped. A source stops
/// when its component is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    internal const int Stopped = 0;
    internal const int Playing = 1;
    internal const int Paused = 2;

    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float pan;

    // Written by the mixer under its lock; read anywhere.
    internal volatile int state;
    internal double cursor;

    // The gains the mixer applied last, so that a change of volume or pan is ramped over one buffer.
    internal float appliedLeft;
    internal float appliedRight;
    internal bool fresh;

    // The block of the clip that the mixer unpacked last, read by the mixer alone.
    internal short[]? block;
    internal int blockIndex = -1;
    internal AudioClip? blockClip;

    /// <summary>The clip to play. Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            Stop();
            clip = value;
        }
    }

    public new bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together: 1 as recorded, 2 an octave up; from 0 to 3.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, 0f, 3f);
    }

    /// <summary>Stereo position from -1 (left) to 1 (right).</summary>
    public float Pan
    {
        get => pan;
        set => pan = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>A muted source goes on playing, silently.</summary>
    public bool Mute { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends or the source is stopped or paused.</summary>
    public bool IsPlaying => state == Playing;

    public bool IsPaused => state == Paused;

    /// <summary>The play position in seconds. Setting it while playing jumps there.</summary>
    public new double Time
    {
        get
        {
            var current = clip;
            return current == null ? 0 : Volatile.Read(ref cursor) / current.SampleRate;
        }
        set
        {
            var current = clip;
            if (current == null)
                return;
            var frame = Math.Clamp(value * current.SampleRate, 0, Math.Max(0, current.Frames - 1));
            AudioMixer.Shared.Seek(this, frame);
        }
    }

    /// <summary>Plays the clip from the start; a playing source starts over. Without a clip nothing happens.</summary>
    public void Play()
    {
        if (clip == null || !IsActiveAndEnabled)
            return;
        AudioMixer.Shared.Start(this);
    }

    public void Stop() => AudioMixer.Shared.Stop(this);

    /// <summary>Holds the position; <see cref="Unpause"/> goes on from there.</summary>
    public void Pause() => AudioMixer.Shared.SetPaused(this, true);

    public void Unpause() => AudioMixer.Shared.SetPaused(this, false);

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Stop();
}
