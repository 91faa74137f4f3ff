namespace BrindleHollow.Framework.Device.Assets;

/// <summary>
/// The plugin's texture facade. Its loader produces no native textures on this platform: it answers that no image
/// exists and passes on any native notice to the callbacks it was given.
/// </summary>
public static class ZkTextureManager
{
    /// <summary>The plugin's loader, which a caller may register with <see cref="TextureManager.RegisterLoader"/>.</summary>
    public sealed class ZkTextureLoader : ITextureLoader
    {
        private static Action<long, long>? loadCallback;
        private static Action<long, long>? failCallback;

        public void Init(Action<long, long> callbackLoad, Action<long, long> callbackFail)
        {
            loadCallback = callbackLoad;
            failCallback = callbackFail;
        }

        public void Deinit()
        {
            loadCallback = null;
            failCallback = null;
        }

        public TextureManager.TextureInfo GetInfo(string imagePath) => new(false, 0, 0);

        public long LoadTexture(string imagePath, bool doMipMaps) => 0;

        public long LoadTextureAsync(string imagePath, bool doMipMaps) => 0;

        // It never makes a texture, so there is nothing of its own to free.
        public void ReleaseTexture(long texturePointer)
        {
        }

        /// <summary>A native notice that the image of <paramref name="textureID"/> has arrived.</summary>
        public static void OnTextureLoad(long textureID, long newTexturePointer) => loadCallback?.Invoke(textureID, newTexturePointer);

        /// <summary>A native notice that the image of <paramref name="textureID"/> could not be made.</summary>
        public static void OnTextureFail(long textureID, long newTexturePointer) => failCallback?.Invoke(textureID, newTexturePointer);
    }
}
