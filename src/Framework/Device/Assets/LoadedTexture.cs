using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Device.Assets;

/// <summary>
/// A texture the texture manager hands out at once. It shows the device texture behind its native handle; while
/// its image is on its way that is a black placeholder, and when the image arrives it takes the image's size.
/// </summary>
public sealed class LoadedTexture
{
    private readonly int placeholderWidth;
    private readonly int placeholderHeight;

    internal LoadedTexture(long nativeHandle, int width, int height)
    {
        NativeHandle = nativeHandle;
        placeholderWidth = Math.Max(1, width);
        placeholderHeight = Math.Max(1, height);
    }

    /// <summary>The device texture it wraps; 0 for none.</summary>
    public long NativeHandle { get; private set; }

    /// <summary>What to draw: the texture behind the handle, or none once destroyed or while the handle names nothing.</summary>
    public Texture? Texture => IsDestroyed ? null : NativeTextures.Find(NativeHandle);

    public int Width => Texture?.Width ?? placeholderWidth;

    public int Height => Texture?.Height ?? placeholderHeight;

    public bool IsDestroyed { get; private set; }

    /// <summary>Frees the device texture and this handle's hold on it.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        NativeTextures.Release(NativeHandle);
    }

    internal void PointAt(long nativeHandle) => NativeHandle = nativeHandle;

    /// <summary>A new texture wrapping a black device texture of the given size.</summary>
    internal static LoadedTexture Black(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var pixels = new byte[width * height * 4];
        for (var i = 3; i < pixels.Length; i += 4)
            pixels[i] = 255;
        var handle = NativeTextures.Register(new Texture("Black", width, height, pixels) { Repeat = false });
        return new LoadedTexture(handle, width, height);
    }

    public override string ToString() => $"LoadedTexture {NativeHandle} ({Width}x{Height})";
}
