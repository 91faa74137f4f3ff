/*
 * Checks glyph coverage, metrics and kerning of the regular and bold faces, the reader of kerning
 * tables, and the unpacking of typeface files. GlyphFor turns a character into a glyph number,
 * which Advance and Kerning answer for in fractions of the font size. The table reader and the
 * unpacker get bytes built by hand or damaged on purpose. The threading test makes its own fonts
 * from embedded bytes, because a shared face may have been measured already.
 */
using System.Text;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Engine.Tests.Text;

/// <summary>
/// Test classes in one xunit collection don't run in parallel with each other.
/// </summary>
[Collection(SharedEngineState.Name)]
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
            // Runes are whole code points, where chars would split some characters in two. Glyph 0
            // is the font format's mark for a missing character.
            foreach (var rune in sentence.EnumerateRunes())
                Assert.True(font.GlyphFor(rune.Value) != 0, $"{font.Name} has no glyph for '{rune}' (U+{rune.Value:X4}).");
            Assert.True(font.HasGlyphs(sentence));
        }
        // A character outside both sentences shows that HasGlyphs can also answer no.
        Assert.False(Font.Regular.HasGlyphs("漢"));
    }

    [Fact]
    public void Faces_differ_and_have_sane_metrics()
    {
        var regular = Font.Regular;
        var bold = Font.Bold;
        Assert.NotEqual(regular.Typeface.FontStyle.Weight, bold.Typeface.FontStyle.Weight);
        // Ascent and descent are fractions of the font size: 0.7 to 1.2 means 14 to 24 units at
        // size 20.
        Assert.InRange(regular.Ascent, 0.7f, 1.2f);
        Assert.InRange(regular.Descent, 0.1f, 0.4f);
        var m = regular.GlyphFor('m');
        var i = regular.GlyphFor('i');
        // The factor of 1.5 rules out a face whose glyphs share one width.
        Assert.True(regular.Advance(m) > regular.Advance(i) * 1.5f);
        Assert.True(bold.Advance(bold.GlyphFor('m')) > regular.Advance(m));
    }

    [Fact]
    public void Loops_on_several_threads_measuring_one_face_at_once_read_what_one_alone_reads()
    {
        // Every glyph of both scripts, measured on four threads at once on a face none has measured yet.
        var text = string.Concat(((IEnumerable<object[]>)Sentences).Select(row => (string)row[0]));
        var runes = text.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        using var alone = Font.FromBytes("alone", TypefacePack.ReadEmbedded("Inter-Regular.ttf"));
        var expected = runes.Select(c => alone.Advance(alone.GlyphFor(c))).ToArray();
        for (var round = 0; round < 50; round++)
        {
            using var shared = Font.FromBytes("shared", TypefacePack.ReadEmbedded("Inter-Regular.ttf"));
            var seen = new object[4];
            // Holds each thread until all four have arrived, so that their first measurements
            // overlap.
            using var start = new Barrier(4);
            // ToList builds the threads once; a lazy query would make new ones for Join.
            var threads = Enumerable.Range(0, 4).Select(thread => new Thread(() =>
            {
                start.SignalAndWait();
                try
                {
                    seen[thread] = runes.Select(c => shared.Advance(shared.GlyphFor(c))).ToArray();
                }
                catch (InvalidOperationException e)
                {
                    // An exception that leaves a raw thread ends the whole test process. Kept as a
                    // message, it fails the comparison with the expected widths instead.
                    seen[thread] = e.Message;
                }
            })).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());
            Assert.All(seen, advances => Assert.Equal(expected, advances));
        }
    }

    [Theory]
    [InlineData("AV")]
    [InlineData("To")]
    [InlineData("Yo")]
    [InlineData("ТА")]
    public void Pairs_that_the_face_kerns_draw_closer(string pair)
    {
        foreach (var font in new[] { Font.Regular, Font.Bold })
        {
            var (left, right) = (font.GlyphFor(pair[0]), font.GlyphFor(pair[1]));
            // Negative kerning closes the pair up: at size 100 these bounds mean 0.5 to 20 units.
            Assert.InRange(font.Kerning(left, right), -0.2f, -0.005f);
            var block = new TextBlock { Text = pair, Style = new TextStyle { Font = font, Size = 100, Wrap = false } };
            // The block must apply the same kerning as the font reports. With wrapping off, the
            // 1000 offered doesn't shape the width.
            Assert.Equal(100 * (font.Advance(left) + font.Advance(right) + font.Kerning(left, right)), block.PreferredSize(1000).X, 2);
        }
        Assert.Equal(0, Font.Regular.Kerning(Font.Regular.GlyphFor('l'), Font.Regular.GlyphFor('l')), 3);
    }

    /// <summary>
    /// For A-V the pair list answers -50, so the -30 of the classes is not reached. W is missing
    /// from A's pair set, so A-W goes on to the classes. V is in neither coverage as a left glyph,
    /// which gives 0.
    /// </summary>
    [Fact]
    public void Within_a_lookup_the_first_subtable_holding_the_pair_decides()
    {
        // One kern lookup: a pair list with A-V at -50, then classes that put A against V and W at -30.
        // Glyphs: A = 1, V = 2, W = 3.
        ushort[] words =
        [
            1, 0, 0, 10, 24,                      // header: version, scripts, features at 10, lookups at 24
            1, 'k' << 8 | 'e', 'r' << 8 | 'n', 8, // feature list: kern at +8
            0, 1, 0,                              // feature: lookup 0
            1, 4,                                 // lookup list: lookup at +4
            2, 0, 2, 10, 34,                      // lookup: pair adjustment, subtables at +10 and +34
            1, 18, 4, 0, 1, 12,                   // pair list: coverage +18, x advance, pair set +12
            1, 2, unchecked((ushort)-50),         // pair set: V
            1, 1, 1,                              // coverage: A
            2, 24, 4, 0, 34, 42, 2, 2,            // class table: coverage +24, classes +34 and +42, 2x2
            0, 0, 0, unchecked((ushort)-30),      // class 1 against class 1
            2, 1, 1, 1, 0,                        // coverage: A, as a range
            1, 1, 1, 1,                           // first classes: A is 1
            2, 1, 2, 3, 1,                        // second classes: V and W are 1
        ];
        // Offsets count bytes, two per word, from the start of the table that holds them: the
        // feature list at 10 has four words, so its feature lies at 18, its +8. Adding or removing
        // a word shifts the offsets that reach past it. The format is big-endian.
        var table = new byte[words.Length * 2];
        for (var i = 0; i < words.Length; i++)
            System.Buffers.Binary.BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(i * 2), words[i]);

        var kerning = PairKerning.Read(table)!;
        Assert.Equal(-50, kerning.Adjustment(1, 2));
        Assert.Equal(-30, kerning.Adjustment(1, 3));
        Assert.Equal(0, kerning.Adjustment(2, 1));
    }

    [Fact]
    public void A_cut_or_garbled_positioning_table_gives_no_kerning_and_no_error()
    {
        Assert.True(Font.Regular.Typeface.TryGetTableData(Tag("GPOS"), out var gpos));
        var (a, v) = (Font.Regular.GlyphFor('A'), Font.Regular.GlyphFor('V'));
        // The header alone takes ten bytes, so 0 and 9 cut into it. No table at all and an
        // adjustment of 0 both pass.
        foreach (var length in new[] { 0, 9, 64 })
            Assert.Equal(0, PairKerning.Read(gpos[..length])?.Adjustment(a, v) ?? 0);
        // Half a table may still hold the pair, so the value is ignored and only an exception
        // fails the test.
        _ = PairKerning.Read(gpos[..(gpos.Length / 2)])?.Adjustment(a, v);
        var garbled = (byte[])gpos.Clone();
        // Starting at 10 leaves the header whole, so the reader gets past it and meets the damaged
        // bytes.
        for (var i = 10; i < garbled.Length; i += 7)
            garbled[i] = 0xFF;
        _ = PairKerning.Read(garbled)?.Adjustment(a, v);
    }

    /// <summary>
    /// Packs four letters, first one highest: "GPOS" becomes 0x47504F53.
    /// </summary>
    private static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);

    [Fact]
    public void Unpacking_reads_each_file_and_refuses_one_that_lies_outside()
    {
        static byte[] Pack(int offset, int size, byte[] payload)
        {
            using var index = new MemoryStream();
            // Disposing the writer flushes it, and leaveOpen keeps the stream open, since Length
            // throws on a closed one.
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

        // The offset counts from the start of the payload, so 1 and 2 pick out 8 and 7. The key is
        // the file name without its folders.
        var files = TypefacePack.Unpack(Pack(1, 2, [9, 8, 7, 6]));
        Assert.Equal(new byte[] { 8, 7 }, files["Face.ttf"]);
        // 3 + 5 runs past the four bytes of payload.
        Assert.Throws<InvalidDataException>(() => TypefacePack.Unpack(Pack(3, 5, [1, 2, 3, 4])));
        // Offset -1 would land on the last byte of the index: inside the pack, yet outside the
        // payload.
        Assert.Throws<InvalidDataException>(() => TypefacePack.Unpack(Pack(-1, 1, [1])));
    }
}
