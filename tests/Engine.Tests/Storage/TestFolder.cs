/*
 * Makes a uniquely named temporary directory on construction; the indexer only joins paths, and
 * disposal deletes whatever the test left inside.
 */
namespace BrindleHollow.Engine.Tests.Storage;

/// <summary>A fresh folder on disk, deleted afterwards.</summary>
internal sealed class TestFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brindle-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
