using System.Globalization;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Framework.Foundation.Logging;

/// <summary>
/// The debug log: it writes only while the build is a debug one (or the player's settings ask for debug output),
/// so that a release build says nothing through it. Its <see cref="Enable"/> flag is the system's one test of that.
/// Used for the modules' own reports; what every build's log must hold goes to <see cref="Engine.Runtime.Log"/>.
/// </summary>
public static class CustomDebug
{
    /// <summary>The build symbol that marks a debug build.</summary>
    public static readonly string DEFINE_DEBUG = "DEBUG_TARGET";

    /// <summary>Read on every call, never cached.</summary>
    public static bool Enable => Application.IsDebug;

    public static void Log(object? message)
    {
        if (Enable)
            Engine.Runtime.Log.Info(Text(message));
    }

    public static void Log(object? message, object? context)
    {
        if (Enable)
            Engine.Runtime.Log.Info(WithContext(message, context));
    }

    public static void LogWarning(object? message)
    {
        if (Enable)
            Engine.Runtime.Log.Warning(Text(message));
    }

    public static void LogWarning(object? message, object? context)
    {
        if (Enable)
            Engine.Runtime.Log.Warning(WithContext(message, context));
    }

    public static void LogError(object? message)
    {
        if (Enable)
            Engine.Runtime.Log.Error(Text(message));
    }

    public static void LogError(object? message, object? context)
    {
        if (Enable)
            Engine.Runtime.Log.Error(WithContext(message, context));
    }

    public static void LogFormat(string format, params object?[] args)
    {
        if (Enable)
            Engine.Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, format, args));
    }

    public static void LogWarningFormat(string format, params object?[] args)
    {
        if (Enable)
            Engine.Runtime.Log.Warning(string.Format(CultureInfo.InvariantCulture, format, args));
    }

    public static void LogErrorFormat(string format, params object?[] args)
    {
        if (Enable)
            Engine.Runtime.Log.Error(string.Format(CultureInfo.InvariantCulture, format, args));
    }

    private static string Text(object? message) => message?.ToString() ?? "Null";

    private static string WithContext(object? message, object? context) =>
        context == null ? Text(message) : $"{Text(message)} (on {context})";
}
