using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// The log file of this run, "player.log": a line an entry with time, level and message. When it grows past its
/// limit it is moved to "player.log.1" and a new one begins, so the two never hold more than twice the limit.
/// </summary>
public sealed class PlayerLog : ILogSink, ILogFile, IDisposable
{
    public const string FileName = "player.log";
    public const long DefaultLimit = 4 * 1024 * 1024;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly long limit;
    private StreamWriter? writer;

    /// <summary>Starts the log of this run, replacing the last run's.</summary>
    public PlayerLog(string folder, long limit = DefaultLimit)
    {
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, FileName);
        this.limit = limit;
        writer = Open(FileMode.Create);
    }

    public string FilePath => path;

    public void Write(DateTime time, LogLevel level, string message)
    {
        var line = Line(time, level, message);
        lock (gate)
        {
            if (writer == null)
                return;
            // Another process may have appended a line (a refused second copy): write after it, never over it.
            writer.BaseStream.Seek(0, SeekOrigin.End);
            if (writer.BaseStream.Length + line.Length + 1 > limit)
                Roll();
            writer.WriteLine(line);
        }
    }

    /// <summary>Adds one entry to the log of a run that is going on elsewhere, keeping what it holds.</summary>
    public static void Append(string folder, LogLevel level, string message)
    {
        Directory.CreateDirectory(folder);
        using var stream = new FileStream(Path.Combine(folder, FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        using var append = new StreamWriter(stream);
        append.WriteLine(Line(Clock.Now, level, message));
    }

    // Entries of several lines, such as exceptions with their stacks, are folded onto one.
    private static string Line(DateTime time, LogLevel level, string message) =>
        Log.Format(time, level, message.ReplaceLineEndings(" | "));

    private void Roll()
    {
        writer!.Dispose();
        File.Move(path, path + ".1", overwrite: true);
        writer = Open(FileMode.Create);
    }

    private StreamWriter Open(FileMode mode)
    {
        var stream = new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream) { AutoFlush = true };
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
