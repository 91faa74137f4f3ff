namespace BrindleHollow.Engine.Physics;

/// <summary>
/// Ray queries against the solid colliders of the running loop. Hits come nearest first; hits at equal distances
/// come in the order their colliders were enabled.
/// </summary>
public static class Physics3D
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The layers that queries look at when not told otherwise.</summary>
    public const int DefaultRaycastLayers = AllLayers;

    /// <summary>
    /// Writes the nearest hits, up to the buffer's length, of <paramref name="ray"/> within
    /// <paramref name="maxDistance"/> into <paramref name="results"/>; answers how many were written.
    /// </summary>
    public static int RaycastAll(Ray ray, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = true)
    {
        if (results.IsEmpty)
            return 0;
        var colliders = PhysicsWorld.Current.Colliders;
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if ((layerMask & (1 << collider.Layer)) == 0 || (collider.IsTrigger && !hitTriggers))
                continue;
            if (!collider.Raycast(ray, maxDistance, out var hit))
                continue;
            var at = count;
            while (at > 0 && hit.Distance < results[at - 1].Distance)
                at--;
            if (at >= results.Length)
                continue;
            for (var k = Math.Min(count, results.Length - 1); k > at; k--)
                results[k] = results[k - 1];
            results[at] = hit;
            count = Math.Min(count + 1, results.Length);
        }
        return count;
    }

    /// <summary>The nearest hit of <paramref name="ray"/>, if any.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = true)
    {
        Span<RaycastHit> one = [default];
        var found = RaycastAll(ray, one, maxDistance, layerMask, hitTriggers) > 0;
        hit = one[0];
        return found;
    }
}
