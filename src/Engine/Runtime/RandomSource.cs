namespace BrindleHollow.Engine.Runtime;

/// <summary>
/// The game's random generator. Integer ranges exclude their top, float ranges include it.
/// Tests seed it so that a run can be repeated.
/// </summary>
public sealed class RandomSource
{
    private readonly Random random;

    public RandomSource(int seed)
    {
#pragma warning disable RS0030 // This is the one place that owns a generator.
        random = new Random(seed);
#pragma warning restore RS0030
    }

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Value => (float)(random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    public double NextDouble() => random.NextDouble();

    public long NextInt64() => random.NextInt64();

    public void NextBytes(Span<byte> buffer) => random.NextBytes(buffer);

    /// <summary>A point on the unit circle's inside, evenly spread.</summary>
    public System.Numerics.Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Value);
        return new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>A point inside the unit sphere, evenly spread.</summary>
    public System.Numerics.Vector3 InsideUnitSphere()
    {
        var direction = OnUnitSphere();
        return direction * MathF.Cbrt(Value);
    }

    /// <summary>A point on the unit sphere, evenly spread.</summary>
    public System.Numerics.Vector3 OnUnitSphere()
    {
        var z = Range(-1f, 1f);
        var angle = Range(0f, MathF.Tau);
        var r = MathF.Sqrt(1 - z * z);
        return new(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
