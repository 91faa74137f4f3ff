/*
 * Shows the game's menu, fail and result screens in a loop without a level behind them. Build
 * registers the services, lifts the saved progress to a usable state, gives the UI manager its
 * templates and then hands over to Road. Each Road method shows one screen with a settings object,
 * and the callbacks in those settings call the next Road method, so each path ends at the menu
 * again. The settings read the saved preferences when asked, so a change made on one screen shows
 * on the next.
 */
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Statistics;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Main;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Demos.Results;

/// <summary>
/// The menu, fail and result screens on their own, with the plain result screen and the bonus-level announce that
/// the game's flow never shows. Play wins a common level, the town button a bonus level and the gear loses one;
/// the common result goes on to the plain result screen and the bonus result to the announce. Videos always play
/// to the end here.
/// </summary>
internal static class ResultsScene
{
    public const string Name = "Results";

    public static void Build(Scene scene)
    {
        DemoUi.SkyCamera(scene);
        var container = Facade.Container;
        new StatisticsManager().Register(container, static () => { }, static (_, _) => { });
        var prefs = new PlayerPrefsService();
        prefs.Register(container, static () => { }, static (_, _) => { });
        var events = new CommonLevelEvents();
        events.Register(container, static () => { }, static (_, _) => { });
        // Coins triple and hammers double.
        Facade.CreateServiceSingleton<IAdvertisingManager, DemoAdvertisingManager>(
            new DemoAdvertisingManager(placement => placement == CommonWinResultScreenSettings.Placement ? 3 : 2));
        // Both offers are open from the third level, and the town has been visited once.
        if (prefs.Common.CurrentLevelNumber < 3)
            prefs.Common.CurrentLevelNumber = 7;
        prefs.Common.WasBuilderShown = true;
        // Tops up only when low: 250 coins become 650, while 300 or more stay as they are, so
        // repeated runs don't pile coins up.
        if (prefs.SoftCurrency.CurrencyCount < 300)
            prefs.SoftCurrency.AddCurrency(400, true);

        var root = ScreenCanvas.Create(scene, "Results UI");
        DemoUi.Village(root);
        var manager = DemoUi.Manager(root);
        var screenManager = manager.ScreenManager;
        var popupManager = manager.PopupManager;
        manager.Register(container, () => Log.Info("Results: UI manager ready"), (_, status) => Log.Error($"Results: UI manager {status}"));

        // The templates have to be in the managers before Road shows the first screen, as screens
        // and popups are asked for by type.
        MenuAndResultScreens.AddTo(screenManager);
        screenManager.itemsTemplates[ResultScreenTemplate.Type] = ResultScreenTemplate.Create();
        var (announce, play) = BonusLevelAnnouncePopupTemplate.Create();
        popupManager.itemsTemplates[BonusLevelAnnouncePopupTemplate.Type] = announce;
        // The popup's button only hides it; the way back to the menu comes from OnHidden in
        // Road.Announce.
        announce.Owner.Add<ClosesPopup>().button = play;

        new Road(manager, prefs, events).Menu();
    }

    /// <summary>Which screen follows which, and the settings each is shown with.</summary>
    private sealed class Road(IUiManager manager, IPlayerPrefsService prefs, ICommonLevelEvents events)
    {
        /// <summary>
        /// Counts the wins of this run and only picks the next score; it is not saved.
        /// </summary>
        private int wins;

        public void Menu() => Go(CustomUiScreenType.Main, new MenuSettings(this, prefs, events));

        /// <summary>
        /// The score steps through 0.35, 0.55, 0.75 and 0.95 and then starts over, because the old
        /// count is used before it goes up.
        /// </summary>
        public void Win() => Go(CustomUiScreenType.CommonResult, new CommonResult(this, prefs, 0.35f + 0.2f * (wins++ % 4)));

        public void Bonus() => Go(CustomUiScreenType.BonusResult, new BonusResult(this, prefs));

        /// <summary>
        /// Watching either offer's video leads to the menu, as does hiding the screen, so a loss
        /// never reaches a result screen.
        /// </summary>
        public void Lose() => Go(CustomUiScreenType.Failure, new FailScreenSettings
        {
            SlowTimeButtonSettings = new Offer(prefs, events, "slowtime_booster_failScreen", true) { OnRewardedVideoShown = Menu },
            DoubleScoreButtonSettings = new Offer(prefs, events, "doublescore_booster_fail_screen", true) { OnRewardedVideoShown = Menu },
            OnHide = Menu,
        });

        public void Plain() => Go(ResultScreenTemplate.Type, new ResultScreenSettings { OnClosed = _ => Menu() });

        /// <summary>
        /// A popup is no screen, so Go can't show it: the current screen is hidden first and the
        /// popup shown from the callback. Unlike Go, it doesn't check for an active screen; its one
        /// caller, BonusResult, is itself on show.
        /// </summary>
        public void Announce() => manager.ScreenManager.HideCurrent(null, () => manager.Show(BonusLevelAnnouncePopupTemplate.Type, new BonusLevelAnnouncePopupSettings
        {
            OnShown = static () => Log.Info("Results: the announce is shown"),
            OnHidden = Menu,
        }, null));

        /// <summary>
        /// Called by both win results before they move on. The rewards were added with false as the
        /// second argument, and this is where both currencies are validated; the level number then
        /// goes up, so the next menu shows the new one.
        /// </summary>
        public void Complete()
        {
            prefs.SoftCurrency.ValidateCurrency();
            prefs.BuilderCurrency.ValidateCurrency();
            prefs.Common.CurrentLevelNumber++;
        }

        private void Go(string type, IScreenSettings settings)
        {
            // Nothing is on show at the first call from Build, so there is nothing to hide.
            if (manager.ScreenManager.ActiveItem == null)
            {
                manager.Show(type, settings, null);
                return;
            }
            // The next screen is shown only once the old one is hidden, so the two don't overlap.
            manager.ScreenManager.HideCurrent(null, () => manager.Show(type, settings, null));
        }
    }

    /// <summary>
    /// Ties the menu's buttons to the road: play wins, the town button gives the bonus result and
    /// the gear loses. Entries that return null or false have nothing behind them in this scene.
    /// </summary>
    private sealed class MenuSettings(Road road, IPlayerPrefsService prefs, ICommonLevelEvents events) : ICustomMainScreenSettings
    {
        public Action? OnPlayClicked => road.Win;

        public Func<int>? GetCurrencyAmount => () => prefs.SoftCurrency.CurrencyCount;

        public Func<int>? KeysCount => () => prefs.Keys.KeysCount;

        public Func<bool>? IsBonusLevel => static () => false;

        public Func<bool>? IsRouletteAvailable => static () => false;

        public Kit.Ui.ProgressMap.ProgressMap.IProgressMapDelegate? ProgressMapDelegate => null;

        public Action? OnRouletteClicked => null;

        public Action? OnBuilderClicked => road.Bonus;

        public Action? OnSettingsClicked => road.Lose;

        public Action? OnShopClicked => null;

        /// <summary>
        /// Made once for this settings object, not on each read, so a CurrentLevel set on the offer
        /// is still there at the next read.
        /// </summary>
        public IBoosterButtonSettings? SlowTimeButtonSettings { get; } = new Offer(prefs, events, "slowtime_booster_main_screen", false);

        public IBoosterButtonSettings? DoubleScoreButtonSettings { get; } = new Offer(prefs, events, "doublescore_booster_main_screen", false);

        public IPlayerPrefsService? PlayerPrefsService => prefs;

        public ILevelPanelSettings? LevelPanelSettings { get; } = new Panel(prefs);

        // The praise words live with the level's assets, which this scene does not load.
        public IPerfectSystemSettings? PerfectSystemSettings => null;

        public Action? OnShown => static () => Log.Info("Results: the menu is shown");

        /// <summary>
        /// Each fifth level counts as a bonus level: 7 gives false, and 10, three wins later, gives
        /// true.
        /// </summary>
        public bool IsBonusLevelType => prefs.Common.CurrentLevelNumber % 5 == 0;

        public ISpecialEventCounterSettings? CounterSettings => null;
    }

    /// <summary>
    /// One booster offer, used both on the menu and on the fail screen. The fail screen passes true
    /// for videoOnly and sets OnRewardedVideoShown to go back to the menu; the menu's offers leave
    /// it null, so a video there leads nowhere else.
    /// </summary>
    private sealed class Offer(IPlayerPrefsService prefs, ICommonLevelEvents events, string placement, bool videoOnly) : IBoosterButtonSettings
    {
        public IPlayerPrefsService PlayerPrefsService => prefs;

        public BaseLevel? CurrentLevel { get; set; }

        public ICommonLevelEvents CommonLevelEvents => events;

        public bool IsRvButtonOnly => videoOnly;

        public Action? OnRewardedVideoShown { get; init; }

        public string AdShowingPlacementName => placement;
    }

    private sealed class Panel(IPlayerPrefsService prefs) : ILevelPanelSettings
    {
        public IPlayerPrefsService? PlayerPrefsService => prefs;

        /// <summary>
        /// Read anew each time, so the panel follows the number that Road.Complete raises.
        /// </summary>
        public int CurrentLevelNumber => prefs.Common.CurrentLevelNumber;
    }

    private sealed class CommonResult(Road road, IPlayerPrefsService prefs, float score) : ICommonWinResultScreenSettings
    {
        /// <summary>
        /// The cast drops any fraction; a score of 0.55 gives 110 coins.
        /// </summary>
        public int CoinsReward => (int)(200 * score);

        public float CurrentLevelScore => score;

        /// <summary>
        /// Has to match the reward the ad manager in Build gives for this screen's placement, which
        /// is also 3.
        /// </summary>
        public int CoinsRewardMultiplier => 3;

        public Action<int>? OnCoinsAchieved => coins => prefs.SoftCurrency.AddCurrency(coins, false);

        public Func<int>? GetCurrencyCount => () => prefs.SoftCurrency.CurrencyCount;

        /// <summary>
        /// The win is booked first, and the plain result follows after 0.8 s, leaving this screen
        /// up for a moment longer.
        /// </summary>
        public Action? OnResultCompleted => () =>
        {
            road.Complete();
            Engine.Tweens.Tween.DelayedCall(0.8f, road.Plain);
        };

        public Action? OnProgressAnimationCompleted => null;
    }

    private sealed class BonusResult(Road road, IPlayerPrefsService prefs) : IBonusWinResultScreenSettings
    {
        private const int Price = 30;

        /// <summary>
        /// Progress toward the next building step, taken from the running total: 64 stars give 4 of
        /// 30. It is worked out at each read, so it changes once OnStarsAchieved has added the
        /// reward.
        /// </summary>
        public int CurrentProgressCount => prefs.BuilderCurrency.CurrencyCount % Price;

        public int RewardCount => 4;

        public int CurrentRequiredProgressCount => Price;

        public Action<int>? OnStarsAchieved => stars => prefs.BuilderCurrency.AddCurrency(stars, false);

        /// <summary>
        /// Goes with the 2 that the ad manager in Build gives for placements other than the common
        /// result's.
        /// </summary>
        public int StarsRewardMultiplier => 2;

        public Action? OnSkipButtonClicked => Done;

        public Action? OnBuilderButtonClicked => null;

        public Action? OnContinueButtonClicked => Done;

        public Action? OnProgressAnimationCompleted => null;

        /// <summary>
        /// Skip and continue both end here, so the bonus level is booked whichever button is
        /// tapped.
        /// </summary>
        private void Done()
        {
            road.Complete();
            road.Announce();
        }
    }
}
