/*
 * Checks how the level manager picks, creates, reports and destroys levels. The first tests call
 * the configuration helpers alone, on lists made by Configs. Road and Palettes are started through
 * Isolated.Run and build a World, which joins the manager to the project's asset, scene, updater
 * and event services and to recording doubles for ads, analytics and the builder. Road is one long
 * script: each step relies on the level number, clock and events left by the steps before it, so
 * its order cannot be changed freely.
 */
using System.Globalization;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Gameplay;
using BrindleHollow.Game.Services.Levels;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.SceneManagement;
using BrindleHollow.Game.Services.Updater;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Decor;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;
using LevelResult = BrindleHollow.Framework.Telemetry.Analytics.CommonEvents.LevelResult;

namespace BrindleHollow.Game.Tests.Services.Levels;

/// <summary>
/// The level manager over three tutorial and five standard configurations (the standard ones prefer the bonus
/// type), a common and a bonus level scene each holding a bare level, and a builder with a building left to buy
/// until a body says otherwise. The road runs over fresh copies of the game's assemblies.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class LevelManagerTests
{
    /// <summary>
    /// With three tutorials, level 4 has index 4 - 1 - 3 = 0 in the standard list, and level 9 has
    /// 5, which wraps round the five entries to 0. Without tutorials level 1 goes straight to
    /// standard 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "tutorial 0")]
    [InlineData(3, 3, "tutorial 2")]
    [InlineData(3, 4, "standard 0")]
    [InlineData(3, 8, "standard 4")]
    [InlineData(3, 9, "standard 0")]
    [InlineData(0, 1, "standard 0")]
    public void Levels_take_the_tutorial_list_and_then_cycle_through_the_standard_list(int tutorials, int level, string expected)
    {
        var configs = Configs(tutorials);
        var chosen = new LevelConfigStoragesHelper(configs).GetCurrentLevelConfig(level);
        Assert.Equal(expected, Name(configs, chosen));
    }

    [Fact]
    public void Missing_lists_and_situations_are_named()
    {
        var empty = new LevelConfigStoragesHelper(new LevelConfigStorageByType());
        // With neither list present the tutorial list is the one named, so it is looked up first.
        Assert.Equal("Level config of type StartingTutorial not found.", Assert.Throws<LevelContentException>(() => empty.GetCurrentLevelConfig(1)).Message);
        var onlyTutorial = new LevelConfigStorageByType();
        // An empty tutorial list is allowed and simply holds no level. The search goes on to the
        // standard list, whose absence is then the error.
        onlyTutorial.Add(LevelConfigStorageType.StartingTutorial, new LevelConfigStorage());
        Assert.Equal("Level config of type CommonBonus not found.", Assert.Throws<LevelContentException>(() => new LevelConfigStoragesHelper(onlyTutorial).GetCurrentLevelConfig(1)).Message);

        var helper = new LevelConfigStoragesHelper(Configs(3));
        // Car_Man occurs only in the standard list, and Armorman_Toilet below in neither list.
        Assert.Equal(SituationType.Car_Man, helper.GetLevelConfigBySituationType(SituationType.Car_Man).SituationType);
        Assert.Equal("Level config of situation Armorman_Toilet not found.", Assert.Throws<LevelContentException>(() => helper.GetLevelConfigBySituationType(SituationType.Armorman_Toilet)).Message);
    }

    /// <summary>
    /// Level 2 shows 3 items although 7 are set up for its bonus type; from level 3 the 7 applies.
    /// The common type has no entry and falls back to the default of 5 items. The sub-stage count
    /// depends on the type alone: 3 for bonus, otherwise the default 4.
    /// </summary>
    [Theory]
    [InlineData(1, LevelType.Common, 2, 4)]
    [InlineData(2, LevelType.Bonus, 3, 3)]
    [InlineData(3, LevelType.Bonus, 7, 3)]
    [InlineData(3, LevelType.Common, 5, 4)]
    public void The_first_two_levels_show_two_and_three_items_and_later_ones_the_configured_count(int level, LevelType type, int items, int subStages)
    {
        using var player = new PlayerState();
        // The item count is asked for by type only; the level number comes from the player
        // preferences, so it has to be set before the call.
        CachedServices.PlayerPrefs!.Common.CurrentLevelNumber = level;
        var config = new LevelGlobalConfig { defaultSubStagesCount = 4 };
        config.itemsPerSubStageCountByLevelType.Add(LevelType.Bonus, 7);
        config.subStagesCountByLevelType.Add(LevelType.Bonus, 3);
        Assert.Equal((items, subStages), (config.GetItemsPerSubStageCount(type), config.GetSubStagesCount(type)));
    }

    [Fact]
    public void A_level_is_created_played_finished_completed_and_destroyed() =>
        Isolated.Run(typeof(LevelManagerTests), nameof(Road));

    [Fact]
    public void Palettes_are_picked_from_every_type_but_none_and_the_exceptions() =>
        Isolated.Run(typeof(LevelManagerTests), nameof(Palettes));

    /// <summary>
    /// Builds both lists afresh for each caller. The tutorial entries have equal contents and can
    /// be told apart only as objects, while the five standard ones differ in their situation.
    /// </summary>
    private static LevelConfigStorageByType Configs(int tutorials)
    {
        var byType = new LevelConfigStorageByType();
        var tutorial = new LevelConfigStorage();
        for (var i = 0; i < tutorials; i++)
            tutorial.levelConfigs.Add(new LevelConfig { situationType = SituationType.Toilet_Mermaid });
        var standard = new LevelConfigStorage();
        foreach (var situation in (SituationType[])[SituationType.Car_Man, SituationType.Car_Afro, SituationType.Shower_Toon, SituationType.Shower_Hero, SituationType.Hospital_Normal])
            standard.levelConfigs.Add(new LevelConfig { situationType = situation, preferredLevelType = LevelType.Bonus });
        // Added even when it is empty, because a missing list makes the helper throw.
        byType.Add(LevelConfigStorageType.StartingTutorial, tutorial);
        byType.Add(LevelConfigStorageType.CommonBonus, standard);
        return byType;
    }

    /// <summary>
    /// Turns a configuration into a readable position by finding the object itself in the lists.
    /// IndexOf gives -1 for one that is not a tutorial, and the standard list is searched next; one
    /// found in neither would read "standard -1".
    /// </summary>
    private static string Name(LevelConfigStorageByType configs, LevelConfig config)
    {
        var tutorial = configs[LevelConfigStorageType.StartingTutorial].levelConfigs.IndexOf(config);
        return tutorial >= 0 ? $"tutorial {tutorial}" : $"standard {configs[LevelConfigStorageType.CommonBonus].levelConfigs.IndexOf(config)}";
    }

    private static void Road()
    {
        using var world = new World();
        // The machine's own zone, in which the clock's times are local ones.
        world.Test.Clock.SetLocalTimeZone(TimeZoneInfo.Local);
        var manager = world.Manager;
        var common = CachedServices.PlayerPrefs!.Common;
        // Set to true so that the false read after CompleteLevel is known to come from that call.
        common.IsFirstLaunch = true;
        // Behind three tutorials this is the first standard configuration, Car_Man, which prefers
        // the bonus type.
        common.CurrentLevelNumber = 4;
        var heard = new List<string>();
        manager.OnLevelCreated += level => heard.Add("created " + level.Owner.Name);
        manager.OnLevelFinished += (_, won) => heard.Add("finished " + won);
        // Notes whether the manager still holds the level while the event runs, so handlers can be
        // shown to reach it.
        manager.OnLevelStartDestroy += level => heard.Add("destroying " + (level == manager.CurrentLevel));

        var created = 0;
        manager.CreateLevel(() => created++);
        // The type is settled and saved inside the call, before the scene has loaded. The level
        // itself and the callback come only after the frames below.
        Assert.Equal(LevelType.Bonus, manager.CurrentLevelType);
        Assert.Equal(LevelType.Bonus, common.CurrentLevelType);
        world.Test.Frames(3);
        Assert.Equal(1, created);
        var level = Assert.IsType<CombometerLevel>(manager.CurrentLevel);
        Assert.Equal("Bonus level", level.Owner.Name);
        Assert.Equal(SituationType.Car_Man, level.CurrentSituationType);
        Assert.Same(world.Configs[LevelConfigStorageType.CommonBonus].levelConfigs[0], manager.CurrentLevelConfig);

        // The hub's call stands in for the level announcing itself. Together with PlayLevel it
        // must leave one created event and one played event.
        world.Hub.CreateLevel();
        manager.PlayLevel();
        Assert.Equal(["created Bonus level"], heard);
        Assert.Equal(1, world.Played);

        manager.SendLevelStartAnalytics();
        world.Hub.CreateSubStage(0);
        // Gives the first sub-stage its playing time; 2.1 s is reported as "2s".
        world.Test.Run(2.1);
        world.Hub.CompleteSubStage(0);
        world.Hub.CreateSubStage(1);
        // Going from the first sub-stage to the second has asked for one advertisement. Sub-stages
        // count from 0 in the hub and from 1 in the analytics lines below.
        Assert.Equal([(AdModule.Interstitial, "NextLevelSegment")], world.Ads.Requests);
        Assert.Equal(
            ["level_start 4 id=Combometer_Level_Car_Man", "sublevel_start 4 #1", "sublevel_finish 4 #1 2s Complete", "sublevel_start 4 #2"],
            world.Analytics.Sent);

        // Moves the calendar on without running a frame, so the saved day has to come from the
        // clock at the finish and not at the start.
        world.Test.Clock.Advance(TimeSpan.FromHours(30));
        world.Hub.FinishLevel(false);
        Assert.Equal("finished False", heard[^1]);
        // The level was lost, yet the day is still recorded.
        Assert.Equal(world.Test.Loop.Clock.Now.Date, common.LastLevelCompletedDay);
        // The day is a local midnight, packed with the local kind (a negative number), not as plain ticks.
        var packed = long.Parse(CustomPlayerPrefs.GetString(PlayerPrefsKeys.LastLevelCompletedDate), CultureInfo.InvariantCulture);
        // The top two bits of the packed number hold the kind: 0 unspecified, 1 UTC, 2 local. The
        // cast to ulong comes first because shifting a negative long would copy the sign bit down
        // and give -2.
        Assert.Equal(2UL, (ulong)packed >> 62);
        Assert.Equal(DateTimeKind.Local, common.LastLevelCompletedDay.Kind);

        world.Analytics.Sent.Clear();
        manager.SendLevelFinishAnalytics(LevelResult.Exit);
        // No frame has run since the second sub-stage began, hence 0s, and the level's 2s leaves
        // out the thirty hours put on the clock.
        Assert.Equal(["sublevel_finish 4 #1 0s Exit", "level_finish 4 2s Exit id=Combometer_Level_Car_Man"], world.Analytics.Sent);
        world.Analytics.Sent.Clear();
        manager.SendLevelFinishAnalytics(LevelResult.Complete);
        // The first call already closed the open sub-stage, so a second finish sends a single
        // event and no further sublevel line.
        Assert.Single(world.Analytics.Sent);

        manager.CompleteLevel();
        Assert.Equal((false, 5), (common.IsFirstLaunch, common.CurrentLevelNumber));
        // The current configuration follows the saved number at once: level 5 has index 5 - 1 - 3
        // = 1, even though the old level still stands.
        Assert.Same(world.Configs[LevelConfigStorageType.CommonBonus].levelConfigs[1], manager.CurrentLevelConfig);

        var destroyed = 0;
        // Kept before the destroy call, since the level can no longer be asked for its scene
        // afterwards.
        var scene = level.Owner.Scene!;
        manager.DestroyCurrentLevel(() => destroyed++);
        Assert.Equal("destroying True", heard[^1]);
        // The manager lets go of the level inside the call, while the scene unloads over the next
        // frames and the callback waits for that.
        Assert.Null(manager.CurrentLevel);
        Assert.Equal(0, destroyed);
        world.Test.Frames(3);
        Assert.Equal(1, destroyed);
        Assert.False(scene.IsLoaded);

        // Once the builder has nothing left to sell every level is common, whatever its configuration prefers.
        world.Builder.NextPrice = -1;
        // The callback is optional. Level 5 still has a configuration that prefers bonus, so the
        // common type below is the builder's doing.
        manager.CreateLevel(null);
        world.Test.Frames(3);
        Assert.Equal(LevelType.Common, manager.CurrentLevelType);
        Assert.Equal("Common level", manager.CurrentLevel!.Owner.Name);

        // These are the defaults of an untouched global configuration. Level 5 is past the first
        // two levels, so their fixed item counts do not apply.
        Assert.Equal((2, 5), (manager.SubStagesCount, manager.ItemsPerSubStage));
        // A development override takes precedence over the configured count, and it is read anew
        // on each request, as the manager made earlier shows it at once.
        OverrideDevContentProperties.SubStagesCount = 6;
        OverrideDevContentProperties.ItemsPerSubStage = 1;
        Assert.Equal((6, 1), (manager.SubStagesCount, manager.ItemsPerSubStage));
    }

    private static void Palettes()
    {
        using var world = new World();
        var helper = world.Manager.ColorPaletteHelper;
        Assert.Equal([ColorPaletteType.Blue, ColorPaletteType.Green, ColorPaletteType.Orange, ColorPaletteType.Purple, ColorPaletteType.Yellow, ColorPaletteType.DarkPurple], helper.AllPaletteTypes);
        var palettes = world.Storage.colorPalettesStorage.Configs;
        // The pick is random, so it is repeated; one draw could miss a bad entry. Null stands for
        // no exceptions.
        for (var i = 0; i < 40; i++)
            Assert.Contains(helper.GetRandomPalette(null), palettes.Values);
        // Leaves green as the only candidate, which makes the random pick predictable.
        List<ColorPaletteType> allButGreen = [.. helper.AllPaletteTypes.Where(type => type != ColorPaletteType.Green)];
        Assert.Same(palettes[ColorPaletteType.Green], helper.GetRandomPalette(allButGreen));

        // The helper looks in the storage when asked, so an entry removed after the helper was
        // made is reported missing.
        palettes.Remove(ColorPaletteType.Blue);
        Assert.Throws<ConfigNotFoundException>(() => helper.GetColorPaletteByType(ColorPaletteType.Blue));
    }

    /// <summary>Every service the manager reaches, registered for the process the body runs in.</summary>
    private sealed class World : IDisposable
    {
        /// <summary>
        /// Declared ahead of the other members, so the player state exists before the loop and the
        /// services are made.
        /// </summary>
        private readonly PlayerState player = new();

        /// <summary>
        /// The order matters: scenes and storage are filled before the loaders register, and the
        /// services and doubles are registered before the manager, which comes last.
        /// </summary>
        public World()
        {
            // Ties a scene name to code that builds its contents, so loading the name yields a
            // bare level without a scene asset. The object's name is what Road later checks to
            // tell the two scenes apart.
            SceneCatalog.Register("CommonLevel", scene => scene.Create("Common level").Add<CombometerLevel>());
            SceneCatalog.Register("BonusLevel", scene => scene.Create("Bonus level").Add<CombometerLevel>());
            Storage.levelConfigStorageByType = Configs;
            Storage.levelScenesStorage.references.Add(new() { key = LevelType.Common, value = SceneReference.ByName("CommonLevel") });
            Storage.levelScenesStorage.references.Add(new() { key = LevelType.Bonus, value = SceneReference.ByName("BonusLevel") });
            // GetValues sorts by value, and Skip drops the lowest, the none type, which the
            // palette helper leaves out as well.
            foreach (var type in Enum.GetValues<ColorPaletteType>().Skip(1))
                Storage.colorPalettesStorage.Configs[type] = new ColorPalette();

            var services = Test.Scene.Create("Services");
            // The services must survive the level scenes being loaded and unloaded, or the manager
            // would vanish during the road.
            services.KeepAcrossLoads();
            var assets = services.Add<Game.Services.Assets.AssetsLoader>();
            assets.assetsStorage = Storage;
            assets.Register(Facade.Container, () => { }, (_, _) => { });
            services.Add<ScenesLoader>().Register(Facade.Container, () => { }, (_, _) => { });
            Hub.Register(Facade.Container, () => { }, (_, _) => { });
            // Counts what the hub announces, so Road can see that PlayLevel reached it.
            Hub.OnLevelPlayed += () => Played++;
            // The level's score system needs the game's figures and the updater.
            services.Add<GameService>().Register(Facade.Container, () => { }, (_, _) => { });
            Updater.Register(Facade.Container, () => { }, (_, _) => { });
            // Registered under its interface, as the two below, so that code asking for that
            // interface gets the recording double.
            Facade.CreateServiceSingleton<IAdvertisingManager, Ads>(Ads);
            Facade.CreateServiceSingleton<IAnalyticsManager, Analytics>(Analytics);
            Facade.CreateServiceSingleton<IBuilderService, Builder>(Builder);
            Manager = services.Add<LevelManager>();
            Manager.Register(Facade.Container, () => { }, (_, _) => Assert.Fail("no error"));
            // The cached lookup must give this very manager, which shows that the facade's
            // container is the one in use.
            Assert.Same(Manager, CachedServices.LevelManager);
            Test.Frames();
        }

        public TestLoop Test { get; } = new();

        public AssetsStorage Storage { get; } = new();

        /// <summary>
        /// The call reaches the outer class's static method of the same name, because C# passes
        /// over a property that cannot be invoked when it resolves a call.
        /// </summary>
        public LevelConfigStorageByType Configs { get; } = Configs(3);

        public CommonLevelEvents Hub { get; } = new();

        public UpdaterService Updater { get; } = new();

        public Ads Ads { get; } = new();

        public Analytics Analytics { get; } = new();

        public Builder Builder { get; } = new();

        public LevelManager Manager { get; }

        public int Played { get; private set; }

        /// <summary>
        /// Reverses the order of creation: the loop goes first, while the player state is still
        /// there.
        /// </summary>
        public void Dispose()
        {
            Test.Dispose();
            player.Dispose();
        }
    }

    private sealed class Analytics : IAnalyticsManager
    {
        public List<string> Sent { get; } = [];

        /// <summary>
        /// Flattens an event into one line with its parts in a fixed order, whatever the order in
        /// the dictionary, so whole lists can be compared as text. An optional part that is absent
        /// is left out: "sublevel_finish 4 #1 2s Complete" has no id. An event without level_number
        /// makes the lookup throw, and so does one without parameters.
        /// </summary>
        public void SendEvent(string eventName, Dictionary<string, string>? parameters)
        {
            var p = parameters!;
            var line = eventName + " " + p["level_number"];
            if (p.TryGetValue("sublevel_number", out var sub))
                line += " #" + sub;
            if (p.TryGetValue("time", out var time))
                line += " " + time + "s";
            if (p.TryGetValue("status", out var status))
                line += " " + status;
            if (p.TryGetValue("level_id", out var id))
                line += " id=" + id;
            Sent.Add(line);
        }

        /// <summary>
        /// Events sent to one kind of analytics service land in the same list; the type is dropped.
        /// </summary>
        public void SendEvent(Type type, string eventName, Dictionary<string, string>? parameters) => SendEvent(eventName, parameters);
    }

    private sealed class Ads : IAdvertisingManager
    {
        public List<(AdModule, string)> Requests { get; } = [];

        /// <summary>
        /// Empty accessors satisfy the interface without storing a handler, so subscribers here
        /// will not be called. The three events below work the same way.
        /// </summary>
        public event Action<AdModule, AdActionResultType>? OnAdRespond { add { } remove { } }

        public event Action<AdModule, AdActionResultType>? OnAdShow { add { } remove { } }

        public event Action<AdModule, AdActionResultType>? OnAdHide { add { } remove { } }

        public event Action<AdModule>? OnAdClick { add { } remove { } }

        public bool IsFullScreenAdShowing => false;

        /// <summary>
        /// Records the request and returns at once, with no result reported. A request that came
        /// with a callback would fail the test.
        /// </summary>
        public void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback)
        {
            Assert.Null(callback);
            Requests.Add((module, adShowingPlacement));
        }

        public void Initialize(IAdvertisingService[] adServices, IAdvertisingNecessaryInfo advertisingInfo, IAdvertisingAbTestData[] abTestData, List<AdAvailabilityParameter> adAvailabilityParameters, List<AdPlacementModel> advertisingPlacements) { }

        public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback) { }

        /// <summary>
        /// Answers no, yet Road finds its request recorded, so that request was made without a yes
        /// from here.
        /// </summary>
        public bool IsAdModuleByPlacementAvailable(AdModule adModule, string placementName) => false;

        public RewardedVideoPlacementSettings GetPlacementSettings(string placement) => throw new ArgumentException("Placement " + placement + " is not valid");

        public void UpdateInactivityTimer(float deltaTime) { }

        public void ResetInactivityTimer() { }

        public void LockAd(AdModule adModule, string reason) { }

        public void UnlockAd(AdModule adModule, string reason) { }

        public T? GetService<T>() where T : class, IAdvertisingService => null;
    }

    /// <summary>A builder whose only answer that matters here is the price of the next building.</summary>
    private sealed class Builder : IBuilderService
    {
        private readonly Unlocks unlocks;

        /// <summary>
        /// Done in the constructor because a field initialiser cannot use this. Events already
        /// exists by then, as property initialisers run before the body, and Unlocks passes it to
        /// its base class.
        /// </summary>
        public Builder() => unlocks = new Unlocks(this);

        /// <summary>
        /// A negative price means that nothing is left to buy. The starting value of 10 keeps a
        /// building on offer, which lets bonus levels appear.
        /// </summary>
        public int NextPrice { get; set; } = 10;

        public IBuilderSettings? Settings => null;

        public BuilderEvents Events { get; } = new();

        /// <summary>
        /// Throws, as do the two decor members below, so code that comes to depend on them fails
        /// visibly and does not go on with a null.
        /// </summary>
        public TrophiesService TrophiesService => throw new NotSupportedException();

        public BuilderDecorEvents DecorEvents => throw new NotSupportedException();

        public BuilderDecorService DecorService => throw new NotSupportedException();

        public BuilderUnlockService UnlockService => unlocks;

        public BuilderMode Mode => BuilderMode.None;

        public void Initialize(IBuilderSettings? data) { }

        public bool HasUnlockToShow() => false;

        public bool TryShowUnlock() => false;

        public void StartFreeLook(bool keepCameraPosition) { }

        public void HideBuilder() { }

        private sealed class Unlocks(Builder builder) : BuilderUnlockService(builder.Events, () => null, new BuilderData())
        {
            /// <summary>
            /// Reads the price at the time of the call, so a change takes effect at the next
            /// question. A price of 10 gives an item, 0 would still give one, and -1 gives null.
            /// </summary>
            public override ItemData? FindNextItemDataToUnlock() => builder.NextPrice < 0 ? null : new ItemData { price = builder.NextPrice };
        }
    }
}
