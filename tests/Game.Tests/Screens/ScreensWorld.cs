/*
 * Sets up what the screen tests play in: a test loop, services in the process-wide container, and
 * a scene tree where one UI manager holds a screen manager and a popup manager. The constructor
 * registers the services first, then wires the managers, then adds the screen templates. A test
 * calls Show to get the active screen, works it with Tap and Run, and reads the outcome from the
 * screen, Prefs or Ad.Requests.
 */
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Statistics;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Tests.Level;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Screens;

/// <summary>
/// The game's menu, fail and result screens from their shipped templates in a live UI manager, over the real
/// preferences, with an ad manager whose rewarded videos answer as a test says. Built inside an isolated run.
/// </summary>
internal sealed class ScreensWorld : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the loop exists before any folder is
    /// set or any service registers.
    /// </summary>
    public readonly TestLoop Test = new();
    public readonly Ads Ad = new();
    public readonly UiManager Manager;
    public readonly CommonLevelEvents Events = new();

    public ScreensWorld()
    {
        Application.AssetsFolder = LevelWorld.FindAssets();
        // A new folder for each world, chosen before the preferences service registers, so that
        // values saved by an earlier run are not found.
        Application.DataFolder = Directory.CreateTempSubdirectory("brindle-screens-").FullName;
        var container = Facade.Container;
        new StatisticsManager().Register(container, () => { }, (_, _) => { });
        new PlayerPrefsService().Register(container, () => { }, (_, _) => { });
        Events.Register(container, () => { }, (_, _) => { });
        // Registered under the interface, while the Ad field keeps the concrete type through which
        // tests set answers and read requests.
        Facade.CreateServiceSingleton<IAdvertisingManager, Ads>(Ad);

        var root = Test.Scene.Create("Ui");
        var screens = root.Child("Screens").Add<UiScreenManager>();
        screens.activeItemsRoot = screens.Owner.Child("Active");
        screens.usedItemsRoot = screens.Owner.Child("Used");
        var popups = root.Child("Popups").Add<UiPopupManager>();
        popups.activeItemsRoot = popups.Owner.Child("Active");
        popups.usedItemsRoot = popups.Owner.Child("Used");
        Manager = root.Add<UiManager>();
        // Both managers have their roots by now, and the UI manager gets both managers before
        // Initialize runs.
        Manager.screenManager = screens;
        Manager.popupManager = popups;
        Manager.Initialize(null);
        Manager.Register(container, () => { }, (_, _) => { });
        MenuAndResultScreens.AddTo(screens);
        // Set through the indexer, which also replaces an entry already there for this type, where
        // Add would refuse a duplicate key.
        screens.itemsTemplates[ResultScreenTemplate.Type] = ResultScreenTemplate.Create();
    }

    public IPlayerPrefsService Prefs => Facade.GetService<IPlayerPrefsService>()!;

    /// <summary>
    /// Null while no screen is active; Show, Tap and TappableNames count on there being one.
    /// </summary>
    public UiScreen? Screen => Manager.ScreenManager.ActiveItem;

    /// <summary>Shows the screen of <paramref name="type"/> and lets its show motion end.</summary>
    public T Show<T>(string type, IScreenSettings settings) where T : UiScreen
    {
        Manager.Show(type, settings, new ScreenStateEvents());
        Run(1);
        // A screen of another type fails the cast, but a null passes it, so a screen that never
        // came shows up at the caller's first use.
        return (T)Screen!;
    }

    /// <summary>
    /// Passes no callbacks and runs no frames, so a test that needs the hide motion to finish calls
    /// Run afterwards.
    /// </summary>
    public void Hide() => Manager.ScreenManager.HideCurrent(null, null);

    public void Run(double seconds) => Test.Run(seconds);

    /// <summary>
    /// Taps the button named <paramref name="name"/> (its first words, or its icon's name) among the shown screen's
    /// buttons that can be tapped now, within the part named <paramref name="within"/> when given.
    /// </summary>
    public void Tap(string name, string? within = null)
    {
        // The name must match in full. If several buttons share it the first one found is tapped,
        // which is when a part name helps. The error lists the buttons of the whole screen, even
        // if the search was narrowed to a part.
        var button = Tappable(within).FirstOrDefault(b => b.Owner.Name == name)
            ?? throw new InvalidOperationException($"No button '{name}' can be tapped; there are: {string.Join(", ", TappableNames)}.");
        button.Click();
        Test.Frames();
    }

    /// <summary>
    /// The filter is lazy: a sequence kept across frames is judged by the state the buttons have
    /// when it is enumerated.
    /// </summary>
    public IEnumerable<string> TappableNames => Tappable(null).Select(static b => b.Owner.Name);

    /// <summary>
    /// Makes new settings at each call, with CurrentLevel null until the test sets it.
    /// </summary>
    public BoosterButtonSettings Offer(string placement, bool videoOnly, Action? onVideo = null) => new(Prefs, Events, placement, videoOnly, onVideo);

    public void Dispose() => Test.Dispose();

    private IEnumerable<Button> Tappable(string? within)
    {
        // The throw belongs to the second branch only: with no part name the whole screen is
        // searched, and an unknown part name fails here instead of giving an empty list.
        var part = within == null ? Screen!.Owner : Screen!.Owner.FindDeep(within) ?? throw new InvalidOperationException($"The screen has no part '{within}'.");
        return part.FindAllInChildren<Button>().Where(static b => b.IsActiveAndEnabled && b.IsInteractable);
    }

    /// <summary>Booster settings as the flow builds them for a screen.</summary>
    public sealed class BoosterButtonSettings(IPlayerPrefsService prefs, ICommonLevelEvents events, string placement, bool videoOnly, Action? onVideo) : IBoosterButtonSettings
    {
        public IPlayerPrefsService PlayerPrefsService => prefs;

        public BaseLevel? CurrentLevel { get; set; }

        public ICommonLevelEvents CommonLevelEvents => events;

        public bool IsRvButtonOnly => videoOnly;

        public Action? OnRewardedVideoShown => onVideo;

        public string AdShowingPlacementName => placement;
    }

    /// <summary>Answers every rewarded video with <see cref="Answer"/> at once and records every request.</summary>
    public sealed class Ads : IAdvertisingManager
    {
        /// <summary>
        /// Read at each request, so a test can change it between two taps.
        /// </summary>
        public AdActionResultType Answer = AdActionResultType.Success;
        /// <summary>
        /// Reward amount by placement. A placement without an entry gets 2, so an entry of 5
        /// changes the amount for that placement alone.
        /// </summary>
        public readonly Dictionary<string, float> Rewards = [];
        /// <summary>
        /// One text per request in the order made, module first and then placement, such as
        /// "Interstitial BeforeResult".
        /// </summary>
        public readonly List<string> Requests = [];

        /// <summary>
        /// The empty accessors of these events drop their subscribers, so a result reaches the
        /// caller only through the callback of its request.
        /// </summary>
        public event Action<AdModule, AdActionResultType>? OnAdRespond { add { } remove { } }

        public event Action<AdModule, AdActionResultType>? OnAdShow { add { } remove { } }

        public event Action<AdModule, AdActionResultType>? OnAdHide { add { } remove { } }

        public event Action<AdModule>? OnAdClick { add { } remove { } }

        public bool IsFullScreenAdShowing => false;

        public void Initialize(IAdvertisingService[] adServices, IAdvertisingNecessaryInfo advertisingInfo, IAdvertisingAbTestData[] abTestData, List<AdAvailabilityParameter> adAvailabilityParameters, List<AdPlacementModel> advertisingPlacements)
        {
        }

        public void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback)
        {
            Requests.Add($"{module} {adShowingPlacement}");
            // Answer applies to rewarded videos alone; an interstitial hears NotAvailable even
            // when Answer is Success. The callback runs inside this call, after the request has
            // been recorded.
            callback?.Invoke(module == AdModule.RewardedVideo ? Answer : AdActionResultType.NotAvailable);
        }

        public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.NotAvailable);

        // Never ready by itself, so a refused video does not retry on its own.
        public bool IsAdModuleByPlacementAvailable(AdModule adModule, string placementName) => false;

        public RewardedVideoPlacementSettings GetPlacementSettings(string placement) => new()
        {
            showAdsState = RewardedVideoShowingAdsState.Rewarded,
            reward = Rewards.GetValueOrDefault(placement, 2),
        };

        public void UpdateInactivityTimer(float deltaTime)
        {
        }

        public void ResetInactivityTimer()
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
