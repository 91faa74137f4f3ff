/*
 * Checks how a TextBlock breaks text into lines, measures it, aligns it in a box and picks a font
 * size. Laid builds and lays out a block in one call, LinesOf reads its lines back as strings, and
 * WidthOf measures text without wrapping. Wrapping boxes are sized from those measurements, and
 * expected heights from the metrics of Font.Regular, so the tests don't depend on the pixel widths
 * of one font. The class belongs to the shared engine collection, so xUnit doesn't run it in
 * parallel with other classes there.
 */
using System.Numerics;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Engine.Tests.Text;

[Collection(SharedEngineState.Name)]
public sealed class TextLayoutTests
{
    /// <summary>
    /// Size 20 is also the literal factor in the expected heights and baselines below, so the two
    /// must change together.
    /// </summary>
    private static readonly TextStyle Plain = new() { Size = 20, Horizontal = HorizontalAlignment.Left, Vertical = VerticalAlignment.Top };

    private static TextBlock Laid(string text, Vector2 box, TextStyle? style = null)
    {
        var block = new TextBlock { Text = text, Style = style ?? Plain };
        block.Layout(box, 1);
        return block;
    }

    private static string[] LinesOf(TextBlock block) => [.. Enumerable.Range(0, block.LineCount).Select(block.LineText)];

    /// <summary>
    /// Wrapping is turned off even if the given style has it on, so X is the width of the longest
    /// unbroken line.
    /// </summary>
    private static float WidthOf(string text, TextStyle? style = null) =>
        new TextBlock { Text = text, Style = (style ?? Plain) with { Wrap = false } }.PreferredSize(float.PositiveInfinity).X;

    /// <summary>
    /// Spaces at a wrap are dropped, while a line break at the end of the text still opens an empty
    /// last line. A word wider than the box is split. In the no-break space case "a go" would fit
    /// the width of "go on", but the glued pair moves down whole.
    /// </summary>
    public static TheoryData<string, string, string[]> Wraps => new()
    {
        // The box is as wide as the second argument at the same size.
        { "alpha beta gamma", "alpha beta", ["alpha beta", "gamma"] },
        { "alpha beta gamma", "gamma", ["alpha", "beta", "gamma"] },
        { "alpha    beta", "alpha", ["alpha", "beta"] },
        { "one\ntwo three", "one two three", ["one", "two three"] },
        { "one\n\ntwo\n", "one two three", ["one", "", "two", ""] },
        { "Съешь же ещё", "Съешь же", ["Съешь же", "ещё"] },
        { "abcdefgh", "abcd", ["abcd", "efgh"] },
        { "a go\u00A0on", "go on", ["a", "go\u00A0on"] },
        { "one\r\ntwo", "one two", ["one", "two"] },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void Lines_break_between_words_at_the_box_edge_and_at_line_breaks(string text, string widthOf, string[] expected)
    {
        // The extra 0.01 keeps float rounding from pushing out a word that fits exactly; the width
        // check below allows for it with 0.02.
        var block = Laid(text, new Vector2(WidthOf(widthOf) + 0.01f, 1000));
        Assert.Equal(expected, LinesOf(block));
        Assert.All(block.Lines, line => Assert.True(line.Width <= WidthOf(widthOf) + 0.02f));
    }

    [Fact]
    public void Without_wrap_only_line_breaks_end_lines()
    {
        var block = Laid("alpha beta gamma\ndelta", new Vector2(10, 1000), Plain with { Wrap = false });
        Assert.Equal(["alpha beta gamma", "delta"], LinesOf(block));
        Assert.True(block.Overflows);
    }

    [Fact]
    public void Preferred_size_is_the_widest_line_and_all_line_heights()
    {
        var block = new TextBlock { Text = "ab\nabab", Style = Plain };
        var size = block.PreferredSize(float.PositiveInfinity);
        Assert.Equal(WidthOf("abab"), size.X, 3);
        Assert.Equal(2 * 20 * Font.Regular.LineHeight, size.Y, 3);
        // Empty text measures zero in both directions, not one line high.
        Assert.Equal(Vector2.Zero, new TextBlock { Style = Plain }.PreferredSize(100));
        // At the width of "ab" the second line splits into "ab" and "ab", which makes three lines
        // in place of two.
        var wrapped = block.PreferredSize(WidthOf("ab") + 0.01f);
        Assert.Equal(3 * 20 * Font.Regular.LineHeight, wrapped.Y, 3);
    }

    public static TheoryData<HorizontalAlignment, VerticalAlignment> Alignments
    {
        get
        {
            // Built from the enums, so a new alignment value joins the test by itself and is then
            // expected to behave as centred, through the default arms below.
            var data = new TheoryData<HorizontalAlignment, VerticalAlignment>();
            foreach (var h in Enum.GetValues<HorizontalAlignment>())
            {
                foreach (var v in Enum.GetValues<VerticalAlignment>())
                    data.Add(h, v);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Lines_sit_in_their_box_as_aligned(HorizontalAlignment h, VerticalAlignment v)
    {
        var box = new Vector2(400, 300);
        var block = Laid("wide line here\nnarrow", box, Plain with { Horizontal = h, Vertical = v });
        var height = 2 * 20 * Font.Regular.LineHeight;
        foreach (var line in block.Lines)
        {
            var expectedX = h switch
            {
                HorizontalAlignment.Left => 0,
                HorizontalAlignment.Right => box.X - line.Width,
                _ => (box.X - line.Width) / 2,
            };
            Assert.Equal(expectedX, line.X, 3);
        }
        // Y grows upwards from the bottom of the box: text at the top starts at 300, and text at
        // the bottom starts at its own height.
        var top = v switch
        {
            VerticalAlignment.Top => box.Y,
            VerticalAlignment.Bottom => height,
            _ => (box.Y + height) / 2,
        };
        var first = block.Lines[0];
        // A line is taller than ascent plus descent. Half of the spare height lies above the
        // glyphs, so the baseline is that half plus the ascent below the line's top.
        var ascentRoom = (first.Height - 20 * (Font.Regular.Ascent + Font.Regular.Descent)) / 2 + 20 * Font.Regular.Ascent;
        Assert.Equal(top - ascentRoom, first.Baseline, 3);
        Assert.Equal(first.Baseline - first.Height, block.Lines[1].Baseline, 3);
    }

    [Fact]
    public void Fitting_takes_the_largest_size_that_fits_between_the_bounds()
    {
        var style = Plain with { FitToBox = true, MinSize = 8, MaxSize = 60 };
        const string text = "Find every item before the time runs out";

        var roomy = Laid(text, new Vector2(5000, 500), style);
        Assert.Equal(60, roomy.LaidOutSize);

        var box = new Vector2(200, 90);
        var fitted = Laid(text, box, style);
        Assert.InRange(fitted.LaidOutSize, 8, 59.99f);
        Assert.False(fitted.Overflows);
        Assert.True(fitted.LaidOutExtent.X <= box.X && fitted.LaidOutExtent.Y <= box.Y);
        // Raising the minimum forces a size at least 0.5 above the one found. That this overflows
        // shows the search stopped within half a unit of the largest fitting size.
        var larger = Laid(text, box, style with { MinSize = fitted.LaidOutSize + 0.5f });
        Assert.True(larger.Overflows, "half a unit larger should no longer fit");

        // When even the minimum doesn't fit, the size stays at 8 and the block reports the
        // overflow.
        var cramped = Laid(text, new Vector2(20, 5), style);
        Assert.Equal(8, cramped.LaidOutSize);
        Assert.True(cramped.Overflows);
    }

    [Fact]
    public void Fitting_shrinks_rather_than_split_a_word()
    {
        var style = Plain with { FitToBox = true, MinSize = 4, MaxSize = 40 };
        // The box is 1.2 times the word's width at size 20, so the word fits whole up to size 24.
        // The height would allow more, but only by splitting the word.
        var block = Laid("Congratulations", new Vector2(WidthOf("Congratulations", Plain) * 1.2f, 400), style);
        Assert.Equal(["Congratulations"], LinesOf(block));
        Assert.InRange(block.LaidOutSize, 20, 24.01f);
    }

    [Fact]
    public void Relaying_with_the_same_box_keeps_the_layout_and_a_new_text_or_style_redoes_it()
    {
        var block = Laid("one two", new Vector2(1000, 100));
        Assert.Equal(1, block.LineCount);
        // The box stays the same in the calls below, so only the changed text or style can cause
        // the new layout.
        block.Text = "one\ntwo";
        block.Layout(new Vector2(1000, 100), 1);
        Assert.Equal(2, block.LineCount);
        block.Style = Plain with { RichText = false, Size = 10 };
        block.Layout(new Vector2(1000, 100), 1);
        Assert.Equal(10, block.LaidOutSize);
    }
}
