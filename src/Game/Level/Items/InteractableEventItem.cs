/*
 * Ties an item to one special event through eventItemType. CanShow asks the event service whether
 * that event is the current one, and Collect adds the event's bookkeeping to the normal collect
 * effect and sound.
 */
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Level.Items;

/// <summary>The item of one special event: shown only while that event runs, and counted for it when found.</summary>
public sealed class InteractableEventItem : InteractableItem
{
    public SpecialEventType eventItemType;

    public override bool CanShow => IsCurrentEventItem;

    public bool IsCurrentEventItem
    {
        get
        {
            // No event service, a refusal from it, or no current event info all mean the item is
            // not shown.
            if (CachedServices.SpecialEvents is not { } events || !events.CanEventItemBeShown(false))
                return false;
            return events.CurrentSpecialEventInfo is { } info && info.CurrentEventType == eventItemType;
        }
    }

    public override void Collect(Action? effectFlashCallback)
    {
        base.Collect(effectFlashCallback);
        if (CachedServices.SpecialEvents is { } events)
        {
            // Counted first, then validated, and announced last, so listeners on the hub find the
            // event's count already updated.
            events.CollectItem();
            events.ValidateCollectedItems();
        }
        LevelEventServices.CommonEvents?.CollectEventItem(this);
    }

    public override void PlaySound() => CachedServices.SoundManager?.Play(SoundKeys.Object_Find_Goblet);
}
