namespace BrindleHollow.Engine.Scenes;

/// <summary>The scenes the game can load, each built by code from its name.</summary>
public static class SceneCatalog
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);

    /// <summary>Registers how to build the scene named <paramref name="name"/>; a second registration replaces the first.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        lock (Builders)
            Builders[name] = build;
    }

    public static bool Contains(string name)
    {
        lock (Builders)
            return Builders.ContainsKey(name);
    }

    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (Builders)
                return [.. Builders.Keys.Order(StringComparer.Ordinal)];
        }
    }

    internal static Action<Scene>? Find(string name)
    {
        lock (Builders)
            return Builders.GetValueOrDefault(name);
    }
}
