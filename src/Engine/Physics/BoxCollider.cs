/*
 * Finds where a ray enters a box by moving the ray into the object's space and narrowing a
 * near-to-far interval of distances, one axis at a time. Distances found there hold in world space
 * too, since ToLocal does not renormalise the direction. Overlap tests use WorldBox instead.
 */
using System.Numerics;

namespace BrindleHollow.Engine.Physics;

/// <summary>A box in its object's space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override OrientedBox WorldBox => OrientedBox.From(Owner.LocalToWorld, Center, Size);

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        ToLocal(ray, out var origin, out var direction);
        var min = Center - Size * 0.5f;
        var max = Center + Size * 0.5f;
        var near = 0f;
        var far = maxDistance;
        var normal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            // A ray parallel to this pair of faces never crosses them, so it misses unless its
            // origin lies between them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                    return false;
                continue;
            }
            var t0 = (min[axis] - o) / d;
            var t1 = (max[axis] - o) / d;
            var sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }
            // With faces at -0.5 and 0.5, an origin at -3 and direction 1, near becomes 2.5 and
            // the normal -1.
            if (t0 > near)
            {
                near = t0;
                normal = Vector3.Zero;
                normal[axis] = sign;
            }
            far = MathF.Min(far, t1);
            if (near > far)
                return false;
        }
        // A ray that starts inside meets the box at once.
        hit = new RaycastHit(this, ray.GetPoint(near), normal == Vector3.Zero ? -ray.Direction : NormalToWorld(normal), near);
        return true;
    }
}
