namespace BrindleHollow.Game.Services.Taptic;

/// <summary>Plays a haptic for a gameplay moment, within the vibration setting and a least interval between two.</summary>
public interface ITapticService
{
    bool IsTapticEnabled { get; set; }

    void Play(TapticType type);
}
