/*
 * Checks the path from a TextBlock through the GlyphAtlas to the vertices a draw context receives:
 * bitmap sizes, outlines, tint and transform, reuse of glyphs, and allocation. Layout, or Draw at
 * the density of its context, picks glyph bitmaps from the atlas, and DrawnQuads shows the result.
 * Tests that count glyphs or pages use an atlas of their own, so the counts start from nothing.
 * Quads have four vertices, with the bottom left corner first and the top right third.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Text;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Text;

[Collection(SharedEngineState.Name)]
public sealed class TextDrawingTests
{
    private static readonly Rect Box = new(0, 0, 600, 200);

    /// <summary>
    /// Draws once at the origin with a white tint, which leaves the style's colours as they are.
    /// </summary>
    private static (TextBlock Block, RecordingDrawContext Context) Drawn(string text, TextStyle style, float density = 1, GlyphAtlas? atlas = null)
    {
        var block = new TextBlock(atlas ?? new GlyphAtlas()) { Text = text, Style = style };
        var context = new RecordingDrawContext(density);
        block.Draw(context, Matrix4x4.Identity, Box, Color.White);
        return (block, context);
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(12, 12)]
    [InlineData(31.6f, 32)]
    [InlineData(35, 36)]
    [InlineData(50, 50)]
    [InlineData(100, 100)]
    [InlineData(130, 128)]
    [InlineData(1000, 256)]
    public void Sizes_are_bucketed_within_a_few_percent(float pixels, int bucket)
    {
        Assert.Equal(bucket, GlyphAtlas.Bucket(pixels));
        // Sizes at or beyond the ends are clamped and can't keep the ratio: 0.5 goes to 1, twice
        // as large. Inside, 35 to 36 is 1.029.
        if (pixels is > 1 and < GlyphAtlas.MaxPixelSize)
            Assert.InRange(bucket / pixels, 0.965f, 1.035f);
    }

    [Theory]
    [InlineData(12, 1)]
    [InlineData(20, 2)]
    [InlineData(37, 1.5f)]
    [InlineData(64, 2)]
    public void Glyphs_are_rasterized_at_the_pixel_size_they_are_drawn_at(float size, float density)
    {
        var (_, context) = Drawn("Hg", new TextStyle { Size = size }, density);
        foreach (var batch in context.Batches)
        {
            for (var q = 0; q < batch.Vertices.Length; q += 4)
            {
                var v = batch.Vertices;
                var screenPixels = (v[q + 2].Position.Y - v[q].Position.Y) * density;
                // V runs downwards while Y runs up, so the subtraction is the other way round. A
                // quad 20 screen pixels tall must sample about 19.3 to 20.7 texels.
                var texels = (v[q].Uv.Y - v[q + 2].Uv.Y) * GlyphAtlas.PageSize;
                Assert.InRange(texels / screenPixels, 0.965f, 1.035f);
            }
        }
    }

    [Fact]
    public void Outlines_come_first_around_each_face_and_take_the_outline_colour()
    {
        var style = new TextStyle { Size = 40, FaceColor = Color.Yellow, OutlineColor = Color.Black, OutlineWidth = 3 };
        var (block, _) = Drawn("Win!", style);
        var quads = block.DrawnQuads().ToList();
        // Four characters, each with an outline quad and a face quad.
        Assert.Equal(8, quads.Count);
        Color32 yellow = Color.Yellow;
        Assert.All(quads.Take(4), q => Assert.Equal(new Color32(0, 0, 0), q.Color));
        Assert.All(quads.Skip(4), q => Assert.Equal(yellow, q.Color));
        for (var i = 0; i < 4; i++)
        {
            var (outline, face) = (quads[i], quads[i + 4]);
            // An outline of 3 should stick out by about 3; the slack allows for bitmap padding and
            // rounding to whole pixels.
            Assert.InRange(face.Min.X - outline.Min.X, 2.5f, 4.5f);
            Assert.InRange(outline.Max.Y - face.Max.Y, 2.5f, 4.5f);
        }

        var fitted = new TextBlock(new GlyphAtlas()) { Text = "Win!", Style = style with { FitToBox = true, MinSize = 10, MaxSize = 80 } };
        // The box has room for the maximum size of 80, twice the style's 40, so the outline grows
        // from 3 to about 6.
        fitted.Layout(new Vector2(2000, 160), 1);
        var wide = fitted.DrawnQuads().ToList();
        Assert.InRange(wide[4].Min.X - wide[0].Min.X, 5, 7.5f);
    }

    [Fact]
    public void An_outline_far_wider_than_the_glyph_is_held_to_half_an_em()
    {
        var (block, _) = Drawn("W", new TextStyle { Size = 200, OutlineWidth = 5000 }, density: 2);
        var outline = block.DrawnQuads().First();
        // Half an em at size 200 adds 100 on each side. Without the limit, the quad would be more
        // than 10000 tall.
        Assert.InRange(outline.Max.Y - outline.Min.Y, 200, 2 * 200);
    }

    [Fact]
    public void Glyph_bitmaps_stand_the_right_way_up()
    {
        var atlas = new GlyphAtlas();
        var (block, _) = Drawn("T", new TextStyle { Size = 60 }, atlas: atlas);
        var (_, _, _, texture) = Assert.Single(block.DrawnQuads());
        // Size 30 at density 2 would share this key; here it is 60 at density 1, with no outline.
        var glyph = atlas.Get(Font.Regular, Font.Regular.GlyphFor('T'), 60, 0);
        var x0 = (int)(glyph.Uv.X * GlyphAtlas.PageSize);
        var y0 = (int)(glyph.Uv.Y * GlyphAtlas.PageSize);
        // Sums the alpha of the glyph's rows from fromRow up to, but not including, toRow, counted
        // from the edge its Uv starts at.
        int Ink(int fromRow, int toRow)
        {
            var sum = 0;
            for (var y = y0 + fromRow; y < y0 + toRow; y++)
            {
                for (var x = x0; x < x0 + glyph.Width; x++)
                    sum += texture.AlphaAt(x, y);
            }
            return sum;
        }
        var quarter = (int)glyph.Height / 4;
        // The bar of the T fills the first quarter, while the last holds only the stem. An
        // upside-down bitmap would reverse the two sums.
        Assert.True(Ink(0, quarter) > 2 * Ink((int)glyph.Height - quarter, (int)glyph.Height), "the bar of the T is at the top");
    }

    [Fact]
    public void Tint_and_transform_apply_to_every_vertex()
    {
        var (block, plain) = Drawn("Aa", new TextStyle { Size = 30, FaceColor = new Color(1, 0.5f, 1) });
        // Half the density at twice the scale keeps the same glyph bitmaps.
        var moved = new RecordingDrawContext(0.5f);
        // With row vectors the left matrix applies first: scale, then move.
        var m = Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(100, 50, 3);
        block.Draw(moved, m, new Rect(10, 0, 600, 200), new Color(0.5f, 1, 1, 0.5f));

        var before = plain.Vertices.ToList();
        var after = moved.Vertices.ToList();
        Assert.Equal(before.Count, after.Count);
        for (var i = 0; i < before.Count; i++)
        {
            // The box's offset of 10 is in local units, so it is added before the matrix and ends
            // up as 20.
            var expected = Vector3.Transform(before[i].Position + new Vector3(10, 0, 0), m);
            Assert.True(Vector3.Distance(expected, after[i].Position) < 0.01f);
            // Face and tint multiply by channel: (1, 0.5, 1) times (0.5, 1, 1, 0.5) gives 0.5,
            // 0.5, 1 and alpha 0.5, or 128, 128, 255, 128.
            Assert.Equal(new Color32(128, 128, 255, 128), after[i].Color);
        }
    }

    [Fact]
    public void A_denser_target_rasterizes_larger_glyphs()
    {
        var atlas = new GlyphAtlas();
        var block = new TextBlock(atlas) { Text = "Ж", Style = new TextStyle { Size = 30 } };
        block.Layout(Box.Size, 1);
        // Read before the next Layout, which replaces the quads.
        var single = block.DrawnQuads().Single();
        block.Layout(Box.Size, 2);
        var dense = block.DrawnQuads().Single();
        // Densities 1 and 2 ask for 30 and 60 pixels, two separate bitmaps of one letter.
        Assert.Equal(2, atlas.GlyphCount);
        // The same size in local units (but for a pixel of padding), from a bitmap twice as fine.
        Assert.True(Vector2.Distance(single.Max - single.Min, dense.Max - dense.Min) < 2.5f);
        var glyph = Font.Regular.GlyphFor('Ж');
        // Fixed padding weighs more on the smaller bitmap, so the ratio may fall somewhat short of
        // 2.
        Assert.InRange(atlas.Get(Font.Regular, glyph, 60, 0).Height / atlas.Get(Font.Regular, glyph, 30, 0).Height, 1.85f, 2.05f);
    }

    [Fact]
    public void Text_drawn_through_changing_sizes_keeps_its_glyphs_a_moment_unless_they_grow_twice_too_coarse()
    {
        using var test = new TestLoop();
        var atlas = new GlyphAtlas();
        var block = new TextBlock(atlas) { Text = "Ж", Style = new TextStyle { Size = 30 } };
        var context = new RecordingDrawContext();
        // Draws once and lets the loop move on, since the wait for new glyphs needs frames to
        // pass. Clearing the batches first makes Width see only the latest draw.
        void DrawAt(float scale)
        {
            context.Batches.Clear();
            block.Draw(context, Matrix4x4.CreateScale(scale), Box, Color.White);
            test.Frames();
        }
        float Width() => context.Vertices.Max(v => v.Position.X) - context.Vertices.Min(v => v.Position.X);

        DrawAt(1);
        var widthAtOne = Width();
        // A pop-in passing through sizes: the first glyph stands in, scaled with the text.
        foreach (var scale in (float[])[1.2f, 1.4f, 1.6f, 1.8f])
            DrawAt(scale);
        Assert.Equal(1, atlas.GlyphCount);
        // The single bitmap is stretched to scale 1.8, so the width still follows the text.
        Assert.InRange(Width() / widthAtOne, 1.75f, 1.85f);
        // Twice the density of the glyph it has is too coarse to stand in.
        DrawAt(2.1f);
        Assert.Equal(2, atlas.GlyphCount);
        // A moment later it gets glyphs of the size it is at.
        for (var frame = 0; frame < 10; frame++)
            DrawAt(2.5f);
        // 2.5 is only 1.19 times 2.1, so the glyph from 2.1 still stands in, and ten frames are
        // too few to replace it.
        Assert.Equal(2, atlas.GlyphCount);
        test.Frames(10);
        DrawAt(2.5f);
        Assert.Equal(3, atlas.GlyphCount);
        // New text is laid out at once at the size it is drawn.
        block.Text = "Ы";
        DrawAt(1.3f);
        Assert.Equal(4, atlas.GlyphCount);
        // A size that never holds still (a pulse) still gets its own glyphs after a moment.
        for (var frame = 0; frame < 30; frame++)
            DrawAt(frame % 2 == 0 ? 1.45f : 1.5f);
        // Only growth is required, not which of the two pulsing sizes got its glyphs.
        Assert.True(atlas.GlyphCount > 4);
    }

    [Fact]
    public void Drawing_unchanged_text_allocates_nothing()
    {
        var block = new TextBlock { Text = "Уровень 12 <size=+8>complete</size>\nwell done", Style = new TextStyle { Size = 32, OutlineWidth = 2 } };
        var context = new RecordingDrawContext { Keep = false };
        var matrix = Matrix4x4.CreateTranslation(5, 5, 0);
        // The first draw does the layout and fills the atlas, so that the measured draws find
        // everything ready.
        block.Draw(context, matrix, Box, Color.White);
        // Assigning equal text must not cause a new layout, which would show up as allocation
        // below.
        block.Text = "Уровень 12 <size=+8>complete</size>\nwell done";

        // Counts this thread only, so work on other threads doesn't disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            // M41 is the x translation: moving the text must not allocate either.
            matrix.M41 = frame;
            block.Draw(context, matrix, Box, Color.White);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One draw to warm up and ten measured, each a single batch with outlines and faces
        // together.
        Assert.Equal(11, context.BatchCount);
    }

    [Fact]
    public void A_full_page_opens_another_and_earlier_glyphs_keep_their_place()
    {
        var atlas = new GlyphAtlas();
        var first = new TextBlock(atlas) { Text = "Hollow", Style = new TextStyle { Size = 60 } };
        first.Layout(Box.Size, 1);
        var before = first.DrawnQuads().ToList();

        var letters = new TextBlock(atlas) { Text = "ABCDEFGHIJKLMNOPQRSTUVWXYZ", Style = new TextStyle { Size = 10, Wrap = false } };
        // Each higher density asks for larger letters, 100 pixels and up, which adds bitmaps until
        // the first page is full.
        for (var density = 10; atlas.Pages.Count < 2; density++)
            letters.Layout(Box.Size, density);

        // The detour through 1.5 makes the block lay out anew at 1 and fetch its glyphs from the
        // atlas again, rather than keep its old quads.
        first.Layout(Box.Size, 1.5f);
        first.Layout(Box.Size, 1);
        Assert.Equal(before, first.DrawnQuads().ToList());
        Assert.All(before, q => Assert.Same(atlas.Pages[0], q.Texture));
    }
}
