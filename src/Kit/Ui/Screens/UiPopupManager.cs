/*
 * Shows popups on top of each other and keeps track of which one is current. Show refuses a type
 * already in the stack, gets an instance from the pool or a template, sorts and initializes it,
 * starts its show and adds it to the stack. Hiding goes through HideItem, whose hide step takes
 * the popup off the stack; HideCurrent then makes the last remaining popup active. The pool holds
 * one instance per type from the moment it is made, shown or not.
 */
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Kit.Flow;
using static BrindleHollow.Kit.Ui.Screens.UiPopupType;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>
/// Keeps popups in a stack, each drawn <see cref="sortingOrderChangeStep"/> above the ones before it; a popup type
/// is shown at most once at a time.
/// </summary>
public sealed class UiPopupManager : UiBaseManager<UiPopup>
{
    public bool poolItems = true;
    public int sortingOrderChangeStep = 100;
    public PopupManagerItems itemsTemplates = new();

    private readonly List<UiPopup> activeItems = [];
    private readonly PopupManagerItems usedItems = new();

    public PopupManagerItems ItemsTemplates => itemsTemplates;

    public PopupManagerItems UsedItems => usedItems;

    /// <summary>The popups shown, oldest first.</summary>
    public IReadOnlyList<UiPopup> ActiveItems => activeItems;

    public bool ContainsItem(PopupDefinition type) => itemsTemplates.ContainsKey(type);

    public UiPopup? ItemByType(PopupDefinition type)
    {
        if (usedItems.TryGetValue(type, out var pooled))
        {
            // A pooled popup may still be playing its hide; end it before the popup is reused.
            pooled.CompletePendingHide();
            pooled.Owner.SetParent(activeItemsRoot ?? Owner, keepWorldPose: false);
            return pooled;
        }
        if (!itemsTemplates.TryGetValue(type, out var template))
        {
            Warn("Popup template: {0} doesn't set!", type);
            return null;
        }
        var made = Instantiate(template);
        if (poolItems)
            usedItems.Add(type, made);
        return made;
    }

    public T? Show<T>(PopupDefinition type, IScreenSettings? screenSettings, IScreenStateEvents? screenStateEvents) where T : UiPopup
    {
        foreach (var shown in activeItems)
        {
            // A popup counts as shown until its hide step has run; after that it may be shown
            // again, even if its hide is still playing.
            if (type.Equals(shown.ItemType))
                return null;
        }
        var popup = ItemByType(type);
        if (popup == null)
            return null;

        activeItem = popup;
        // The count is taken before this popup is added: with a base of 1000, a step of 100 and
        // two popups shown, it gets 1200.
        popup.SortingOrder = sortingOrder + sortingOrderChangeStep * activeItems.Count;
        popup.SortingLayerName = sortingLayerName;
        popup.Initialize(screenSettings, screenStateEvents);
        popup.Show(null, null);
        popup.IsInteractable = true;
        activeItems.Add(popup);
        EventDispatcher.Dispatch(new UiBaseItemShowStarted<PopupDefinition>(type));
        // Null here means only that the popup is not a T; it is shown all the same.
        return popup as T;
    }

    public void HideItem(UiPopup item, Action? hideCallback, Action? hiddenCallback)
    {
        EventDispatcher.Dispatch(new UiBaseItemHideStarted<PopupDefinition>(item.ItemType!));
        // Input stops as soon as the hide is requested, not when its animation ends.
        item.IsInteractable = false;
        item.Hide(
            () =>
            {
                activeItems.Remove(item);
                if (poolItems)
                {
                    if (usedItemsRoot != null)
                        item.Owner.SetParent(usedItemsRoot, keepWorldPose: false);
                }
                else
                {
                    item.Owner.Destroy();
                }
                hideCallback?.Invoke();
            },
            hiddenCallback);
    }

    public void HideCurrent(Action? hideCallback, Action? hiddenCallback)
    {
        if (activeItem == null)
            return;
        HideItem(activeItem, () =>
        {
            hideCallback?.Invoke();
            // Runs after the popup has left the stack, so the last entry is the next one down, or
            // a popup that hideCallback has just shown. During hideCallback the hidden popup is
            // still the active item, unless the callback shows another.
            activeItem = activeItems.Count > 0 ? activeItems[^1] : null;
        }, hiddenCallback);
    }

    /// <summary>
    /// A type that is not in the stack is ignored, and neither callback runs.
    /// </summary>
    public void Hide(PopupDefinition type, Action? hideCallback, Action? hiddenCallback)
    {
        if (activeItem != null && type.Equals(activeItem.ItemType))
        {
            HideCurrent(hideCallback, hiddenCallback);
            return;
        }
        foreach (var popup in activeItems)
        {
            if (type.Equals(popup.ItemType))
            {
                HideItem(popup, hideCallback, hiddenCallback);
                // Must leave the loop here: the hide step may already have removed the popup from
                // the list, and enumerating further would throw.
                return;
            }
        }
    }
}
