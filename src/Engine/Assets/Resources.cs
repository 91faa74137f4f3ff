using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Assets;

/// <summary>
/// The named assets of the game: those that code registers (templates, materials, sprites, meshes) and the files
/// of the assets folder, named by their path under it with or without the extension ("art/icons/star"). Images
/// load as a <see cref="Texture"/> (SVG rasterized for this screen's density) or a <see cref="Sprite"/> of the
/// whole image, text files as a string. A loaded file stays loaded until <see cref="Unload"/>.
/// </summary>
public static class Resources
{
    private static readonly string[] Extensions = [".svg", ".png", ".jpg", ".jpeg", ".json", ".txt"];
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, object> Registered = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, ImageLoad> Images = new(StringComparer.Ordinal);

    /// <summary>Registers <paramref name="asset"/> under <paramref name="name"/>; a second registration replaces the first.</summary>
    public static void Register(string name, object asset)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(asset);
        lock (Gate)
            Registered[name] = asset;
    }

    /// <summary>The asset registered under <paramref name="name"/>, if any; files are not looked at.</summary>
    public static object? FindRegistered(string name)
    {
        lock (Gate)
            return Registered.GetValueOrDefault(name);
    }

    /// <summary>Whether a registered asset or a shipped file answers to <paramref name="name"/>.</summary>
    public static bool Contains(string name)
    {
        lock (Gate)
        {
            if (Registered.ContainsKey(name))
                return true;
        }
        return FindFile(name) != null;
    }

    /// <summary>
    /// The asset named <paramref name="name"/>. Throws <see cref="AssetNotFoundException"/> when there is none and
    /// <see cref="AssetTypeException"/> when it is not a <typeparamref name="T"/>; an image file that does not
    /// decode throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static T Load<T>(string name) where T : class
    {
        var asset = Find(name, typeof(T)) ?? throw new AssetNotFoundException(name);
        return asset as T ?? throw new AssetTypeException(name, typeof(T), asset.GetType());
    }

    /// <summary>The asset, or none with the reason: "missing" and "wrong type" told apart.</summary>
    public static AssetLookup TryLoad<T>(string name, out T? asset) where T : class
    {
        asset = null;
        object? found;
        try
        {
            found = Find(name, typeof(T));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return AssetLookup.Unreadable;
        }
        if (found == null)
            return AssetLookup.Missing;
        asset = found as T;
        return asset == null ? AssetLookup.WrongType : AssetLookup.Found;
    }

    /// <summary>Frees a loaded file (its texture too); a registered asset stays.</summary>
    public static void Unload(string name)
    {
        if (FindFile(name) is not { } file)
            return;
        ImageLoad? image;
        lock (Gate)
        {
            Texts.Remove(file);
            Sprites.Remove(file);
            if (!Images.Remove(file, out image))
                return;
        }
        image.Release();
    }

    /// <summary>The path of the file named <paramref name="name"/> under the assets folder, or none.</summary>
    public static string? FindFile(string name)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(Application.AssetsFolder))
            return null;
        var root = Path.GetFullPath(Application.AssetsFolder);
        var path = Path.GetFullPath(Path.Combine(root, name));
        // A name is a path under the assets folder, never one that climbs out of it.
        if (!path.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return null;
        if (File.Exists(path))
            return path;
        foreach (var extension in Extensions)
        {
            if (File.Exists(path + extension))
                return path + extension;
        }
        return null;
    }

    private static object? Find(string name, Type wanted)
    {
        lock (Gate)
        {
            if (Registered.TryGetValue(name, out var registered))
                return registered;
        }
        // Files are cached by their path, so that every name of one file gives the same asset.
        var file = FindFile(name);
        if (file == null)
            return null;
        if (!ImageDecoder.IsImagePath(file))
        {
            lock (Gate)
            {
                if (Texts.TryGetValue(file, out var cached))
                    return cached;
            }
            var text = File.ReadAllText(file);
            lock (Gate)
                return Texts.TryAdd(file, text) ? text : Texts[file];
        }
        var texture = LoadImage(file);
        if (wanted != typeof(Sprite))
            return texture;
        lock (Gate)
        {
            if (!Sprites.TryGetValue(file, out var sprite) || sprite.Texture != texture)
                Sprites[file] = sprite = new Sprite(Path.GetFileNameWithoutExtension(file), texture);
            return sprite;
        }
    }

    private static Texture LoadImage(string file)
    {
        lock (Gate)
        {
            if (Images.TryGetValue(file, out var cached) && cached.Result is { IsReleased: false } ready)
                return ready;
        }
        var load = ImageLoader.Load(file, ImageLoader.PixelScale());
        if (load.Result == null)
            throw new InvalidDataException(load.Error);
        lock (Gate)
        {
            if (!Images.TryAdd(file, load))
            {
                load.Release();
                return Images[file].Result!;
            }
        }
        return load.Result;
    }
}
