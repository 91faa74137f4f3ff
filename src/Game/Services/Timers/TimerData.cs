namespace BrindleHollow.Game.Services.Timers;

/// <summary>
/// The saved state of a <see cref="Timer"/>, stored as a JSON object whose members carry the fields' names, the
/// times as ISO 8601 text. A timer that was never started holds the minimum date in both times.
/// </summary>
public sealed class TimerData
{
    public DateTime startTime;
    public DateTime finishTime;
    public bool isStarted;

    /// <summary>The timer never ends.</summary>
    public bool isInfinite;
}
