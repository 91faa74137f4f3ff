using System.Numerics;
using BrindleHollow.Engine.Audio;

namespace BrindleHollow.Framework.Device.Sound;

/// <summary>
/// Plays the game's sounds and music by key. Several requesters can mute or pause sounds independently, each
/// naming its own reason; a sound stays muted or paused while any reason remains.
/// </summary>
public interface ISoundManager
{
    bool IsSoundEnabled { get; set; }

    bool IsMusicEnabled { get; set; }

    bool IsMutedGlobally { set; }

    /// <summary>
    /// Registers <paramref name="config"/> under <paramref name="key"/>; an existing key is replaced only when
    /// <paramref name="replaceIfExists"/> is set. A <paramref name="limiter"/> above 0 caps the key's live sounds.
    /// </summary>
    void AddSound(string key, ISoundConfig? config, bool replaceIfExists = false, int limiter = 0);

    /// <summary>As the other form, with a configuration of default settings around <paramref name="clip"/>.</summary>
    void AddSound(string key, AudioClip? clip, bool replaceIfExists = false, int limiter = 0);

    bool ContainsSound(string key);

    /// <summary>Plays the sound of <paramref name="key"/> at the manager's position; the callback runs when it ends.</summary>
    IAudioSourceWrapper? Play(string key, Action<IAudioSourceWrapper>? finishPlayCallback = null);

    /// <summary>Registers <paramref name="soundClip"/> under a key not yet known, then plays the key's sound.</summary>
    IAudioSourceWrapper? AddSoundAndPlay(string key, AudioClip? soundClip, Action<IAudioSourceWrapper>? finishPlayCallback = null);

    IAudioSourceWrapper? Play(string key, Vector3 position, Action<IAudioSourceWrapper>? finishPlayCallback = null);

    void Pause(IAudioSourceWrapper? wrapper, string reason);

    void PauseAll(string reason);

    void Unpause(IAudioSourceWrapper? wrapper, string reason);

    void UnpauseAll(string reason);

    void Mute(IAudioSourceWrapper? wrapper, string reason);

    void MuteAll(string reason);

    void Unmute(IAudioSourceWrapper? wrapper, string reason);

    void UnmuteAll(string reason);

    /// <summary>Stops a live sound at the next frame; false when the wrapper is not a live sound.</summary>
    bool Stop(IAudioSourceWrapper? wrapper);

    void StopAll();

    void SetMuted(IAudioSourceWrapper? wrapper, bool isMuted, string reason);

    void SetMutedAll(bool isMuted, string reason);

    void ToggleSoundAvailability(bool isEnabled);

    void SetBlocked(bool isBlocked, string reason);
}
