/*
 * Calls NativeHeap.Configure and registers the scenes before GameHost.Run takes over with
 * GameScenes.Boot; what Run returns becomes the process's exit code.
 */
using BrindleHollow.Content;
using BrindleHollow.Content.Scenes;
using BrindleHollow.Content.Theme;
using BrindleHollow.Desktop.Host;

namespace BrindleHollow.Desktop;

/// <summary>The game's executable.</summary>
public static class Program
{
    public static int Main()
    {
        NativeHeap.Configure();
        GameScenes.Register();
        return GameHost.Run(GameScenes.Boot, whileWindowOpens: CoverSplash.Prefetch, readAhead: BootScene.ReadAhead);
    }
}
