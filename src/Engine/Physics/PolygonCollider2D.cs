/*
 * Decides whether a point lies in an outline by counting the edges crossed to its right, then
 * accepts points on the outline itself, for which that count can go either way.
 */
using System.Numerics;

namespace BrindleHollow.Engine.Physics;

/// <summary>A closed outline of points in its object's space; the inside is found by the even-odd rule.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public override bool OverlapPoint(Vector2 point)
    {
        var points = Points;
        if (points.Length < 3)
            return false;
        var p = ToLocal(point);
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            // Comparing the two ends this way counts a shared corner once and skips level edges,
            // which would divide by zero. For the default square and point (0,0), only the edge at
            // x 0.5 toggles.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside || OnEdge(points, p);
    }

    private static bool OnEdge(Vector2[] points, Vector2 p)
    {
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var edge = points[i] - a;
            var toPoint = p - a;
            var cross = edge.X * toPoint.Y - edge.Y * toPoint.X;
            var along = Vector2.Dot(edge, toPoint);
            // Cross divided by the edge's length is the distance from its line, so the tolerance
            // is a distance in local units.
            if (MathF.Abs(cross) <= 1e-6f * edge.Length() && along >= 0 && along <= edge.LengthSquared())
                return true;
        }
        return false;
    }
}
