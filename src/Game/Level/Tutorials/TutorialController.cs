/*
 * Chooses the tutorial from the saved progress, the running event and the stage's items, then
 * relays tap questions to it. Initialize must come before ShowTutorial, because a tutorial's Show
 * may request a bounce that is received here. ShowTutorial needs a filled StageItemsContainer,
 * from which Choose takes the item to point at. Deinitialize disposes the tutorial, releasing its
 * own hub subscription.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Tutorials;

/// <summary>Picks at most one tutorial when the level is played and answers whether a tapped item may be taken.</summary>
public sealed class TutorialController : Component
{
    public StageItemsContainer? stageItemsContainer;
    public TutorialPresenter? tutorialPresenter;

    [NotCopied]
    private BaseTutorial? tutorial;

    [NotCopied]
    private TutorialType currentTutorialType;

    [NotCopied]
    private ICommonLevelEvents? events;

    public TutorialType CurrentTutorialType => currentTutorialType;

    /// <summary>The item whose cell is to bounce; the cells read it when they are made.</summary>
    public InteractableItem? ItemToBeBounced { get; set; }

    public bool IsTutorialActive => tutorial is { IsActive: true };

    public bool IsFirstLaunchTutorial =>
        CachedServices.PlayerPrefs?.Common is { IsFirstLaunch: true, CurrentLevelNumber: 1 };

    public bool IsFirstLevelInEvent => IsEventLevelWithCollected(0);

    public bool IsSecondLevelInEvent => IsEventLevelWithCollected(1);

    public void Initialize()
    {
        tutorialPresenter?.Initialize();
        events = LevelEventServices.CommonEvents;
        events?.OnUiItemBounceRequested += OnUiItemBounceRequested;
    }

    public void Deinitialize()
    {
        events?.OnUiItemBounceRequested -= OnUiItemBounceRequested;
        events = null;
        tutorialPresenter?.Deinitialize();
        tutorial?.Dispose();
        tutorial = null;
    }

    public void ShowTutorial()
    {
        // A replaced tutorial must leave the hub first, or its handler would go on reacting to
        // collected items beside the new one.
        tutorial?.Dispose();
        (tutorial, currentTutorialType) = Choose();
        tutorial?.Show();
    }

    public bool CanClickItem(InteractableItem? item) => tutorial == null || tutorial.CanClickItem(item);

    /// <summary>
    /// The order sets the priority: a first launch wins over a running event. A first launch with
    /// no item to find fails with InteractableItemNullException, while the event branches have
    /// already checked that their item exists.
    /// </summary>
    private (BaseTutorial?, TutorialType) Choose()
    {
        var eventItem = stageItemsContainer?.CurrentEventItem;
        if (IsFirstLaunchTutorial)
        {
            var first = stageItemsContainer is { SubStages.Count: > 0 } container ? container.CurrentSubStageItems.FirstOrDefault() : null;
            return (new FirstLaunchTutorial(tutorialPresenter, first), TutorialType.FirstLaunch);
        }
        if (IsFirstLevelInEvent)
            return (new EventStrictTutorial(tutorialPresenter, eventItem), TutorialType.EventStrict);
        if (IsSecondLevelInEvent)
            return (new EventHintedTutorial(eventItem), TutorialType.EventHinted);
        return (null, TutorialType.None);
    }

    /// <summary>
    /// During an event with an item on the stage, 0 collected gives the strict tutorial, 1 the
    /// hinted one, and 2 or more none. Without player prefs the count is null, which equals no
    /// number, so the result is false.
    /// </summary>
    private bool IsEventLevelWithCollected(int count) =>
        CachedServices.SpecialEvents is { HasActiveSpecialEvent: true }
        && CachedServices.PlayerPrefs?.SpecialEvents.CollectedEventItemsCount == count
        && stageItemsContainer?.CurrentEventItem != null;

    private void OnUiItemBounceRequested(InteractableItem item) => ItemToBeBounced = item;
}
