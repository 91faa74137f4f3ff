/*
 * Guides the player to the first item without restricting taps, as CanClickItem is not overridden.
 * Show puts up the bubble and finger and requests the bounce; collecting that item ends the
 * guidance, and Dispose drops the hub subscription.
 */
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;

namespace BrindleHollow.Game.Level.Tutorials;

/// <summary>The very first level's bubble and finger over the first item, whose cell bounces until it is found.</summary>
public sealed class FirstLaunchTutorial : BaseTutorial
{
    public const string TemporarilyBubbleText = "How boring is it just to sit...";

    private readonly TutorialPresenter? tutorialPresenter;
    private readonly InteractableItem firstItem;
    private readonly ICommonLevelEvents? events;

    public FirstLaunchTutorial(TutorialPresenter? presenter, InteractableItem? item)
    {
        firstItem = item ?? throw new InteractableItemNullException("Tutorial item is null!");
        tutorialPresenter = presenter;
        events = LevelEventServices.CommonEvents;
        events?.OnItemCollected += OnItemCollected;
    }

    public override void Show()
    {
        tutorialPresenter?.ShowCloudText(TemporarilyBubbleText);
        tutorialPresenter?.ShowFingerPointer(firstItem.Owner.Position);
        IsActive = true;
        // TutorialController records the requested item in ItemToBeBounced, so it must already be
        // subscribed when Show runs.
        events?.RequestUiItemBounce(firstItem);
    }

    public override void Dispose() => events?.OnItemCollected -= OnItemCollected;

    private void OnItemCollected(InteractableItem item, ClickData clickData)
    {
        // Other items can be found first, and the finger and bounce must outlast those finds.
        if (!ReferenceEquals(item, firstItem))
            return;
        tutorialPresenter?.HideFingerPointer();
        IsActive = false;
        events?.DisableUiItemBounce(firstItem);
    }
}
