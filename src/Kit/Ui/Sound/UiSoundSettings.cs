using BrindleHollow.Engine.Audio;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Singletons;
using Newtonsoft.Json;

namespace BrindleHollow.Kit.Ui.Sound;

/// <summary>
/// The game's UI sound presets, each a sound with its vibration, set once for the whole game and named by the
/// players that use them; "DefaultButton" is the ordinary button click.
/// </summary>
public sealed class UiSoundSettings : ScriptableSingleton<UiSoundSettings>
{
    public const string DefaultPresetId = "DefaultButton";
    private const string MissingSettings = "Please copy UiSoundSettings file from UiKitPlugin/Runtime/ResourcesData to Assets/Resources";

    public Dictionary<string, TapticPreset> tapticPresets = [];

    private ISoundManager? soundManager;
    private IStatisticsManager? statisticsService;

    /// <summary>Plays the preset <paramref name="id"/>; without a sound manager nothing happens.</summary>
    public static void PlayTapticPreset(string id)
    {
        if (!DoesInstanceExist)
            throw new InvalidOperationException(MissingSettings);
        var settings = Instance;
        var soundManager = settings.soundManager ??= Services.GetService<ISoundManager>();
        if (soundManager == null)
            return;
        if (!settings.tapticPresets.TryGetValue(id, out var preset))
            throw new KeyNotFoundException(id == DefaultPresetId ? MissingSettings : "Key " + id + " doesn't exists in UiSoundSettings");
        var statistics = settings.statisticsService ??= Services.GetService<IStatisticsManager>();
        UiSound.Play(soundManager, statistics, preset.Sound, preset.Clip, preset.CustomSoundKey, preset.VibrationType);
    }

    /// <summary>The preset ids, or only "DefaultButton" when there are no settings.</summary>
    public static string[] GetTapticPresetsKey() => DoesInstanceExist ? [.. Instance.tapticPresets.Keys] : [DefaultPresetId];

    /// <summary>One preset: a sound key (or a key already known to the sound manager), its clip and its vibration.</summary>
    public sealed class TapticPreset
    {
        public string soundType = "";
        public string sound = "";
        public string customSoundKey = "";
        public HapticType vibrationType;

        [JsonConverter(typeof(AudioClipNameConverter))]
        public AudioClip? clip;

        public string SoundType => soundType;

        public string Sound => sound;

        public string CustomSoundKey => customSoundKey;

        public HapticType VibrationType => vibrationType;

        public AudioClip? Clip => clip;
    }
}
