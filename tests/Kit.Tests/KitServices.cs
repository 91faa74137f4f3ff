/*
 * Supplies the process-wide services that UI kit code resolves through Services, Resources and
 * Platform, as recording doubles a test can inspect. A test calls Reset first, which registers the
 * shared instances on its first run and clears their records on later ones, then drives kit code
 * and reads Sounds.Played and Haptics.Calls. Nothing is really played: the doubles only note the
 * request. The instances live as long as the process, so whatever a test leaves in them stays
 * until the next Reset.
 */
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Statistics;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Kit.Tests;

/// <summary>
/// The process-wide services the UI kit looks up, registered once for every test: a sound manager and haptics
/// that keep what they were asked, the player's statistics over a store of their own, and UI sound settings.
/// </summary>
public static class KitServices
{
    /// <summary>
    /// The default Lazy mode lets one thread run Register while others wait, so registration
    /// happens once; an exception from it is cached and thrown again by each later Reset. The
    /// properties declared below are already initialised by then, because Register runs only when
    /// Value is read.
    /// </summary>
    private static readonly Lazy<bool> Registered = new(Register);

    public static SoundLog Sounds { get; } = new();

    public static HapticLog Haptics { get; } = new();

    /// <summary>
    /// Backed by a newly created temporary directory, so values from an earlier run cannot leak in.
    /// Reset restores only the vibration flag; other statistics carry over between tests in the
    /// process.
    /// </summary>
    public static StatisticsManager Statistics { get; } =
        new(new TypedPreferences(PreferencesStore.Open(Directory.CreateTempSubdirectory("brindle-kit-stats-").FullName)));

    public static UiSoundSettings SoundSettings { get; } = new();

    /// <summary>Registers the services on first use and clears what they heard before.</summary>
    public static void Reset()
    {
        // Reading Value is what triggers the registration, so this must come before kit code looks
        // up a service.
        _ = Registered.Value;
        Sounds.Clear();
        Haptics.Calls.Clear();
        SoundSettings.tapticPresets.Clear();
        Statistics.IsVibrationEnabled = true;
    }

    /// <summary>
    /// The array is all zeros, so the clip is silent; tests can tell clips apart by name or by
    /// reference.
    /// </summary>
    public static AudioClip Clip(string name) => new(name, new float[80], 1, 8000);

    private static bool Register()
    {
        Services.CreateServiceSingleton<ISoundManager, SoundLog>(Sounds);
        Services.CreateServiceSingleton<IStatisticsManager, StatisticsManager>(Statistics);
        // Keyed by the type's name, so a lookup under that name yields the very instance whose
        // presets Reset clears.
        Resources.Register(nameof(UiSoundSettings), SoundSettings);
        Platform.Haptics = Haptics;
        return true;
    }

    public sealed class HapticLog : IHaptics
    {
        public List<(HapticPreset Preset, bool FallBack)> Calls { get; } = [];

        public void Initialize()
        {
        }

        public void Play(HapticPreset preset, bool fallBackToVibration) => Calls.Add((preset, fallBackToVibration));
    }

    /// <summary>A sound manager that registers clips by key and lists the keys it was asked to play.</summary>
    public sealed class SoundLog : ISoundManager
    {
        /// <summary>
        /// A key may map to a null clip, so a key can be registered without having a clip.
        /// </summary>
        private readonly Dictionary<string, AudioClip?> clips = [];

        /// <summary>
        /// Holds keys in the order of the requests, repeats included, whether or not a clip is
        /// registered under them.
        /// </summary>
        public List<string> Played { get; } = [];

        public bool IsSoundEnabled { get; set; } = true;

        public bool IsMusicEnabled { get; set; } = true;

        /// <summary>
        /// The value is discarded, so muting does not change what Played records.
        /// </summary>
        public bool IsMutedGlobally { set { } }

        /// <summary>
        /// Gives null both for an unknown key and for one registered with a null clip;
        /// ContainsSound tells the two apart.
        /// </summary>
        public AudioClip? ClipOf(string key) => clips.GetValueOrDefault(key);

        /// <summary>
        /// Forgets clips and requests but leaves the two enabled flags as they are.
        /// </summary>
        public void Clear()
        {
            clips.Clear();
            Played.Clear();
        }

        public void AddSound(string key, ISoundConfig? config, bool replaceIfExists = false, int limiter = 0) =>
            throw new NotSupportedException("The UI kit registers clips only.");

        /// <summary>
        /// The first clip under a key wins unless replaceIfExists is set: adding A and then B under
        /// "tap" keeps A. The limiter is ignored.
        /// </summary>
        public void AddSound(string key, AudioClip? clip, bool replaceIfExists = false, int limiter = 0)
        {
            if (replaceIfExists || !clips.ContainsKey(key))
                clips[key] = clip;
        }

        public bool ContainsSound(string key) => clips.ContainsKey(key);

        /// <summary>
        /// Logs the key even when sound is disabled, returns no source and never invokes the finish
        /// callback, so callers have to cope with null.
        /// </summary>
        public IAudioSourceWrapper? Play(string key, Action<IAudioSourceWrapper>? finishPlayCallback = null)
        {
            Played.Add(key);
            return null;
        }

        /// <summary>
        /// Adds without replacing, so a second call with the same key and another clip keeps the
        /// first clip yet logs the key again.
        /// </summary>
        public IAudioSourceWrapper? AddSoundAndPlay(string key, AudioClip? soundClip, Action<IAudioSourceWrapper>? finishPlayCallback = null)
        {
            AddSound(key, soundClip);
            return Play(key);
        }

        public IAudioSourceWrapper? Play(string key, Vector3 position, Action<IAudioSourceWrapper>? finishPlayCallback = null) => Play(key);

        /// <summary>
        /// This and the control calls below throw, so kit code that starts to use one fails its
        /// test at the call itself.
        /// </summary>
        public void Pause(IAudioSourceWrapper? wrapper, string reason) => throw new NotSupportedException();

        public void PauseAll(string reason) => throw new NotSupportedException();

        public void Unpause(IAudioSourceWrapper? wrapper, string reason) => throw new NotSupportedException();

        public void UnpauseAll(string reason) => throw new NotSupportedException();

        public void Mute(IAudioSourceWrapper? wrapper, string reason) => throw new NotSupportedException();

        public void MuteAll(string reason) => throw new NotSupportedException();

        public void Unmute(IAudioSourceWrapper? wrapper, string reason) => throw new NotSupportedException();

        public void UnmuteAll(string reason) => throw new NotSupportedException();

        public bool Stop(IAudioSourceWrapper? wrapper) => throw new NotSupportedException();

        public void StopAll() => throw new NotSupportedException();

        public void SetMuted(IAudioSourceWrapper? wrapper, bool isMuted, string reason) => throw new NotSupportedException();

        public void SetMutedAll(bool isMuted, string reason) => throw new NotSupportedException();

        public void ToggleSoundAvailability(bool isEnabled) => throw new NotSupportedException();

        public void SetBlocked(bool isBlocked, string reason) => throw new NotSupportedException();
    }
}
