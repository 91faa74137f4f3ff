using System.Numerics;

namespace BrindleHollow.Engine.Physics;

/// <summary>
/// Ray and point queries against the flat colliders of the running loop. Hits come nearest first; hits at equal
/// distances (colliders at equal depth give exactly equal distances) come in the order their colliders were enabled.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Writes the nearest hits, up to the buffer's length, of <paramref name="ray"/> within
    /// <paramref name="maxDistance"/> into <paramref name="results"/>; answers how many were written.
    /// </summary>
    public static int Raycast(Ray ray, Span<RaycastHit2D> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (results.IsEmpty || ray.Direction.Z == 0)
            return 0;
        var colliders = PhysicsWorld.Current.Colliders2D;
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if ((layerMask & (1 << collider.Layer)) == 0)
                continue;
            // The distance is found from the depths alone, so colliders at one depth tie exactly.
            var distance = (collider.Depth - ray.Origin.Z) / ray.Direction.Z;
            if (distance < 0 || distance > maxDistance)
                continue;
            var point = ray.GetPoint(distance);
            point.Z = collider.Depth;
            if (!collider.OverlapPoint(new Vector2(point.X, point.Y)))
                continue;
            count = Insert(results, count, new RaycastHit2D(collider, point, distance));
        }
        return count;
    }

    /// <summary>The nearest hit of <paramref name="ray"/>, if any.</summary>
    public static bool Raycast(Ray ray, out RaycastHit2D hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        Span<RaycastHit2D> one = [default];
        var found = Raycast(ray, one, maxDistance, layerMask) > 0;
        hit = one[0];
        return found;
    }

    /// <summary>
    /// Writes the colliders under the world point, up to the buffer's length, into <paramref name="results"/>:
    /// the nearest to a camera looking along +z (the smallest depth) first, then in the order they were enabled.
    /// </summary>
    public static int OverlapPointAll(Vector2 point, Span<Collider2D> results, int layerMask = AllLayers)
    {
        if (results.IsEmpty)
            return 0;
        var colliders = PhysicsWorld.Current.Colliders2D;
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if ((layerMask & (1 << collider.Layer)) == 0 || !collider.OverlapPoint(point))
                continue;
            var at = count < results.Length ? count : results.Length;
            while (at > 0 && collider.Depth < results[at - 1].Depth)
                at--;
            if (at >= results.Length)
                continue;
            var last = Math.Min(count, results.Length - 1);
            for (var k = last; k > at; k--)
                results[k] = results[k - 1];
            results[at] = collider;
            count = Math.Min(count + 1, results.Length);
        }
        return count;
    }

    /// <summary>The first collider that <see cref="OverlapPointAll"/> would give, or none.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        Span<Collider2D> one = [null!];
        return OverlapPointAll(point, one, layerMask) > 0 ? one[0] : null;
    }

    // Keeps the buffer sorted by distance; a later equal distance goes after the earlier ones, and when the buffer
    // is full the farthest falls out.
    private static int Insert(Span<RaycastHit2D> results, int count, in RaycastHit2D hit)
    {
        var at = count;
        while (at > 0 && hit.Distance < results[at - 1].Distance)
            at--;
        if (at >= results.Length)
            return count;
        var last = Math.Min(count, results.Length - 1);
        for (var k = last; k > at; k--)
            results[k] = results[k - 1];
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }
}
