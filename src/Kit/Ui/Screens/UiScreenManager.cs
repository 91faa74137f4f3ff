/*
 * Swaps full screens and holds back input while they animate. HideCurrent clears the active item
 * at once, which lets Show start the next screen while the old one is still leaving. Both methods
 * add their screen to the list of animating items, and the shown and hidden callbacks take it off
 * and call RefreshInteractable. Instances come from the pool or from a template through
 * ItemByType.
 */
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Kit.Flow;
using static BrindleHollow.Kit.Ui.Screens.UiScreenType;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>
/// Shows one screen at a time. A next screen may start while the last one still hides; the shown screen becomes
/// interactable only once no screen is animating in or out.
/// </summary>
public sealed class UiScreenManager : UiBaseManager<UiScreen>
{
    public bool poolItems = true;
    public ScreenManagerItems itemsTemplates = new();

    private readonly ScreenManagerItems usedItems = new();
    /// <summary>
    /// Holds a screen from the start of its show or hide until that ends; input stays off while an
    /// entry remains.
    /// </summary>
    private readonly List<UiScreen> currentlyAnimatingItems = [];

    public ScreenManagerItems ItemsTemplates => itemsTemplates;

    public ScreenManagerItems UsedItems => usedItems;

    public IReadOnlyList<UiScreen> CurrentlyAnimatingItems => currentlyAnimatingItems;

    public bool ContainsItem(ScreenDefinition type) => itemsTemplates.ContainsKey(type);

    public UiScreen? ItemByType(ScreenDefinition type)
    {
        if (usedItems.TryGetValue(type, out var pooled))
        {
            // A pooled screen may still be playing its hide; end it before the screen is reused.
            pooled.CompletePendingHide();
            pooled.Owner.SetParent(activeItemsRoot ?? Owner, keepWorldPose: false);
            return pooled;
        }
        if (!itemsTemplates.TryGetValue(type, out var template))
        {
            Warn("Screen template: {0} doesn't set!", type);
            return null;
        }
        var made = Instantiate(template);
        if (poolItems)
            usedItems.Add(type, made);
        return made;
    }

    public T? Show<T>(ScreenDefinition type, IScreenSettings? screenSettings, IScreenStateEvents? screenStateEvents) where T : UiScreen
    {
        // A screen must be hidden first; otherwise nothing changes and the caller gets null.
        if (IsAnyItemsShown)
            return null;
        // Must come before the new active item is set: reusing a screen that is still hiding runs
        // its hidden callback here, which takes it off the animating list.
        var screen = ItemByType(type);
        if (screen == null)
            return null;

        activeItem = screen;
        screen.SortingOrder = sortingOrder;
        screen.SortingLayerName = sortingLayerName;
        screen.IsInteractable = false;
        screen.Initialize(screenSettings, screenStateEvents);
        // A screen is listed at most once, because a single Remove has to clear it.
        if (!currentlyAnimatingItems.Contains(screen))
            currentlyAnimatingItems.Add(screen);
        // With no animation this callback runs inside Show, and the screen is interactable on
        // return if no other screen is animating.
        screen.Show(null, () =>
        {
            currentlyAnimatingItems.Remove(screen);
            RefreshInteractable();
        });
        EventDispatcher.Dispatch(new UiBaseItemShowStarted<ScreenDefinition>(type));
        return activeItem as T;
    }

    public void Hide(ScreenDefinition type, Action? hideCallback, Action? hiddenCallback)
    {
        // Only the active screen can be hidden by type; for another type neither callback runs.
        if (activeItem == null || !type.Equals(activeItem.ItemType))
            return;
        HideCurrent(hideCallback, hiddenCallback);
    }

    public void HideCurrent(Action? hideCallback, Action? hiddenCallback)
    {
        if (activeItem == null)
        {
            // With nothing to hide both callbacks run at once, so that a caller's follow-up work
            // still happens.
            hideCallback?.Invoke();
            hiddenCallback?.Invoke();
            return;
        }
        var screen = activeItem;
        // Cleared before the hide starts, so that Show accepts a new screen straight away, even
        // from within hideCallback.
        activeItem = null;
        EventDispatcher.Dispatch(new UiBaseItemHideStarted<ScreenDefinition>(screen.ItemType!));
        screen.IsInteractable = false;
        if (!currentlyAnimatingItems.Contains(screen))
            currentlyAnimatingItems.Add(screen);
        screen.Hide(
            () =>
            {
                if (usedItemsRoot != null)
                    screen.Owner.SetParent(usedItemsRoot, keepWorldPose: false);
                hideCallback?.Invoke();
            },
            () =>
            {
                currentlyAnimatingItems.Remove(screen);
                RefreshInteractable();
                // A screen that is not pooled lives until its hide has finished playing;
                // hiddenCallback then runs after the Destroy call.
                if (!poolItems)
                    screen.Owner.Destroy();
                hiddenCallback?.Invoke();
            });
    }

    public T? HideCurrentAndShow<T>(ScreenDefinition type, IScreenSettings? screenSettings, IScreenStateEvents? screenStateEvents) where T : UiScreen
    {
        HideCurrent(null, null);
        return Show<T>(type, screenSettings, screenStateEvents);
    }

    public T? GetActiveScreen<T>() where T : UiScreen => activeItem as T;

    private void RefreshInteractable()
    {
        // If A hides while B shows, the list holds both. When B is shown, A remains and B stays
        // locked; when A is hidden, the list is empty and B is unlocked.
        if (currentlyAnimatingItems.Count == 0 && activeItem != null)
            activeItem.IsInteractable = true;
    }
}
