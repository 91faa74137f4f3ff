/*
 * Sets up the services, camera and level scene that the level tests play on, and offers the moves
 * a test makes there. The constructor registers the services in the static container, then builds
 * the level object; after that a test calls Create, Start, and any mix of taps and Run, and
 * disposes the world at the end. Listen writes the hub's events into Heard as short strings, which
 * tests compare in order. Time passes only through Frames, which steps the loop and then the
 * updater, so a wait is a number of frames and not real time.
 */
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Statistics;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Collectables;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Input;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Gameplay;
using BrindleHollow.Game.Services.Levels;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Services.Touch;
using BrindleHollow.Game.Services.Updater;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>
/// The services a level stands on, registered as start-up would, and a level scene with a camera over a shipped
/// stage, stepped on the fake clock. Built inside an isolated run, so each world starts from empty services.
/// </summary>
internal sealed class LevelWorld : IDisposable
{
    public const string HintEffect = "level/hint_effect";
    public const string CollectEffect = "level/collect_effect";
    public const string MissMarker = "level/miss_marker";
    public const string RewardKey = "level/reward_key";

    /// <summary>
    /// Links a resource key to the asset guid under which AddReference files it. A key used there
    /// must have an entry here, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, string> Guids = new()
    {
        [MissMarker] = "9a4c2e6b74a25c9d0a3e4f5b6c7d8e94",
        [HintEffect] = "1e5d3f7c85b36dae1b4f5a6c7d8e9fa5",
        [CollectEffect] = "6f8a4b2d96c47ebf2c5a6b7d8e9fa0b6",
        [RewardKey] = "3b7d5f9e07d58fc03d6b7c8e9fa0b1c7",
    };

    public readonly TestLoop Test = new();
    /// <summary>
    /// The log of events in the order they were raised. Tests clear it to look at one stretch of
    /// play alone.
    /// </summary>
    public readonly List<string> Heard = [];
    public readonly CommonLevelEvents Events = new();
    public readonly UpdaterService Updater = new();
    public readonly Levels Manager = new();
    public readonly TouchService Touch;
    public readonly GameService Game;
    public readonly ParticleSystemsManager Particles;
    public readonly Camera Camera;
    public readonly SceneObject LevelObject;

    /// <summary>
    /// With withStage false only the services, the camera and an empty level object are made. Level
    /// then stays null, so Items, Stage, Create and Start can't be used; this suits tests that
    /// build a score system directly from ScoreContext.
    /// </summary>
    public LevelWorld(bool withStage = true)
    {
        Application.AssetsFolder = FindAssets();
        // A new folder for each world, so that nothing saved by one world is read by the next.
        Application.DataFolder = Directory.CreateTempSubdirectory("brindle-level-").FullName;
        var container = Facade.Container;
        new StatisticsManager().Register(container, () => { }, (_, _) => { });
        new PlayerPrefsService().Register(container, () => { }, (_, _) => { });
        Updater.Register(container, () => { }, (_, _) => { });
        Events.Register(container, () => { }, (_, _) => { });
        var services = Test.Scene.Create("Services");
        services.KeepAcrossLoads();
        Game = services.Add<GameService>();
        // The score tests count on these figures. A find worth 0.1 earns 0.15 within 2 s of the
        // one before, a miss costs 0.1, and slow time halves the loss, so changing a figure here
        // moves their expected results.
        Game.globalGameConfig.combometerStarsGlobalConfig.starsPositions = [0.3f, 0.6f, 0.9f];
        Game.globalGameConfig.combometerGlobalConfig = new() { timeFrame = 2, scoreMultiplier = 1.5f, missClickScoreReduction = 0.1f };
        Game.globalGameConfig.timerGlobalConfig = new() { timeFrame = 2, scoreMultiplier = 1.5f, missClickScoreReduction = 0.1f };
        Game.globalGameConfig.boostersGlobalConfig = new() { slowTimeRate = 0.5f, doubleScoreRate = 2 };
        Game.globalGameConfig.collectItemAnimationConfig = new() { startDelay = 0.2f, scaleOutMultiplier = 1.2f, scaleOutDuration = 0.3f, jumpDistance = 0.5f, jumpUpDuration = 0.3f, scaleInDuration = 0.2f, orderInLayer = 900 };
        Game.Register(container, () => { }, (_, _) => { });
        Touch = services.Add<TouchService>();
        Touch.Register(container, () => { }, (_, _) => { });
        Particles = services.Add<ParticleSystemsManager>();
        Particles.Register(container, () => { }, (_, _) => { });
        var loader = services.Add<BrindleHollow.Game.Services.Assets.AssetsLoader>();
        // The shipped asset data names the level's own pieces; the world's stand-ins replace some of them below.
        Content.Level.LevelAssets.Register();
        loader.assetsStorage = Settings<AssetsStorage>.Instance;
        // These entries are added before the loader is registered, so the storage is complete by
        // the time it starts.
        AddReference(loader.assetsStorage.ParticleSystemsStorage, VfxKeys.VFX_Hint, HintEffect);
        AddReference(loader.assetsStorage.ParticleSystemsStorage, VfxKeys.VFX_Collect_Item, CollectEffect);
        AddReference(loader.assetsStorage.CommonTemplatesStorage, CommonTemplateType.MissClickView, MissMarker);
        AddReference(loader.assetsStorage.CommonTemplatesStorage, CommonTemplateType.RewardKey, RewardKey);
        // Shares the collect effect's resource, so two effect keys lead to the same guid and one
        // registered object serves both.
        AddReference(loader.assetsStorage.ParticleSystemsStorage, VfxKeys.VFX_Get_Key, CollectEffect);
        loader.Register(container, () => { }, (_, _) => { });
        // The level and the score systems ask for ILevelManager, and this makes them get the
        // Manager held here, whose counts a test can change before Create.
        Facade.CreateServiceSingleton<ILevelManager, Levels>(Manager);
        Resources.Register(HintEffect, Effect("Hint"));
        Resources.Register(CollectEffect, Effect("Collect"));
        // Templates are made with new and not through the scene, so they are not among its roots.
        // RewardKeyTests depends on this when it looks for a leftover root whose name starts with
        // "Key".
        var marker = new SceneObject("Miss marker");
        marker.Add<MissClickView>();
        Resources.Register(MissMarker, marker);
        var key = new SceneObject("Key");
        key.Add<CollectableItem>();
        Resources.Register(RewardKey, key);
        // Subscribed before a level exists, because Create waits for the "created" entry that this
        // writes.
        Listen();

        Camera = Test.Scene.Create("Camera").Add<Camera>();
        // The orthographic size is half the visible height, so the view spans the stage's full
        // height around the origin. The camera stands at z -10, in front of the stage plane at z
        // 0.
        Camera.OrthographicSize = StageBuilder.HalfHeight;
        Camera.Owner.Position = new Vector3(0, 0, -10);
        LevelObject = Test.Scene.Create("Level");
        if (!withStage)
            return;
        Level = LevelObject.Add<CombometerLevel>();
        Level.cameraController = LevelObject.Add<CameraController>();
        Level.cameraController.camera = Camera;
        Level.commonLevelContentController = LevelObject.Add<CommonLevelContentController>();
        Level.missClickPresenter = LevelObject.Add<MissClickPresenter>();
        Level.collectableItemsController = LevelObject.Add<CollectableItemsController>();
        // Set by hand, since Manager's CreateLevel is not supported and nothing else would name
        // the current level.
        Manager.CurrentLevel = Level;
    }

    public CombometerLevel Level { get; } = null!;

    public IPlayerPrefsService Prefs => Facade.GetService<IPlayerPrefsService>()!;

    /// <summary>What the level hands a combo score system it creates.</summary>
    public Game.Level.Scoring.ComboScoreContext ScoreContext => new(Game.GlobalConfig, Manager, Prefs, Events, Updater);

    public StageItemsContainer Items => Level.StageItemsContainer!;

    public StageController Stage => Level.StageController!;

    /// <summary>
    /// Walks up from the test binaries to the nearest folder whose assets hold the Car_Tutorial
    /// stage. Looking for that file, and not just for a folder named assets, passes over an assets
    /// folder without the stages. Reaching the drive's root without a match throws.
    /// </summary>
    public static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(assets, "stages", "Car_Tutorial.json")))
                return assets;
        }
        throw new DirectoryNotFoundException("The repository's assets folder is not above the tests.");
    }

    /// <summary>Starts a special event of the type, with that many of its items collected before this level.</summary>
    public SpecialEventsService StartEvent(SpecialEventType type, int collected)
    {
        // Order and count are stored before the service is registered and the event started, so
        // that it begins with this type and with progress already made.
        Prefs.SpecialEvents.SpecialEventsOrder = new Queue<SpecialEventType>([type]);
        Prefs.SpecialEvents.CollectedEventItemsCount = collected;
        var service = Test.Scene.Create("Special events").Add<SpecialEventsService>();
        var rules = new SpecialEventConfigStorage();
        // The event wants five items, so a test passing collected as 4 begins one item short of
        // the goal.
        rules.Configs[type] = new() { requiredObjectsCount = 5, eventDurationMinutes = 60 };
        service.configStorageByType.Add(SpecialEventConfigStorageType.Short, rules);
        service.Register(Facade.Container, () => { }, (_, _) => { });
        service.StartEvent();
        return service;
    }

    /// <summary>Initializes the level on a stage and waits until its stage is built and announced.</summary>
    public void Create(SituationType situation = SituationType.Car_Tutorial, LevelConfig? config = null)
    {
        config ??= new LevelConfig { situationType = situation };
        config.situationType = situation;
        // Heard may still hold entries from earlier levels, so the wait is for one more "created"
        // than now. A second level in an uncleared world waits for the count to go from 1 to 2.
        var created = Heard.Count(h => h == "created");
        Level.Initialize(config);
        // A load error ends the wait too, so a stage that can't be built doesn't hold the test
        // here. Create doesn't throw for it; LoadError tells the caller.
        Test.RunUntilPoolWork(() => Heard.Count(h => h == "created") > created || Level.commonLevelContentController!.LoadError != null);
    }

    /// <summary>Plays the level and asks for its next sub-stage, as the intro and the cells do.</summary>
    public void Start()
    {
        // Play comes first; the request then brings up sub-stage 0, and items can be tapped from
        // there on.
        Level.PlayLevel();
        Events.RequestNextSubStage();
    }

    /// <summary>One frame of the loop and of the updater it drives.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // The loop steps first and the updater follows with the same frame length. Nothing
            // else here calls the updater, so stepping Test alone would leave score decay standing
            // still.
            Test.Frames();
            Updater.CustomUpdate((float)TestLoop.FrameSeconds);
        }
    }

    /// <summary>
    /// Rounds up to whole frames, so time worth 2.5 frames runs 3 and a wait is not cut short. Zero
    /// or less runs none.
    /// </summary>
    public void Run(double seconds) => Frames((int)Math.Ceiling(seconds / TestLoop.FrameSeconds));

    /// <summary>A finger touching the screen over the world point and lifting again.</summary>
    public void TapAt(Vector3 world)
    {
        // The touch service takes screen points, so the world point goes through the camera first.
        // Both touch calls come without a frame between them, and callers read the score straight
        // afterwards.
        var screen = Camera.WorldToScreenPoint(world);
        Touch.TouchBegan(0, new Vector2(screen.X, screen.Y));
        Touch.TouchEnded(0);
    }

    /// <summary>A tap on a spot of the item that no other shown item covers.</summary>
    public void Tap(InteractableItem item) => TapAt(OwnSpot(item));

    /// <summary>Taps every item of the current sub-stage, one a frame.</summary>
    public void FindAll()
    {
        // Ends when the current sub-stage has no items left, so it relies on each tap taking the
        // first item off the list. The check on SubStages comes first, so that a level without any
        // leaves the current items unread.
        while (Items.SubStages.Count > 0 && Items.CurrentSubStageItems.Count > 0)
        {
            Tap(Items.CurrentSubStageItems[0]);
            Frames();
        }
    }

    public Vector3 OwnSpot(InteractableItem item) => OwnSpot(item, Items.GetAllItems());

    /// <summary>A point of <paramref name="item"/> that none of the other shown items of <paramref name="all"/> covers.</summary>
    public static Vector3 OwnSpot(InteractableItem item, IEnumerable<InteractableItem> all)
    {
        // Hidden items and those with a missing or disabled collider can't take the tap, so they
        // don't count as covering.
        var others = all.Where(o => o != item && o.Owner.ActiveInHierarchy && o.collider2D is { Enabled: true }).ToList();
        var centre = item.Owner.Position;
        // Searches outwards from the centre in 16 directions, 22.5 degrees apart, on rings 0.1
        // units apart up to 1.1. Ring 0 is the centre itself; ring 3 with step 4 is the point 0.3
        // straight above it.
        for (var ring = 0; ring < 12; ring++)
        {
            for (var step = 0; step < 16; step++)
            {
                var angle = step * MathF.PI / 8;
                var at = centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * ring * 0.1f;
                var point = new Vector2(at.X, at.Y);
                // The point has to lie in the item's own collider as well, since an outer ring may
                // already be outside it.
                if (item.collider2D!.OverlapPoint(point) && others.All(o => !o.collider2D!.OverlapPoint(point)))
                    return at;
            }
        }
        throw new InvalidOperationException($"{item.Name} has no spot of its own.");
    }

    /// <summary>A world point that no item covers.</summary>
    public Vector3 EmptySpot()
    {
        var shown = Items.GetAllItems().Where(o => o.Owner.ActiveInHierarchy).ToList();
        // Tries a half-unit grid column by column from the lower left corner, so the same set of
        // shown items gives the same spot each time.
        for (var x = -6f; x <= 6; x += 0.5f)
        {
            for (var y = -12f; y <= 12; y += 0.5f)
            {
                if (shown.All(o => !o.collider2D!.OverlapPoint(new Vector2(x, y))))
                    return new Vector3(x, y, 0);
            }
        }
        throw new InvalidOperationException("The stage has no empty spot.");
    }

    public void Dispose()
    {
        // Destroying a root changes the scene's list, so the loop goes over a copy. The roots go
        // first, while the loop they live in is still there.
        foreach (var root in Test.Scene.Roots.ToArray())
            root.DestroyNow();
        Test.Dispose();
    }

    private static void AddReference(ParticleSystemsStorage storage, string key, string resource) =>
        storage.references.Add(new() { key = key, value = new AssetReference(Guids[resource]) });

    private static void AddReference(CommonTemplatesStorage storage, CommonTemplateType key, string resource) =>
        storage.references.Add(new() { key = key, value = new AssetReference(Guids[resource]) });

    /// <summary>
    /// Builds an effect template that loops and does not start by itself when enabled, so it plays
    /// only once something starts it. The wrapper needs its root system set by hand.
    /// </summary>
    private static SceneObject Effect(string name)
    {
        var effect = new SceneObject(name);
        var system = effect.Add<ParticleSystem>();
        system.PlayOnEnable = false;
        system.Loop = true;
        system.Duration = 1;
        effect.Add<ParticleSystemWrapper>().rootSystem = system;
        return effect;
    }

    /// <summary>
    /// The texts are matched literally by the tests, and Create looks for "created", so rewording
    /// one means changing its readers too.
    /// </summary>
    private void Listen()
    {
        Events.OnLevelCreated += () => Heard.Add("created");
        Events.OnLevelPlayed += () => Heard.Add("played");
        Events.OnNextSubStageRequested += () => Heard.Add("request");
        Events.OnSubStageCreated += i => Heard.Add($"sub-stage {i}");
        Events.OnItemSetFinished += i => Heard.Add($"set finished {i}");
        Events.OnSubStageCompleted += i => Heard.Add($"completed {i}");
        Events.OnLevelFinished += won => Heard.Add(won ? "won" : "lost");
        Events.OnItemClicked += (item, _) => Heard.Add("clicked " + item.Name);
        Events.OnItemCollected += (item, _) => Heard.Add("collected " + item.Name);
        Events.OnEventItemCollected += item => Heard.Add("event item " + item.Name);
        Events.OnMissClicked += _ => Heard.Add("miss");
        Events.OnHintNeeded += () => Heard.Add("hint needed");
    }

    /// <summary>The level choice as the level asks it: a common level of two sub-stages of five items.</summary>
    internal sealed class Levels : ILevelManager
    {
        /// <summary>
        /// Set by the world's constructor; the level does not register itself here.
        /// </summary>
        public BaseLevel? CurrentLevel { get; set; }

        public LevelType CurrentLevelType { get; set; } = LevelType.Common;

        public LevelGlobalConfig GlobalConfig { get; } = new();

        /// <summary>
        /// With five items per sub-stage, these defaults give the item counts [5, 5] that
        /// LevelTests expects.
        /// </summary>
        public int SubStagesCount { get; set; } = 2;

        public int ItemsPerSubStage { get; set; } = 5;

        // The level never drives the road of levels; only the flow does.
        public event Action<BaseLevel>? OnLevelCreated { add { } remove { } }

        /// <summary>
        /// Empty accessors accept a subscriber and drop it, so these events can be subscribed to
        /// but are never raised.
        /// </summary>
        public event Action<BaseLevel, bool>? OnLevelFinished { add { } remove { } }

        public event Action<BaseLevel>? OnLevelStartDestroy { add { } remove { } }

        /// <summary>
        /// Null, because the level gets its config as an argument of Initialize.
        /// </summary>
        public LevelConfig? CurrentLevelConfig => null;

        /// <summary>
        /// This and the calls below throw, so a level that reached for them would show up in the
        /// test instead of passing unnoticed.
        /// </summary>
        public void CreateLevel(Action? onCreated) => throw new NotSupportedException();

        public void DestroyCurrentLevel(Action? onDestroyed) => throw new NotSupportedException();

        public void PlayLevel() => throw new NotSupportedException();

        public void CompleteLevel() => throw new NotSupportedException();

        public void SendLevelStartAnalytics() => throw new NotSupportedException();

        public void SendLevelFinishAnalytics(Framework.Telemetry.Analytics.CommonEvents.LevelResult reason) => throw new NotSupportedException();
    }
}
