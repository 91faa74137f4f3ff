namespace BrindleHollow.Game.Services.SpecialEvent;

/// <summary>
/// The timed special events, run one at a time from a saved queue: while one is in progress a level may show its
/// item, and collecting enough of them within its time wins its trophy.
/// </summary>
public interface ISpecialEventsService
{
    /// <summary>Raised with the service when the saved state changes.</summary>
    event Action<ISpecialEventsService> OnCurrentStateChanged;

    event Action OnItemCollected;

    /// <summary>Raised by the per-frame watch of the event's timer.</summary>
    event Action OnTimerFired;

    /// <summary>A snapshot of the head event; none when the queue is empty.</summary>
    SpecialEventInfo? CurrentSpecialEventInfo { get; }

    SpecialEventState CurrentState { get; }

    bool IsSuccessfullyCompleted { get; }

    bool IsUnsuccessfullyCompleted { get; }

    bool IsCurrentEventCompleted { get; }

    bool IsCurrentEventInProgress { get; }

    bool HasActiveSpecialEvent { get; }

    bool IsNewEventAvailable { get; }

    bool IsCurrentEventValid { get; }

    bool IsEventItemCollectedOnCurrentLevel { get; }

    void StartEvent();

    void CollectItem();

    bool TrySetNextEvent();

    void FullyCompleteCurrentEvent(bool wasPurchased);

    bool TryCompleteEvent();

    void ValidateCollectedItems();

    void InvalidateCollectedItems();

    bool CanEventItemBeShown(bool ignoreLevelNumber);
}
