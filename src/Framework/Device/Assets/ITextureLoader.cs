namespace BrindleHollow.Framework.Device.Assets;

/// <summary>
/// A loader of images that makes its own device textures and names them by native handle (see
/// <see cref="NativeTextures"/>). An asynchronous load answers a handle at once and tells later, through the
/// callbacks given to <see cref="Init"/>, the handle of the finished texture, or that it failed.
/// </summary>
public interface ITextureLoader
{
    /// <summary>Both callbacks take the handle that the load answered and the handle of the new texture.</summary>
    void Init(Action<long, long> callbackLoad, Action<long, long> callbackFail);

    TextureManager.TextureInfo GetInfo(string imagePath);

    /// <summary>A handle of the loaded texture; 0 for none.</summary>
    long LoadTexture(string imagePath, bool doMipMaps);

    /// <summary>A handle at once, 0 for none; the image arrives later through the callbacks.</summary>
    long LoadTextureAsync(string imagePath, bool doMipMaps);

    void ReleaseTexture(long texturePointer);

    void Deinit();
}
