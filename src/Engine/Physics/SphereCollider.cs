/*
 * Meets rays with a sphere in world space, unlike shapes that move the ray into the object's
 * space. TryWorldSphere supplies the scaled centre and radius to both Raycast and WorldBox, so the
 * two agree on the size.
 */
using System.Numerics;

namespace BrindleHollow.Engine.Physics;

/// <summary>A sphere in its object's space; uneven scale widens it by the largest axis, so that it stays a sphere.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    internal override OrientedBox WorldBox
    {
        get
        {
            TryWorldSphere(out var centre, out var radius);
            return new OrientedBox(centre, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(radius));
        }
    }

    internal override bool TryWorldSphere(out Vector3 centre, out float radius)
    {
        centre = Owner.TransformPoint(Center);
        var scale = Vector3.Abs(Owner.LossyScale);
        radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return true;
    }

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        TryWorldSphere(out var centre, out var radius);
        var toCentre = centre - ray.Origin;
        var along = Vector3.Dot(toCentre, ray.Direction);
        // The squared distance from the centre to the ray's line, by Pythagoras; it relies on the
        // direction having unit length.
        var apart = toCentre.LengthSquared() - along * along;
        var r2 = radius * radius;
        if (apart > r2)
            return false;
        var half = MathF.Sqrt(r2 - apart);
        // With radius 0.5 and the centre 3 straight ahead, along is 3, half is 0.5 and the hit is
        // at 2.5.
        var distance = along - half;
        // A ray starting inside hits at once, at 0. From outside, a negative entry means the
        // sphere lies behind, so the exit is negative too and the next check rejects it.
        if (distance < 0)
            distance = toCentre.LengthSquared() <= r2 ? 0 : along + half;
        if (distance < 0 || distance > maxDistance)
            return false;
        var point = ray.GetPoint(distance);
        var normal = point - centre;
        hit = new RaycastHit(this, point, normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : -ray.Direction, distance);
        return true;
    }
}
