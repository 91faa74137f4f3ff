/*
 * Tests a ray against a mesh in the object's space, one triangle after another, and keeps the
 * nearest front hit. Raycast walks the whole index list without trying the bounds first, so its
 * cost grows with the triangle count.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Physics;

/// <summary>
/// The triangles of a mesh in its object's space. Rays hit the front of its triangles only; overlaps are tested
/// against the box around the mesh.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    internal override OrientedBox WorldBox
    {
        get
        {
            // Without a mesh the box shrinks to a point at the object's origin, which overlap
            // tests still see.
            var (min, max) = Mesh?.Bounds ?? (Vector3.Zero, Vector3.Zero);
            return OrientedBox.From(Owner.LocalToWorld, (min + max) * 0.5f, max - min);
        }
    }

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (Mesh is not { TriangleCount: > 0 } mesh)
            return false;
        ToLocal(ray, out var origin, out var direction);
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        var best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var b = positions[indices[i + 1]];
            var c = positions[indices[i + 2]];
            if (Intersect(origin, direction, a, b, c, out var t) && t < best && t <= maxDistance)
            {
                best = t;
                // Left at its raw length, because NormalToWorld normalises it once the nearest
                // triangle is known.
                bestNormal = Vector3.Cross(b - a, c - a);
            }
        }
        if (float.IsPositiveInfinity(best))
            return false;
        hit = new RaycastHit(this, ray.GetPoint(best), NormalToWorld(bestNormal), best);
        return true;
    }

    // The ray meets the triangle's front (its corners run counter-clockwise towards the ray's origin).
    private static bool Intersect(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        var det = Vector3.Dot(ab, p);
        // The determinant is positive only when the ray faces the triangle's front, so this one
        // test drops back faces, edge-on triangles and degenerate ones before the divisions below.
        if (det < 1e-12f)
            return false;
        var s = origin - a;
        var u = Vector3.Dot(s, p) / det;
        if (u < 0 || u > 1)
            return false;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(direction, q) / det;
        if (v < 0 || u + v > 1)
            return false;
        // For corners (0,0,0), (1,0,0), (0,1,0) and a ray from (0.25,0.25,2) along -z, det is 1, u
        // and v are 0.25 and t is 2.
        t = Vector3.Dot(ac, q) / det;
        return t >= 0;
    }
}
