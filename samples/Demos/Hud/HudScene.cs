using System.Numerics;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Statistics;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Input;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Gameplay;
using BrindleHollow.Game.Services.Levels;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.Touch;
using BrindleHollow.Game.Services.Updater;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Demos.Hud;

/// <summary>
/// A level played under the game's in-game screen, stage after stage: the intro, the cells of the items to find,
/// the score bar with its stars, the praise words and the sparkles that fly into the cells. A common level, a bonus
/// level and one with the double score follow each other, the screen reused for each.
/// </summary>
internal static class HudScene
{
    public const string Name = "Hud";

    public static void Build(Scene scene)
    {
        var services = scene.Create("Hud Services");
        var container = Facade.Container;
        new StatisticsManager().Register(container, static () => { }, static (_, _) => { });
        var prefs = new PlayerPrefsService();
        prefs.Register(container, static () => { }, static (_, _) => { });
        var updater = new UpdaterService();
        updater.Register(container, static () => { }, static (_, _) => { });
        var hub = new CommonLevelEvents();
        hub.Register(container, static () => { }, static (_, _) => { });
        var game = services.Add<GameService>();
        Tune(game.globalGameConfig);
        game.Register(container, static () => { }, static (_, _) => { });
        var touch = services.Add<TouchService>();
        touch.Register(container, static () => { }, static (_, _) => { });
        services.Add<ParticleSystemsManager>().Register(container, static () => { }, static (_, _) => { });
        var loader = services.Add<Game.Services.Assets.AssetsLoader>();
        Content.Level.LevelAssets.Register();
        loader.assetsStorage = Settings<AssetsStorage>.Instance;
        loader.Register(container, static () => { }, static (_, _) => { });
        var levels = new Levels();
        Facade.CreateServiceSingleton<ILevelManager, Levels>(levels);

        var camera = scene.Create("Level Camera").Add<Camera>();
        camera.OrthographicSize = StageBuilder.HalfHeight;
        camera.Owner.LocalPosition = new Vector3(0, 0, -10);
        camera.Background = Palette.Cream;
        camera.Owner.Add<CameraFitter>().camera = camera;

        var levelObject = scene.Create("Level");
        var level = levelObject.Add<CombometerLevel>();
        level.cameraController = levelObject.Add<CameraController>();
        level.cameraController.camera = camera;
        level.commonLevelContentController = levelObject.Add<CommonLevelContentController>();
        level.missClickPresenter = levelObject.Add<MissClickPresenter>();
        levels.CurrentLevel = level;

        var screen = InGameCombometerScreenTemplate.Create().Owner.Clone(null, scene).Get<Game.Screens.InGame.CombometerInGameScreen>()!;
        services.Add<HudDriver>().Setup(level, screen, hub, updater, touch, prefs);
    }

    private static void Tune(GlobalGameConfig config)
    {
        config.collectItemAnimationConfig = new()
        {
            orderInLayer = 900,
            startDelay = 0.05f,
            scaleOutMultiplier = 1.35f,
            scaleOutDuration = 0.25f,
            jumpDistance = 0.6f,
            jumpUpDuration = 0.25f,
            scaleInDuration = 0.2f,
        };
        config.combometerGlobalConfig = new() { timeFrame = 2, scoreMultiplier = 1.5f, missClickScoreReduction = 0.05f };
        config.timerGlobalConfig = config.combometerGlobalConfig;
        config.combometerStarsGlobalConfig.starsPositions = [0.3f, 0.6f, 0.9f];
        config.boostersGlobalConfig = new() { slowTimeRate = 0.5f, doubleScoreRate = 2 };
    }

    /// <summary>Levels of two sub-stages of five items.</summary>
    private sealed class Levels : ILevelManager
    {
        public BaseLevel? CurrentLevel { get; set; }

        public Game.Level.LevelType CurrentLevelType => Game.Level.LevelType.Common;

        public LevelGlobalConfig GlobalConfig { get; } = new();

        public int SubStagesCount => 2;

        public int ItemsPerSubStage => 5;

        // The demo places its levels itself; nothing here walks the road of levels.
        public event Action<BaseLevel>? OnLevelCreated { add { } remove { } }

        public event Action<BaseLevel, bool>? OnLevelFinished { add { } remove { } }

        public event Action<BaseLevel>? OnLevelStartDestroy { add { } remove { } }

        public Game.Level.LevelConfig? CurrentLevelConfig => null;

        public void CreateLevel(Action? onCreated) => throw new NotSupportedException();

        public void DestroyCurrentLevel(Action? onDestroyed) => throw new NotSupportedException();

        public void PlayLevel() => throw new NotSupportedException();

        public void CompleteLevel() => throw new NotSupportedException();

        public void SendLevelStartAnalytics() { }

        public void SendLevelFinishAnalytics(Framework.Telemetry.Analytics.CommonEvents.LevelResult reason) { }
    }
}
