/*
 * Builds one slot for each required item from the template of the running event's type and mirrors
 * the collected count in them. Initialize must come before OnShow, which reveals the counter and
 * subscribes to the service's collection event. A collection starts a delayed sequence that
 * refreshes the slots, plays the newest one's effect, bounces, waits and hides. The sequence is
 * tagged with this component, so that a new collection or OnHidden can kill it.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Game.Level.Ui.Cells;
using DataSettings = BrindleHollow.Game.Screens.SpecialEvents.Data.SpecialEventCounterSettings;

namespace BrindleHollow.Game.Screens.SpecialEvents.Counters;

/// <summary>
/// The running event's progress as a row of slots that fill from one end, with a cup that cheers once the goal is
/// reached. A collected item fills its slot a moment later, with a burst and a bounce, and the counter then hides.
/// </summary>
public class BaseSpecialEventCounter : Component, IAnimationTargetable
{
    public static readonly int ShowTrigger = Animator.Id("show");
    public static readonly int HideTrigger = Animator.Id("hide");
    public static readonly int BounceTrigger = Animator.Id("bounce");
    public static readonly int CollectedTrigger = Animator.Id("Collected");

    public Animator? animator;
    public Animator? cupAnimator;
    public DataSettings? counterSettings;
    public SceneObject? itemsRoot;
    public float activateItemDelay = 1.3f;
    public float hideDelay = 1.5f;

    [NotCopied]
    protected List<SpecialEventCounterItem> eventCounterItems = [];

    [NotCopied]
    protected ISpecialEventCounterSettings? currentSettings;

    /// <summary>
    /// Makes repeated Show or Hide calls do nothing; it starts true so that the first Show gets
    /// through.
    /// </summary>
    [NotCopied]
    protected bool isHidden = true;

    /// <summary>
    /// Created on first use and kept, so later collections reuse them and OnHidden removes the same
    /// delegate that OnShow added.
    /// </summary>
    [NotCopied]
    private Action? onItemCollected, revealCollected, hide;

    /// <summary>The slots, the first being the one that fills first.</summary>
    public IReadOnlyList<SpecialEventCounterItem> Items => eventCounterItems;

    public bool IsHidden => isHidden;

    /// <summary>Where a collected item's flight ends: the slot that the item fills.</summary>
    public virtual UiRect? AnimationTarget =>
        eventCounterItems.Count == 0 ? null : eventCounterItems[Math.Clamp(LastCollectedIndex, 0, eventCounterItems.Count - 1)].RootTransform;

    /// <summary>
    /// The newest filled slot's index: 3 collected give 2, and none gives 0. Callers clamp it to
    /// the last slot, so 6 collected with 5 slots give 4.
    /// </summary>
    private int LastCollectedIndex => Math.Max((currentSettings?.CollectedItemCount ?? 0) - 1, 0);

    public virtual void Initialize(ISpecialEventCounterSettings settings)
    {
        isHidden = true;
        currentSettings = settings;
        eventCounterItems = [];
        var info = settings.SpecialEventsService.CurrentSpecialEventInfo;
        // With no running event, or no template for its type, the list stays empty;
        // AnimationTarget is then null and a refresh touches no slot.
        if (info == null)
        {
            CustomDebug.LogWarning("No special events");
            return;
        }
        var template = counterSettings?.GetCounterItem(info.CurrentEventType);
        if (template == null)
            return;
        for (var i = 0; i < settings.RequiredObjectsCount; i++)
        {
            // Made outside the pool, in keeping with OnHidden, which destroys the slots.
            var slot = ObjectCreator.CreateObject<SpecialEventCounterItem>(template.Owner, itemsRoot ?? Owner, shouldUsePool: false, shouldReset: true);
            if (slot != null)
                eventCounterItems.Add(slot);
        }
        // Slots fill from the last one made towards the first.
        eventCounterItems.Reverse();
    }

    public virtual void OnShow()
    {
        Show();
        currentSettings!.SpecialEventsService.OnItemCollected += onItemCollected ??= OnItemCollected;
    }

    public virtual void OnHidden()
    {
        // Killed first, so that a pending reveal can't reach the slots destroyed below.
        Tween.Kill(this);
        if (currentSettings != null && onItemCollected != null)
            currentSettings.SpecialEventsService.OnItemCollected -= onItemCollected;
        Hide();
        foreach (var slot in eventCounterItems)
            slot.Owner.Destroy();
        eventCounterItems.Clear();
    }

    protected void Show()
    {
        if (!isHidden)
            return;
        if (animator != null)
        {
            animator.ResetTrigger(ShowTrigger);
            animator.SetTrigger(ShowTrigger);
        }
        // Items collected before the show appear filled at once, with no delay or burst.
        RefreshItems();
        isHidden = false;
    }

    protected void Hide()
    {
        if (isHidden)
            return;
        if (animator != null)
        {
            animator.ResetTrigger(HideTrigger);
            animator.SetTrigger(HideTrigger);
        }
        isHidden = true;
    }

    protected void RefreshItems()
    {
        // With 2 collected of 5, slots 0 and 1 show and slots 2 to 4 hide.
        var collected = currentSettings?.CollectedItemCount ?? 0;
        for (var i = 0; i < eventCounterItems.Count; i++)
        {
            if (i < collected)
                eventCounterItems[i].Show();
            else
                eventCounterItems[i].Hide();
        }
        // Tested at each refresh, so showing a counter whose goal is already reached cheers too.
        if (currentSettings != null && collected >= currentSettings.RequiredObjectsCount)
            cupAnimator?.SetTrigger(CollectedTrigger);
    }

    private void OnItemCollected()
    {
        // A collection during the wait starts it over. With the default delays, items at 0 and 1
        // seconds lead to a single reveal at 2.3 seconds, which fills both slots but bursts only
        // on the later one, and to the hide at 3.8.
        Tween.Kill(this);
        Tween.NewSequence()
            .AppendInterval(activateItemDelay)
            .AppendCallback(revealCollected ??= RevealCollected)
            .AppendInterval(hideDelay)
            .AppendCallback(hide ??= Hide)
            .SetTarget(this);
    }

    private void RevealCollected()
    {
        RefreshItems();
        if (eventCounterItems.Count > 0)
            eventCounterItems[Math.Clamp(LastCollectedIndex, 0, eventCounterItems.Count - 1)].PlayEffect();
        animator?.SetTrigger(BounceTrigger);
    }
}
