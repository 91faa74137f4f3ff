namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// What a texture or mesh is on the device that holds it: the handle, and for a render texture the colour texture.
/// A resource of another device (an earlier renderer's) counts as not uploaded.
/// </summary>
internal sealed class DeviceResource(IGraphicsDevice device, int id, int colorTexture = 0)
{
    public IGraphicsDevice Device { get; } = device;

    public int Id { get; } = id;

    /// <summary>The texture to sample: the colour texture of a render target, else the handle itself.</summary>
    public int SampleTexture { get; } = colorTexture != 0 ? colorTexture : id;

    public TextureFilter Filter { get; set; }

    public bool Repeat { get; set; }
}
