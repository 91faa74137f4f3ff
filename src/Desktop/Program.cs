using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Desktop;

/// <summary>The executable's entry.</summary>
public static class Program
{
    public static int Main()
    {
        var loop = new GameLoop();
        loop.Step(1 / 60.0);
        return 0;
    }
}
