using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Particles;

/// <summary>A colour that is either constant or mixed, for each new particle, at a random point between two colours.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static ColorRange Constant(Color value) => new(value, value);

    public static ColorRange Between(Color min, Color max) => new(min, max);

    public Color Pick(RandomSource random) => Min == Max ? Min : Color.LerpUnclamped(Min, Max, random.Value);

    public static implicit operator ColorRange(Color value) => Constant(value);
}
