namespace BrindleHollow.Engine.Storage;

/// <summary>
/// The few file operations a save is made of, one call a step, so that a test can stop a save between any two of
/// them. <see cref="DiskFiles"/> is the real disk.
/// </summary>
public interface IFileOperations
{
    bool Exists(string path);

    byte[] ReadAll(string path);

    /// <summary>Creates or truncates the file and writes <paramref name="bytes"/> to it, without syncing.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Forces what was written to the file onto the disk.</summary>
    void Sync(string path);

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/> in one step, replacing what was there.</summary>
    void Move(string from, string to);

    void Delete(string path);
}
