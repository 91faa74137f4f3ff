using Timer = BrindleHollow.Game.Services.Timers.Timer;

namespace BrindleHollow.Game.Services.SpecialEvent;

/// <summary>A snapshot of the event at the head of the queue.</summary>
public sealed class SpecialEventInfo
{
    /// <summary>The event's timer.</summary>
    public Timer? Timer { get; set; }

    public int RequiredObjectsCount { get; set; }

    /// <summary>Validated plus not-validated items.</summary>
    public int CollectedCount { get; set; }

    public SpecialEventType CurrentEventType { get; set; }

    public SpecialEventState CurrentEventState { get; set; }
}
