namespace BrindleHollow.Engine.Graphics;

/// <summary>The drawables that are live and enabled; they join when enabled and leave when disabled.</summary>
public static class DrawRegistry
{
    private static readonly List<IDrawable> Items = [];
    private static readonly Dictionary<IDrawable, int> Index = new(ReferenceEqualityComparer.Instance);

    public static IReadOnlyList<IDrawable> Drawables => Items;

    public static void Add(IDrawable drawable)
    {
        if (Index.ContainsKey(drawable))
            return;
        Index[drawable] = Items.Count;
        Items.Add(drawable);
    }

    public static void Remove(IDrawable drawable)
    {
        if (!Index.Remove(drawable, out var at))
            return;
        var last = Items.Count - 1;
        if (at != last)
        {
            Items[at] = Items[last];
            Index[Items[at]] = at;
        }
        Items.RemoveAt(last);
    }
}
