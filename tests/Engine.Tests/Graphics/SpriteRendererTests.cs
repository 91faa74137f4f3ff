/*
 * Checks the vertices a SpriteRenderer produces for plain and nine-sliced sprites. RenderFixture
 * makes the sprite, the test swaps in the cut or border it needs, and Draw writes into a
 * RecordingContext, so positions and texture coordinates can be compared corner by corner.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tests.Graphics;

[Collection(SharedEngineState.Name)]
public sealed class SpriteRendererTests
{
    [Fact]
    public void ASimpleSpriteSitsOnItsPivotAndFlipsAboutIt()
    {
        using var render = new RenderFixture();
        var texture = new Texture("Sheet", 200, 100, new byte[200 * 100 * 4]);
        var sprite = render.Sprite(texture, new Vector3(1, 2, 0));
        // The left 100 of 200 pixels make a quad 1 unit square, with the pivot at its bottom left
        // corner and U running from 0 to 0.5.
        sprite.Sprite = new Sprite("Left half", texture, new Rect(0, 0, 100, 100), pivot: new Vector2(0, 0));
        sprite.Color = Color.Red;

        var context = new RecordingContext();
        sprite.Draw(context);
        Assert.Equal([new(1, 2, 0), new(2, 2, 0), new(2, 3, 0), new(1, 3, 0)], context.Vertices.Select(v => v.Position));
        // V is 1 at the bottom corners and 0 at the top ones, as the picture's rows run downwards.
        Assert.Equal([new(0, 1), new(0.5f, 1), new(0.5f, 0), new(0, 0)], context.Vertices.Select(v => v.Uv));
        Assert.All(context.Vertices, v => Assert.Equal(new Color32(255, 0, 0, 255), v.Color));

        sprite.FlipX = true;
        context = new RecordingContext();
        sprite.Draw(context);
        // Mirroring about a pivot on the left edge sends the far side from x 2 to x 0, while the
        // vertices keep their order.
        Assert.Equal([new(1, 2, 0), new(0, 2, 0), new(0, 3, 0), new(1, 3, 0)], context.Vertices.Select(v => v.Position));
    }

    /// <summary>
    /// The 8-pixel borders are 0.08 units each. A width of 0.1 cannot hold two of them, so each
    /// shrinks to 0.05; the height of 1.2 can, so its borders stay. Each axis is judged by itself.
    /// </summary>
    [Theory]
    [InlineData(3f, 1.2f, 0.08f, 0.08f)]
    [InlineData(0.1f, 1.2f, 0.05f, 0.08f)]
    public void ANineSliceKeepsItsBordersAndShrinksThemOnlyWhenTheyWouldOverlap(float width, float height, float borderX, float borderY)
    {
        using var render = new RenderFixture();
        var texture = new Texture("Panel", 24, 24, new byte[24 * 24 * 4]);
        var sprite = render.Sprite(texture, Vector3.Zero);
        sprite.Sprite = new Sprite("Panel", texture, border: new Vector4(8));
        sprite.DrawMode = SpriteDrawMode.Sliced;
        sprite.Size = new Vector2(width, height);

        var context = new RecordingContext();
        sprite.Draw(context);

        // A 4 by 4 grid of vertices makes nine quads of six indices.
        Assert.Equal(16, context.Vertices.Count);
        Assert.Equal(54, context.Indices.Count);
        // The vertices come row by row, so the first four give the columns and every fourth one
        // gives a row.
        var xs = context.Vertices.Take(4).Select(v => v.Position.X).ToArray();
        var ys = context.Vertices.Where((_, i) => i % 4 == 0).Select(v => v.Position.Y).ToArray();
        Assert.Equal([-width / 2, -width / 2 + borderX, width / 2 - borderX, width / 2], xs, new FloatComparer());
        Assert.Equal([-height / 2, -height / 2 + borderY, height / 2 - borderY, height / 2], ys, new FloatComparer());
        // The texture is cut at its 8-pixel borders whatever the size.
        Assert.Equal([0, 8 / 24f, 16 / 24f, 1], context.Vertices.Take(4).Select(v => v.Uv.X), new FloatComparer());
        Assert.Equal([1, 16 / 24f, 8 / 24f, 0], context.Vertices.Where((_, i) => i % 4 == 0).Select(v => v.Uv.Y), new FloatComparer());
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Two floats within the tolerance count as equal but could hash apart, so all share one
        /// hash and Equals decides.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
