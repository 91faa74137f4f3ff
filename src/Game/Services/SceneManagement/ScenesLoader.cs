using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Services.SceneManagement;

/// <summary>
/// Shows and hides additive scenes through the asset loader, optionally uncovering the screen once a scene is
/// there or covering it before one goes. It holds no state between calls; several may run at once.
/// </summary>
public sealed class ScenesLoader : Component, IScenesLoader, IRegisterable
{
    /// <summary>Additive, activated on load, at the usual priority.</summary>
    public static readonly LoadingScenePreferences DefaultLoadingPreferences = new()
    {
        LoadMode = SceneLoadMode.Additive,
        ActivateOnLoad = true,
        LoadingPriority = 100,
    };

    public int Order => 50;

    public int ServiceId => 50;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<IScenesLoader>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    public void Show(SceneReference sceneReference, Action<Scene>? sceneLoadedCallback, bool shouldFadeOut) =>
        Loader.LoadSceneAsync(sceneReference, DefaultLoadingPreferences, scene =>
        {
            sceneLoadedCallback?.Invoke(scene);
            if (shouldFadeOut)
                CachedServices.CrossFade?.FadeOut(null);
        });

    public void Hide(SceneReference sceneReference, Action? sceneUnloadedCallback, bool shouldFadeIn)
    {
        if (!shouldFadeIn)
        {
            Loader.UnloadSceneAsync(sceneReference, sceneUnloadedCallback);
            return;
        }
        var fade = CachedServices.CrossFade;
        if (fade == null)
        {
            Loader.UnloadSceneAsync(sceneReference, sceneUnloadedCallback);
            return;
        }
        fade.FadeIn(null, () => Loader.UnloadSceneAsync(sceneReference, sceneUnloadedCallback));
    }

    private static Assets.IAssetsLoader Loader =>
        CachedServices.AssetsLoader ?? throw new InvalidOperationException("The asset loader is not registered yet.");
}
