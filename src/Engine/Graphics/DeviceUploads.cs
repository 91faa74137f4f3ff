namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// Meshes asked to be on the device before they are first drawn. Asking may happen on any thread; the renderer
/// uploads them on the main thread at the start of its next frame.
/// </summary>
internal static class DeviceUploads
{
    private static readonly Lock Gate = new();
    private static readonly List<Mesh> Requested = [];

    public static void Queue(Mesh mesh)
    {
        lock (Gate)
            Requested.Add(mesh);
    }

    /// <summary>Hands each requested mesh to <paramref name="upload"/> once.</summary>
    public static void Drain(Action<Mesh> upload)
    {
        lock (Gate)
        {
            foreach (var mesh in Requested)
                upload(mesh);
            Requested.Clear();
        }
    }
}
