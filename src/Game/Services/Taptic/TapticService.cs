using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Services.Taptic;

/// <summary>
/// Plays the haptic preset mapped to a gameplay moment while the player allows vibration, dropping any request
/// that comes sooner than <see cref="delayBetweenTaptics"/> after the last one played.
/// </summary>
public sealed class TapticService : Component, ITapticService, IRegisterable
{
    public HapticTypeByTapticType taptics = new();

    /// <summary>Seconds of game time.</summary>
    public float delayBetweenTaptics;

    private double timeLastPlayTaptic;

    public int Order { get; } = 100;

    public int ServiceId { get; } = 100;

    /// <summary>The player's vibration switch.</summary>
    public bool IsTapticEnabled
    {
        get => Facade.StatisticsManager?.IsVibrationEnabled ?? false;
        set => Facade.StatisticsManager?.IsVibrationEnabled = value;
    }

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<ITapticService>().AsSingleton();
        Platform.Haptics.Initialize();
        onCompleteCallback?.Invoke();
    }

    public void Play(TapticType type)
    {
        if (!IsTapticEnabled || !taptics.TryGetValue(type, out var preset))
            return;
        var now = Time.SinceStart;
        if (now - timeLastPlayTaptic <= delayBetweenTaptics)
            return;
        timeLastPlayTaptic = now;
        Platform.Haptics.Play(preset, fallBackToVibration: false);
    }

    /// <summary>The haptic preset of each gameplay moment.</summary>
    public sealed class HapticTypeByTapticType : SerializableDictionary<TapticType, HapticPreset>;
}
