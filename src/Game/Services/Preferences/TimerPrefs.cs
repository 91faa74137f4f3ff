using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Services.Timers;

namespace BrindleHollow.Game.Services.Preferences;

/// <summary>Timer records as JSON text under the keys their timers give.</summary>
public sealed class TimerPrefs : ITimerPrefs
{
    public void SaveTimer(string timerId, TimerData timerData) => CustomPlayerPrefs.SetObjectValue(timerId, timerData);

    // A key holding empty text holds no record: answering true there would leave the timer without data.
    public bool TryGetTimerById(string timerId, out TimerData? timerData)
    {
        timerData = CustomPlayerPrefs.HasKey(timerId) ? CustomPlayerPrefs.GetObjectValue<TimerData>(timerId, null) : null;
        return timerData != null;
    }
}
