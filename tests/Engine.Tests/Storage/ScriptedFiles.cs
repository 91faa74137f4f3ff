using BrindleHollow.Engine.Storage;

namespace BrindleHollow.Engine.Tests.Storage;

/// <summary>
/// The real disk with faults on cue: a crash before the n-th changing operation (a write is left half done), a
/// full disk for every write while <see cref="DiskFull"/> holds, and a loss of power that takes with it whatever
/// was written but never synced, as a disk that keeps a rename before the data under it.
/// </summary>
internal sealed class ScriptedFiles : IFileOperations
{
    private readonly HashSet<string> unsynced = [];
    private int changes;

    /// <summary>The changing operation (counted from 0) at which the process "dies"; none means never.</summary>
    public int? CrashAt { get; set; }

    public bool DiskFull { get; set; }

    public List<int> WriteThreads { get; } = [];

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAll(string path) => File.ReadAllBytes(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        lock (WriteThreads)
            WriteThreads.Add(Environment.CurrentManagedThreadId);
        if (DiskFull)
            throw new IOException("No space left on device");
        unsynced.Add(path);
        if (Crashing())
        {
            DiskFiles.Instance.Write(path, bytes[..(bytes.Length / 2)]);
            throw new CrashException();
        }
        DiskFiles.Instance.Write(path, bytes);
    }

    public void Sync(string path) => Change(() =>
    {
        DiskFiles.Instance.Sync(path);
        unsynced.Remove(path);
    });

    // The data goes with the name: a file renamed before its sync is as unsafe under its new name.
    public void Move(string from, string to) => Change(() =>
    {
        DiskFiles.Instance.Move(from, to);
        unsynced.Remove(to);
        if (unsynced.Remove(from))
            unsynced.Add(to);
    });

    public void Delete(string path) => Change(() =>
    {
        DiskFiles.Instance.Delete(path);
        unsynced.Remove(path);
    });

    /// <summary>The power goes: each file written since its last sync is left empty, its name kept.</summary>
    public void LosePower()
    {
        foreach (var path in unsynced.Where(File.Exists))
            File.WriteAllBytes(path, []);
        unsynced.Clear();
    }

    private void Change(Action action)
    {
        if (Crashing())
            throw new CrashException();
        action();
    }

    private bool Crashing() => changes++ == CrashAt;

    /// <summary>Stands for the process ending at that point: nothing after it runs.</summary>
    public sealed class CrashException() : IOException("The process stopped here.");
}
