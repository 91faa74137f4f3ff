/*
 * Fixes the exact results of the text, number and time span helpers, mostly at the edges: cutting
 * instead of rounding, fallback values, reversed bounds, and spans that are negative or longer
 * than a day.
 */
using BrindleHollow.Framework.Foundation.Extensions;

namespace BrindleHollow.Framework.Tests.Foundation.Extensions;

[Collection(SharedEngineState.Name)]
public sealed class StringAndNumberTests
{
    /// <summary>
    /// Digits are cut, not rounded, so 1999 gives 1.9k. A zero decimal is dropped (10050 gives
    /// 10k), as is any decimal after three whole digits (123456 gives 123k). M is the largest unit,
    /// hence 1234M.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1000", "1k")]
    [InlineData("1234", "1.2k")]
    [InlineData("1999", "1.9k")]
    [InlineData("12345", "12.3k")]
    [InlineData("10050", "10k")]
    [InlineData("123456", "123k")]
    [InlineData("1234567", "1.2M")]
    [InlineData("123456789", "123M")]
    [InlineData("1234567890", "1234M")]
    [InlineData("Score 12345 of 2000000", "Score 12.3k of 2M")]
    public void Long_numbers_are_shortened(string text, string expected) => Assert.Equal(expected, text.GetShortNumberForm());

    [Fact]
    public void Text_operations()
    {
        Assert.Equal("pascal_case", "PascalCase".PascalToSnakeCase());
        Assert.Equal("a_b_c", "ABC".PascalToSnakeCase());
        // The tab and the carriage return go, but the line feed is kept.
        Assert.Equal("a\nb", "a\t\n\rb".RemoveCharsControl());
        Assert.Equal("one two one!", "one two one".ReplaceLastOccurrence("one", "one!"));
        // 70000 is above the ushort maximum of 65535, so the fallback is returned.
        Assert.Equal(7, "70000".ParseUShort(7));
        Assert.Equal(-12, " -12 ".ParseInt(0));
        Assert.Equal(-1, "abc".LastIndexOf(c => c == 'z'));
    }

    [Fact]
    public void Numbers_and_spans()
    {
        Assert.Equal(3.14f, 3.14159f.Cut(2), 0.0001f);
        Assert.Equal(-2f, (-2.5f).Cut(0));
        // With the bounds reversed, the lower one is tested first: 5 is below 10 and gives 10,
        // while 15 passes that test, exceeds 0 and gives 0.
        Assert.Equal(10, 5.Clamp(10, 0));
        Assert.Equal(0, 15.Clamp(10, 0));
        // In C# -3 % 2 is -1, so a test for a remainder of exactly 1 would miss negative odd
        // numbers.
        Assert.True((-3).IsOdd());
        var span = new TimeSpan(25, 3, 0);
        // Here whole days drop out and 25 hours show as 01, while ToShortTimeString counts total
        // hours and ToTimerString total minutes, 60 + 2 = 62.
        Assert.Equal("01:03:00", span.ToHHMMSS());
        Assert.Equal("25:03:00", span.ToShortTimeString());
        Assert.Equal("62:03", new TimeSpan(1, 2, 3).ToTimerString());
        Assert.Equal("00:00", TimeSpan.FromSeconds(-5).ToMMSS());
    }
}
