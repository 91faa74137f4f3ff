namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// Named sorting layers shared by sprites, canvases and effects. Their order is the order of registration;
/// "Default" is always first. An unknown name sorts as "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";
    private static readonly List<string> Names = [Default];

    public static IReadOnlyList<string> All => Names;

    /// <summary>Adds a layer above all registered ones, unless it is known; answers its index.</summary>
    public static int Register(string name)
    {
        lock (Names)
        {
            var at = Names.IndexOf(name);
            if (at >= 0)
                return at;
            Names.Add(name);
            return Names.Count - 1;
        }
    }

    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return 0;
        lock (Names)
        {
            var at = Names.IndexOf(name);
            return at < 0 ? 0 : at;
        }
    }

    public static string NameOf(int index)
    {
        lock (Names)
            return index >= 0 && index < Names.Count ? Names[index] : Default;
    }
}
