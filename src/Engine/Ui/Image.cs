using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// A sprite in a rectangle: stretched, nine-sliced, tiled, or partly filled. Without a sprite it is a plain coloured
/// box. Given a vector sprite instead, it draws the raster made for its real pixel scale on screen, so that it stays
/// sharp at any window size and density; its sizes and borders are then in the SVG's own units.
/// </summary>
public sealed class Image : Graphic, ILayoutElement, ISpriteTarget, IFillTarget
{
    private Sprite? sprite;
    private VectorSprite? vectorSprite;
    // The raster of the vector sprite drawn last; rasters belong to the vector sprite, so a copy resolves its own.
    [NotCopied]
    private Sprite? resolved;
    private ImageType type;
    private FillMethod fillMethod = FillMethod.Radial360;
    private int fillOrigin;
    private bool fillClockwise = true;
    private float fillAmount = 1f;
    private bool preserveAspect;

    /// <summary>The sprite drawn: the one set, or the vector sprite's raster at the scale drawn last. Setting one clears the vector sprite.</summary>
    public Sprite? Sprite
    {
        get => vectorSprite != null ? resolved : sprite;
        set
        {
            if (sprite == value && vectorSprite == null)
                return;
            sprite = value;
            vectorSprite = null;
            resolved = null;
            SetLayoutDirty();
        }
    }

    /// <summary>A picture drawn at the pixel scale it is shown at; setting one clears <see cref="Sprite"/>. Nothing is drawn until its first raster is made.</summary>
    public VectorSprite? VectorSprite
    {
        get => vectorSprite;
        set
        {
            if (vectorSprite == value)
                return;
            vectorSprite = value;
            sprite = null;
            // The scale asked for last is the best guess until the first draw says where it is shown.
            resolved = value?.Resolve(value.LastScale);
            SetLayoutDirty();
        }
    }

    public ImageType Type
    {
        get => type;
        set => SetAndRebuild(ref type, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => SetAndRebuild(ref fillMethod, value);
    }

    /// <summary>Where the fill starts; what each number means depends on the method.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => SetAndRebuild(ref fillOrigin, value);
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set => SetAndRebuild(ref fillClockwise, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => SetAndRebuild(ref fillAmount, Math.Clamp(value, 0, 1));
    }

    /// <summary>Whether a simple or filled image keeps its sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => SetAndRebuild(ref preserveAspect, value);
    }

    public override Texture? MainTexture => Sprite?.Texture;

    public float MinWidth => type is ImageType.Sliced && Sprite is { } s ? BorderOf(s).X + BorderOf(s).Z : 0;

    public float PreferredWidth => Sprite is { } s ? SizeOf(s).X : 0;

    public float FlexibleWidth => -1;

    public float MinHeight => type is ImageType.Sliced && Sprite is { } s ? BorderOf(s).Y + BorderOf(s).W : 0;

    public float PreferredHeight => Sprite is { } s ? SizeOf(s).Y : 0;

    public float FlexibleHeight => -1;

    int ILayoutElement.LayoutPriority => 0;

    /// <summary>Sizes the rectangle to the sprite's own size: its pixels, or a vector sprite's SVG units.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s)
            Rect.SizeDelta = SizeOf(s);
    }

    /// <summary>A sprite's size in the rectangle's units: its pixels, or for a vector sprite's raster its SVG units.</summary>
    private Vector2 SizeOf(Sprite s) => vectorSprite != null ? s.Area.Size / s.PixelsPerUnit : s.Area.Size;

    /// <summary>A sprite's nine-slice borders in the rectangle's units, as <see cref="SizeOf"/> measures.</summary>
    private Vector4 BorderOf(Sprite s) => vectorSprite != null ? s.Border / s.PixelsPerUnit : s.Border;

    internal override void Draw(DrawContext context, float alpha)
    {
        if (vectorSprite != null && !ResolveFor(context))
            return;
        base.Draw(context, alpha);
    }

    /// <summary>Picks the vector sprite's raster for the pixels this image covers now; false while none is made yet.</summary>
    private bool ResolveFor(DrawContext context)
    {
        var toWorld = Owner.LocalToWorld;
        var center = Vector3.Transform(new Vector3(Rect.Rect.Center, 0), toWorld);
        var scale = MathF.Max(Vector3.TransformNormal(Vector3.UnitX, toWorld).Length(), Vector3.TransformNormal(Vector3.UnitY, toWorld).Length());
        var next = vectorSprite!.Resolve(context.PixelsPerUnit(center) * scale);
        if (next != resolved)
        {
            // The first raster tells the picture's size to layouts; a later one only changes the texture.
            if (resolved == null)
                SetLayoutDirty();
            else
                SetMeshDirty();
            resolved = next;
        }
        return resolved != null;
    }

    private void SetAndRebuild<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetMeshDirty();
    }

    protected override void BuildMesh(UiMesh target, Rect area)
    {
        var sprite = Sprite;
        var color = VertexColor;
        var (uvMin, uvMax) = sprite?.Uv ?? (Vector2.Zero, Vector2.One);
        switch (type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                BuildSliced(target, area, sprite, BorderOf(sprite), color);
                break;
            case ImageType.Tiled when sprite != null:
                BuildTiled(target, area, sprite, SizeOf(sprite), color);
                break;
            case ImageType.Filled:
                BuildFilled(target, Fit(area), uvMin, uvMax, color);
                break;
            default:
                var box = Fit(area);
                target.AddQuad(box.Min, box.Max, uvMin, uvMax, color);
                break;
        }
    }

    private Rect Fit(Rect area)
    {
        var sprite = Sprite;
        if (!preserveAspect || sprite == null || sprite.Area.Height <= 0 || area.Height <= 0)
            return area;
        var aspect = sprite.Area.Width / sprite.Area.Height;
        var size = area.Width / area.Height > aspect ? new Vector2(area.Height * aspect, area.Height) : new Vector2(area.Width, area.Width / aspect);
        return new Rect(area.Center.X - size.X / 2, area.Center.Y - size.Y / 2, size.X, size.Y);
    }

    /// <param name="border">The borders in the rectangle's units; the sprite's own give them in texture pixels.</param>
    private static void BuildSliced(UiMesh target, Rect area, Sprite sprite, Vector4 border, Color32 color)
    {
        // Borders wider than the rectangle shrink together so that the corners meet rather than overlap.
        var shrinkX = border.X + border.Z > area.Width && border.X + border.Z > 0 ? area.Width / (border.X + border.Z) : 1;
        var shrinkY = border.Y + border.W > area.Height && border.Y + border.W > 0 ? area.Height / (border.Y + border.W) : 1;
        Span<float> xs = [area.XMin, area.XMin + border.X * shrinkX, area.XMax - border.Z * shrinkX, area.XMax];
        Span<float> ys = [area.YMin, area.YMin + border.Y * shrinkY, area.YMax - border.W * shrinkY, area.YMax];
        var (uvMin, uvMax) = sprite.Uv;
        var texel = new Vector2(1f / sprite.Texture.Width, 1f / sprite.Texture.Height);
        // v runs downwards in the texture while y runs up, hence the signs of the vertical steps.
        var pixels = sprite.Border;
        Span<float> us = [uvMin.X, uvMin.X + pixels.X * texel.X, uvMax.X - pixels.Z * texel.X, uvMax.X];
        Span<float> vs = [uvMin.Y, uvMin.Y - pixels.Y * texel.Y, uvMax.Y + pixels.W * texel.Y, uvMax.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                    continue;
                target.AddQuad(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]), color);
            }
        }
    }

    private static void BuildTiled(UiMesh target, Rect area, Sprite sprite, Vector2 tile, Color32 color)
    {
        if (tile.X <= 0 || tile.Y <= 0)
            return;
        var (uvMin, uvMax) = sprite.Uv;
        // A cap on the count keeps a tiny sprite over a huge rectangle from exhausting the 16-bit indices.
        var columns = Math.Min((int)MathF.Ceiling(area.Width / tile.X), 100);
        var rows = Math.Min((int)MathF.Ceiling(area.Height / tile.Y), 100);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var min = new Vector2(area.XMin + column * tile.X, area.YMin + row * tile.Y);
                var max = Vector2.Min(min + tile, area.Max);
                var part = (max - min) / tile;
                var uvTop = new Vector2(uvMin.X + (uvMax.X - uvMin.X) * part.X, uvMin.Y + (uvMax.Y - uvMin.Y) * part.Y);
                target.AddQuad(min, max, uvMin, uvTop, color);
            }
        }
    }

    private void BuildFilled(UiMesh target, Rect area, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        if (fillAmount <= 0)
            return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var width = area.Width * fillAmount;
                    var x0 = fillOrigin == 1 ? area.XMax - width : area.XMin;
                    var part = new Rect(x0, area.Y, width, area.Height);
                    target.AddQuad(part.Min, part.Max, UvAt(area, part.Min, uvMin, uvMax), UvAt(area, part.Max, uvMin, uvMax), color);
                    return;
                }
            case FillMethod.Vertical:
                {
                    var height = area.Height * fillAmount;
                    var y0 = fillOrigin == 1 ? area.YMax - height : area.YMin;
                    var part = new Rect(area.X, y0, area.Width, height);
                    target.AddQuad(part.Min, part.Max, UvAt(area, part.Min, uvMin, uvMax), UvAt(area, part.Max, uvMin, uvMax), color);
                    return;
                }
        }
        var (center, start, sweep) = RadialSetup(area);
        var signedSweep = (fillClockwise ? -1 : 1) * sweep * fillAmount;
        BuildSector(target, area, center, start, signedSweep, uvMin, uvMax, color);
    }

    /// <summary>The fan's centre, the angle it starts at and how far it can turn, in degrees, for the radial methods.</summary>
    private (Vector2 Center, float Start, float Sweep) RadialSetup(Rect area)
    {
        var origin = ((fillOrigin % 4) + 4) % 4;
        var sign = fillClockwise ? 1 : -1;
        switch (fillMethod)
        {
            case FillMethod.Radial90:
                {
                    Span<Vector2> corners = [area.Min, new(area.XMin, area.YMax), area.Max, new(area.XMax, area.YMin)];
                    Span<float> inward = [45, -45, -135, 135];
                    return (corners[origin], inward[origin] + sign * 45, 90);
                }
            case FillMethod.Radial180:
                {
                    var c = area.Center;
                    Span<Vector2> edges = [new(c.X, area.YMin), new(area.XMin, c.Y), new(c.X, area.YMax), new(area.XMax, c.Y)];
                    Span<float> inward = [90, 0, -90, 180];
                    return (edges[origin], inward[origin] + sign * 90, 180);
                }
            default:
                {
                    Span<float> starts = [-90, 0, 90, 180];
                    return (area.Center, starts[origin], 360);
                }
        }
    }

    private static void BuildSector(UiMesh target, Rect area, Vector2 center, float startDegrees, float sweepDegrees, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        var direction = MathF.Sign(sweepDegrees);
        var extent = MathF.Abs(sweepDegrees);
        Span<Vector2> points = stackalloc Vector2[6];
        Span<float> offsets = stackalloc float[6];
        var count = 0;
        points[count] = EdgePoint(area, center, startDegrees);
        offsets[count++] = 0;
        Span<Vector2> corners = [area.Min, new(area.XMax, area.YMin), area.Max, new(area.XMin, area.YMax)];
        foreach (var corner in corners)
        {
            var toCorner = corner - center;
            if (toCorner.LengthSquared() < 1e-8f)
                continue;
            var angle = MathF.Atan2(toCorner.Y, toCorner.X) * 180 / MathF.PI;
            var offset = ((angle - startDegrees) * direction % 360 + 360) % 360;
            if (offset <= 0 || offset >= extent)
                continue;
            // Insertion keeps the corners in the order the fan reaches them.
            var at = count++;
            while (at > 1 && offsets[at - 1] > offset)
            {
                points[at] = points[at - 1];
                offsets[at] = offsets[at - 1];
                at--;
            }
            points[at] = corner;
            offsets[at] = offset;
        }
        points[count++] = EdgePoint(area, center, startDegrees + sweepDegrees);
        var hub = target.AddVertex(center, UvAt(area, center, uvMin, uvMax), color);
        var first = target.AddVertex(points[0], UvAt(area, points[0], uvMin, uvMax), color);
        for (var i = 1; i < count; i++)
        {
            target.AddVertex(points[i], UvAt(area, points[i], uvMin, uvMax), color);
            // Wound counter-clockwise whichever way the fill turns.
            if (direction > 0)
                target.AddTriangle(hub, first + i - 1, first + i);
            else
                target.AddTriangle(hub, first + i, first + i - 1);
        }
    }

    /// <summary>Where a ray from <paramref name="from"/> at an angle leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rect area, Vector2 from, float degrees)
    {
        var radians = degrees * MathF.PI / 180;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var t = float.MaxValue;
        if (d.X > 1e-6f)
            t = MathF.Min(t, (area.XMax - from.X) / d.X);
        else if (d.X < -1e-6f)
            t = MathF.Min(t, (area.XMin - from.X) / d.X);
        if (d.Y > 1e-6f)
            t = MathF.Min(t, (area.YMax - from.Y) / d.Y);
        else if (d.Y < -1e-6f)
            t = MathF.Min(t, (area.YMin - from.Y) / d.Y);
        return from + d * MathF.Max(t, 0);
    }

    private static Vector2 UvAt(Rect area, Vector2 point, Vector2 uvMin, Vector2 uvMax)
    {
        var n = new Vector2(area.Width > 0 ? (point.X - area.X) / area.Width : 0, area.Height > 0 ? (point.Y - area.Y) / area.Height : 0);
        return uvMin + (uvMax - uvMin) * n;
    }
}
