using BrindleHollow.Game.Level.Items;

namespace BrindleHollow.Game.Level.Tutorials;

/// <summary>An event's second level: the event item shows its hint from the start, and nothing is restricted.</summary>
public sealed class EventHintedTutorial(InteractableItem? item) : BaseTutorial
{
    private readonly InteractableItem eventItem = item ?? throw new InteractableItemNullException("Event item is null!");

    public override void Show() => eventItem.ShowHint();
}
