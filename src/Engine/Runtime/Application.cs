namespace BrindleHollow.Engine.Runtime;

/// <summary>What the running application knows of itself. The host fills it in before the first scene.</summary>
public static class Application
{
    /// <summary>The name the application is shown under.</summary>
    public static string ProductName { get; set; } = "Brindle Hollow";

    /// <summary>The version of the build, such as "0.1.0".</summary>
    public static string Version { get; set; } = "0.0.0";

    /// <summary>True in a debug build, or when the player's settings ask for debug output.</summary>
    public static bool IsDebug { get; set; }

    /// <summary>A random identifier made once for each install.</summary>
    public static string DeviceId { get; set; } = "";

    /// <summary>The player's own folder: preferences, log, caches.</summary>
    public static string DataFolder { get; set; } = "";

    /// <summary>The folder of the shipped assets (art, stages, audio, shaders, settings).</summary>
    public static string AssetsFolder { get; set; } = "";

    /// <summary>The shipped files that are read as they are, by path.</summary>
    public static string StreamingFolder => Path.Combine(AssetsFolder, "streaming");

    /// <summary>True once the loop running on this thread was asked to quit.</summary>
    public static bool QuitRequested => Scenes.GameLoop.Current?.QuitRequested ?? false;

    /// <summary>True while the host runs with a window; false in tests and headless runs.</summary>
    public static bool HasWindow { get; set; }

    /// <summary>Asks the host to end the loop running on this thread after its current frame; with none running there is nothing to end.</summary>
    public static void Quit() => Scenes.GameLoop.Current?.Quit();
}
