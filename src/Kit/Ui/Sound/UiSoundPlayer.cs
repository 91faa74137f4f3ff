using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Facade;

namespace BrindleHollow.Kit.Ui.Sound;

/// <summary>
/// Gives a UI element its sound and vibration: its own sound, or a preset of the game's UI sound settings,
/// played at the moment its trigger names or whenever another component calls <see cref="Play"/>.
/// </summary>
public sealed class UiSoundPlayer : Component, IPointerClickHandler
{
    public UiType uiType = UiType.Custom;
    public string presetId = UiSoundSettings.DefaultPresetId;
    public UiSoundTriggerType trigger = UiSoundTriggerType.OnClick;

    /// <summary>A category of <see cref="UiSoundTypes.SoundTypes"/>, to choose <see cref="sound"/> from.</summary>
    public string soundType = "";
    public string sound = "";

    /// <summary>When set, a key the sound manager knows already, played instead of <see cref="sound"/>.</summary>
    public string customSoundKey = "";
    public HapticType vibrationType;

    /// <summary>Registered under <see cref="sound"/> when the sound manager does not know that key yet.</summary>
    public AudioClip? clip;

    private ISoundManager? soundManager;
    private IStatisticsManager? statisticsService;

    /// <summary>Whether the player plays its own sound or a preset.</summary>
    public enum UiType
    {
        Custom = 0,
        Preset = 1,
    }

    public bool IsCustomType => uiType == UiType.Custom;

    public static IEnumerable<string> GetSoundTypes() => UiSoundTypes.SoundTypes.Keys;

    public IEnumerable<string> GetSoundsList() => UiSoundTypes.SoundTypes.TryGetValue(soundType, out var names) ? names : [];

    public static IEnumerable<string> GetPresetId() => UiSoundSettings.GetTapticPresetsKey();

    /// <summary>Plays the configured sound and vibration now.</summary>
    public void Play()
    {
        if (uiType == UiType.Preset)
        {
            UiSoundSettings.PlayTapticPreset(presetId);
            return;
        }
        var manager = soundManager ??= Services.GetService<ISoundManager>();
        if (manager == null)
            return;
        statisticsService ??= Services.GetService<IStatisticsManager>();
        UiSound.Play(manager, statisticsService, sound, clip, customSoundKey, vibrationType);
    }

    public void OnPointerClick(PointerEvent e) => PlayOn(UiSoundTriggerType.OnClick);

    protected override void OnEnabled() => PlayOn(UiSoundTriggerType.OnActivated);

    protected override void OnDisabled() => PlayOn(UiSoundTriggerType.OnDeactivated);

    protected override void OnStarted() => PlayOn(UiSoundTriggerType.OnBegin);

    protected override void OnDestroyed() => PlayOn(UiSoundTriggerType.OnRemoved);

    private void PlayOn(UiSoundTriggerType moment)
    {
        if (trigger == moment)
            Play();
    }
}
