using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Animation;

/// <summary>A colour key of a <see cref="Gradient"/>: the colour's red, green and blue at a time from 0 to 1.</summary>
public struct ColorKey
{
    public Color Color;
    public float Time;

    public ColorKey(Color color, float time)
    {
        Color = color;
        Time = time;
    }
}

/// <summary>An alpha key of a <see cref="Gradient"/>.</summary>
public struct AlphaKey
{
    public float Alpha;
    public float Time;

    public AlphaKey(float alpha, float time)
    {
        Alpha = alpha;
        Time = time;
    }
}

/// <summary>
/// Colour over 0 to 1 from colour keys and separate alpha keys, blended linearly between keys and held beyond the
/// ends. Without colour keys it is white; without alpha keys it is opaque.
/// </summary>
public sealed class Gradient
{
    public ColorKey[] ColorKeys = [];
    public AlphaKey[] AlphaKeys = [];

    public Gradient()
    {
    }

    public Gradient(ColorKey[] colorKeys, AlphaKey[]? alphaKeys = null)
    {
        ColorKeys = [.. colorKeys];
        Array.Sort(ColorKeys, static (a, b) => a.Time.CompareTo(b.Time));
        AlphaKeys = alphaKeys == null ? [] : [.. alphaKeys];
        Array.Sort(AlphaKeys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/>, alpha included.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([new(from, 0), new(to, 1)], [new(from.A, 0), new(to.A, 1)]);

    public Color Evaluate(float time)
    {
        var rgb = ColorAt(time);
        return new Color(rgb.R, rgb.G, rgb.B, AlphaAt(time));
    }

    private Color ColorAt(float time)
    {
        var keys = ColorKeys;
        if (keys.Length == 0)
            return Color.White;
        if (time <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                var t = span <= 0 ? 1 : (time - keys[i - 1].Time) / span;
                return Color.LerpUnclamped(keys[i - 1].Color, keys[i].Color, t);
            }
        }
        return keys[^1].Color;
    }

    private float AlphaAt(float time)
    {
        var keys = AlphaKeys;
        if (keys.Length == 0)
            return 1;
        if (time <= keys[0].Time)
            return keys[0].Alpha;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                var t = span <= 0 ? 1 : (time - keys[i - 1].Time) / span;
                return keys[i - 1].Alpha + (keys[i].Alpha - keys[i - 1].Alpha) * t;
            }
        }
        return keys[^1].Alpha;
    }
}
