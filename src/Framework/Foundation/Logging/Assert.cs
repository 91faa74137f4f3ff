/*
 * Checks conditions and throws AssertionException when one fails. A message passed by the caller
 * replaces the whole default text, so the expected and actual values then appear only if the
 * caller put them in.
 */
namespace BrindleHollow.Framework.Foundation.Logging;

/// <summary>Assertions that throw <see cref="AssertionException"/> with a fixed message; evaluated in every build.</summary>
public static class Assert
{
    public static void IsTrue(bool condition, string? message = null)
    {
        if (!condition)
            throw new AssertionException(message ?? "Assertion exception.\nExpected: 'true'\nBut was: 'false'");
    }

    public static void IsNull(object? value, string? message = null)
    {
        // The default text is built only on failure, so the value's ToString is not called when
        // the check passes.
        if (value != null)
            throw new AssertionException(message ?? $"Assertion exception.\nExpected: 'null'\nBut was: '{value}'");
    }

    public static void IsNotNull(object? value, string? message = null)
    {
        if (value == null)
            throw new AssertionException(message ?? "Assertion exception.\nExpected: 'not null'\nBut was: 'null'");
    }

    public static void AreEquals(int expected, int actual, string? message = null)
    {
        if (expected != actual)
            throw new AssertionException(message ?? $"Assertion exception.\nExpected: '{expected}'\nBut was: '{actual}'");
    }

    public static void Throw(string? message = null) =>
        throw new AssertionException(message ?? "Assertion exception was thrown explicitly.");
}

/// <summary>A failed assertion. Its stack trace leaves out frames of functions hidden from the debugger.</summary>
public sealed class AssertionException(string message) : Exception(message)
{
    private string? stacktrace;

    /// <summary>
    /// Computed on first read and kept, so later reads return the same text. A null result is not
    /// kept, and the next read computes it again.
    /// </summary>
    public override string? StackTrace => stacktrace ??= this.GetStackTraceWithoutHiddenMethods();
}
