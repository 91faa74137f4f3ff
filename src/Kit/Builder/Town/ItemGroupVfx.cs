/*
 * Plays effects at a building's anchors in answer to builder events, with templates looked up in
 * BuilderVfxData by anchor shape and moment. Spot effects stay in previewVfxs until a preview
 * starts for another building or this one is unlocked; the other effects are not tracked and
 * expire on a timer. Subscriptions last from enable to disable, and handlers compare item ids
 * because the events reach buildings they do not concern.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>
/// The effects of a building's show at its anchors: spots while it is on offer, a flash at each variant picked, and
/// a burst when a variant is taken.
/// </summary>
public class ItemGroupVfx : Component
{
    private const float ShortVfxSeconds = 2;

    public List<ItemGroupVfxAnchor> anchors = [];

    [NotCopied]
    protected ItemGroup? itemGroup;

    [NotCopied]
    protected List<SceneObject?> previewVfxs = [];

    /// <summary>
    /// The hub subscribed to on enable, kept so that disabling unsubscribes from that same object
    /// even if the service has changed since.
    /// </summary>
    [NotCopied]
    private BuilderEvents? events;

    protected override void OnCreated()
    {
        itemGroup = Get<ItemGroup>() ?? throw new InvalidOperationException();
        previewVfxs = [];
    }

    protected override void OnEnabled()
    {
        events = BuilderService.Service?.Events;
        if (events == null)
            return;
        events.ItemPreviewStarted += BuilderEvents_OnItemPreviewStarted;
        events.ItemVariantPreviewed += BuilderEvents_OnItemVariantPreviewed;
        events.ItemUnlocked += BuilderEvents_OnItemUnlocked;
    }

    protected override void OnDisabled()
    {
        if (events == null)
            return;
        events.ItemPreviewStarted -= BuilderEvents_OnItemPreviewStarted;
        events.ItemVariantPreviewed -= BuilderEvents_OnItemVariantPreviewed;
        events.ItemUnlocked -= BuilderEvents_OnItemUnlocked;
        events = null;
    }

    protected virtual void DisposePreviewVfxs()
    {
        // Entries can be null, since GetInstantiated returns null for a shape without a Spot
        // template, and an effect may already be gone; the existence check covers both.
        foreach (var effect in previewVfxs)
        {
            if (SceneObject.Exists(effect))
                effect!.Destroy();
        }
        previewVfxs.Clear();
    }

    protected virtual void BuilderEvents_OnItemPreviewStarted(string itemId)
    {
        // A preview of another building ends this one's offer, so its spots are cleared here.
        if (itemId != itemGroup!.ItemId)
        {
            DisposePreviewVfxs();
            return;
        }
        foreach (var anchor in anchors)
            previewVfxs.Add(BuilderVfxData.Instance.GetInstantiated(anchor, ItemGroupVfxType.Spot));
    }

    protected virtual void BuilderEvents_OnItemVariantPreviewed(BuilderEvents.ItemVariantPreviewInfo variantPreviewInfo)
    {
        if (variantPreviewInfo.itemId == itemGroup!.ItemId)
            PlayShort(ItemGroupVfxType.Switch);
    }

    protected virtual void BuilderEvents_OnItemUnlocked(BuilderEvents.ItemUnlockInfo unlockInfo)
    {
        if (unlockInfo.itemId != itemGroup!.ItemId)
            return;
        PlayShort(ItemGroupVfxType.Get);
        DisposePreviewVfxs();
    }

    private void PlayShort(ItemGroupVfxType type)
    {
        foreach (var anchor in anchors)
            BuilderVfxData.Instance.GetInstantiated(anchor, type)?.Destroy(ShortVfxSeconds);
    }
}
