using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Services.Preferences;

/// <summary>The saved progress of the special events: the queue of events to come, the current one and its items.</summary>
public interface ISpecialEventsPrefs
{
    int LastEventLevelNumber { get; set; }

    DateTime LastCompletedEventTime { get; set; }

    SpecialEventState CurrentEventState { get; set; }

    int CollectedEventItemsCount { get; set; }

    /// <summary>A new queue at each read; setting it stores the queue from head to tail.</summary>
    Queue<SpecialEventType> SpecialEventsOrder { get; set; }

    /// <summary>Every event type but <see cref="SpecialEventType.None"/>, in ascending order.</summary>
    IReadOnlyList<SpecialEventType> AllSpecialEvents { get; }

    Queue<SpecialEventType> CompletedEvents { get; set; }

    int LastCollectedEventItemLevel { get; set; }
}
