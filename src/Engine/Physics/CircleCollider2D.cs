using System.Numerics;

namespace BrindleHollow.Engine.Physics;

/// <summary>A circle round its offset; uneven scale widens it by the larger of x and y, so that it stays a circle.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool OverlapPoint(Vector2 point)
    {
        var centre = Owner.TransformPoint(new Vector3(Offset, 0));
        var scale = Owner.LossyScale;
        var radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return Vector2.DistanceSquared(point, new Vector2(centre.X, centre.Y)) <= radius * radius;
    }
}
