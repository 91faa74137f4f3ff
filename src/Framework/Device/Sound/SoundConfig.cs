/*
 * Holds the settings that SoundManager copies onto a new sound at each play, so a change made here
 * reaches later plays and not sounds already live. The properties pass straight to the public
 * fields.
 */
using BrindleHollow.Engine.Audio;

namespace BrindleHollow.Framework.Device.Sound;

/// <summary>A clip and how it plays: its kind, whether it repeats, and its start volume, pitch and pan.</summary>
public sealed class SoundConfig : ISoundConfig
{
    public AudioClip? clip;
    public SoundType soundType = SoundType.Common;
    public bool loop;
    public float volume = 1f;
    public float pitch = 1f;
    public float stereoPan;

    public AudioClip? Clip
    {
        get => clip;
        set => clip = value;
    }

    public SoundType TypeOfSound
    {
        get => soundType;
        set => soundType = value;
    }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    public float Volume
    {
        get => volume;
        set => volume = value;
    }

    public float Pitch
    {
        get => pitch;
        set => pitch = value;
    }

    public float StereoPan
    {
        get => stereoPan;
        set => stereoPan = value;
    }

    /// <summary>
    /// Replaces the clip alone; the other settings keep their values, and null leaves the config
    /// without a clip.
    /// </summary>
    public void Initialize(AudioClip? clip) => this.clip = clip;
}
