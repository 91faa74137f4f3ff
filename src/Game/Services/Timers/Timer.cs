using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Services.Timers;

/// <summary>
/// A countdown against the device's local clock whose start and finish are saved under "timer_" and its id, so it
/// goes on while the game is closed. Changing the device clock moves it along. A cleared timer holds no record:
/// its owner replaces it before using it again.
/// </summary>
public sealed class Timer
{
    public const string KeyPrefix = "timer_";

    private readonly string timerId;
    private readonly bool isInfiniteTimer;

    /// <summary>Reads the saved record of <paramref name="id"/>, or saves a not-started one; a saved record keeps its own infinite flag.</summary>
    public Timer(string id, bool isInfinite)
    {
        timerId = KeyPrefix + id;
        isInfiniteTimer = isInfinite;
        if (Prefs.TryGetTimerById(timerId, out var stored))
        {
            Data = stored;
            return;
        }
        Data = new TimerData
        {
            startTime = CustomPlayerPrefs.DEFAULT_DATE_TIME,
            finishTime = CustomPlayerPrefs.DEFAULT_DATE_TIME,
            isStarted = false,
            isInfinite = isInfinite,
        };
        Save();
    }

    public event Action? OnDataCleared;

    /// <summary>The current record; none after <see cref="Clear"/>.</summary>
    public TimerData? Data { get; private set; }

    public bool IsValid => Data != null;

    public bool IsInfinite => Record.isInfinite;

    /// <summary>The largest duration for an infinite timer; otherwise the time to the finish, never below zero.</summary>
    public TimeSpan RemainingTime
    {
        get
        {
            var record = Record;
            if (record.isInfinite)
                return TimeSpan.MaxValue;
            var left = record.finishTime - (GameLoop.Current?.Clock ?? WallClock.System).Now;
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }

    /// <summary>True once a started, finite timer has reached its finish.</summary>
    public bool IsTimeExpired => !Record.isInfinite && RemainingTime <= TimeSpan.Zero && Record.isStarted;

    public TimeSpan FullRemainingTime => Record.finishTime - Record.startTime;

    /// <summary>1 at the start of a running finite timer and 0 at its end.</summary>
    public float RemainingTimePercentage => (float)(RemainingTime.TotalSeconds / FullRemainingTime.TotalSeconds);

    /// <summary>Starts, or restarts, from now for <paramref name="duration"/> minutes.</summary>
    public void Start(int duration)
    {
        var now = (GameLoop.Current?.Clock ?? WallClock.System).Now;
        Data = new TimerData
        {
            startTime = now,
            finishTime = now.AddMinutes(duration),
            isStarted = true,
            isInfinite = isInfiniteTimer,
        };
        Save();
    }

    /// <summary>Moves the finish to <paramref name="futureOffset"/> seconds from now; the start is left as it is.</summary>
    public void CompleteForced(double futureOffset)
    {
        Data?.finishTime = (GameLoop.Current?.Clock ?? WallClock.System).Now.AddSeconds(futureOffset);
        Save();
    }

    /// <summary>Drops the record, deletes it from the preferences and raises <see cref="OnDataCleared"/>.</summary>
    public void Clear()
    {
        Data = null;
        CustomPlayerPrefs.DeleteKey(timerId);
        OnDataCleared?.Invoke();
    }

    private TimerData Record => Data ?? throw new TimerException("The timer was cleared and holds no data");

    private static ITimerPrefs Prefs =>
        CachedServices.PlayerPrefs?.Timer ?? throw new TimerException("The player's preferences are not registered yet");

    private void Save()
    {
        if (Data == null)
            throw new TimerException("The data you are trying to save is null");
        Prefs.SaveTimer(timerId, Data);
    }
}
