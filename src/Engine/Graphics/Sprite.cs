using System.Numerics;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// A rectangle of a texture drawn as a picture: its pixel area (origin at the texture's top left), its pivot
/// (0..1 from the lower left), how many pixels make one world unit, and the borders kept unstretched when it is
/// drawn nine-sliced.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect? area = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Area = area ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The pixels of the texture that the sprite shows, counted from the texture's top left.</summary>
    public Rect Area { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The size in world units when drawn at scale 1.</summary>
    public Vector2 Size => new(Area.Width / PixelsPerUnit, Area.Height / PixelsPerUnit);

    /// <summary>Texture coordinates of the lower-left and upper-right corners (v grows downwards, as rows do).</summary>
    public (Vector2 Min, Vector2 Max) Uv
    {
        get
        {
            var w = (float)Texture.Width;
            var h = (float)Texture.Height;
            return (new Vector2(Area.X / w, (Area.Y + Area.Height) / h), new Vector2((Area.X + Area.Width) / w, Area.Y / h));
        }
    }

    /// <summary>The alpha at a point of the sprite given from 0..1 across and up; what tap shapes read.</summary>
    public byte AlphaAt(Vector2 normalized)
    {
        var x = (int)(Area.X + normalized.X * Area.Width);
        var y = (int)(Area.Y + (1 - normalized.Y) * Area.Height);
        return Texture.AlphaAt(Math.Min(x, (int)(Area.X + Area.Width) - 1), Math.Min(y, (int)(Area.Y + Area.Height) - 1));
    }

    public override string ToString() => Name;
}
