using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Facade;

namespace BrindleHollow.Kit.Ui.Sound;

/// <summary>Plays one UI sound with its vibration, the way both a player and a preset do.</summary>
internal static class UiSound
{
    /// <summary>
    /// Plays <paramref name="customSoundKey"/> when given, else <paramref name="sound"/>, registering
    /// <paramref name="clip"/> under it first when the manager does not know it; then vibrates when the player allows it.
    /// </summary>
    public static void Play(ISoundManager soundManager, IStatisticsManager? statistics, string sound, AudioClip? clip, string? customSoundKey, HapticType vibration)
    {
        if (string.IsNullOrEmpty(customSoundKey))
        {
            if (!soundManager.ContainsSound(sound))
                soundManager.AddSound(sound, clip, false, -1);
            soundManager.Play(sound);
        }
        else
        {
            soundManager.Play(customSoundKey);
        }

        if (statistics is { IsVibrationEnabled: true } && vibration.ToPreset() is { } preset)
            Platform.Haptics.Play(preset, fallBackToVibration: false);
    }
}
