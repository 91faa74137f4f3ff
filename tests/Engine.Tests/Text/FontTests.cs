using System.Text;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Engine.Tests.Text;

public sealed class FontTests
{
    public static TheoryData<string> Sentences => new()
    {
        "Съешь же ещё этих мягких французских булок, да выпей чаю. Ёлка, щука, ЪЫЬЭЮЯ!",
        "The quick brown fox jumps over the lazy dog — 0123456789 «ÀÉÎÕÜ» ç ñ ß",
    };

    [Theory]
    [MemberData(nameof(Sentences))]
    public void Every_character_of_Latin_and_Cyrillic_text_has_a_glyph_in_both_faces(string sentence)
    {
        foreach (var font in new[] { Font.Regular, Font.Bold })
        {
            foreach (var rune in sentence.EnumerateRunes())
                Assert.True(font.GlyphFor(rune.Value) != 0, $"{font.Name} has no glyph for '{rune}' (U+{rune.Value:X4}).");
            Assert.True(font.HasGlyphs(sentence));
        }
        Assert.False(Font.Regular.HasGlyphs("漢"));
    }

    [Fact]
    public void Faces_differ_and_have_sane_metrics()
    {
        var regular = Font.Regular;
        var bold = Font.Bold;
        Assert.NotEqual(regular.Typeface.FontStyle.Weight, bold.Typeface.FontStyle.Weight);
        Assert.InRange(regular.Ascent, 0.7f, 1.2f);
        Assert.InRange(regular.Descent, 0.1f, 0.4f);
        var m = regular.GlyphFor('m');
        var i = regular.GlyphFor('i');
        Assert.True(regular.Advance(m) > regular.Advance(i) * 1.5f);
        Assert.True(bold.Advance(bold.GlyphFor('m')) > regular.Advance(m));
    }

    [Fact]
    public void Unpacking_reads_each_file_and_refuses_one_that_lies_outside()
    {
        static byte[] Pack(int offset, int size, byte[] payload)
        {
            using var index = new MemoryStream();
            using (var w = new BinaryWriter(index, Encoding.UTF8, leaveOpen: true))
            {
                w.Write(1);
                w.Write(1);
                w.Write("/Assets/Face.ttf");
                w.Write(offset);
                w.Write(size);
            }
            using var all = new MemoryStream();
            using (var w = new BinaryWriter(all))
            {
                w.Write((int)index.Length);
                w.Write(index.ToArray());
                w.Write(payload);
            }
            return all.ToArray();
        }

        var files = TypefacePack.Unpack(Pack(1, 2, [9, 8, 7, 6]));
        Assert.Equal(new byte[] { 8, 7 }, files["Face.ttf"]);
        Assert.Throws<InvalidDataException>(() => TypefacePack.Unpack(Pack(3, 5, [1, 2, 3, 4])));
        Assert.Throws<InvalidDataException>(() => TypefacePack.Unpack(Pack(-1, 1, [1])));
    }
}
