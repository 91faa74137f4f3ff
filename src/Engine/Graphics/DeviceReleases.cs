namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// Textures or meshes released since the renderer last freed their device objects. Release may happen on any
/// thread; the renderer drains the queue on the main thread once a frame.
/// </summary>
internal static class DeviceReleases<T> where T : class
{
    private static readonly Lock Gate = new();
    private static readonly List<T> Released = [];

    /// <summary>Queues <paramref name="item"/> when it has a device object to free.</summary>
    public static void Queue(T item, bool onDevice)
    {
        if (!onDevice)
            return;
        lock (Gate)
            Released.Add(item);
    }

    /// <summary>Hands each released item to <paramref name="free"/> once.</summary>
    public static void Drain(Action<T> free)
    {
        lock (Gate)
        {
            foreach (var item in Released)
                free(item);
            Released.Clear();
        }
    }
}
