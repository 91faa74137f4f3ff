using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Graphics;

/// <summary>How a sprite fills its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size, scaled with its object.</summary>
    Simple,

    /// <summary>Stretched to <see cref="SpriteRenderer.Size"/> with its borders kept at their own size.</summary>
    Sliced,
}

/// <summary>Draws a sprite at its object's pose: tinted, optionally mirrored about its pivot, plain or nine-sliced.</summary>
public sealed class SpriteRenderer : DrawableComponent
{
    private static readonly ushort[] SimpleIndices = [0, 1, 2, 0, 2, 3];
    private static readonly ushort[] SlicedIndices = MakeSlicedIndices();

    [NotCopied]
    private readonly DrawVertex[] corners = new DrawVertex[16];
    private Vector2? size;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public Material Material { get; set; } = Material.Default;

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The size in world units when sliced; the sprite's own size when none was given.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.Zero;
        set => size = value;
    }

    public override bool IsVisible => Sprite is { } s && !s.Texture.IsReleased && Color.A > 0;

    public override void Draw(DrawContext context)
    {
        if (Sprite is not { } sprite)
            return;
        var color = (Color32)Color;
        var world = Owner.LocalToWorld;
        if (DrawMode == SpriteDrawMode.Sliced && sprite.HasBorder)
        {
            FillSliced(sprite, world, color);
            context.Triangles(sprite.Texture, Material, corners, SlicedIndices);
            return;
        }
        var extent = DrawMode == SpriteDrawMode.Sliced ? Size : sprite.Size;
        var (uvMin, uvMax) = sprite.Uv;
        var x0 = -sprite.Pivot.X * extent.X;
        var y0 = -sprite.Pivot.Y * extent.Y;
        Put(0, x0, y0, uvMin.X, uvMin.Y, world, color);
        Put(1, x0 + extent.X, y0, uvMax.X, uvMin.Y, world, color);
        Put(2, x0 + extent.X, y0 + extent.Y, uvMax.X, uvMax.Y, world, color);
        Put(3, x0, y0 + extent.Y, uvMin.X, uvMax.Y, world, color);
        context.Triangles(sprite.Texture, Material, corners.AsSpan(0, 4), SimpleIndices);
    }

    /// <summary>Sixteen corners, four rows of four from the lower left: the borders at their own size, the middle stretched.</summary>
    private void FillSliced(Sprite sprite, Matrix4x4 world, Color32 color)
    {
        var extent = Size;
        var ppu = sprite.PixelsPerUnit;
        var border = sprite.Border;
        var (uvMin, uvMax) = sprite.Uv;
        var texelU = 1f / sprite.Texture.Width;
        var texelV = 1f / sprite.Texture.Height;
        // Borders wider than the area shrink together, so that the two sides meet and never overlap.
        var scaleX = Shrink(extent.X, (border.X + border.Z) / ppu);
        var scaleY = Shrink(extent.Y, (border.Y + border.W) / ppu);
        var x0 = -sprite.Pivot.X * extent.X;
        var y0 = -sprite.Pivot.Y * extent.Y;
        Span<float> xs = [x0, x0 + border.X / ppu * scaleX, x0 + extent.X - border.Z / ppu * scaleX, x0 + extent.X];
        Span<float> ys = [y0, y0 + border.Y / ppu * scaleY, y0 + extent.Y - border.W / ppu * scaleY, y0 + extent.Y];
        Span<float> us = [uvMin.X, uvMin.X + border.X * texelU, uvMax.X - border.Z * texelU, uvMax.X];
        Span<float> vs = [uvMin.Y, uvMin.Y - border.Y * texelV, uvMax.Y + border.W * texelV, uvMax.Y];
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
                Put(row * 4 + column, xs[column], ys[row], us[column], vs[row], world, color);
        }
    }

    private static float Shrink(float available, float borders) => borders > available && borders > 0 ? available / borders : 1f;

    private void Put(int at, float x, float y, float u, float v, in Matrix4x4 world, Color32 color)
    {
        if (FlipX)
            x = -x;
        if (FlipY)
            y = -y;
        corners[at] = new DrawVertex(Vector3.Transform(new Vector3(x, y, 0), world), new Vector2(u, v), color);
    }

    private static ushort[] MakeSlicedIndices()
    {
        var indices = new ushort[54];
        var at = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var lowerLeft = (ushort)(row * 4 + column);
                ReadOnlySpan<ushort> quad = [0, 1, 5, 0, 5, 4];
                foreach (var corner in quad)
                    indices[at++] = (ushort)(lowerLeft + corner);
            }
        }
        return indices;
    }
}
