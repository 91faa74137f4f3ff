/*
 * Holds the player to one item: Show points at it and sets IsActive, which makes CanClickItem
 * refuse everything else until a collected item clears it. The hub subscription lasts from
 * construction to Dispose.
 */
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;

namespace BrindleHollow.Game.Level.Tutorials;

/// <summary>A finger on the event item of an event's first level; until it is found no other tap counts, misses included.</summary>
public sealed class EventStrictTutorial : BaseTutorial
{
    private readonly TutorialPresenter? tutorialPresenter;
    private readonly InteractableItem eventItem;
    private readonly ICommonLevelEvents? events;

    public EventStrictTutorial(TutorialPresenter? presenter, InteractableItem? item)
    {
        // Checked before subscribing, so a failed construction leaves no handler on the hub.
        eventItem = item ?? throw new InteractableItemNullException("Event item is null!");
        tutorialPresenter = presenter;
        events = LevelEventServices.CommonEvents;
        events?.OnItemCollected += OnItemCollected;
    }

    public override void Show()
    {
        tutorialPresenter?.ShowFingerPointer(eventItem.Owner.Position);
        IsActive = true;
    }

    public override bool CanClickItem(InteractableItem? clickedItem) => !IsActive || ReferenceEquals(clickedItem, eventItem);

    public override void Dispose() => events?.OnItemCollected -= OnItemCollected;

    /// <summary>
    /// The item needs no comparison: while the tutorial is active, CanClickItem lets only the event
    /// item through.
    /// </summary>
    private void OnItemCollected(InteractableItem item, ClickData clickData)
    {
        tutorialPresenter?.HideFingerPointer();
        IsActive = false;
    }
}
