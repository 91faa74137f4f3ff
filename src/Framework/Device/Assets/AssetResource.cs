namespace BrindleHollow.Framework.Device.Assets;

/// <summary>
/// A resource named by a path: the part after "Resources/" without its extension, or, without that folder, the
/// whole path as it stands.
/// </summary>
public sealed class AssetResource : Asset
{
    public const string RESOURCE_FOLDER = "Resources/";

    private readonly string name = "";
    private readonly string fullPath = "";
    private string? resourcePath;
    private object? loadedAsset;

    public AssetResource(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return;
        name = Path.GetFileNameWithoutExtension(path);
        fullPath = path;
    }

    public string Name => name;

    public string FullPath => fullPath;

    public string ResourcePath => resourcePath ??=
        AssetPaths.ResourceName(FullPath, FullPath);

    public override bool IsLoaded => loadedAsset != null;

    public override void Load()
    {
        if (IsLoaded)
            return;
        loadedAsset = AssetLoading.LoadResource(ResourcePath);
    }

    public override void LoadAsync(Action? callback)
    {
        if (IsLoaded)
            return;
        var operation = AssetLoading.LoadResourceAsync(ResourcePath);
        AsyncOperationExtension.StartRoutine(operation, () =>
        {
            loadedAsset = operation.Result;
            callback?.Invoke();
        });
    }

    public override void Unload()
    {
        if (!IsLoaded)
            return;
        Engine.Assets.Resources.Unload(ResourcePath);
        loadedAsset = null;
    }

    public object? GetAsset()
    {
        Load();
        return loadedAsset;
    }

    public void GetAssetAsync(Action<object?> callback) => WhenLoaded(() => loadedAsset, callback);

    public object? GetInstance() => AssetLoading.Instantiate(GetAsset());

    public void GetInstanceAsync(Action<object?> callback) => GetAssetAsync(asset => callback(AssetLoading.Instantiate(asset)));
}
