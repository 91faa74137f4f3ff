/*
 * Gives the rest of the game one entry point for showing and hiding UI by name. Show and Hide ask
 * the screen manager whether it has a template for the name and pass everything else to the popup
 * manager. OnCreated publishes the static Instance, from which items take their camera, and hands
 * that camera to both managers. Register puts this object into the service container and needs an
 * ads controller to be there already, while Initialize builds and registers a new controller.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Ads;
using static BrindleHollow.Kit.Ui.Screens.UiPopupType;
using static BrindleHollow.Kit.Ui.Screens.UiScreenType;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>
/// The UI service: routes a type string to the screen manager when it names a screen template and to the popup
/// manager otherwise, owns the full-screen fade, and feeds the UI ads controller every frame.
/// </summary>
public class UiManager : Component, IUiManager, IRegisterable
{
    public Camera? uiCamera;
    public UiScreenManager? screenManager;
    public UiPopupManager? popupManager;
    public FadeComponent? fadeComponent;

    private IAdvertisingManager? advertisingManager;
    private ISoundManager? soundManager;

    /// <summary>The live manager.</summary>
    public static UiManager? Instance { get; private set; }

    public IAdvertisingManager? UiAdvertisingInfo { get; set; }

    public IUiAdsController? UiAdsController { get; set; }

    /// <summary>
    /// Throws when the field is not set, so Show and Hide fail with a clear message; OnCreated
    /// reads the field instead and tolerates null.
    /// </summary>
    public UiScreenManager ScreenManager => screenManager ?? throw new InvalidOperationException("The UI manager has no screen manager.");

    public UiPopupManager PopupManager => popupManager ?? throw new InvalidOperationException("The UI manager has no popup manager.");

    public Camera? UiCamera => uiCamera;

    public int Order => 23;

    public int ServiceId => 23;

    /// <summary>
    /// Resolved on first use and then kept; a null result is not kept, so the next read asks the
    /// services again.
    /// </summary>
    public virtual IAdvertisingManager? AdvertisingManager => advertisingManager ??= Services.GetService<IAdvertisingManager>();

    public virtual ISoundManager? SoundManager => soundManager ??= Services.GetService<ISoundManager>();

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        UiAdsController = container.GetService<IUiAdsController>();
        // Without a controller the start-up step reports failure, and the manager is not bound to
        // IUiManager.
        if (UiAdsController == null)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }
        container.CreateService<UiManager>(this).BindTo<IUiManager>().AsSingleton();
        onCompleteCallback();
    }

    public void Initialize(IAdvertisingManager? uiAdvertisingInfo)
    {
        UiAdvertisingInfo = uiAdvertisingInfo;
        IUiAdsController controller = uiAdvertisingInfo != null ? new UiAdsController(uiAdvertisingInfo) : new FakeUiAdsController();
        // Both places are updated: OnFrame uses the property, while other code resolves the
        // controller from the container.
        UiAdsController = controller;
        Services.Container.CreateService<IUiAdsController>(controller).BindTo<IUiAdsController>().AsSingleton();
    }

    public void Show(string type, IScreenSettings? screenSettings, IScreenStateEvents? screenStateEvents)
    {
        var screen = new ScreenDefinition(type);
        // The test looks at templates, not at what is shown. A name registered in both managers
        // therefore means the screen, and an unknown name ends in the popup manager's warning.
        if (ScreenManager.ContainsItem(screen))
        {
            ScreenManager.Show<UiScreen>(screen, screenSettings, screenStateEvents);
            return;
        }
        PopupManager.Show<UiPopup>(new PopupDefinition(type), screenSettings, screenStateEvents);
    }

    /// <summary>
    /// Routes exactly as Show does, so a name reaches the same manager both times as long as the
    /// templates stay the same.
    /// </summary>
    public void Hide(string type, Action? hideCallback, Action? hiddenCallback)
    {
        var screen = new ScreenDefinition(type);
        if (ScreenManager.ContainsItem(screen))
        {
            ScreenManager.Hide(screen, hideCallback, hiddenCallback);
            return;
        }
        PopupManager.Hide(new PopupDefinition(type), hideCallback, hiddenCallback);
    }

    public void FadeIn(Action? callback)
    {
        // Without a fade component the callback still runs, at once, so that callers waiting for
        // the fade can go on.
        if (fadeComponent == null)
        {
            callback?.Invoke();
            return;
        }
        fadeComponent.FadeIn(callback);
    }

    public void FadeOut(Action? callback)
    {
        if (fadeComponent == null)
        {
            callback?.Invoke();
            return;
        }
        fadeComponent.FadeOut(callback);
    }

    /// <summary>
    /// The fade out starts only after inCallback returns, so a screen swapped in that callback
    /// changes while the fade is in. Without a fade component both callbacks run in order within
    /// this call.
    /// </summary>
    public void FadeInOut(Action? inCallback, Action? outCallback) => FadeIn(() =>
    {
        inCallback?.Invoke();
        FadeOut(outCallback);
    });

    protected override void OnCreated()
    {
        Instance = this;
        screenManager?.Initialize(uiCamera);
        popupManager?.Initialize(uiCamera);
    }

    protected override void OnDestroyed()
    {
        // Clears the reference only if it is this manager, so that destroying an older one does
        // not remove its successor.
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFrame() => UiAdsController?.CustomUpdate(Time.Delta);
}
