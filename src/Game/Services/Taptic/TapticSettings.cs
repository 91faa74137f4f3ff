namespace BrindleHollow.Game.Services.Taptic;

/// <summary>What the haptics service is made with: the haptic of each gameplay moment and the least time between two.</summary>
public sealed class TapticSettings
{
    public TapticService.HapticTypeByTapticType taptics = new();

    /// <summary>Seconds of game time.</summary>
    public float delayBetweenTaptics;
}
