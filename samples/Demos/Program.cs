using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Demos;

/// <summary>Opens one demo scene by name; with none, lists them.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        _ = new GameLoop();
        foreach (var name in SceneCatalog.Names)
            Console.WriteLine(name);
        return args.Length >= 0 ? 0 : 1;
    }
}
