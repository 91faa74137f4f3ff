using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Ui.Flying;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Ui.Cells;

/// <summary>
/// When a found item's flash ends, flies a small item from the tapped point to the item's cell, or, for an item of
/// the running special event, to the event's counter while one is shown.
/// </summary>
public sealed class ItemCollectController : Component
{
    public UiRect? startAnchor;

    [NotCopied]
    private ItemCellController? cellController;

    [NotCopied]
    private SpecialEventCounterLoader? counterLoader;

    [NotCopied]
    private FlyingItemSenderController? flightController;

    [NotCopied]
    private ICommonLevelEvents? commonLevelEvents;

    [NotCopied]
    private ICommonLevelEvents? subscribed;

    /// <summary>The controller's own rectangle, which covers the screen.</summary>
    public UiRect FullScreenRect => Owner.GetOrAdd<UiRect>();

    public void Initialize(ItemCellController? cells, SpecialEventCounterLoader? counter, FlyingItemSenderController? flights, ICommonLevelEvents? events)
    {
        cellController = cells;
        counterLoader = counter;
        flightController = flights;
        commonLevelEvents = events;
    }

    public void OnShow()
    {
        subscribed = commonLevelEvents;
        subscribed?.OnItemCollectEffectCompleted += OnItemCollectEffectCompleted;
    }

    public void OnHidden()
    {
        subscribed?.OnItemCollectEffectCompleted -= OnItemCollectEffectCompleted;
        subscribed = null;
    }

    protected override void OnDestroyed() => OnHidden();

    private void OnItemCollectEffectCompleted(InteractableItem item, ClickData click)
    {
        if (Target(item) is not { } target || startAnchor == null || flightController == null)
            return;
        var screen = new Vector2(Screen.Width, Screen.Height);
        if (screen.X <= 0 || screen.Y <= 0)
            return;
        startAnchor.AnchoredPosition = click.ScreenPosition / screen * FullScreenRect.Size;
        startAnchor.Refresh();
        flightController.SendItems(startAnchor.Owner.Position, target.Owner.Position, 0, null, null);
    }

    // An event item is validated the moment it is collected, so its flight is chosen by its kind, not by whether it
    // may still be shown.
    private UiRect? Target(InteractableItem item)
    {
        if (cellController != null && cellController.CellDependencies.TryGetValue(item, out var cell))
            return cell.AnimationTarget;
        if (item is InteractableEventItem eventItem
            && CachedServices.SpecialEvents?.CurrentSpecialEventInfo is { } info
            && info.CurrentEventType == eventItem.eventItemType
            && counterLoader?.SpecialEventCounter is IAnimationTargetable counter)
            return counter.AnimationTarget;
        return null;
    }
}
