/*
 * Passes each step of a save or load straight to System.IO and keeps no state, so one shared
 * instance serves every SafeFile given no other.
 */
namespace BrindleHollow.Engine.Storage;

/// <summary>The file operations on the real disk.</summary>
public sealed class DiskFiles : IFileOperations
{
    public static DiskFiles Instance { get; } = new();

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAll(string path) => File.ReadAllBytes(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(path);
        // A bare file name yields an empty folder, which CreateDirectory would reject.
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
    }

    public void Sync(string path)
    {
        // Flushing to the device needs a handle with write access, hence ReadWrite though nothing
        // is written.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>
    /// A missing file is no error here.
    /// </summary>
    public void Delete(string path) => File.Delete(path);
}
