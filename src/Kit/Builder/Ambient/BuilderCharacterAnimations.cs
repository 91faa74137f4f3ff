/*
 * Triggers a random cheer on a villager's animator each time the component is enabled and whenever
 * a preview or unlock names the item of the group it stands in. Enabling subscribes to the
 * builder's events and disabling unsubscribes. The last cheer is shared by all villagers, so each
 * pick depends on what any of them played before.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Kit.Builder.Ambient;

/// <summary>A villager who cheers when shown and whenever their building is previewed or built.</summary>
public class BuilderCharacterAnimations : Component
{
    /// <summary>The three cheers; no two in a row, by any villager, are the same.</summary>
    public static readonly int[] PositiveReactions = [Animator.Id("Best_00"), Animator.Id("Best_01"), Animator.Id("Best_02")];

    private static int latestPositive = -1;
    /// <summary>
    /// Sized for the first pick, when no cheer is excluded, and reused so that later picks allocate
    /// nothing.
    /// </summary>
    private readonly int[] candidates = new int[PositiveReactions.Length];
    private Animator? characterAnimator;
    /// <summary>
    /// The hub subscribed to is remembered, so disabling unsubscribes from that same one even if
    /// the service has changed since.
    /// </summary>
    private BuilderEvents? events;

    /// <summary>The cheer played last by any villager, or -1.</summary>
    public static int LatestPositive => latestPositive;

    protected override void OnCreated() => characterAnimator = Owner.FindInChildren<Animator>(includeInactive: true);

    protected override void OnEnabled()
    {
        PlayRandomPositive();
        events = BuilderService.Service?.Events;
        if (events == null)
            return;
        events.ItemVariantPreviewed += OnItemVariantPreviewed;
        events.ItemUnlocked += OnItemUnlocked;
    }

    protected override void OnDisabled()
    {
        if (events == null)
            return;
        events.ItemVariantPreviewed -= OnItemVariantPreviewed;
        events.ItemUnlocked -= OnItemUnlocked;
        events = null;
    }

    private void OnItemVariantPreviewed(BuilderEvents.ItemVariantPreviewInfo info) => ReactTo(info.itemId);

    private void OnItemUnlocked(BuilderEvents.ItemUnlockInfo info) => ReactTo(info.itemId);

    private void ReactTo(string itemId)
    {
        // The group is looked up at each event, so a villager moved under another building reacts
        // to the new one.
        if (FindInParents<ItemGroup>(includeInactive: true) is { } group && group.ItemId == itemId)
            PlayRandomPositive();
    }

    private void PlayRandomPositive()
    {
        // Counts the usable entries at the front of the buffer. If Best_01 played last, Best_00
        // and Best_02 fill the first two places and count is 2; the third place may hold a
        // leftover and stays out of the draw.
        var count = 0;
        foreach (var reaction in PositiveReactions)
        {
            if (reaction != latestPositive)
                candidates[count++] = reaction;
        }
        var picked = candidates[Random.Range(0, count)];
        // Recorded even when no animator was found, so such a villager still affects the next
        // one's choice.
        latestPositive = picked;
        characterAnimator?.SetTrigger(picked);
    }
}
