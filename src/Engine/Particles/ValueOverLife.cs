namespace BrindleHollow.Engine.Particles;

/// <summary>
/// Number keys over a particle's life, from 0 (born) to 1 (gone), blended linearly between neighbours and held
/// beyond the first and last.
/// </summary>
public sealed class ValueOverLife
{
    private readonly (float Time, float Value)[] keys;

    public ValueOverLife(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A value over life needs at least one key.", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>A straight line from <paramref name="from"/> at birth to <paramref name="to"/> at the end.</summary>
    public static ValueOverLife Linear(float from, float to) => new((0, from), (1, to));

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public float Evaluate(float t)
    {
        var k = keys;
        if (t <= k[0].Time)
            return k[0].Value;
        for (var i = 1; i < k.Length; i++)
        {
            if (t <= k[i].Time)
            {
                var span = k[i].Time - k[i - 1].Time;
                var f = span <= 0 ? 1 : (t - k[i - 1].Time) / span;
                return k[i - 1].Value + (k[i].Value - k[i - 1].Value) * f;
            }
        }
        return k[^1].Value;
    }
}
