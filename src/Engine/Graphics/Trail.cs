using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// A band left behind a moving object: each point lives for <see cref="Lifetime"/> seconds of scaled time, and
/// width and colour run from the start values at the object to the end values at the oldest point.
/// </summary>
public sealed class Trail : DrawableComponent
{
    [NotCopied]
    private readonly Ribbon ribbon = new();
    [NotCopied]
    private Vector3[] positions = [];
    [NotCopied]
    private double[] births = [];
    [NotCopied]
    private Vector3[] drawn = [];
    [NotCopied]
    private float[] widths = [];
    [NotCopied]
    private Color32[] colors = [];
    private int maxPoints = 64;
    [NotCopied]
    private int head;
    [NotCopied]
    private int count;

    /// <summary>Seconds a point stays behind the object.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>How far the object moves before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>The most points kept; the oldest give way.</summary>
    public int MaxPoints
    {
        get => maxPoints;
        set => maxPoints = Math.Clamp(value, 2, Ribbon.MaxPoints - 1);
    }

    /// <summary>Whether the object lays new points; the old ones still fade when it stops.</summary>
    public bool Emitting { get; set; } = true;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    public Texture? Texture { get; set; }

    public Material Material { get; set; } = Material.Default;

    /// <summary>Points laid and still alive.</summary>
    public int PointCount
    {
        get
        {
            Expire();
            return count;
        }
    }

    public override bool IsVisible => count > 0 && positions.Length > 0;

    /// <summary>Forgets every point, as after a jump.</summary>
    public void Clear()
    {
        head = 0;
        count = 0;
    }

    protected internal override void OnEnabled()
    {
        Clear();
        base.OnEnabled();
    }

    protected internal override void OnLateFrame()
    {
        if (positions.Length != maxPoints)
        {
            positions = new Vector3[maxPoints];
            births = new double[maxPoints];
            drawn = new Vector3[maxPoints + 1];
            widths = new float[maxPoints + 1];
            colors = new Color32[maxPoints + 1];
            Clear();
        }
        Expire();
        if (!Emitting)
            return;
        var here = Owner.Position;
        if (count > 0 && Vector3.Distance(positions[Newest], here) < MinVertexDistance)
            return;
        head = (head + 1) % positions.Length;
        positions[head] = here;
        births[head] = Time.SinceStart;
        count = Math.Min(count + 1, positions.Length);
    }

    public override void Draw(DrawContext context)
    {
        var now = Time.SinceStart;
        var life = MathF.Max(Lifetime, 1e-4f);
        var n = 0;
        if (Emitting)
        {
            drawn[0] = Owner.Position;
            widths[0] = StartWidth;
            colors[0] = StartColor;
            n = 1;
        }
        for (var i = 0; i < count; i++)
        {
            var at = (head - i + positions.Length) % positions.Length;
            var t = (float)Math.Clamp((now - births[at]) / life, 0, 1);
            drawn[n] = positions[at];
            widths[n] = StartWidth + (EndWidth - StartWidth) * t;
            colors[n] = Color.Lerp(StartColor, EndColor, t);
            n++;
        }
        ribbon.Draw(context, Texture, Material, drawn.AsSpan(0, n), widths, colors);
    }

    private int Newest => head;

    private void Expire()
    {
        var oldestAllowed = Time.SinceStart - Lifetime;
        while (count > 0)
        {
            var oldest = (head - count + 1 + positions.Length) % positions.Length;
            if (births[oldest] >= oldestAllowed)
                break;
            count--;
        }
    }
}
