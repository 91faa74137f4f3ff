using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.CameraEvents;
using BrindleHollow.Game.Services.Content;
using BrindleHollow.Game.Services.CrossFade;
using BrindleHollow.Game.Services.Gameplay;
using BrindleHollow.Game.Services.Levels;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.SceneManagement;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Services.Taptic;
using BrindleHollow.Game.Services.Touch;
using BrindleHollow.Game.Services.Updater;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Ui.Screens;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Services.Cached;

/// <summary>
/// How the game's own code reaches its services. Each getter asks the global container when it is read and keeps
/// what it found for the rest of the run; while it has found nothing it asks again at every read. Main thread only.
/// </summary>
public static class CachedServices
{
    private static IGameService? gameService;
    private static IPlayerPrefsService? playerPrefsService;
    private static ITouchService? touchService;
    private static IUiManager? uiManager;
    private static IParticleSystemsManager? particleSystemsManager;
    private static ITapticService? tapticService;
    private static IAssetsLoader? assetsLoader;
    private static IScenesLoader? scenesLoader;
    private static ILevelManager? levelManager;
    private static IUpdaterService? updaterService;
    private static IContentService? contentService;
    private static ISpecialEventsService? specialEvents;
    private static ICameraEventsService? cameraEvents;
    private static ICrossFadeService? crossFade;
    private static IRewardsPool? rewardsPool;
    private static CustomContentDatabase? contentDatabase;
    private static SoundManager? soundManager;
    private static CustomBuilderService? builder;

    public static IGameService? Game => gameService ??= Facade.GetService<IGameService>();

    public static IPlayerPrefsService? PlayerPrefs => playerPrefsService ??= Facade.GetService<IPlayerPrefsService>();

    public static ITouchService? TouchService => touchService ??= Facade.GetService<ITouchService>();

    public static IUiManager? UiManager => uiManager ??= Facade.GetService<IUiManager>();

    public static IParticleSystemsManager? ParticleSystemsManager => particleSystemsManager ??= Facade.GetService<IParticleSystemsManager>();

    public static ITapticService? TapticService => tapticService ??= Facade.GetService<ITapticService>();

    public static IAssetsLoader? AssetsLoader => assetsLoader ??= Facade.GetService<IAssetsLoader>();

    public static ILevelManager? LevelManager => levelManager ??= Facade.GetService<ILevelManager>();

    public static IScenesLoader? ScenesLoader => scenesLoader ??= Facade.GetService<IScenesLoader>();

    public static IUpdaterService? Updater => updaterService ??= Facade.GetService<IUpdaterService>();

    public static IContentService? Content => contentService ??= Facade.GetService<IContentService>();

    public static ISpecialEventsService? SpecialEvents => specialEvents ??= Facade.GetService<ISpecialEventsService>();

    public static ICameraEventsService? CameraEvents => cameraEvents ??= Facade.GetService<ICameraEventsService>();

    public static ICrossFadeService? CrossFade => crossFade ??= Facade.GetService<ICrossFadeService>();

    public static IRewardsPool? RewardsPool => rewardsPool ??= Facade.GetService<IRewardsPool>();

    /// <summary>The content database when it is the game's own; none for any other kind.</summary>
    public static CustomContentDatabase? ContentDatabase => Narrowed<IContentDatabase, CustomContentDatabase>(ref contentDatabase);

    /// <summary>The builder service when it is the game's own; none for any other kind.</summary>
    public static CustomBuilderService? Builder => Narrowed<IBuilderService, CustomBuilderService>(ref builder);

    /// <summary>The sound manager; once its object is destroyed it is looked up again.</summary>
    public static SoundManager? SoundManager => Narrowed<ISoundManager, SoundManager>(ref soundManager);

    /// <summary>
    /// The service found, for code that would be silently wrong without it: when there is none it throws the
    /// container's own <see cref="InvalidOperationException"/>, which names the service.
    /// </summary>
    public static T Required<T>(T? service) where T : class =>
        service ?? throw new InvalidOperationException(ServiceProviderUtils.NoService(typeof(T)));

    // A cached object that the engine has destroyed counts as none; the service found is kept only as the class asked for.
    private static TClass? Narrowed<TService, TClass>(ref TClass? field) where TService : class where TClass : class
    {
        if (Exists(field))
            return field;
        field = Facade.GetService<TService>() as TClass;
        return field;
    }

    private static bool Exists(object? service) => service is Component component ? Component.Exists(component) : service != null;
}
