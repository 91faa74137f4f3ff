using System.Numerics;
using BrindleHollow.Content.Scenes;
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

namespace BrindleHollow.Demos.Level;

/// <summary>
/// A combometer level with the services it needs, set up as start-up would, and a camera over its stage; the demo
/// that makes it places the stages and drives the frames itself.
/// </summary>
internal sealed class DemoLevel
{
    private DemoLevel(SceneObject services, CombometerLevel level, CommonLevelEvents events, UpdaterService updater, TouchService touch, PlayerPrefsService prefs)
    {
        Services = services;
        Level = level;
        Events = events;
        Updater = updater;
        Touch = touch;
        Prefs = prefs;
    }

    /// <summary>The object that holds the level's service components; a demo adds its driver here.</summary>
    public SceneObject Services { get; }

    public CombometerLevel Level { get; }

    public CommonLevelEvents Events { get; }

    public UpdaterService Updater { get; }

    public TouchService Touch { get; }

    public PlayerPrefsService Prefs { get; }

    /// <summary>
    /// Builds the level in <paramref name="scene"/>; <paramref name="templates"/> may add to the asset storage before
    /// the loader starts, for the effects and markers a demo registers itself.
    /// </summary>
    public static DemoLevel Create(Scene scene, string name, Action<AssetsStorage>? templates = null)
    {
        var services = scene.Create(name + " Services");
        var container = Facade.Container;
        new StatisticsManager().Register(container, static () => { }, static (_, _) => { });
        var prefs = new PlayerPrefsService();
        prefs.Register(container, static () => { }, static (_, _) => { });
        var updater = new UpdaterService();
        updater.Register(container, static () => { }, static (_, _) => { });
        var events = new CommonLevelEvents();
        events.Register(container, static () => { }, static (_, _) => { });
        var game = services.Add<GameService>();
        game.globalGameConfig = GameTuning.Config;
        game.Register(container, static () => { }, static (_, _) => { });
        var touch = services.Add<TouchService>();
        touch.Register(container, static () => { }, static (_, _) => { });
        services.Add<ParticleSystemsManager>().Register(container, static () => { }, static (_, _) => { });
        var loader = services.Add<Game.Services.Assets.AssetsLoader>();
        Content.Level.LevelAssets.Register();
        var storage = loader.assetsStorage = Settings<AssetsStorage>.Instance;
        templates?.Invoke(storage);
        loader.Register(container, static () => { }, static (_, _) => { });
        var levels = new DemoLevels();
        Facade.CreateServiceSingleton<ILevelManager, DemoLevels>(levels);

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
        return new DemoLevel(services, level, events, updater, touch, prefs);
    }
}
