using BrindleHollow.Game.Services.Timers;

namespace BrindleHollow.Game.Services.Preferences;

/// <summary>Timer records kept as JSON under keys the caller gives.</summary>
public interface ITimerPrefs
{
    void SaveTimer(string timerId, TimerData timerData);

    /// <summary>True with the record when one is stored under <paramref name="timerId"/>; false with none otherwise.</summary>
    bool TryGetTimerById(string timerId, out TimerData? timerData);
}
