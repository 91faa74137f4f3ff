using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Particles;

/// <summary>A number that is either constant or drawn, for each new particle, evenly between two values.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public static ValueRange Constant(float value) => new(value, value);

    public static ValueRange Between(float min, float max) => new(min, max);

    public bool IsConstant => Min == Max;

    /// <summary>The value for one particle; a constant draws nothing from the generator.</summary>
    public float Pick(RandomSource random) => IsConstant ? Min : random.Range(Min, Max);

    public static implicit operator ValueRange(float value) => Constant(value);
}
