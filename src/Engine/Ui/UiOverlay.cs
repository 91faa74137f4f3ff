using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// What is drawn over every camera: the screen-space canvases without a camera, then the immediate-mode GUI. Its
/// world space is the screen's pixels, origin lower left, z towards the viewer ignored; the renderer draws these
/// after all cameras with a projection that maps those pixels onto the target.
/// </summary>
public static class UiOverlay
{
    private static readonly List<IDrawable> Items = [];
    private static readonly Comparison<IDrawable> ByOrder = static (a, b) =>
        a.SortingLayer != b.SortingLayer ? a.SortingLayer.CompareTo(b.SortingLayer) : a.SortingOrder.CompareTo(b.SortingOrder);
    private static IDrawable? top;
    private static bool sorted = true;

    /// <summary>The overlay drawables, back to front.</summary>
    public static IReadOnlyList<IDrawable> Drawables
    {
        get
        {
            if (!sorted)
            {
                Items.Sort(ByOrder);
                sorted = true;
            }
            return Items;
        }
    }

    /// <summary>What is drawn above every overlay drawable, the immediate-mode GUI; none when it is not in use.</summary>
    public static IDrawable? Top
    {
        get => top;
        set => top = value;
    }

    public static void Add(IDrawable drawable)
    {
        if (Items.Contains(drawable))
            return;
        Items.Add(drawable);
        sorted = false;
    }

    public static void Remove(IDrawable drawable) => Items.Remove(drawable);

    /// <summary>Asks for a new order after a drawable's sorting layer or order changed.</summary>
    public static void Resort() => sorted = false;

    /// <summary>Draws every overlay drawable that is visible, then the top one, into a context set up for screen pixels.</summary>
    public static void DrawAll(DrawContext context)
    {
        var items = Drawables;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].IsVisible)
                items[i].Draw(context);
        }
        if (top is { IsVisible: true })
            top.Draw(context);
    }
}
