using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Content.Theme;

/// <summary>The sound a tap on a control makes: a preset of the UI sound settings, played on the click.</summary>
public static class ClickSounds
{
    /// <summary>The flick of a switch.</summary>
    public const string Switch = "Switch";

    /// <summary>A soft "no": closing, declining.</summary>
    public const string Close = "Close";

    public static T WithClick<T>(this T control, string preset = UiSoundSettings.DefaultPresetId) where T : Selectable
    {
        var player = control.Owner.GetOrAdd<UiSoundPlayer>();
        player.uiType = UiSoundPlayer.UiType.Preset;
        player.presetId = preset;
        player.trigger = UiSoundTriggerType.OnClick;
        return control;
    }
}
