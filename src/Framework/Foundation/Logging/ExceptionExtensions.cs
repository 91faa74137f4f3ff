/*
 * Rebuilds an exception's stack trace frame by frame, leaving out methods that carry
 * DebuggerHiddenAttribute.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace BrindleHollow.Framework.Foundation.Logging;

/// <summary>Stack traces without the frames of functions marked as hidden from the debugger.</summary>
public static class ExceptionExtensions
{
    public static string GetStackTraceWithoutHiddenMethods(this Exception exception)
    {
        var builder = new StringBuilder();
        foreach (var frame in new StackTrace(exception, fNeedFileInfo: true).GetFrames())
        {
            var method = frame.GetMethod();
            if (method?.GetCustomAttribute<DebuggerHiddenAttribute>() != null)
                continue;
            // A trace's text ends with the platform's newline; trimming it and appending '\n'
            // gives the same line ends on every platform.
            builder.Append(new StackTrace(frame).ToString().TrimEnd('\r', '\n')).Append('\n');
        }
        return builder.ToString();
    }
}
