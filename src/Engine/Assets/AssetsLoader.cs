using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Assets;

/// <summary>
/// Loads assets and scenes through references and hands the results to callbacks on a later frame, on the main
/// thread. A failed load raises <see cref="AssetLoadingFailedException"/> where the callback would have run (it is
/// logged, and the loader goes on); the forms with a status call back either way. Each reference is one load and
/// one release: take copies from a storage, keep them, and release through them.
/// </summary>
public sealed class AssetsLoader
{
    public void LoadAssetAsync<T>(AssetReference reference, Action<T>? onComplete) where T : class
    {
        var operation = reference.LoadAsync<T>();
        operation.Completed += _ =>
        {
            if (operation.Status != OperationStatus.Succeeded)
                throw new AssetLoadingFailedException(IdOf(reference));
            onComplete?.Invoke(operation.Result!);
        };
    }

    /// <summary>Calls back with the result (none after a failure) and how the load ended; never raises for a failed load.</summary>
    public void LoadAssetAsync<T>(AssetReference reference, Action<T?, OperationStatus>? onComplete) where T : class
    {
        var operation = reference.LoadAsync<T>();
        operation.Completed += _ => onComplete?.Invoke(operation.Result, operation.Status);
    }

    /// <summary>Releases the asset loaded through <paramref name="reference"/>, at once.</summary>
    public void UnloadAsset(AssetReference reference) => reference.Release();

    /// <summary>Loads the references strictly one after another, then calls <paramref name="onComplete"/>; a failure stops the walk.</summary>
    public void LoadAssetsAsync<T>(IReadOnlyList<AssetReference> references, Action? onComplete) where T : class
    {
        var list = references.ToArray();
        void LoadFrom(int index)
        {
            if (index >= list.Length)
            {
                onComplete?.Invoke();
                return;
            }
            LoadAssetAsync<T>(list[index], _ => LoadFrom(index + 1));
        }
        if (list.Length == 0)
            MainThread.Post(() => onComplete?.Invoke());
        else
            LoadFrom(0);
    }

    public void UnloadAssets(IReadOnlyList<AssetReference> references)
    {
        foreach (var reference in references)
            reference.Release();
    }

    public void LoadSceneAsync(SceneReference reference, LoadingScenePreferences preferences, Action<Scene>? onComplete)
    {
        var operation = reference.LoadAsync(preferences.LoadMode, preferences.ActivateOnLoad);
        operation.Completed += _ =>
        {
            if (operation.Status != OperationStatus.Succeeded)
                throw new AssetLoadingFailedException(reference.ToString());
            onComplete?.Invoke(operation.Result!);
        };
    }

    /// <summary>Unloads the scene loaded through <paramref name="reference"/>; calls back when that ends, whatever its status.</summary>
    public void UnloadSceneAsync(SceneReference reference, Action? onComplete)
    {
        var operation = reference.UnloadAsync();
        operation.Completed += _ => onComplete?.Invoke();
    }

    // A reference to a whole asset has no sub-object name, so its GUID identifies it.
    private static string IdOf(AssetReference reference) => reference.SubObjectName.Length > 0 ? reference.SubObjectName : reference.Guid;
}
