/*
 * Tests a point against a rectangle by bringing it into the object's space, where half the size
 * bounds each axis.
 */
using System.Numerics;

namespace BrindleHollow.Engine.Physics;

/// <summary>A rectangle centred on its offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 point)
    {
        var p = ToLocal(point);
        return MathF.Abs(p.X) <= Size.X * 0.5f && MathF.Abs(p.Y) <= Size.Y * 0.5f;
    }
}
