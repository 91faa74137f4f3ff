using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Device.Assets;

/// <summary>
/// The device-side textures that loaders hand around by number: a handle names one engine texture until it is
/// released. Safe on any thread, since native loaders answer from their own.
/// </summary>
public static class NativeTextures
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<long, Texture> Textures = [];
    private static long lastHandle;

    /// <summary>A new handle for <paramref name="texture"/>; never 0.</summary>
    public static long Register(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        lock (Gate)
        {
            var handle = ++lastHandle;
            Textures[handle] = texture;
            return handle;
        }
    }

    /// <summary>The texture of <paramref name="handle"/>, or none once released or never made.</summary>
    public static Texture? Find(long handle)
    {
        lock (Gate)
            return Textures.GetValueOrDefault(handle);
    }

    /// <summary>Puts <paramref name="texture"/> behind a live handle, releasing the one it held; false for an unknown handle.</summary>
    public static bool Replace(long handle, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture? old;
        lock (Gate)
        {
            if (!Textures.TryGetValue(handle, out old))
                return false;
            Textures[handle] = texture;
        }
        if (old != texture)
            old.Release();
        return true;
    }

    /// <summary>Frees the texture of <paramref name="handle"/>; unknown handles are ignored.</summary>
    public static void Release(long handle)
    {
        Texture? texture;
        lock (Gate)
        {
            if (!Textures.Remove(handle, out texture))
                return;
        }
        texture.Release();
    }
}
