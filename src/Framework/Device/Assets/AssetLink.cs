using BrindleHollow.Framework.Foundation.Storage;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Device.Assets;

/// <summary>
/// Loadable content that a settings asset names by GUID. The GUID's path decides how it loads: a path inside
/// "Resources/" as the resource named by the rest without its extension, one inside "StreamingAssets/" as a
/// download of that file of the streaming folder; any other path loads nothing.
/// </summary>
public sealed class AssetLink : Asset
{
    public const string RESOURCE_FOLDER = "Resources/";
    public const string STREAMING_ASSETS_FOLDER = "StreamingAssets/";

    /// <summary>The GUID of the linked asset file.</summary>
    public string assetGUID = "";

    // Path caches: filled on first use, never cleared; none means not yet worked out.
    private string? fullPath;
    private string? resourcePath;
    private string? name;
    private string? streamingAssetPath;
    private string? cachedWWWStreamingAssetPath;
    private object? loadedAsset;
    private StreamingRequest? loadedWWW;

    public AssetLink()
    {
    }

    /// <summary>A link to a path given directly; no GUID is looked up.</summary>
    public AssetLink(string path) => fullPath = path ?? "";

    [JsonIgnore]
    public string FullPath => fullPath ??= GUIDMapper.GUIDToAssetPath(assetGUID);

    [JsonIgnore]
    public bool IsAssetExists => FullPath.Length > 0;

    /// <summary>The file name without its extension.</summary>
    [JsonIgnore]
    public string Name => name ??= AssetPaths.LastComponent(PathUtils.RemovePathExtension(FullPath));

    [JsonIgnore]
    public string ResourcePath => resourcePath ??=
        AssetPaths.ResourceName(FullPath, "");

    [JsonIgnore]
    public string StreamingAssetPath => streamingAssetPath ??=
        AssetPaths.StreamingFile(FullPath, "");

    [JsonIgnore]
    public bool IsResource => ResourcePath.Length > 0;

    [JsonIgnore]
    public bool IsStreamingAsset => StreamingAssetPath.Length > 0;

    [JsonIgnore]
    public string CachedWWWStreamingAssetPath => cachedWWWStreamingAssetPath ??= AssetPaths.ToUrl(StreamingAssetPath);

    [JsonIgnore]
    public override bool IsLoaded => loadedAsset != null || loadedWWW != null;

    public override void Load()
    {
        if (IsLoaded)
            return;
        if (IsResource)
        {
            loadedWWW = null;
            loadedAsset = AssetLoading.LoadResource(ResourcePath);
        }
        else if (IsStreamingAsset)
        {
            loadedAsset = null;
            loadedWWW = AssetLoading.DownloadNow(CachedWWWStreamingAssetPath);
        }
    }

    public override void LoadAsync(Action? callback)
    {
        if (IsLoaded)
            return;
        if (IsResource)
        {
            loadedWWW = null;
            var operation = AssetLoading.LoadResourceAsync(ResourcePath);
            AsyncOperationExtension.StartRoutine(operation, () =>
            {
                loadedAsset = operation.Result;
                callback?.Invoke();
            });
            return;
        }
        if (IsStreamingAsset)
        {
            loadedAsset = null;
            var request = StreamingRequest.Start(CachedWWWStreamingAssetPath);
            loadedWWW = request;
            AsyncOperationExtension.StartRoutine(request, () =>
            {
                if (loadedWWW == request)
                    loadedWWW = AssetLoading.KeepUnlessFailed(request);
                callback?.Invoke();
            });
            return;
        }
        callback?.Invoke();
    }

    public override void Unload()
    {
        if (!IsLoaded)
            return;
        if (IsResource)
            Engine.Assets.Resources.Unload(ResourcePath);
        else if (IsStreamingAsset)
            loadedWWW!.Dispose();
        else
            return;
        loadedAsset = null;
        loadedWWW = null;
    }

    /// <summary>The loaded resource, loading it first when needed; none for a streaming file or when nothing loads.</summary>
    public object? GetAsset()
    {
        Load();
        return loadedAsset;
    }

    public void GetAssetAsync(Action<object?> callback) => WhenLoaded(() => loadedAsset, callback);

    /// <summary>A new copy of the loaded resource, or none.</summary>
    public object? GetInstance() => AssetLoading.Instantiate(GetAsset());

    public void GetInstanceAsync(Action<object?> callback) => GetAssetAsync(asset => callback(AssetLoading.Instantiate(asset)));

    /// <summary>The download of the linked streaming file, loading it first when needed.</summary>
    public StreamingRequest? GetWWW()
    {
        Load();
        return loadedWWW;
    }

    public void GetWWWAsync(Action<StreamingRequest?> callback) => WhenLoaded(() => loadedWWW, callback);
}
