namespace BrindleHollow.Engine.Tweens;

/// <summary>One axis of a position, for tweens that move an object along a single axis.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
