using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Device.Assets;

/// <summary>
/// Loads images of the streaming folder into textures, at once or in the background, and always hands out a
/// texture straight away: a background load gives a placeholder that takes the image when it arrives. A registered
/// native loader takes the place of the streaming folder.
/// </summary>
public static class TextureManager
{
    /// <summary>Whether an image exists, and its size in pixels.</summary>
    public readonly record struct TextureInfo(bool exist, int width, int height);

    private const int FallbackSize = 4;

    // Textures whose image is on its way, by native handle; also the lock of all of this state.
    private static readonly Dictionary<long, LoadedTexture> loadingTextures = [];
    private static bool initialized;
    private static bool isExistExternalLoader;
    private static ITextureLoader? externalLoader;

    /// <summary>Takes <paramref name="newLoader"/> into use from the next load on; none is ignored.</summary>
    public static void RegisterLoader(ITextureLoader? newLoader)
    {
        if (newLoader == null)
            return;
        lock (loadingTextures)
        {
            if (isExistExternalLoader)
                externalLoader?.Deinit();
            externalLoader = newLoader;
            initialized = false;
        }
    }

    /// <summary>The image at <paramref name="imagePath"/>, read now; a black 4 x 4 texture when it cannot be had.</summary>
    public static LoadedTexture LoadTexture(string imagePath, bool doMipMaps)
    {
        var loader = Initialize();
        if (loader != null)
        {
            var info = loader.GetInfo(imagePath);
            if (info.exist && loader.LoadTexture(imagePath, doMipMaps) is var handle and not 0)
                return Finish(new LoadedTexture(handle, info.width, info.height));
            return Finish(null);
        }

        var placeholder = LoadedTexture.Black(FallbackSize, FallbackSize);
        var streaming = new AssetStreaming(imagePath);
        try
        {
            if (streaming.GetWWW() is { } request)
                Decode(placeholder, request, imagePath);
        }
        finally
        {
            streaming.Dispose();
        }
        return Finish(placeholder);
    }

    /// <summary>
    /// A texture at once: a black <paramref name="preloadWidth"/> x <paramref name="preloadHeight"/> placeholder
    /// that takes the image of <paramref name="imagePath"/>, and its size, on the frame the image arrives.
    /// </summary>
    public static LoadedTexture LoadTextureAsync(string imagePath, bool doMipMaps, int preloadWidth, int preloadHeight)
    {
        var loader = Initialize();
        if (loader != null)
        {
            var info = loader.GetInfo(imagePath);
            if (!info.exist)
                return Finish(null);
            lock (loadingTextures)
            {
                var handle = loader.LoadTextureAsync(imagePath, doMipMaps);
                if (handle == 0)
                    return Finish(null);
                var texture = new LoadedTexture(handle, info.width, info.height);
                loadingTextures[handle] = texture;
                return Finish(texture);
            }
        }

        LoadedTexture placeholder;
        lock (loadingTextures)
        {
            placeholder = LoadedTexture.Black(preloadWidth, preloadHeight);
            loadingTextures[placeholder.NativeHandle] = placeholder;
        }
        var streaming = new AssetStreaming(imagePath);
        streaming.GetWWWAsync(request =>
        {
            bool waiting;
            lock (loadingTextures)
                waiting = loadingTextures.Remove(placeholder.NativeHandle);
            if (waiting && request != null)
                Decode(placeholder, request, imagePath);
            request?.Dispose();
            streaming.Unload();
        });
        return Finish(placeholder);
    }

    /// <summary>Drops the pending image of <paramref name="texture"/> and lets the native loader free it; the texture itself stays.</summary>
    public static void UnloadTexture(LoadedTexture? texture)
    {
        if (texture == null || texture.IsDestroyed || texture.NativeHandle == 0)
            return;
        lock (loadingTextures)
        {
            loadingTextures.Remove(texture.NativeHandle);
            if (isExistExternalLoader)
                externalLoader?.ReleaseTexture(texture.NativeHandle);
        }
    }

    /// <summary>The native loader's notice that the image of <paramref name="textureID"/> is the texture <paramref name="newTexturePointer"/>.</summary>
    public static void OnTextureLoad(long textureID, long newTexturePointer)
    {
        lock (loadingTextures)
        {
            if (newTexturePointer == 0 || !loadingTextures.Remove(textureID, out var texture))
                return;
            if (!texture.IsDestroyed)
                texture.PointAt(newTexturePointer);
        }
    }

    /// <summary>The native loader's notice that the image of <paramref name="textureID"/> will not come.</summary>
    public static void OnTextureFail(long textureID, long newTexturePointer)
    {
        lock (loadingTextures)
            loadingTextures.Remove(textureID);
    }

    /// <summary>Reads an image file of any folder directly; none, with the reason logged, when it cannot.</summary>
    public static LoadedTexture? LoadTextureEditor(string imagePath, bool doMipMaps)
    {
        var texture = LoadedTexture.Black(FallbackSize, FallbackSize);
        if (!File.Exists(imagePath))
        {
            CustomDebug.LogError("File <" + imagePath + "> does not exist");
            texture.Destroy();
            return null;
        }
        var bytes = File.ReadAllBytes(imagePath);
        if (bytes.Length == 0)
        {
            CustomDebug.LogError("Image bytes is null");
            texture.Destroy();
            return null;
        }
        if (!TryDecode(texture, bytes, imagePath))
        {
            CustomDebug.LogError("Can't load image");
            texture.Destroy();
            return null;
        }
        return texture;
    }

    // Once until the next registration: a stored loader is taken into use and given the two notices.
    private static ITextureLoader? Initialize()
    {
        lock (loadingTextures)
        {
            if (!initialized)
            {
                if (externalLoader != null)
                    isExistExternalLoader = true;
                if (isExistExternalLoader)
                    externalLoader?.Init(OnTextureLoad, OnTextureFail);
                initialized = true;
            }
            return isExistExternalLoader ? externalLoader : null;
        }
    }

    private static LoadedTexture Finish(LoadedTexture? texture)
    {
        texture ??= LoadedTexture.Black(FallbackSize, FallbackSize);
        // Textures handed out clamp at their edges.
        if (texture.Texture is { } shown)
            shown.Repeat = false;
        return texture;
    }

    private static void Decode(LoadedTexture texture, StreamingRequest request, string imagePath)
    {
        if (request.Bytes is { } bytes && !TryDecode(texture, bytes, imagePath))
            CustomDebug.LogError("Can't load image");
    }

    private static bool TryDecode(LoadedTexture texture, byte[] bytes, string imagePath)
    {
        DecodedImage image;
        try
        {
            image = ImageDecoder.Decode(bytes, imagePath);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            return false;
        }
        var decoded = new Texture(Path.GetFileName(imagePath), image.Width, image.Height, image.Rgba) { Repeat = false };
        if (!NativeTextures.Replace(texture.NativeHandle, decoded))
            decoded.Release();
        return true;
    }
}
