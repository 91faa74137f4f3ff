namespace BrindleHollow.Engine.Scenes;

/// <summary>
/// The components that receive one frame hook, in the order they were enabled. Components may join or leave
/// while the list is being walked: a newcomer waits for the next walk, a leaver is skipped at once.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component?> items = [];
    private readonly Dictionary<Component, int> index = new(ReferenceEqualityComparer.Instance);
    private int holes;

    public int Count => items.Count - holes;

    public void Add(Component component)
    {
        if (index.ContainsKey(component))
            return;
        index[component] = items.Count;
        items.Add(component);
    }

    public void Remove(Component component)
    {
        if (!index.Remove(component, out var at))
            return;
        items[at] = null;
        holes++;
    }

    public void Run(Action<Component> hook)
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var component = items[i];
            if (component != null)
                hook(component);
        }
        if (holes > 0)
            Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var component = items[read];
            if (component == null)
                continue;
            items[write] = component;
            index[component] = write;
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
