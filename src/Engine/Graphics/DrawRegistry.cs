using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// The drawables that are live and enabled in the current loop; they join when enabled and leave when disabled.
/// Each loop has its own set, so a new loop never draws what an earlier one left behind.
/// </summary>
public static class DrawRegistry
{
    private static readonly LoopLocal<DrawableSet> Sets = new();

    public static IReadOnlyList<IDrawable> Drawables => Current.Items;

    public static void Add(IDrawable drawable) => Current.Add(drawable);

    public static void Remove(IDrawable drawable) => Current.Remove(drawable);

    private static DrawableSet Current => Sets.Value;

    private sealed class DrawableSet
    {
        private readonly Dictionary<IDrawable, int> index = new(ReferenceEqualityComparer.Instance);

        public List<IDrawable> Items { get; } = [];

        public void Add(IDrawable drawable)
        {
            if (index.ContainsKey(drawable))
                return;
            index[drawable] = Items.Count;
            Items.Add(drawable);
        }

        public void Remove(IDrawable drawable)
        {
            if (!index.Remove(drawable, out var at))
                return;
            var last = Items.Count - 1;
            if (at != last)
            {
                Items[at] = Items[last];
                index[Items[at]] = at;
            }
            Items.RemoveAt(last);
        }
    }
}
