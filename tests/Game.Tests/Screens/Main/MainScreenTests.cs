/*
 * Checks the main menu against a ScreensWorld, where preferences, coins and level number are set
 * first and the screen is then shown and tapped by button name. The nested Settings feeds the
 * screen from that world and writes each callback it handles into Heard, so the order of events
 * can be asserted. TownBadge is different: it starts a headless game from stored preference values
 * and finds the button in the running scenes. Preferences that decide what is offered are set
 * before the show, while Buying also changes coins with the menu open and after it is hidden.
 */
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Main;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Kit.Builder.Panels;
using BrindleHollow.Tests.Harness;
using ProgressMapDelegate = BrindleHollow.Kit.Ui.ProgressMap.ProgressMap.IProgressMapDelegate;

namespace BrindleHollow.Game.Tests.Screens.Main;

/// <summary>The main menu: its booster offers, the town button, the fade over the level, and the coins it shows.</summary>
public sealed class MainScreenTests
{
    /// <summary>
    /// The rows show that slow time opens at level 2 and double score at level 3; the tray is
    /// expected whenever either of them is.
    /// </summary>
    [Theory]
    // Level 1: neither booster is open yet, so their tray stays away.
    [InlineData(1, false, false, false)]
    [InlineData(2, true, false, true)]
    [InlineData(3, true, true, true)]
    public void The_booster_tray_shows_while_at_least_one_offer_is_open(int level, bool slow, bool doubled, bool tray) =>
        Isolated.Run(typeof(MainScreenTests), nameof(Tray), level, slow, doubled, tray);

    [Fact]
    public void Play_lifts_the_fade_the_town_button_brings_it_back_and_shows_only_once_the_town_was_seen() =>
        Isolated.Run(typeof(MainScreenTests), nameof(Buttons));

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_menus_town_button_wears_its_badge_exactly_while_the_town_has_new_decorations(int isNew, bool badge) =>
        Isolated.Run(typeof(MainScreenTests), nameof(TownBadge), isNew, badge);

    [Fact]
    public void Buying_one_booster_turns_the_other_to_a_video_when_coins_run_short_and_the_coins_follow() =>
        Isolated.Run(typeof(MainScreenTests), nameof(Buying));

    /// <summary>
    /// Supplies the screen with the world's live preferences and fixed answers for the rest.
    /// Callbacks that matter to the tests add a word to Heard; the others are null.
    /// </summary>
    private sealed class Settings(ScreensWorld world) : ICustomMainScreenSettings
    {
        public readonly List<string> Heard = [];

        public Action? OnPlayClicked => () => Heard.Add("play");

        /// <summary>
        /// Reads the count at each call, so a purchase or a gift of coins is seen without new
        /// settings.
        /// </summary>
        public Func<int>? GetCurrencyAmount => () => world.Prefs.SoftCurrency.CurrencyCount;

        public Func<int>? KeysCount => () => 0;

        public Func<bool>? IsBonusLevel => static () => false;

        public Func<bool>? IsRouletteAvailable => static () => false;

        public ProgressMapDelegate? ProgressMapDelegate => null;

        public Action? OnRouletteClicked => null;

        public Action? OnBuilderClicked => () => Heard.Add("town");

        public Action? OnSettingsClicked => () => Heard.Add("settings");

        public Action? OnShopClicked => null;

        /// <summary>
        /// Built once with the settings by an initializer, so each read returns the same offer; an
        /// expression body would make a new one each time.
        /// </summary>
        public IBoosterButtonSettings? SlowTimeButtonSettings { get; } = world.Offer("slowtime_booster_main_screen", false);

        public IBoosterButtonSettings? DoubleScoreButtonSettings { get; } = world.Offer("doublescore_booster_main_screen", false);

        public IPlayerPrefsService? PlayerPrefsService => world.Prefs;

        public ILevelPanelSettings? LevelPanelSettings => null;

        public IPerfectSystemSettings? PerfectSystemSettings => null;

        public Action? OnShown => () => Heard.Add("shown");

        public bool IsBonusLevelType { get; init; }

        public ISpecialEventCounterSettings? CounterSettings => null;
    }

    private static void Tray(int level, bool slow, bool doubled, bool tray)
    {
        using var world = new ScreensWorld();
        world.Prefs.Common.CurrentLevelNumber = level;
        // The sum is the same for each row, so the level alone decides which offers are open.
        world.Prefs.SoftCurrency.AddCurrency(1000, true);
        var screen = world.Show<MainScreen>(CustomUiScreenType.Main, new Settings(world));
        Assert.Equal((slow, doubled, tray), (screen.slowTimeBoosterButton!.Owner.ActiveSelf, screen.doubleScoreBoosterButton!.Owner.ActiveSelf, screen.buttonBackground!.ActiveSelf));
    }

    private static void Buttons()
    {
        using var world = new ScreensWorld();
        var settings = new Settings(world);
        var screen = world.Show<MainScreen>(CustomUiScreenType.Main, settings);
        Assert.Equal(["shown"], settings.Heard);
        // The town has not been marked as seen in the preferences yet, so its button can't be
        // tapped.
        Assert.DoesNotContain("Town", world.TappableNames);
        Assert.False(screen.bonusLabel!.ActiveSelf);
        Assert.True(screen.fadeRoot!.ActiveSelf);
        world.Tap("Play");
        Assert.False(screen.fadeRoot.ActiveSelf);
        // The first menu is hidden and given a second to go before the bonus one is shown under
        // another screen type.
        world.Hide();
        world.Run(1);

        // The bonus menu is a template of its own, with a working play button.
        world.Prefs.Common.WasBuilderShown = true;
        // New settings bring an empty Heard, so the list at the end starts again with "shown" and
        // holds nothing of the first menu.
        settings = new Settings(world) { IsBonusLevelType = true };
        screen = world.Show<MainScreen>(CustomUiScreenType.MainBonus, settings);
        Assert.True(screen.bonusLabel!.ActiveSelf);
        Assert.True(screen.fadeRoot!.ActiveSelf);
        world.Tap("Play");
        Assert.False(screen.fadeRoot.ActiveSelf);
        world.Tap("Town");
        // Play took the fade away just before, so it is the town tap that brings it back.
        Assert.True(screen.fadeRoot.ActiveSelf);
        world.Tap("Settings");
        Assert.Equal(["shown", "play", "town", "settings"], settings.Heard);
    }

    private static void TownBadge(int isNew, bool badge)
    {
        // The town counts as seen, which lets its button show; is_new_objects is the one value
        // that differs between the rows.
        using var game = Flow.HeadlessGame.Start(new Dictionary<string, int>
        {
            ["is_first_launch"] = 0,
            ["current_level_number"] = 3,
            ["was_builder_shown"] = 1,
            ["is_new_objects"] = isNew,
        });
        game.WaitForState("main_menu");
        // Reaching the menu state does not prove that the button can be tapped yet, so this is
        // waited for separately.
        game.RunUntil(() => game.IsTappable("Town"), "the town button");
        var buttons = game.Test.Loop.Scenes.AllRoots().SelectMany(r => r.FindAllInChildren<BuilderButton>()).ToList();
        // The search can also return buttons on inactive objects; exactly one must be active
        // through its whole chain of parents.
        var town = Assert.Single(buttons, b => b.Owner.ActiveInHierarchy);
        Assert.Equal("Town", town.button!.Owner.Name);
        Assert.Equal(badge, town.notificationIcon!.Owner.ActiveInHierarchy);
        Assert.Empty(game.Test.Exceptions);
    }

    private static void Buying()
    {
        using var world = new ScreensWorld();
        // From level 3 on both boosters are open, so coins alone decide how each is offered.
        world.Prefs.Common.CurrentLevelNumber = 4;
        world.Prefs.SoftCurrency.AddCurrency(300, true);
        var screen = world.Show<MainScreen>(CustomUiScreenType.Main, new Settings(world));
        // The price is read from the button, so the sums below follow a change of cost as long as
        // 300 coins pay for one booster but not for two.
        var price = ((CurrencyBoosterButton)screen.slowTimeBoosterButton!).boosterCost;
        Assert.Equal(BoosterButtonStateType.Default, screen.doubleScoreBoosterButton!.ButtonStateType);

        // The button is found by its price label, and the second argument names the offer it is
        // wanted in.
        world.Tap(price.ToString(System.Globalization.CultureInfo.InvariantCulture), "Slow time Offer");
        Assert.True(world.Prefs.Boosters.IsSlowdownBoosterActivated);
        Assert.Equal(300 - price, screen.moneyWidget!.MoneyCount);
        // The other offer was Default with 300 coins; with 300 less the price it must turn to a
        // video while the menu stays open.
        Assert.Equal(BoosterButtonStateType.RewardPurchase, screen.doubleScoreBoosterButton.ButtonStateType);

        // Coins that arrive while the menu is open show at once.
        world.Prefs.SoftCurrency.AddCurrency(40, false);
        Assert.Equal(340 - price, screen.moneyWidget.MoneyCount);
        world.Hide();
        world.Run(1);
        world.Prefs.SoftCurrency.AddCurrency(5, false);
        // The 5 coins came after the menu was hidden, so the widget must still show the old sum
        // and no longer follow the currency.
        Assert.Equal(340 - price, screen.moneyWidget.MoneyCount);
    }
}
