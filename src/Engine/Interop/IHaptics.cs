namespace BrindleHollow.Engine.Interop;

/// <summary>The preset feels of the platform's haptics.</summary>
public enum HapticPreset
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

/// <summary>The platform's haptics.</summary>
public interface IHaptics
{
    void Initialize();

    /// <summary>Plays a preset; with <paramref name="fallBackToVibration"/> a device without presets vibrates plainly.</summary>
    void Play(HapticPreset preset, bool fallBackToVibration);
}
