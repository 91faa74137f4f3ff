using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Particles;

/// <summary>
/// Colour keys over a particle's life, from 0 (born) to 1 (gone), blended linearly between neighbours and held
/// beyond the first and last. The particle's start colour is multiplied by it.
/// </summary>
public sealed class ColorOverLife
{
    private readonly (float Time, Color Color)[] keys;

    public ColorOverLife(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A colour over life needs at least one key.", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>A fade from the given colour to the same colour fully transparent.</summary>
    public static ColorOverLife FadeOut(Color color) => new((0, color), (1, color.WithAlpha(0)));

    public IReadOnlyList<(float Time, Color Color)> Keys => keys;

    public Color Evaluate(float t)
    {
        var k = keys;
        if (t <= k[0].Time)
            return k[0].Color;
        for (var i = 1; i < k.Length; i++)
        {
            if (t <= k[i].Time)
            {
                var span = k[i].Time - k[i - 1].Time;
                var f = span <= 0 ? 1 : (t - k[i - 1].Time) / span;
                return Color.LerpUnclamped(k[i - 1].Color, k[i].Color, f);
            }
        }
        return k[^1].Color;
    }
}
