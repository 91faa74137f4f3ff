using System.Collections;
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Services.Geometry;

/// <summary>
/// The game's small geometric and timing routines: a convex hull, a point-in-polygon test, clamping, projecting a
/// touch to an object's depth, line intersection, curve integration, projection on a line, moving a body and a
/// callback at the end of the frame.
/// </summary>
public static class CommonUtills
{
    private const float CoplanarTolerance = 0.0001f;
    private const float ParallelTolerance = 0.0001f;

    /// <summary>
    /// The indexes of the convex hull of at least two points, counter-clockwise (y up) from the leftmost point, the
    /// lowest of those on a tie. Points on a straight hull edge stay in the hull.
    /// </summary>
    public static List<int> GrahamIndexes(Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var n = points.Length;
        if (n < 2)
            throw new ArgumentOutOfRangeException(nameof(points), n, "A hull needs at least two points.");
        var indexes = new int[n];
        for (var i = 0; i < n; i++)
            indexes[i] = i;

        var pivot = 0;
        for (var i = 1; i < n; i++)
        {
            var p = points[i];
            var best = points[pivot];
            if (p.X < best.X || (p.X == best.X && p.Y < best.Y))
                pivot = i;
        }
        (indexes[0], indexes[pivot]) = (indexes[pivot], indexes[0]);
        var origin = points[indexes[0]];

        // Every other point lies within a half-turn of the pivot, so the turn test orders them all consistently;
        // points on one ray from the pivot go nearest first.
        for (var i = 1; i < n - 1; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                var a = points[indexes[i]];
                var b = points[indexes[j]];
                var turn = Classify(origin, a, b);
                if (turn < 0 || (turn == 0 && Vector2.DistanceSquared(origin, b) < Vector2.DistanceSquared(origin, a)))
                    (indexes[i], indexes[j]) = (indexes[j], indexes[i]);
            }
        }

        var hull = new List<int>(n) { indexes[0], indexes[1] };
        for (var j = 2; j < n; j++)
        {
            var next = points[indexes[j]];
            while (hull.Count >= 2 && Classify(points[hull[^2]], points[hull[^1]], next) < 0)
                hull.RemoveAt(hull.Count - 1);
            hull.Add(indexes[j]);
        }
        return hull;
    }

    /// <summary>Whether <paramref name="dot"/> lies inside the polygon of the x and y of <paramref name="dots"/>, by the even-odd rule.</summary>
    public static bool IsPointInPolygon(Vector3[] dots, Vector2 dot)
    {
        ArgumentNullException.ThrowIfNull(dots);
        var inside = false;
        for (int i = 0, j = dots.Length - 1; i < dots.Length; j = i++)
        {
            var a = dots[i];
            var b = dots[j];
            var crosses = ((a.Y <= dot.Y && dot.Y < b.Y) || (b.Y <= dot.Y && dot.Y < a.Y)) && b.Y != a.Y;
            if (!crosses)
                continue;
            var x = (b.X - a.X) * (dot.Y - a.Y) / (b.Y - a.Y) + a.X;
            if (x < dot.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Each component of <paramref name="v"/> held between the two bounds' components, given in either order.</summary>
    public static Vector3 Clamp(Vector3 v, Vector3 min, Vector3 max) =>
        new(
            Math.Clamp(v.X, MathF.Min(min.X, max.X), MathF.Max(min.X, max.X)),
            Math.Clamp(v.Y, MathF.Min(min.Y, max.Y), MathF.Max(min.Y, max.Y)),
            Math.Clamp(v.Z, MathF.Min(min.Z, max.Z), MathF.Max(min.Z, max.Z)));

    /// <summary>
    /// The world point under a screen position (pixels) at the depth of <paramref name="target"/>: the z of its
    /// offset from the camera. No camera means the game's main camera, the first one enabled.
    /// </summary>
    public static Vector3 WorldTouchPositionOnObject(Vector2 screenPosition, SceneObject target, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(target);
        camera ??= Camera.All.Count > 0 ? Camera.All[0] : throw new InvalidOperationException("No camera is enabled to project the touch with.");
        var depth = (target.Position - camera.Owner.Position).Z;
        return camera.ScreenToWorldPoint(new Vector3(screenPosition, depth));
    }

    /// <summary>
    /// Where two lines, each a point and a direction, meet. False, with the zero vector, when they are skew or
    /// parallel.
    /// </summary>
    public static bool LineLineIntersection(out Vector3 intersection, Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2)
    {
        var between = linePoint2 - linePoint1;
        var cross12 = Vector3.Cross(lineVec1, lineVec2);
        var cross2 = Vector3.Cross(between, lineVec2);
        var planar = MathF.Abs(Vector3.Dot(between, cross12));
        var squared = cross12.LengthSquared();
        if (planar < CoplanarTolerance && squared > ParallelTolerance)
        {
            var s = Vector3.Dot(cross2, cross12) / squared;
            intersection = linePoint1 + lineVec1 * s;
            return true;
        }
        intersection = Vector3.Zero;
        return false;
    }

    /// <summary>The integral of the curve from <paramref name="startTime"/> to <paramref name="endTime"/> by the trapezoidal rule over equal steps.</summary>
    public static float IntegrateCurve(Curve curve, float startTime, float endTime, int steps)
    {
        ArgumentNullException.ThrowIfNull(curve);
        var h = (endTime - startTime) / steps;
        var sum = (curve.Evaluate(startTime) + curve.Evaluate(endTime)) * 0.5f;
        for (var i = 1; i < steps; i++)
            sum += curve.Evaluate(startTime + h * i);
        return h * sum;
    }

    /// <summary>Where the point's perpendicular foot lies on the line: 0 at <paramref name="from"/>, 1 at <paramref name="to"/>, unclamped.</summary>
    public static float ClosestToLine(Vector3 point, Vector3 from, Vector3 to)
    {
        var direction = to - from;
        return Vector3.Dot(direction, point - from) / Vector3.Dot(direction, direction);
    }

    /// <summary>Places a body, moving it as a free one for that moment and keeping its kinematic flag; no body is ignored.</summary>
    public static void PositionizeRigidbody(Body? body, Vector3 position)
    {
        if (body == null)
            return;
        var wasKinematic = body.IsKinematic;
        body.IsKinematic = false;
        body.Position = position;
        body.IsKinematic = wasKinematic;
    }

    /// <summary>A routine, for the caller to start, that calls <paramref name="callback"/> at the end of the frame.</summary>
    public static IEnumerator CallInEndOfFrame(Action? callback)
    {
        yield return Wait.EndOfFrame;
        callback?.Invoke();
    }

    // Positive for a left (counter-clockwise) turn from a through b to c, with y up.
    private static float Classify(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
