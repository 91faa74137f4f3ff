using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Engine.Tests.Ui;

[Collection(SharedEngineState.Name)]
public sealed class ImageTests
{
    private static Image Square(UiFixture ui, FillMethod method, int origin, bool clockwise, float amount)
    {
        var image = ui.Panel("fill", 0, 0, 200, 200);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        return image;
    }

    private static Vector2 Centroid(UiMesh mesh)
    {
        var sum = Vector2.Zero;
        foreach (var v in mesh.Vertices)
            sum += new Vector2(v.Position.X, v.Position.Y);
        return sum / mesh.VertexCount;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.7f, 0.7f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 2, 0.625f, 0.625f)]
    [InlineData(FillMethod.Radial360, 1, 1f, 1f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0.5f)]
    // From the middle of an edge an eighth of a turn reaches a corner of the square: an eighth of it.
    [InlineData(FillMethod.Radial180, 3, 0.25f, 0.125f)]
    // A 45-degree turn about a corner of a square covers half of it.
    [InlineData(FillMethod.Radial90, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 2, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f)]
    public void Fill_covers_the_share_of_the_rectangle_its_amount_gives(FillMethod method, int origin, float amount, float share)
    {
        using var ui = new UiFixture();
        var image = Square(ui, method, origin, clockwise: true, amount);
        Assert.Equal(share * 200 * 200, image.Mesh.Area(), 1f);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, true, -1, 0)]
    [InlineData(FillMethod.Horizontal, 1, true, 1, 0)]
    [InlineData(FillMethod.Vertical, 1, true, 0, 1)]
    // Clockwise from the bottom edge's middle a half fill covers the left half; counter-clockwise the right.
    [InlineData(FillMethod.Radial180, 0, true, -1, 0)]
    [InlineData(FillMethod.Radial180, 0, false, 1, 0)]
    // A quarter clockwise from the bottom of a whole turn covers the lower left.
    [InlineData(FillMethod.Radial360, 0, true, -1, -1)]
    [InlineData(FillMethod.Radial360, 0, false, 1, -1)]
    public void Fill_starts_at_its_origin_and_turns_its_way(FillMethod method, int origin, bool clockwise, int sideX, int sideY)
    {
        using var ui = new UiFixture();
        var amount = method == FillMethod.Radial360 ? 0.25f : 0.5f;
        var image = Square(ui, method, origin, clockwise, amount);
        var center = image.Rect.Rect.Center;
        var area = image.Mesh;
        // The fan's hub is one vertex of a radial fill; the side is read from the covered triangles' corners.
        var c = Centroid(area) - center;
        Assert.Equal(sideX, MathF.Abs(c.X) < 1 ? 0 : MathF.Sign(c.X));
        Assert.Equal(sideY, MathF.Abs(c.Y) < 1 ? 0 : MathF.Sign(c.Y));
        Assert.True(area.Area() > 0);
    }

    [Fact]
    public void Sliced_image_keeps_its_corners_and_shrinks_them_together_when_too_small()
    {
        using var ui = new UiFixture();
        var texture = new Texture("panel", 64, 64);
        var sprite = new Sprite("panel", texture, border: new Vector4(16, 8, 16, 24));
        var image = ui.Panel("panel", 0, 0, 300, 100);
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;

        var xs = image.Mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        var ys = image.Mesh.Vertices.ToArray().Select(v => v.Position.Y).Distinct().Order().ToArray();
        Assert.Equal(9 * 4, image.Mesh.VertexCount);
        Assert.Equal([0, 16, 284, 300], xs);
        Assert.Equal([0, 8, 76, 100], ys);
        // The lower-left corner's upper-right texture coordinates cover exactly its border in pixels.
        var lowerLeft = image.Mesh.Vertices[2];
        Assert.Equal(new Vector2(16 / 64f, 1 - 8 / 64f), lowerLeft.Uv);

        image.Rect.SizeDelta = new Vector2(16, 100);
        var narrow = image.Mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([0, 8, 16], narrow);
        Assert.Equal(16 * 100, image.Mesh.Area(), 1f);
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_at_its_proportions()
    {
        using var ui = new UiFixture();
        var image = ui.Panel("icon", 0, 0, 400, 100);
        image.Sprite = new Sprite("wide", new Texture("wide", 20, 10));
        image.PreserveAspect = true;
        Assert.Equal(200 * 100, image.Mesh.Area(), 1f);
        Assert.Equal(new Vector2(200, 50), Centroid(image.Mesh));
    }

    [Fact]
    public void Outline_and_shadow_add_offset_copies_in_their_colour_under_the_graphic()
    {
        using var ui = new UiFixture();
        var image = ui.Panel("badge", 0, 0, 100, 100);
        image.Color = Color.Yellow;
        var outline = image.Owner.Add<Outline>();
        outline.EffectColor = Color.Black;
        outline.EffectDistance = new Vector2(3, 3);
        image.Owner.Add<Shadow>().EffectDistance = new Vector2(0, -10);

        var mesh = image.Mesh;
        Assert.Equal(4 * (1 + 4) * 2, mesh.VertexCount);
        // The last triangles drawn are the image's own, in its own colour and place.
        var lastTriangle = mesh.Indices[^3..].ToArray();
        Assert.All(lastTriangle, i => Assert.InRange(i, 0, 3));
        Assert.Equal((Color32)Color.Yellow, mesh.Vertices[lastTriangle[0]].Color);
        var copies = mesh.Vertices[4..].ToArray();
        Assert.Contains(copies, v => v.Position == new Vector3(-3, -3, 0) && v.Color == (Color32)Color.Black);
        // The shadow, applied after the outline, falls under the outlined image as a whole.
        Assert.Contains(copies, v => v.Position == new Vector3(0, -10, 0));
        Assert.Contains(copies, v => v.Position == new Vector3(-3, -13, 0));

        outline.Enabled = false;
        Assert.Equal(4 * 2, image.Mesh.VertexCount);
    }
}
