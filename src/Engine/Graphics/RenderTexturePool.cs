namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// Temporary render textures for effects: taken for a frame and given back. A returned texture of the same size
/// and depth is handed out again; one nobody has taken for a while is released.
/// </summary>
public static class RenderTexturePool
{
    /// <summary>Frames a returned texture waits unused before it is released.</summary>
    public const int IdleFrames = 120;

    private static readonly List<RenderTexture> Free = [];
    private static readonly HashSet<RenderTexture> Lent = new(ReferenceEqualityComparer.Instance);
    private static int frame;

    /// <summary>Textures lent and not yet returned.</summary>
    public static int LentCount => Lent.Count;

    /// <summary>Returned textures kept for reuse.</summary>
    public static int FreeCount => Free.Count;

    public static RenderTexture Get(int width, int height, bool depth = true)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        for (var i = Free.Count - 1; i >= 0; i--)
        {
            var candidate = Free[i];
            if (candidate.Width != width || candidate.Height != height || candidate.HasDepth != depth)
                continue;
            Free.RemoveAt(i);
            Lent.Add(candidate);
            return candidate;
        }
        var made = new RenderTexture(width, height, depth, $"Temporary {width}x{height}");
        Lent.Add(made);
        return made;
    }

    /// <summary>Gives a texture back; one that was not lent by the pool is an error.</summary>
    public static void Release(RenderTexture texture)
    {
        if (!Lent.Remove(texture))
            throw new InvalidOperationException($"'{texture.Name}' was not taken from the pool, or was already returned.");
        texture.LastUsedFrame = frame;
        Free.Add(texture);
    }

    /// <summary>Advances the pool's clock and releases textures idle for longer than <see cref="IdleFrames"/>.</summary>
    public static void EndFrame()
    {
        frame++;
        for (var i = Free.Count - 1; i >= 0; i--)
        {
            if (frame - Free[i].LastUsedFrame <= IdleFrames)
                continue;
            Free[i].Release();
            Free.RemoveAt(i);
        }
    }
}
