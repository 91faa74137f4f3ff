
namespace BrindleHollow.Framework.Device.Assets;

/// <summary>
/// A shipped file of the streaming folder, named by a path: the part after "StreamingAssets/" under the
/// streaming folder, or, without that folder, the whole path as it stands. It loads as a download of the file.
/// </summary>
public sealed class AssetStreaming : Asset
{
    public const string STREAMING_ASSETS_FOLDER = "StreamingAssets/";

    private readonly string name = "";
    private readonly string fullPath = "";
    private string? streamingAssetPath;
    private string? cachedWWWStreamingAssetPath;
    private StreamingRequest? loadedWWW;

    public AssetStreaming(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return;
        name = Path.GetFileNameWithoutExtension(path);
        fullPath = path;
    }

    public string Name => name;

    public string FullPath => fullPath;

    public string StreamingAssetPath => streamingAssetPath ??=
        AssetPaths.StreamingFile(FullPath, FullPath);

    /// <summary>The local URL of the file; empty for an empty path.</summary>
    public string CachedWWWStreamingAssetPath => cachedWWWStreamingAssetPath ??= AssetPaths.ToUrl(StreamingAssetPath);

    public override bool IsLoaded => loadedWWW != null;

    public override void Load()
    {
        if (IsLoaded)
            return;
        loadedWWW = AssetLoading.DownloadNow(CachedWWWStreamingAssetPath);
    }

    public override void LoadAsync(Action? callback)
    {
        if (IsLoaded)
            return;
        var request = StreamingRequest.Start(CachedWWWStreamingAssetPath);
        loadedWWW = request;
        AsyncOperationExtension.StartRoutine(request, () =>
        {
            if (loadedWWW == request)
                loadedWWW = AssetLoading.KeepUnlessFailed(request);
            callback?.Invoke();
        });
    }

    public override void Unload()
    {
        if (!IsLoaded)
            return;
        loadedWWW!.Dispose();
        loadedWWW = null;
    }

    public StreamingRequest? GetWWW()
    {
        Load();
        return loadedWWW;
    }

    public void GetWWWAsync(Action<StreamingRequest?> callback) => WhenLoaded(() => loadedWWW, callback);
}
