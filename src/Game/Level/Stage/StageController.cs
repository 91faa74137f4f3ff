/*
 * Turns taps into finds and misses and moves the level from sub-stage to sub-stage. Initialize
 * subscribes to the level hub, whose events set up the items, start the tutorial and open or close
 * clicking. ClickItems hands an accepted item to Collect; the find that empties the current list
 * announces the finished set and schedules CompleteSubStage, which drops the front sub-stage from
 * the shared StageItemsContainer. That container needs its own Initialize first, since without
 * sub-stages there is no listed item to collect.
 */
using System.Globalization;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Input;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Tutorials;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Gameplay;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Level.Stage;

/// <summary>
/// The running stage: accepts taps only while a sub-stage runs, collects the tapped item of the current list or
/// reports a miss, and closes each sub-stage, and the level after the last, through the level hub.
/// </summary>
public sealed class StageController : Component
{
    public SceneObject? vfxRoot;
    public TouchListener? touchListener;
    public TutorialController? tutorialController;
    public StageItemsContainer? stageItemsContainer;

    [NotCopied]
    private HintController? hintController;

    [NotCopied]
    private Camera? associatedCamera;

    /// <summary>
    /// Opened by OnSubStageCreated and closed by OnItemSetFinished; false until the first sub-stage
    /// is created, so earlier taps count neither as finds nor as misses.
    /// </summary>
    [NotCopied]
    private bool canClick;

    [NotCopied]
    private ICommonLevelEvents? events;

    [NotCopied]
    private ISpecialEventsService? specialEvents;

    public SceneObject? VfxRoot => vfxRoot;

    public TutorialController? TutorialController => tutorialController;

    public StageItemsContainer? StageItemsContainer => stageItemsContainer;

    /// <summary>Seconds of real time from the last find of a sub-stage to its completion.</summary>
    public static float FinishDelay => CachedServices.Required(CachedServices.Game).GlobalConfig.LevelFinishDelay;

    public void Initialize(Camera? camera)
    {
        hintController = new HintController();
        associatedCamera = camera;
        // Kept in a field so that Deinitialize removes the handlers from the same object they were
        // added to, whatever the lookup returns by then.
        events = LevelEventServices.CommonEvents;
        if (events != null)
        {
            events.OnLevelCreated += OnLevelCreated;
            events.OnLevelPlayed += OnLevelPlayed;
            events.OnSubStageCreated += OnSubStageCreated;
            events.OnItemSetFinished += OnItemSetFinished;
        }
        specialEvents = CachedServices.SpecialEvents;
        if (specialEvents != null)
            specialEvents.OnCurrentStateChanged += OnSpecialEventChanged;
        touchListener?.Initialize(this, camera);
        tutorialController?.Initialize();
    }

    public void Deinitialize()
    {
        hintController?.Dispose();
        hintController = null;
        if (events != null)
        {
            events.OnLevelCreated -= OnLevelCreated;
            events.OnLevelPlayed -= OnLevelPlayed;
            events.OnSubStageCreated -= OnSubStageCreated;
            events.OnItemSetFinished -= OnItemSetFinished;
            events = null;
        }
        if (specialEvents != null)
            specialEvents.OnCurrentStateChanged -= OnSpecialEventChanged;
        specialEvents = null;
        // Cancels a CompleteSubStage still waiting for its delay, which would otherwise remove a
        // sub-stage from the container after teardown.
        Tween.Kill(this);
        if (stageItemsContainer != null)
        {
            foreach (var item in stageItemsContainer.GetAllItems())
                item.Deinitialize();
        }
        touchListener?.Deinitialize();
        tutorialController?.Deinitialize();
    }

    /// <summary>Collects the first of the hit items (highest first) that may be taken now; with none the tap is a miss.</summary>
    public void ClickItems(IReadOnlyList<InteractableItem> items, ClickData clickData)
    {
        // One tap takes at most one item: with a wrong item above a right one, the first is
        // skipped, the second is collected and the method returns.
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!CanClick(item) || !IsCorrectItem(item))
                continue;
            events?.ClickItem(item, clickData);
            events?.CollectItem(item, clickData);
            Collect(item);
            return;
        }
        MissClick(clickData);
    }

    public void MissClick(ClickData clickData)
    {
        // Null asks the tutorial about a miss, which EventStrictTutorial refuses while active. The
        // check also drops taps that ClickItems passes on while clicking is closed.
        if (!CanClick(null))
            return;
        if (CustomDebug.Enable)
            CustomDebug.Log(string.Create(CultureInfo.InvariantCulture, $"Stage {Owner.Name}: missed at ({clickData.ScreenPosition.X:0}, {clickData.ScreenPosition.Y:0})"));
        events?.MissClick(clickData);
    }

    /// <summary>Points at every item still to find, the event item too.</summary>
    public void UseHint()
    {
        if (stageItemsContainer is not { SubStages.Count: > 0 } container)
            return;
        // A copy, because adding the event item to the container's own list would make it one more
        // item the sub-stage needs.
        var items = new List<InteractableItem>(container.CurrentSubStageItems);
        if (container.CurrentEventItem is { } eventItem)
            items.Add(eventItem);
        hintController?.UseHint(items);
    }

    private bool CanClick(InteractableItem? item) => canClick && (tutorialController == null || tutorialController.CanClickItem(item));

    /// <summary>
    /// The count is tested first because CurrentSubStageItems reads index 0 and would throw once
    /// the last sub-stage is gone. The event item is accepted beside the list, whichever sub-stage
    /// runs.
    /// </summary>
    private bool IsCorrectItem(InteractableItem item) =>
        stageItemsContainer is { } container
        && ((container.SubStages.Count > 0 && container.CurrentSubStageItems.Contains(item)) || ReferenceEquals(item, container.CurrentEventItem));

    private void Collect(InteractableItem item)
    {
        if (CustomDebug.Enable)
            CustomDebug.Log($"Stage {Owner.Name}: found {item.Owner.Name}");
        item.Collect(() => Flash(item));
        if (stageItemsContainer is not { SubStages.Count: > 0 } container)
            return;
        var list = container.CurrentSubStageItems;
        // Remove returns false for an event item outside the list, so finding one does not end the
        // sub-stage. With two items left, the first find leaves 1 and returns; the second leaves 0
        // and goes on.
        if (!list.Remove(item) || list.Count > 0)
            return;
        events?.FinishItemSet(container.CompletedSubStageCount);
        // The id ties the delayed call to this stage: killing first leaves a single pending
        // completion, and Deinitialize can cancel it.
        Tween.Kill(this);
        Tween.DelayedCall(FinishDelay, CompleteSubStage).SetId(this);
    }

    private void CompleteSubStage()
    {
        if (stageItemsContainer is not { } container)
            return;
        // Listeners get the index before it advances: two sub-stages give CompleteSubStage(0),
        // then CompleteSubStage(1) and FinishLevel(true). The count and the list must advance
        // together, or the count no longer matches the front sub-stage.
        events?.CompleteSubStage(container.CompletedSubStageCount);
        container.CompletedSubStageCount++;
        container.SubStages.RemoveAt(0);
        if (container.SubStages.Count == 0)
            events?.FinishLevel(true);
    }

    private void Flash(InteractableItem item)
    {
        var world = item.Owner.Position;
        var screen = associatedCamera?.WorldToScreenPoint(world) ?? world;
        events?.ItemCollectEffectCompleted(item, new ClickData(world, new System.Numerics.Vector2(screen.X, screen.Y)));
    }

    private void OnLevelCreated()
    {
        if (stageItemsContainer == null)
            return;
        foreach (var item in stageItemsContainer.GetAllItems())
        {
            if (item.CanShow)
                item.Initialize(stageItemsContainer.ContentController);
            else
                item.Hide();
        }
    }

    private void OnLevelPlayed() => tutorialController?.ShowTutorial();

    private void OnSubStageCreated(int index)
    {
        CachedServices.ParticleSystemsManager?.Kill(InteractableItem.CollectEffectId);
        canClick = true;
        // With debug output on, a run can be followed from its log: what each sub-stage asks for, and every find and miss.
        if (CustomDebug.Enable && stageItemsContainer is { SubStages.Count: > 0 } container)
            CustomDebug.Log($"Stage {Owner.Name}: looking for {string.Join(", ", container.CurrentSubStageItems.Select(i => i.Owner.Name))}");
    }

    /// <summary>
    /// Keeps misses and taps on the event item from counting during FinishDelay, when the list is
    /// already empty.
    /// </summary>
    private void OnItemSetFinished(int index) => canClick = false;

    private void OnSpecialEventChanged(ISpecialEventsService service) => stageItemsContainer?.UpdateEventItems();
}
