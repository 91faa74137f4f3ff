/*
 * Turns a key into a live sound: CheckActiveSounds makes room under the caps, then
 * InstantiateSound clones the template, copies the key's config onto it, starts it and lists it.
 * Stop, the caps and finished sounds only queue entries in soundsToRemove; OnFrame then removes
 * them, runs their finish callbacks and destroys them. Muting combines the reasons kept on each
 * sound with the two switches and the block kept here. The template must be set before a known key
 * is played.
 */
using System.Numerics;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Singletons;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Device.Sound;

/// <summary>
/// Plays every sound and tune of the game by key, each as a short-lived copy of a sound object template. It caps
/// the live sounds overall and per key, keeps the effect and music switches, and lets requesters mute or pause
/// sounds by naming a reason. Made once, from its template, by the start-up queue.
/// </summary>
public sealed class SoundManager : SingletonComponent<SoundManager>, ISoundManager, IRegisterable
{
    /// <summary>From the template: unknown keys and configurations without a clip do not raise.</summary>
    public bool silenceNoSoundExceptions;

    public Dictionary<string, SoundConfig> soundConfigs = new(StringComparer.Ordinal);

    /// <summary>The sound object copied for every play; it carries an audio source.</summary>
    public AudioSourceWrapper? audioSourceWrapperTemplate;

    public int maxSoundsCount = 10;

    /// <summary>The most live sounds a key may have.</summary>
    public Dictionary<string, int> soundsLimiter = new(StringComparer.Ordinal);

    /// <summary>
    /// Only InstantiateSound adds here and only OnFrame removes, so the by-index loops elsewhere
    /// can call Stop, Mute or Pause on each entry without the list shifting under them.
    /// </summary>
    [NotCopied]
    private readonly List<AudioSourceWrapper> activeSounds = [];

    /// <summary>
    /// Removal queue, worked off and cleared in OnFrame. The same sound may be queued more than
    /// once, say by Stop and by a cap in one frame; the frame pass acts on it once.
    /// </summary>
    [NotCopied]
    private readonly List<AudioSourceWrapper> soundsToRemove = [];

    /// <summary>
    /// The live sounds grouped by key, for the per-key cap. The frame pass does not touch these
    /// lists; CheckActiveSounds drops a key's destroyed entries at that key's next play.
    /// </summary>
    [NotCopied]
    private readonly Dictionary<string, List<AudioSourceWrapper>> activeSoundsByKey = new(StringComparer.Ordinal);

    [NotCopied]
    private IStatisticsManager? statisticsService;

    [NotCopied]
    private bool isSoundEnabled = true;

    [NotCopied]
    private bool isMusicEnabled = true;

    [NotCopied]
    private bool isBlocked;

    public int Order => 21;

    public int ServiceId => 21;

    /// <summary>
    /// The player's settings, kept once found in the container. The start-up queue makes this manager before the
    /// settings service has registered, so a lookup that finds nothing is tried again at the next need.
    /// </summary>
    public IStatisticsManager? StatisticsService => statisticsService ??= Services.GetService<IStatisticsManager>();

    /// <summary>Live sounds, oldest first.</summary>
    public int ActiveSoundsCount => activeSounds.Count;

    public bool IsSoundEnabled
    {
        get => isSoundEnabled && !isBlocked;
        set
        {
            isSoundEnabled = value;
            ApplySwitch(SoundType.Common, isSoundEnabled);
        }
    }

    public bool IsMusicEnabled
    {
        get => isMusicEnabled && !isBlocked;
        set
        {
            isMusicEnabled = value;
            ApplySwitch(SoundType.Music, isMusicEnabled);
        }
    }

    /// <summary>
    /// Setting true mutes the live sounds without recording a reason. Setting false hands each back
    /// to its type's switch, and those with a mute reason left stay muted.
    /// </summary>
    public bool IsMutedGlobally
    {
        set
        {
            if (value)
            {
                for (var i = 0; i < activeSounds.Count; i++)
                    activeSounds[i].IsMuted = true;
                return;
            }
            ApplySwitch(SoundType.Common, isSoundEnabled);
            ApplySwitch(SoundType.Music, isMusicEnabled);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ReadSwitches();
    }

    /// <summary>Binds this manager as the container's <see cref="ISoundManager"/>; it never fails.</summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<ISoundManager>().AsSingleton();
        ReadSwitches();
        onCompleteCallback?.Invoke();
    }

    /// <summary>
    /// Without a settings service both switches fall back to on. OnCreated may run before that
    /// service exists, so Register reads again; going through the property setters also brings
    /// sounds already live into line.
    /// </summary>
    private void ReadSwitches()
    {
        var statistics = StatisticsService;
        IsSoundEnabled = statistics?.IsSoundEnabled ?? true;
        IsMusicEnabled = statistics?.IsMusicEnabled ?? true;
    }

    public void AddSound(string key, ISoundConfig? config, bool replaceIfExists = false, int limiter = 0)
    {
        if (config is not SoundConfig soundConfig)
            return;
        if (!soundConfigs.ContainsKey(key) || replaceIfExists)
            soundConfigs[key] = soundConfig;
        // The cap is stored even when an existing config was kept, and 0 leaves an earlier cap as
        // it is.
        if (limiter > 0)
            soundsLimiter[key] = limiter;
    }

    public void AddSound(string key, AudioClip? clip, bool replaceIfExists = false, int limiter = 0)
    {
        var config = new SoundConfig();
        config.Initialize(clip);
        AddSound(key, config, replaceIfExists, limiter);
    }

    public bool ContainsSound(string key) => soundConfigs.ContainsKey(key);

    public IAudioSourceWrapper? Play(string key, Action<IAudioSourceWrapper>? finishPlayCallback = null) =>
        Play(key, Owner.Position, finishPlayCallback);

    public IAudioSourceWrapper? Play(string key, Vector3 position, Action<IAudioSourceWrapper>? finishPlayCallback = null)
    {
        // Room is made first, while the newest entry is still an older sound; checking after the
        // start would queue the sound just started.
        CheckActiveSounds(key);
        return InstantiateSound(key, position, PlainStart, finishPlayCallback);
    }

    public IAudioSourceWrapper? AddSoundAndPlay(string key, AudioClip? soundClip, Action<IAudioSourceWrapper>? finishPlayCallback = null)
    {
        if (!ContainsSound(key))
            AddSound(key, soundClip);
        return Play(key, finishPlayCallback);
    }

    /// <summary>
    /// Plays the sound of <paramref name="key"/> rising from silence to <paramref name="targetVolume"/> over
    /// <paramref name="duration"/> real seconds. The callback runs when the rise ends, and again when the sound ends.
    /// </summary>
    public AudioSourceWrapper? PlaySoundWithFade(string key, float targetVolume, float duration, Action<IAudioSourceWrapper>? finishPlayCallback = null)
    {
        CheckActiveSounds(key);
        return InstantiateSound(key, Owner.Position, sound =>
        {
            // Runs after the config's volume was set, so this 0 replaces it before Play is called.
            // With a target of 0.8, t = 0.5 gives a volume of 0.4.
            sound.Volume = 0f;
            Tween.To(() => 0f, t => sound.Volume = targetVolume * t, 1f, duration)
                .SetEase(Ease.Linear)
                .SetUpdate(true)
                .SetTarget(sound)
                .OnComplete(() => finishPlayCallback?.Invoke(sound));
            sound.source?.Play();
        }, finishPlayCallback);
    }

    /// <summary>Lowers a live sound's volume to silence over <paramref name="duration"/> real seconds, then stops it.</summary>
    public void StopSoundWithFade(IAudioSourceWrapper? wrapper, float duration, Action? callbackSoundFinishFadeOut = null)
    {
        if (wrapper is not AudioSourceWrapper sound || !Exists(sound))
            return;
        var start = sound.Volume;
        Tween.To(() => 0f, t => sound.Volume = start * (1f - t), 1f, duration)
            .SetEase(Ease.Linear)
            .SetUpdate(true)
            .SetTarget(sound)
            .OnComplete(() =>
            {
                // Stop only queues the sound, so the fade-out callback runs before the sound's own
                // finish callback, which waits for the frame pass.
                Stop(sound);
                callbackSoundFinishFadeOut?.Invoke();
            });
    }

    public void Pause(IAudioSourceWrapper? wrapper, string reason)
    {
        if (wrapper is not AudioSourceWrapper sound)
            return;
        if (!string.IsNullOrEmpty(reason))
            sound.pausedReasons.Add(reason);
        sound.source?.Pause();
    }

    public void PauseAll(string reason)
    {
        for (var i = 0; i < activeSounds.Count; i++)
            Pause(activeSounds[i], reason);
    }

    public void Unpause(IAudioSourceWrapper? wrapper, string reason)
    {
        if (wrapper is not AudioSourceWrapper sound)
            return;
        // Removes each entry of this reason, so one Unpause undoes repeated Pause calls: with
        // "menu" held twice and "ad" once, unpausing "menu" leaves "ad" and the sound stays
        // paused.
        if (!string.IsNullOrEmpty(reason))
            sound.pausedReasons.RemoveAll(r => r == reason);
        if (sound.pausedReasons.Count == 0)
            sound.source?.Unpause();
    }

    public void UnpauseAll(string reason)
    {
        for (var i = 0; i < activeSounds.Count; i++)
            Unpause(activeSounds[i], reason);
    }

    public void Mute(IAudioSourceWrapper? wrapper, string reason)
    {
        if (wrapper is not AudioSourceWrapper sound)
            return;
        if (!string.IsNullOrEmpty(reason))
            sound.mutedReasons.Add(reason);
        sound.IsMuted = true;
    }

    public void MuteAll(string reason)
    {
        for (var i = 0; i < activeSounds.Count; i++)
            Mute(activeSounds[i], reason);
    }

    public void Unmute(IAudioSourceWrapper? wrapper, string reason)
    {
        if (wrapper is not AudioSourceWrapper sound)
            return;
        if (!string.IsNullOrEmpty(reason))
            sound.mutedReasons.RemoveAll(r => r == reason);
        // With no reason left the sound falls back to its type's switch instead of simply
        // unmuting: an effect stays muted while sounds are off or blocked.
        if (sound.mutedReasons.Count == 0)
            sound.IsMuted = sound.TypeOfSound == SoundType.Music ? !IsMusicEnabled : !IsSoundEnabled;
    }

    public void UnmuteAll(string reason)
    {
        for (var i = 0; i < activeSounds.Count; i++)
            Unmute(activeSounds[i], reason);
    }

    public bool Stop(IAudioSourceWrapper? wrapper)
    {
        if (wrapper is not AudioSourceWrapper sound || !activeSounds.Contains(sound))
            return false;
        soundsToRemove.Add(sound);
        return true;
    }

    public void StopAll()
    {
        for (var i = 0; i < activeSounds.Count; i++)
            Stop(activeSounds[i]);
    }

    public void SetMuted(IAudioSourceWrapper? wrapper, bool isMuted, string reason)
    {
        if (isMuted)
            Mute(wrapper, reason);
        else
            Unmute(wrapper, reason);
    }

    public void SetMutedAll(bool isMuted, string reason)
    {
        for (var i = 0; i < activeSounds.Count; i++)
            SetMuted(activeSounds[i], isMuted, reason);
    }

    public void ToggleSoundAvailability(bool isEnabled) => IsSoundEnabled = isEnabled;

    public void SetBlocked(bool isBlocked, string reason)
    {
        // The flag must change first: Unmute consults it through the switch properties, so lifting
        // the block in the other order would leave the sounds muted.
        this.isBlocked = isBlocked;
        SetMutedAll(isBlocked, reason);
    }

    /// <summary>
    /// Mutes or unmutes the live sounds of one type. The empty reason passed on records nothing and
    /// removes nothing, so requesters' own reasons survive a change of switch.
    /// </summary>
    private void ApplySwitch(SoundType type, bool enabled)
    {
        var muted = !(enabled && !isBlocked);
        for (var i = 0; i < activeSounds.Count; i++)
        {
            if (activeSounds[i].TypeOfSound == type)
                SetMuted(activeSounds[i], muted, "");
        }
    }

    // Before every play: at the overall cap the newest live sound gives way, and at a key's cap its newest one.
    private void CheckActiveSounds(string key)
    {
        // The queued sound stays counted until the frame pass, so the count can pass the cap for a
        // moment: with a cap of 10 and ten live, two plays in one frame queue the tenth and the
        // eleventh, and ten remain after the pass.
        if (activeSounds.Count >= maxSoundsCount && activeSounds.Count > 0)
            soundsToRemove.Add(activeSounds[^1]);
        if (!activeSoundsByKey.TryGetValue(key, out var sounds))
            return;
        sounds.RemoveAll(static s => !Exists(s) || s.source == null);
        if (soundsLimiter.TryGetValue(key, out var limit) && sounds.Count >= limit && sounds.Count > 0)
        {
            var newest = sounds[^1];
            // Taken out at once, unlike in activeSounds, so a second play in the same frame counts
            // correctly: with a cap of 2, [A, B] becomes [A], then [A, C] once C is added.
            sounds.RemoveAt(sounds.Count - 1);
            soundsToRemove.Add(newest);
        }
    }

    private static void PlainStart(AudioSourceWrapper sound) => sound.source?.Play();

    private AudioSourceWrapper? InstantiateSound(string key, Vector3 position, Action<AudioSourceWrapper> start, Action<IAudioSourceWrapper>? finishPlayCallback)
    {
        if (!soundConfigs.TryGetValue(key, out var config))
        {
            if (silenceNoSoundExceptions)
                return null;
            throw new KeyNotFoundException("Sound with key " + key + " not found");
        }
        // With exceptions silenced a sound without a clip is still made; unless it loops, IsDone
        // is true at once, so the next frame pass ends it and runs its callback.
        if (config.Clip == null && !silenceNoSoundExceptions)
            throw new NullReferenceException("SoundConfig with key " + key + " has no sound");
        var template = audioSourceWrapperTemplate ?? throw new InvalidOperationException($"{nameof(SoundManager)} on '{Owner.Name}' has no sound object template.");

        var sound = template.CloneObject(Owner);
        sound.Owner.Position = position;
        var source = sound.source;
        if (source != null)
        {
            source.Clip = config.Clip;
            source.Loop = config.Loop;
            source.Volume = config.Volume;
            source.Pitch = config.Pitch;
            source.Pan = config.StereoPan;
        }
        sound.TypeOfSound = config.TypeOfSound;
        sound.FinishPlayCallback = finishPlayCallback;
        var enabled = config.TypeOfSound == SoundType.Music ? isMusicEnabled : isSoundEnabled;
        // Muted before the start so that nothing is heard, and without a reason, so that turning
        // the switch on or lifting the block can unmute it.
        if (!enabled || isBlocked)
            sound.IsMuted = true;
        start(sound);
        sound.playStarted = source != null && source.IsPlaying;

        activeSounds.Add(sound);
        if (!activeSoundsByKey.TryGetValue(key, out var sounds))
            activeSoundsByKey[key] = sounds = [];
        sounds.Add(sound);
        return sound;
    }

    // The frame pass: finished sounds are queued, then every queued live sound is removed, told and destroyed.
    protected override void OnFrame()
    {
        var sawDestroyed = false;
        for (var i = 0; i < activeSounds.Count; i++)
        {
            var sound = activeSounds[i];
            if (!Exists(sound))
            {
                sawDestroyed = true;
                continue;
            }
            if (sound.source == null)
                continue;
            // A time of 0 is seen both before playback advances and after it ends. didStart tells
            // them apart: with times 0, 0.4, 0 the sound counts as done at the second 0.
            if (sound.source.Time > 0)
                sound.didStart = true;
            if (sound.IsDone)
                soundsToRemove.Add(sound);
        }
        // Goes by index with the count read anew, because a finish callback may call Stop or Play
        // and append to this queue; such entries are handled in this same pass.
        for (var i = 0; i < soundsToRemove.Count; i++)
        {
            var sound = soundsToRemove[i];
            // Remove succeeds only the first time, so a sound queued twice is told and destroyed
            // once.
            if (!Exists(sound) || !activeSounds.Remove(sound))
                continue;
            // Told before it is destroyed, so the callback can still read the sound; it has
            // already left the live list, so calling Stop on it returns false.
            sound.FinishPlayCallback?.Invoke(sound);
            sound.Owner.Destroy();
        }
        if (sawDestroyed)
            activeSounds.RemoveAll(static s => !Exists(s));
        soundsToRemove.Clear();
    }
}
