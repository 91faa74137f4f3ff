using BrindleHollow.Game.Services.SpecialEvent;
using Timer = BrindleHollow.Game.Services.Timers.Timer;

namespace BrindleHollow.Demos.SpecialEvents;

/// <summary>
/// A special-events service for the demo alone: one running event of the chosen type, whose items the demo's
/// buttons collect one at a time; it never ends on its own.
/// </summary>
internal sealed class DemoSpecialEvents : ISpecialEventsService
{
    private SpecialEventInfo info = new() { CurrentEventState = SpecialEventState.InProgress };

    public event Action<ISpecialEventsService>? OnCurrentStateChanged;

    public event Action? OnItemCollected;

    public event Action? OnTimerFired { add { } remove { } }

    public SpecialEventInfo? CurrentSpecialEventInfo => info;

    public SpecialEventState CurrentState => info.CurrentEventState;

    public bool IsSuccessfullyCompleted => false;

    public bool IsUnsuccessfullyCompleted => false;

    public bool IsCurrentEventCompleted => false;

    public bool IsCurrentEventInProgress => true;

    public bool HasActiveSpecialEvent => true;

    public bool IsNewEventAvailable => false;

    public bool IsCurrentEventValid => true;

    public bool IsEventItemCollectedOnCurrentLevel => false;

    /// <summary>Starts an event of <paramref name="type"/> with <paramref name="collected"/> of its items found.</summary>
    public void Run(SpecialEventType type, int required, int collected, int minutes, bool infinite)
    {
        var timer = new Timer("demo_" + type, infinite);
        timer.Start(minutes);
        info = new SpecialEventInfo
        {
            Timer = timer,
            RequiredObjectsCount = required,
            CollectedCount = collected,
            CurrentEventType = type,
            CurrentEventState = SpecialEventState.InProgress,
        };
        OnCurrentStateChanged?.Invoke(this);
    }

    public void CollectItem()
    {
        if (info.CollectedCount >= info.RequiredObjectsCount)
            return;
        info.CollectedCount++;
        OnItemCollected?.Invoke();
    }

    public bool CanEventItemBeShown(bool ignoreLevelNumber) => true;

    public void StartEvent()
    {
    }

    public bool TrySetNextEvent() => false;

    public void FullyCompleteCurrentEvent(bool wasPurchased)
    {
    }

    public bool TryCompleteEvent() => false;

    public void ValidateCollectedItems()
    {
    }

    public void InvalidateCollectedItems()
    {
    }
}
