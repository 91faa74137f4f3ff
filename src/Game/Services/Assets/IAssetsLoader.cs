using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>
/// The game's one way to load and release assets and additive scenes. Each reference is one load and one release:
/// take a fresh copy from a storage of <see cref="Storage"/>, load through it, keep it and release through it.
/// Every call returns at once; callbacks, each of which may be none, come on a later frame on the main thread.
/// </summary>
public interface IAssetsLoader
{
    AssetsStorage Storage { get; }

    /// <summary>Calls back with the asset; a failed load raises <see cref="AssetLoadingFailedException"/> instead and never calls back.</summary>
    void LoadAssetAsync<T>(AssetReference reference, Action<T>? onComplete) where T : class;

    /// <summary>Calls back with the asset (none after a failure) and how its load ended; never raises for a failed load.</summary>
    void LoadAssetAsync<T>(AssetReference reference, Action<T?, OperationStatus>? onComplete) where T : class;

    /// <summary>Releases the asset loaded through <paramref name="reference"/>, at once.</summary>
    void UnloadAsset(AssetReference reference);

    /// <summary>Loads the references strictly one after another, then calls back; a failed load stops the walk there.</summary>
    void LoadAssetsAsync<T>(IReadOnlyList<AssetReference> references, Action? onComplete) where T : class;

    void UnloadAssets(IReadOnlyList<AssetReference> references);

    /// <summary>Calls back with the loaded scene; a failed load raises <see cref="AssetLoadingFailedException"/> instead.</summary>
    void LoadSceneAsync(SceneReference sceneReference, LoadingScenePreferences loadingPreferences, Action<Scene>? onComplete);

    /// <summary>Unloads the scene loaded through <paramref name="sceneReference"/>; calls back when that ends, whatever its end.</summary>
    void UnloadSceneAsync(SceneReference sceneReference, Action? onComplete);
}
