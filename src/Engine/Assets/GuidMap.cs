using System.Diagnostics;
using BrindleHollow.Engine.Runtime;
using Newtonsoft.Json;

namespace BrindleHollow.Engine.Assets;

/// <summary>
/// Turns asset GUIDs into paths, from the streaming file "guids": one JSON object whose members are GUIDs and whose
/// values are paths. A path holding "StreamingAssets/" names a file of the streaming folder, one holding
/// "Resources/" the resource named by what follows without its extension, and any other path a resource by that
/// name. The file is read once for each streaming folder.
/// </summary>
public sealed class GuidMap
{
    public const string FileName = "guids";
    public const string ResourceFolder = "Resources/";
    public const string StreamingFolder = "StreamingAssets/";

    private static readonly Lock Gate = new();
    private static GuidMap? shared;
    private readonly Dictionary<string, string> paths;

    public GuidMap(IReadOnlyDictionary<string, string> paths) => this.paths = new(paths, StringComparer.Ordinal);

    /// <summary>The map of the current streaming folder, read on first use.</summary>
    public static GuidMap Shared
    {
        get
        {
            lock (Gate)
            {
                var file = Path.Combine(Application.StreamingFolder, FileName);
                if (shared == null || shared.Source != file)
                    shared = Read(file);
                return shared;
            }
        }
    }

    /// <summary>The file the map was read from, if any.</summary>
    public string? Source { get; private init; }

    public int Count => paths.Count;

    /// <summary>Reads the map; a missing or unreadable file is logged and gives an empty map.</summary>
    public static GuidMap Read(string file)
    {
        var watch = Stopwatch.StartNew();
        if (!File.Exists(file))
        {
            Log.Error("GUIDMapper.Error can't find file : " + file);
            return new GuidMap(new Dictionary<string, string>()) { Source = file };
        }
        Dictionary<string, string>? read;
        try
        {
            read = JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(file));
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Error($"{file}: the GUID map is unreadable: {e.Message}");
            read = null;
        }
        var map = new GuidMap(read ?? []) { Source = file };
        if (Application.IsDebug)
            Log.Info($"GUIDMapper.Parse by : {watch.Elapsed.TotalMilliseconds:F10} milliseconds for {map.Count}");
        return map;
    }

    /// <summary>The path of <paramref name="guid"/>, or the empty text (logged) when the map does not hold it.</summary>
    public string PathOf(string? guid)
    {
        if (!string.IsNullOrEmpty(guid) && paths.TryGetValue(guid, out var path))
            return path;
        Log.Warning("GUIDMapper.Log can't find path for Guid : " + guid);
        return "";
    }

    /// <summary>Where the asset of <paramref name="path"/> loads from; none for an empty path.</summary>
    public static AssetLocation? Locate(string path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var resource = path.IndexOf(ResourceFolder, StringComparison.Ordinal);
        if (resource >= 0)
        {
            var rest = path[(resource + ResourceFolder.Length)..];
            var extension = Path.GetExtension(rest);
            return new AssetLocation(false, extension.Length > 0 ? rest[..^extension.Length] : rest);
        }
        var streaming = path.IndexOf(StreamingFolder, StringComparison.Ordinal);
        if (streaming >= 0)
            return new AssetLocation(true, Path.Combine(Application.StreamingFolder, path[(streaming + StreamingFolder.Length)..]));
        return new AssetLocation(false, path);
    }
}

/// <summary>Where an asset loads from: a file of the streaming folder, or a resource by name.</summary>
public sealed record AssetLocation(bool IsStreamingFile, string Path);
