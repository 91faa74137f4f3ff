using BrindleHollow.Content;
using BrindleHollow.Desktop.Host;

namespace BrindleHollow.Demos;

/// <summary>Opens one demo scene by name in the game's window; with no name, lists them.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        GameScenes.Register();
        DemoScenes.Register();
        if (args.Length == 0 || !DemoScenes.Names.Contains(args[0]))
        {
            Console.WriteLine(args.Length == 0 ? "Demo scenes:" : $"No demo scene is named '{args[0]}'. Demo scenes:");
            foreach (var name in DemoScenes.Names)
                Console.WriteLine("  " + name);
            return args.Length == 0 ? 0 : 1;
        }
        return GameHost.Run(args[0], "BrindleHollow-Demos");
    }
}
