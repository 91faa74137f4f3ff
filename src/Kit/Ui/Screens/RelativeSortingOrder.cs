/*
 * Offsets a drawable or canvas from the sorting order of the screen or popup around it: the item's
 * Initialize calls Apply on its children, and dynamic components also apply themselves when
 * enabled.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>Keeps a child drawable or canvas of a screen or popup at a fixed offset above the item's own sorting order.</summary>
public sealed class RelativeSortingOrder : Component
{
    public bool isDynamic;
    public int order;

    public void Apply(string layerName, int rootOrder)
    {
        if (Owner.Get<DrawableComponent>() is { } drawable)
        {
            // A root order of 200 and an order of 5 give 205. A drawable is preferred; a canvas on
            // the same object is then left as it is.
            drawable.SortingOrder = rootOrder + order;
            drawable.SortingLayerName = layerName;
            return;
        }
        if (Owner.Get<Canvas>() is { } ownCanvas)
        {
            ownCanvas.OverrideSorting = true;
            ownCanvas.SortingOrder = rootOrder + order;
            ownCanvas.SortingLayerName = layerName;
        }
    }

    protected override void OnEnabled()
    {
        if (!isDynamic)
            return;
        if (Owner.FindInParents<UiScreen>(includeInactive: true) is { } screen)
        {
            Apply(screen.SortingLayerName, screen.SortingOrder);
            return;
        }
        if (Owner.FindInParents<UiPopup>(includeInactive: true) is { } popup)
            Apply(popup.SortingLayerName, popup.SortingOrder);
    }
}
