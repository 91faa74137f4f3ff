using System.Numerics;

namespace BrindleHollow.Engine.Input;

/// <summary>Where a finger is in its life during one frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>
/// One finger (or the mouse) during one frame. Positions are in screen pixels with the origin at the lower left.
/// </summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase, double StartTime)
{
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
