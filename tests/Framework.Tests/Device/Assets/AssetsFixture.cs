/*
 * Points the engine's static asset settings at a temporary folder, so that tests can write assets
 * and streaming files of their own. The constructor writes the GUID map before it creates the
 * loop. Tests then add files, drive the loop and count log entries, and disposal puts the old
 * settings back.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Device.Assets;

/// <summary>A running loop over an assets folder of its own, with a streaming folder and its GUID map.</summary>
internal sealed class AssetsFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these capture the settings as they
    /// were before this fixture replaced them.
    /// </summary>
    private readonly string oldAssets = Application.AssetsFolder;
    private readonly bool oldDebug = Application.IsDebug;
    private readonly string root = Directory.CreateTempSubdirectory("brindle-assets-").FullName;

    public AssetsFixture(string guids = "{}")
    {
        Application.AssetsFolder = Path.Combine(root, "assets");
        Application.IsDebug = true;
        Directory.CreateDirectory(Application.StreamingFolder);
        WriteStreaming("guids", guids);
        Loop = new TestLoop();
    }

    public TestLoop Loop { get; }

    public string WriteStreaming(string name, string text)
    {
        var path = Path.Combine(Application.StreamingFolder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public string WriteAsset(string name, string text)
    {
        var path = Path.Combine(Application.AssetsFolder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public int Logged(string start) => Loop.Logged.Count(e => e.Message.StartsWith(start, StringComparison.Ordinal));

    public void Dispose()
    {
        // The loop is stopped first, before the settings it ran under are restored and its files
        // deleted.
        Loop.Dispose();
        Application.AssetsFolder = oldAssets;
        Application.IsDebug = oldDebug;
        Directory.Delete(root, recursive: true);
    }
}
