namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// The drawables that are live and enabled in one loop; they join when enabled and leave when disabled.
/// Each loop has its own, so a loop never draws what another left behind.
/// </summary>
public sealed class DrawRegistry
{
    private readonly Dictionary<IDrawable, int> index = new(ReferenceEqualityComparer.Instance);
    private readonly List<IDrawable> items = [];

    public IReadOnlyList<IDrawable> Drawables => items;

    public void Add(IDrawable drawable)
    {
        if (index.ContainsKey(drawable))
            return;
        index[drawable] = items.Count;
        items.Add(drawable);
    }

    public void Remove(IDrawable drawable)
    {
        if (!index.Remove(drawable, out var at))
            return;
        var last = items.Count - 1;
        if (at != last)
        {
            items[at] = items[last];
            index[items[at]] = at;
        }
        items.RemoveAt(last);
    }
}
