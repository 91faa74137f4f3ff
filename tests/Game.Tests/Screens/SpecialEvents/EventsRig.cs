/*
 * Assembles the services, scene objects and UI manager on which the event widgets are tested. The
 * constructor registers the assets, the updater, the loader and the ad probe first, gives the
 * events service its rules before registering it, and makes the UI manager last. A test then
 * starts the hunt with StartClovers, gets a widget through Loader or Ui, and moves time on through
 * Loop. Video requests wait in Ads until the test calls Answer.
 */
using BrindleHollow.Content.Level;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.SpecialEvents;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Services.SpecialEventUiContent;
using BrindleHollow.Game.Services.Updater;
using BrindleHollow.Game.Tests.Services;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Game.Services.SpecialEvent.SpecialEventType;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;
using GameAssetsLoader = BrindleHollow.Game.Services.Assets.AssetsLoader;

namespace BrindleHollow.Game.Tests.Screens.SpecialEvents;

/// <summary>
/// The event widgets over the game's own services and shipped templates: a fresh player with a clover hunt of 5
/// items in an hour (3 to be offered the video) and an endless cup hunt of 3, the asset loader, the per-frame
/// fan-out, an ad manager that answers as told, and a UI manager with the two event popups.
/// </summary>
public sealed class EventsRig : IDisposable
{
    /// <summary>
    /// Made by its initializer, ahead of the constructor body, and disposed last, so it spans the
    /// life of all the services.
    /// </summary>
    private readonly PlayerState player = new();

    public EventsRig()
    {
        Loop = new TestLoop();
        Engine.Runtime.Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        LevelAssets.Register();
        SpecialEventAssets.Register();
        var container = Facade.Container;
        // The error callback fails the test on the spot, so a service that cannot register is not
        // met later as a puzzling widget failure.
        Updater.Register(container, () => { }, (_, _) => Assert.Fail("no error"));
        Loop.Scene.Create("Updater").Add<UpdaterDriver>().updater = Updater;
        Loop.Scene.Create("Assets").Add<GameAssetsLoader>().Register(container, () => { }, (_, _) => Assert.Fail("no error"));
        container.CreateService<AdsProbe>(Ads).BindTo<IAdvertisingManager>().AsSingleton();

        Events = Loop.Scene.Create("Events").Add<SpecialEventsService>();
        // With both cooldowns at zero a test can complete the clover hunt and start the next event
        // without waiting.
        var rules = new SpecialEventConfigStorage { levelCooldown = 0, timeCooldown = 0 };
        rules.Configs[Clover] = new() { requiredObjectsCount = 5, additionalPurchaseMinObjectsCount = 3, eventDurationMinutes = 60, minRequiredLevel = 1 };
        rules.Configs[Cup] = new() { isInfinite = true, requiredObjectsCount = 3, eventDurationMinutes = 60 };
        // A third event has rules too: 4 items within 10 minutes.
        rules.Configs[Star] = new() { requiredObjectsCount = 4, eventDurationMinutes = 10 };
        Events.configStorageByType.Add(SpecialEventConfigStorageType.Short, rules);
        Events.Register(container, () => { }, (_, _) => Assert.Fail("no error"));
        // Level 2 is above the clover hunt's minRequiredLevel of 1.
        CachedServices.PlayerPrefs!.Common.CurrentLevelNumber = 2;

        Ui = UiManager();
        Facade.CreateServiceSingleton<IUiManager, UiManager>(Ui);
        Loop.Frames();
    }

    public TestLoop Loop { get; }

    public UpdaterService Updater { get; } = new();

    public SpecialEventsService Events { get; }

    public AdsProbe Ads { get; } = new();

    public UiManager Ui { get; }

    /// <summary>
    /// Each read makes new settings over the same events service.
    /// </summary>
    public SpecialEventCounterSettings CounterSettings => new(Events);

    /// <summary>Starts the clover hunt with <paramref name="collected"/> items found on earlier levels.</summary>
    public void StartClovers(int collected)
    {
        // The event has to be running before items are collected. With collected at 0 the loop is
        // skipped and the hunt starts empty; with 4 it stands one short of its goal of 5.
        Events.StartEvent();
        for (var i = 0; i < collected; i++)
            Events.CollectItem();
        // Validation follows the whole batch and the level number rises last, from 2 to 3 on the
        // first call, so the finds lie on a level already passed.
        Events.ValidateCollectedItems();
        CachedServices.PlayerPrefs!.Common.CurrentLevelNumber++;
    }

    /// <summary>A counter loader of <paramref name="type"/> on a screen of its own.</summary>
    public SpecialEventCounterLoader Loader(SpecialEventCounterType type)
    {
        // The loader comes back idle: the test calls TryLoad and then LetLoad before it reads the
        // counter.
        var holder = Loop.Scene.Create("Screen " + type);
        holder.Add<UiRect>();
        var loader = holder.Add<SpecialEventCounterLoader>();
        loader.counterTemplateType = type;
        return loader;
    }

    /// <summary>Runs frames until the loader's template has landed.</summary>
    public void LetLoad() => Loop.Frames(3);

    public UiPopup? Popup => Ui.PopupManager.ActiveItem;

    public void Dispose()
    {
        // The roots are copied first, because destroying one may change the collection being
        // walked. They go while the loop and the player still exist, so components can still reach
        // both as they are torn down.
        foreach (var root in Loop.Scene.Roots.ToArray())
            root.DestroyNow();
        Loop.Dispose();
        player.Dispose();
    }

    /// <summary>
    /// Adds templates for the two popups only; a test that shows a screen adds that screen's
    /// template itself, before its first show.
    /// </summary>
    private UiManager UiManager() => TestUi.Create(Loop.Scene, static (screens, popups) =>
    {
        screens.poolItems = popups.poolItems = true;
        popups.itemsTemplates.Add(CustomUiPopupType.SpecialEventAnnounce, SpecialEventAnnouncePopupTemplate.Create());
        popups.itemsTemplates.Add(CustomUiPopupType.UnsuccessfulSpecialEvent, UnsuccessfulSpecialEventPopupTemplate.Create());
    });

    /// <summary>The game's per-frame fan-out, which the application manager drives in the game.</summary>
    private sealed class UpdaterDriver : Component
    {
        public UpdaterService? updater;

        /// <summary>
        /// The updater is assigned only after Add has returned, so the null check makes a frame
        /// before that do nothing.
        /// </summary>
        protected override void OnFrame() => updater?.CustomUpdate(Time.Delta);
    }

    /// <summary>An ad manager that offers every video and keeps each request for the test to answer.</summary>
    public sealed class AdsProbe : IAdvertisingManager
    {
        /// <summary>
        /// Open requests, oldest first; an entry leaves the list only when Answer takes it.
        /// </summary>
        public List<(string Placement, Action<AdActionResultType>? Callback)> Requests { get; } = [];

        public event Action<AdModule, AdActionResultType>? OnAdRespond { add { } remove { } }

        public event Action<AdModule, AdActionResultType>? OnAdShow { add { } remove { } }

        public event Action<AdModule, AdActionResultType>? OnAdHide { add { } remove { } }

        public event Action<AdModule>? OnAdClick { add { } remove { } }

        public bool IsFullScreenAdShowing => false;

        public void Answer(AdActionResultType result)
        {
            // Takes the oldest request and removes it before calling back, so a callback that asks
            // for another video adds it behind those still open. With nothing open the index
            // throws, which also catches a tap that asked for no video.
            var request = Requests[0];
            Requests.RemoveAt(0);
            request.Callback?.Invoke(result);
        }

        /// <summary>
        /// Records the placement but not the module, and calls nothing back yet. A null callback is
        /// kept as it is, and Answer then only removes the entry.
        /// </summary>
        public void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback) => Requests.Add((adShowingPlacement, callback));

        public bool IsAdModuleByPlacementAvailable(AdModule adModule, string placementName) => false;

        public RewardedVideoPlacementSettings GetPlacementSettings(string placement) => new() { showAdsState = RewardedVideoShowingAdsState.Rewarded };

        public void ResetInactivityTimer()
        {
        }

        public void UpdateInactivityTimer(float deltaTime)
        {
        }

        public void Initialize(IAdvertisingService[] adServices, IAdvertisingNecessaryInfo advertisingInfo, IAdvertisingAbTestData[] abTestData, List<AdAvailabilityParameter> adAvailabilityParameters, List<AdPlacementModel> advertisingPlacements)
        {
        }

        /// <summary>
        /// The callback is left uncalled; only Answer reports back to a caller.
        /// </summary>
        public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback)
        {
        }

        public void LockAd(AdModule adModule, string reason)
        {
        }

        public void UnlockAd(AdModule adModule, string reason)
        {
        }

        public T? GetService<T>() where T : class, IAdvertisingService => null;
    }
}
