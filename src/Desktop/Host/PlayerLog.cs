using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// The log file of this run, "player.log": a line an entry with time, level and message. When it grows past its
/// limit it is moved to "player.log.1" and a new one begins, so the two never hold more than twice the limit. The
/// last run's log is kept as "player-prev.log", so that a run that crashed can still be read after the next start.
/// </summary>
public sealed class PlayerLog : ILogSink, ILogFile, IDisposable
{
    public const string FileName = "player.log";
    public const string PreviousFileName = "player-prev.log";
    public const long DefaultLimit = 4 * 1024 * 1024;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly long limit;
    private StreamWriter? writer;

    /// <summary>Starts the log of this run, keeping the last run's as the previous log in place of the one before.</summary>
    public PlayerLog(string folder, long limit = DefaultLimit)
    {
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, FileName);
        this.limit = limit;
        var kept = KeepPrevious(folder);
        writer = Open(FileMode.Create);
        if (kept != null)
            writer.WriteLine(Line((GameLoop.Current?.Clock ?? WallClock.System).Now, LogLevel.Warning, kept));
    }

    public string FilePath => path;

    public void Write(DateTime time, LogLevel level, string message, GameLoop? loop)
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
        append.WriteLine(Line((GameLoop.Current?.Clock ?? WallClock.System).Now, level, message));
    }

    // Losing the last run's log is no reason not to start: this run's log says why it is gone instead.
    private string? KeepPrevious(string folder)
    {
        if (!File.Exists(path))
            return null;
        var previous = Path.Combine(folder, PreviousFileName);
        try
        {
            File.Move(path, previous, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The last run's log could not be kept as '{previous}': {e.Message}";
        }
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
