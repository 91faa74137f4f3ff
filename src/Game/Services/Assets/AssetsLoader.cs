using System.Collections;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>
/// The asset loader of <see cref="IAssetsLoader"/>: a component kept across scene loads that waits for each load
/// in a routine of its own. It keeps no table of loads; the reference holds its load. A failed load raises in its
/// routine, which is logged and ends; the loader goes on serving the others.
/// </summary>
public sealed class AssetsLoader : Component, IAssetsLoader, IRegisterable
{
    /// <summary>The game's asset data; when a template sets none, the shipped settings of its type are read.</summary>
    public AssetsStorage? assetsStorage;

    public int Order => 1;

    public int ServiceId => 1;

    public AssetsStorage Storage => assetsStorage ??= Settings<AssetsStorage>.Instance;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService<AssetsLoader>(this).BindTo<IAssetsLoader>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    public void LoadAssetAsync<T>(AssetReference reference, Action<T>? onComplete) where T : class =>
        StartRoutine(Load(reference.LoadAsync<T>(), IdOf(reference), onComplete));

    public void LoadAssetAsync<T>(AssetReference reference, Action<T?, OperationStatus>? onComplete) where T : class =>
        StartRoutine(LoadWithStatus(reference.LoadAsync<T>(), onComplete));

    public void UnloadAsset(AssetReference reference) => reference.Release();

    public void LoadAssetsAsync<T>(IReadOnlyList<AssetReference> references, Action? onComplete) where T : class =>
        StartRoutine(LoadEach<T>([.. references], onComplete));

    public void UnloadAssets(IReadOnlyList<AssetReference> references)
    {
        foreach (var reference in references)
            reference.Release();
    }

    public void LoadSceneAsync(SceneReference sceneReference, LoadingScenePreferences loadingPreferences, Action<Scene>? onComplete)
    {
        var operation = sceneReference.LoadAsync(loadingPreferences.LoadMode, loadingPreferences.ActivateOnLoad);
        StartRoutine(Load(operation, sceneReference.Guid.Length > 0 ? sceneReference.Guid : sceneReference.SceneName, onComplete));
    }

    public void UnloadSceneAsync(SceneReference sceneReference, Action? onComplete) =>
        StartRoutine(Unload(sceneReference.UnloadAsync(), onComplete));

    // A whole asset has no sub-object name, so its GUID names it in the failure.
    private static string IdOf(AssetReference reference) => reference.SubObjectName.Length > 0 ? reference.SubObjectName : reference.Guid;

    // A reference released during its load never ends its operation: the wait gives up then, without a word.
    private static object Ended(Operation operation) => Wait.Until(() => operation.IsDone || operation.IsCancelled);

    private static IEnumerator Load<T>(LoadOperation<T> operation, string assetId, Action<T>? onComplete)
    {
        yield return Ended(operation);
        if (operation.IsCancelled)
            yield break;
        if (operation.Status != OperationStatus.Succeeded)
            throw new AssetLoadingFailedException(assetId);
        onComplete?.Invoke(operation.Result!);
    }

    private static IEnumerator LoadWithStatus<T>(LoadOperation<T> operation, Action<T?, OperationStatus>? onComplete)
    {
        yield return Ended(operation);
        if (operation.IsCancelled)
            yield break;
        onComplete?.Invoke(operation.Result, operation.Status);
    }

    private IEnumerator LoadEach<T>(AssetReference[] references, Action? onComplete) where T : class
    {
        // Callbacks come on a later frame, also when there is nothing to load.
        if (references.Length == 0)
            yield return null;
        foreach (var reference in references)
        {
            var operation = reference.LoadAsync<T>();
            yield return StartRoutine(Load<T>(operation, IdOf(reference), null));
            if (operation.Status != OperationStatus.Succeeded)
                yield break;
        }
        onComplete?.Invoke();
    }

    private static IEnumerator Unload(Operation operation, Action? onComplete)
    {
        yield return Ended(operation);
        onComplete?.Invoke();
    }
}
