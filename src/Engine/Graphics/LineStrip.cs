using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// A line through a list of points, drawn as a band that faces the camera; its width and colour run from the
/// first point to the last, spread by length along the line.
/// </summary>
public sealed class LineStrip : DrawableComponent
{
    [NotCopied]
    private readonly Ribbon ribbon = new();
    [NotCopied]
    private Vector3[] placed = [];
    [NotCopied]
    private float[] widths = [];
    [NotCopied]
    private Color32[] colors = [];

    /// <summary>The points, in world space or (with <see cref="WorldSpace"/> off) in the object's own space.</summary>
    public List<Vector3> Points { get; set; } = [];

    public bool WorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    public Material Material { get; set; } = Material.Default;

    public override bool IsVisible => Points.Count >= 2;

    public override Vector3 SortPosition => Points.Count == 0 ? Owner.Position : Place(Points[0]);

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        foreach (var p in points)
            Points.Add(p);
    }

    public override void Draw(DrawContext context)
    {
        var count = Points.Count;
        if (placed.Length < count)
        {
            placed = new Vector3[count];
            widths = new float[count];
            colors = new Color32[count];
        }
        var total = 0f;
        for (var i = 0; i < count; i++)
        {
            placed[i] = Place(Points[i]);
            if (i > 0)
                total += Vector3.Distance(placed[i - 1], placed[i]);
        }
        var along = 0f;
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
                along += Vector3.Distance(placed[i - 1], placed[i]);
            var t = total > 0 ? along / total : 0;
            widths[i] = StartWidth + (EndWidth - StartWidth) * t;
            colors[i] = Color.Lerp(StartColor, EndColor, t);
        }
        ribbon.Draw(context, Texture, Material, placed.AsSpan(0, count), widths, colors);
    }

    private Vector3 Place(Vector3 p) => WorldSpace ? p : Owner.TransformPoint(p);
}
