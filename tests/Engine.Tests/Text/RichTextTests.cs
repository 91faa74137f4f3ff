/*
 * Checks how size, colour and sprite tags in a text become laid-out elements, and how a sprite is
 * drawn. Tests lay a string out through Laid, then read the visible text, the elements or the line
 * metrics; the last one draws into a recording context and measures the vertices. The default
 * sprite sheet is static state, so the test that sets it must clear it again.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Engine.Tests.Text;

[Collection(SharedEngineState.Name)]
public sealed class RichTextTests
{
    // A coin 20x10 pixels wide in a sheet of two pictures.
    private static readonly Texture Icons = new("icons", 40, 10);
    /// <summary>
    /// The pictures are numbered 0 and 1, so a tag asking for 7 finds nothing and stays text.
    /// </summary>
    private static readonly TextSpriteSheet Sheet = new("icons", [new Sprite("coin", Icons, new Rect(0, 0, 20, 10)), new Sprite("hint", Icons, new Rect(20, 0, 10, 10))]);
    private static readonly TextStyle Rich = new() { Size = 20, Sprites = Sheet, Horizontal = HorizontalAlignment.Left };

    private static TextBlock Laid(string text, TextStyle? style = null)
    {
        var block = new TextBlock { Text = text, Style = style ?? Rich };
        block.Layout(new Vector2(2000, 500), 1);
        return block;
    }

    /// <summary>
    /// A sprite counts as one character, U+FFFC. Closing tags with nothing open vanish, while a bad
    /// value or a missing bracket leaves the tag visible.
    /// </summary>
    public static TheoryData<string, string> Visible => new()
    {
        { "<size=+12>100", "100" },
        { "<sprite=0>5", "\uFFFC5" },
        { "<SPRITE=1>", "\uFFFC" },
        { "a</size></color>b", "ab" },
        { "<b>bold</b>", "<b>bold</b>" },
        { "<size=abc>x", "<size=abc>x" },
        { "<size=0>x", "<size=0>x" },
        { "<size=+2", "<size=+2" },
        { "<sprite=7>5", "<sprite=7>5" },
        { "<sprite=-1>", "<sprite=-1>" },
        { "<color=red>x", "<color=red>x" },
        { "<color=#12>x", "<color=#12>x" },
        { "1 < 2 > 0", "1 < 2 > 0" },
    };

    [Theory]
    [MemberData(nameof(Visible))]
    public void Known_tags_are_read_and_anything_else_is_shown_as_text(string text, string visible)
    {
        Assert.Equal(visible, Laid(text).LineText(0));
    }

    [Fact]
    public void A_default_sheet_registered_later_turns_shown_tags_into_sprites()
    {
        var block = Laid("<sprite=1>3", Rich with { Sprites = null });
        Assert.Equal("<sprite=1>3", block.LineText(0));
        try
        {
            TextSpriteSheet.Default = Sheet;
            // Same text, same box: the layout must notice the new sheet by itself.
            block.Layout(new Vector2(2000, 500), 1);
            Assert.Equal("\uFFFC3", block.LineText(0));
        }
        finally
        {
            TextSpriteSheet.Default = null;
        }
    }

    [Fact]
    public void Without_rich_text_every_tag_is_shown()
    {
        Assert.Equal("<size=+12><sprite=0>1", Laid("<size=+12><sprite=0>1", Rich with { RichText = false }).LineText(0));
    }

    [Fact]
    public void Sizes_are_relative_to_the_style_or_absolute_and_nest()
    {
        var block = Laid("<size=+12>A</size>B<size=40>C<size=-4>D</size>E</size>F<size=-100>G");
        float[] factors = [.. block.Elements.Select(e => e.SizeFactor)];
        // Relative sizes start from the style's 20, not the enclosing tag: D is 20 - 4 = 16,
        // although it stands inside size 40. G would be -80 and is held at 0.05.
        Assert.Equal([32 / 20f, 1, 2, 16 / 20f, 2, 1, 0.05f], factors);
        // The largest element, at factor 2, sets the height of the line.
        Assert.Equal(2 * 20 * Font.Regular.LineHeight, block.Lines[0].Height, 3);
    }

    [Fact]
    public void Colours_nest_and_close()
    {
        var block = Laid("<color=#FF0000>R<color=#00FF0080>G</color>B</color>W");
        Color32[] colors = [.. block.Elements.Select(e => e.Color)];
        // The last two hex digits are alpha, 0x80 being 128. B returns to the enclosing red and W
        // to the style's white.
        Assert.Equal([new Color32(255, 0, 0), new Color32(0, 255, 0, 128), new Color32(255, 0, 0), Color32.White], colors);
    }

    [Fact]
    public void A_sprite_is_drawn_at_line_height_of_its_size_and_sits_on_the_descent()
    {
        var font = Font.Regular;
        var block = Laid("<size=-10><sprite=0>1");
        var context = new RecordingDrawContext();
        block.Draw(context, Matrix4x4.Identity, new Rect(0, 0, 2000, 500), Color.White);

        var (texture, vertices) = Assert.Single(context.Batches, b => b.Texture == Icons);
        var extent = (font.Ascent + font.Descent) * 10;
        // Vertices 0 and 2 are the bottom left and top right corners.
        var min = vertices[0].Position;
        var max = vertices[2].Position;
        Assert.Equal(extent, max.Y - min.Y, 3);
        Assert.Equal(2 * extent, max.X - min.X, 3);
        Assert.Equal(block.Lines[0].Baseline - font.Descent * 10, min.Y, 3);
        Assert.Equal(new Vector2(0, 1), vertices[0].Uv);
        // The coin ends at pixel 20 of a sheet 40 wide, hence 0.5; V runs downwards, so the top is
        // 0.
        Assert.Equal(new Vector2(0.5f, 0), vertices[2].Uv);

        var digit = context.Batches.Where(b => b.Texture != Icons).SelectMany(b => b.Vertices).Min(v => v.Position.X);
        // A glyph's bitmap has a pixel of padding around its ink, and its pen rounds to a whole pixel.
        Assert.True(digit >= max.X - 1.51f, "the digit follows the sprite");
    }
}
