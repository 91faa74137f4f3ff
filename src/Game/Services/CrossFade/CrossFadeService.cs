using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Game.Services.CrossFade;

/// <summary>
/// The registered cross-fade service: a component on the fade overlay, kept across scene loads, that hands every
/// call to the overlay's <see cref="CrossFadeController"/>. It is among the first services, so that the cover
/// exists before any scene work.
/// </summary>
public sealed class CrossFadeService : Component, ICrossFadeService
{
    public CrossFadeController? Controller { get; set; }

    public int Order => -1000;

    public int ServiceId => 68753401;

    /// <summary>Binds this instance as the container's <see cref="ICrossFadeService"/> and takes the cover down; it never fails.</summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<ICrossFadeService>().AsSingleton();
        Overlay.Initialize();
        onCompleteCallback?.Invoke();
    }

    public void FadeIn(LoaderSettings? loaderSettings, Action? callback) => Overlay.FadeIn(loaderSettings, callback);

    public void FadeOut(Action? callback) => Overlay.FadeOut(callback);

    public void FadeInOut(LoaderSettings? loaderSettings, Action? inCallback, Action? outCallback) => Overlay.FadeInOut(loaderSettings, inCallback, outCallback);

    public void FadeInForced(LoaderSettings? loaderSettings) => Overlay.FadeInForced(loaderSettings);

    public void FadeOutForced() => Overlay.FadeOutForced();

    private CrossFadeController Overlay => Controller ?? throw new InvalidOperationException($"{nameof(CrossFadeService)}.{nameof(Controller)} is not set.");
}
