using Assert = Xunit.Assert;
using AssertionException = BrindleHollow.Framework.Foundation.Logging.AssertionException;
using CustomDebug = BrindleHollow.Framework.Foundation.Logging.CustomDebug;
using FoundationAssert = BrindleHollow.Framework.Foundation.Logging.Assert;

namespace BrindleHollow.Framework.Tests.Foundation.Logging;

public sealed class AssertTests
{
    [Fact]
    public void Failed_assertions_carry_their_fixed_messages()
    {
        Assert.Equal("Assertion exception.\nExpected: 'null'\nBut was: 'x'", Assert.Throws<AssertionException>(() => FoundationAssert.IsNull("x")).Message);
        Assert.Equal("as {0} is", Assert.Throws<AssertionException>(() => FoundationAssert.IsNull("x", "as {0} is")).Message);
        Assert.Equal("Assertion exception.\nExpected: '3'\nBut was: '4'", Assert.Throws<AssertionException>(() => FoundationAssert.AreEquals(3, 4)).Message);
        var thrown = Assert.Throws<AssertionException>(() => FoundationAssert.Throw());
        Assert.Same(thrown.StackTrace, thrown.StackTrace);
    }

    [Fact]
    public void Release_logging_does_not_even_format()
    {
        Engine.Runtime.Application.IsDebug = false;
        CustomDebug.LogFormat("{0} {1", "malformed");
    }
}
