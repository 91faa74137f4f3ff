using BrindleHollow.Framework.Foundation.Storage;

namespace BrindleHollow.Framework.Device.Assets;

/// <summary>The path texts that asset links are built from.</summary>
internal static class AssetPaths
{
    public const string FilePrefix = PathUtils.WWW_FILE_PREFIX;
    public const string JarPrefix = PathUtils.WWW_JAR_PREFIX;

    /// <summary>The text after the last '/', or the whole text when there is none.</summary>
    public static string LastComponent(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>The part of <paramref name="path"/> after the first <paramref name="folder"/>, or none.</summary>
    public static string? After(string path, string folder)
    {
        var at = path.IndexOf(folder, StringComparison.Ordinal);
        return at < 0 ? null : path[(at + folder.Length)..];
    }

    /// <summary>The path without the extension of its file name.</summary>
    public static string WithoutExtension(string path)
    {
        var extension = Path.GetExtension(path);
        return extension.Length > 0 ? path[..^extension.Length] : path;
    }

    /// <summary>The local-file URL of a streaming file: "file://" and then "jar:" put in front where missing.</summary>
    public static string ToUrl(string path) =>
        path.Length == 0 ? "" : PathUtils.AppendWwwJarPrefix(PathUtils.AppendWwwFilePrefix(path));

    /// <summary>The resource name of a path inside "Resources/": the rest without its extension; otherwise <paramref name="otherwise"/>.</summary>
    public static string ResourceName(string path, string otherwise) =>
        After(path, "Resources/") is { } rest ? WithoutExtension(rest) : otherwise;

    /// <summary>The streaming-folder file of a path inside "StreamingAssets/"; otherwise <paramref name="otherwise"/>.</summary>
    public static string StreamingFile(string path, string otherwise) =>
        After(path, "StreamingAssets/") is { } rest ? Path.Combine(Engine.Runtime.Application.StreamingFolder, rest) : otherwise;
}
