/*
 * Tests the foundation's assertion helpers and its debug log. Assert means the xUnit class here,
 * and the class under test goes by the alias FoundationAssert. Failures are checked by message and
 * by stack trace, for which two private helpers form a known call chain; the log is checked by
 * listening to the engine's static event while switching the debug flag.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using BrindleHollow.Engine.Runtime;
using Assert = Xunit.Assert;
using AssertionException = BrindleHollow.Framework.Foundation.Logging.AssertionException;
using CustomDebug = BrindleHollow.Framework.Foundation.Logging.CustomDebug;
using FoundationAssert = BrindleHollow.Framework.Foundation.Logging.Assert;

namespace BrindleHollow.Framework.Tests.Foundation.Logging;

[Collection(SharedEngineState.Name)]
public sealed class AssertTests
{
    [Fact]
    public void Failed_assertions_carry_their_fixed_messages()
    {
        Assert.Equal("Assertion exception.\nExpected: 'null'\nBut was: 'x'", Assert.Throws<AssertionException>(() => FoundationAssert.IsNull("x")).Message);
        // A custom message replaces the fixed text and is not run through formatting, so the
        // braces survive.
        Assert.Equal("as {0} is", Assert.Throws<AssertionException>(() => FoundationAssert.IsNull("x", "as {0} is")).Message);
        Assert.Equal("Assertion exception.\nExpected: '3'\nBut was: '4'", Assert.Throws<AssertionException>(() => FoundationAssert.AreEquals(3, 4)).Message);
        Assert.Equal("Assertion exception was thrown explicitly.", Assert.Throws<AssertionException>(() => FoundationAssert.Throw()).Message);
    }

    [Fact]
    public void A_failed_assertion_leaves_the_frames_hidden_from_the_debugger_out_of_its_stack_trace()
    {
        var trace = Assert.Throws<AssertionException>(Caller).StackTrace!;
        Assert.Contains(nameof(Caller), trace, StringComparison.Ordinal);
        Assert.DoesNotContain(nameof(Concealed), trace, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_log_writes_only_in_a_debug_build_and_a_release_build_does_not_even_format(bool debug)
    {
        var written = new List<string>();
        void Record(LogLevel level, string message)
        {
            // The event is shared by the whole process, so messages from elsewhere are filtered
            // out by prefix.
            if (message.StartsWith("debug log:", StringComparison.Ordinal))
                written.Add(message);
        }
        var wasDebug = Application.IsDebug;
        Log.Written += Record;
        try
        {
            Application.IsDebug = debug;
            CustomDebug.LogFormat("debug log: {0} and {1}", "one", "two");
            // The unclosed brace would make formatting throw. Getting past this call shows that a
            // release build returns before it formats, so the call is skipped in debug.
            if (!debug)
                CustomDebug.LogFormat("debug log: {0} {1", "malformed");
        }
        finally
        {
            Log.Written -= Record;
            Application.IsDebug = wasDebug;
        }
        Assert.Equal(debug ? ["debug log: one and two"] : [], written);
    }

    /// <summary>
    /// Without inlining, both helpers keep frames of their own. Were they merged, the stack trace
    /// would lack a name for a reason unrelated to the hiding attribute.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Caller() => Concealed();

    [DebuggerHidden]
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Concealed() => FoundationAssert.IsTrue(false);
}
