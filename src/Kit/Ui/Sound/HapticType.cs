using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Kit.Ui.Sound;

/// <summary>The feel of the vibration that goes with a UI sound, or none.</summary>
public enum HapticType
{
    None = 0,
    Selection = 1,
    Success = 2,
    Warning = 3,
    Failure = 4,
    LightImpact = 5,
    MediumImpact = 6,
    HeavyImpact = 7,
}

/// <summary>Maps the UI's haptic kinds to the platform's presets.</summary>
internal static class HapticTypeExtensions
{
    public static HapticPreset? ToPreset(this HapticType type) => type switch
    {
        HapticType.Selection => HapticPreset.Selection,
        HapticType.Success => HapticPreset.Success,
        HapticType.Warning => HapticPreset.Warning,
        HapticType.Failure => HapticPreset.Failure,
        HapticType.LightImpact => HapticPreset.LightImpact,
        HapticType.MediumImpact => HapticPreset.MediumImpact,
        HapticType.HeavyImpact => HapticPreset.HeavyImpact,
        _ => null,
    };
}
