using System.Globalization;

namespace BrindleHollow.Engine.Runtime;

/// <summary>The severity of one log entry, as it is written at the start of its line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>Receives every log entry; the desktop host adds the log file, tests add a recorder.</summary>
public interface ILogSink
{
    /// <summary>
    /// One entry, on the thread that wrote it. <paramref name="loop"/> is the loop it came from (see
    /// <see cref="Scenes.GameLoop.Origin"/>), none when it was written where no loop's work runs.
    /// </summary>
    void Write(DateTime time, LogLevel level, string message, Scenes.GameLoop? loop);
}

/// <summary>
/// The application log. Always on: whatever is written here reaches every sink. Used for what every build's log
/// must hold (faults, refused data, damaged files, the flow's states); the system's modules report the rest through
/// the framework's debug log, which a release build leaves silent.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static ILogSink[] sinks = [];

    /// <summary>Raised after an entry was written, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
            sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
            sinks = [.. sinks.Where(s => s != sink)];
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) =>
        Write(LogLevel.Exception, exception.ToString());

    public static void Exception(string context, Exception exception) =>
        Write(LogLevel.Exception, context + ": " + exception);

    public static void Write(LogLevel level, string message)
    {
        var loop = Scenes.GameLoop.Origin;
        var time = (loop?.Clock ?? WallClock.System).Now;
        ILogSink[] current;
        lock (Gate)
            current = sinks;
        foreach (var sink in current)
        {
            try
            {
                sink.Write(time, level, message, loop);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with its log.
            }
        }
        Written?.Invoke(level, message);
    }

    /// <summary>The line form shared by every text sink: time, level, message.</summary>
    public static string Format(DateTime time, LogLevel level, string message) =>
        time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + LevelName(level) + " " + message;

    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        LogLevel.Error => "ERROR",
        _ => "EXCEPTION",
    };
}
