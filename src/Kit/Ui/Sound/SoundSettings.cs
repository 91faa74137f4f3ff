using BrindleHollow.Engine.Audio;
using BrindleHollow.Framework.Foundation.Facade;
using Newtonsoft.Json;

namespace BrindleHollow.Kit.Ui.Sound;

/// <summary>A screen's own sound: a key and the clip registered under it when the sound manager lacks it.</summary>
public sealed class SoundSettings
{
    public string soundKey = "";

    [JsonConverter(typeof(AudioClipNameConverter))]
    public AudioClip? soundClip;

    /// <summary>Registers the clip when the key is new, then plays it; without a sound manager nothing happens.</summary>
    public void Play() => Services.SoundManager?.AddSoundAndPlay(soundKey, soundClip);
}
