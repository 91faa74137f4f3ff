using System.Numerics;

namespace BrindleHollow.Framework.Foundation.Maths;

/// <summary>Bezier points and sampled curves. A sampled curve leaves out its start and ends on its end point.</summary>
public static class Bezier
{
    public static Vector3 GetLinearPoint(Vector3 start, Vector3 end, float t) => start + (end - start) * t;

    public static Vector3 GetQuadraticPoint(Vector3 start, Vector3 end, Vector3 pivot, float t)
    {
        var u = 1 - t;
        return u * u * start + 2 * u * t * pivot + t * t * end;
    }

    public static Vector3 GetCubicPoint(Vector3 start, Vector3 end, Vector3 pivot1, Vector3 pivot2, float t)
    {
        var u = 1 - t;
        return u * u * u * start + 3 * u * u * t * pivot1 + 3 * u * t * t * pivot2 + t * t * t * end;
    }

    public static Vector3[] GetLinearCurve(Vector3 start, Vector3 end, int pointsCount) =>
        Sample(pointsCount, t => GetLinearPoint(start, end, t));

    public static Vector3[] GetQuadraticCurve(Vector3 start, Vector3 end, Vector3 pivot, int pointsCount) =>
        Sample(pointsCount, t => GetQuadraticPoint(start, end, pivot, t));

    public static Vector3[] GetCubicCurve(Vector3 start, Vector3 end, Vector3 pivot1, Vector3 pivot2, int points) =>
        Vector3.DistanceSquared(pivot1, pivot2) < 1e-10f
            ? GetQuadraticCurve(start, end, pivot1, points)
            : Sample(points, t => GetCubicPoint(start, end, pivot1, pivot2, t));

    /// <summary>A quadratic curve whose pivot is pushed sideways from the middle by half the length times <paramref name="curviness"/>.</summary>
    public static Vector3[] GetQuadraticCurve(Vector3 start, Vector3 end, float curviness, int pointsCount)
    {
        if (MathF.Abs(curviness) < float.Epsilon)
            return GetLinearCurve(start, end, pointsCount);
        var distance = Vector3.Distance(start, end);
        var mid = start + (end - start) / 2;
        var dx = mid.X - end.X;
        var dy = mid.Y - end.Y;
        var l = MathF.Sqrt(dx * dx + dy * dy);
        // Start and end on one spot (or one above the other in z) give no sideways direction: draw the line.
        if (l == 0)
            return GetLinearCurve(start, end, pointsCount);
        var pivot = new Vector3(mid.X - distance * 0.5f * curviness * dy / l, mid.Y + distance * 0.5f * curviness * dx / l, 0);
        return GetQuadraticCurve(start, end, pivot, pointsCount);
    }

    private static Vector3[] Sample(int count, Func<float, Vector3> point)
    {
        var result = new Vector3[Math.Max(0, count)];
        var step = 1f / count;
        for (var i = 1; i <= result.Length; i++)
            result[i - 1] = point(i * step);
        return result;
    }
}
