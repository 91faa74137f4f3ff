/*
 * Proves that the settings files reach the game, and that a faulty one stops it. PlayersFiles
 * writes a set of partial files into a data folder, starts the game on it and follows the figures
 * from the title through a level and its result to the menu. BrokenFile spoils one file in a copy
 * of the shipped assets, loads the boot scene and looks for the failure message and the log entry.
 * Files must be in place before the start, since the figures are read during it. Shown collects
 * live components for the checks, and CopyOfAssets keeps the shipped folder untouched.
 */
using BrindleHollow.Content;
using BrindleHollow.Content.Level;
using BrindleHollow.Content.Rewards;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Flying;
using BrindleHollow.Game.Level.Ui.Cells;
using BrindleHollow.Game.Level.Ui.Flying;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Game.Screens.SpecialEvents.Popups;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Content;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Tests.Level.Ui;
using BrindleHollow.Kit.Rewards.Screens.ChestRoom;
using BrindleHollow.Kit.Rewards.Screens.Gallery;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;
using BrindleHollow.Kit.Rewards.Screens.Roulette;
using BrindleHollow.Kit.Rewards.Screens.SingleChest;
using BrindleHollow.Kit.Ui.ResultUnlock;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Widgets;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Flow;

/// <summary>
/// The figures a designer tunes live in settings files: a player's file of the same name changes what the game
/// plays with, and a mistake in a shipped one, or one missing, keeps the game on the loader's message with the file
/// and member in the log.
/// </summary>
public sealed class TuningDataTests
{
    [Fact]
    public void A_players_file_of_figures_changes_what_the_game_plays_with() =>
        Isolated.Run(typeof(TuningDataTests), nameof(PlayersFiles));

    /// <summary>
    /// Each row gives a file, its faulty text and the path of the member the log must name. The
    /// faults are a wrong kind of value, a name the settings do not know, a null, and text that
    /// breaks off, where the last member read is named. List positions count from 0, so the "many"
    /// in [50, "many"] is coinAmounts[1]. A null text stands for a missing file, which has no
    /// member to name.
    /// </summary>
    [Theory]
    [InlineData("GlobalGameConfig", """{ "combometerGlobalConfig": { "timeFrame": "long" } }""", "combometerGlobalConfig.timeFrame")]
    [InlineData("GlobalGameConfig", """{ "combometerStarsGlobalConfig": { "starPositions": [0.5] } }""", "combometerStarsGlobalConfig.starPositions")]
    [InlineData("SpecialEventsSettings", """{ "configStorageByType": { "Brief": {} } }""", "configStorageByType.Brief")]
    [InlineData("BoosterOfferSettings", """{ "cost": 2.5 }""", "cost")]
    [InlineData("LevelHudSettings", """{ "itemFlight": { "flightDuration": 0.5, """, "itemFlight.flightDuration")]
    [InlineData("LevelGlobalConfig", """{ "maxSoftCurrencyReward": null }""", "maxSoftCurrencyReward")]
    [InlineData("CurrencyRewardSettings", """{ "coinAmounts": [50, "many"] }""", "coinAmounts[1]")]
    [InlineData("ResultScreensSettings", """{ "coinsFlight": { "itemCount": 10 } }""", "coinsFlight.itemCount")]
    [InlineData("ResultScreensSettings", """{ "unlockStarsFlightCount": "one" }""", "unlockStarsFlightCount")]
    [InlineData("UiMotionSettings", """{ "showSeconds": "quick" }""", "showSeconds")]
    [InlineData("UiMotionSettings", """{ "titleDropHeight": [600] }""", "titleDropHeight")]
    [InlineData("LevelHudSettings", """{ "timerShakeThreshold": "low" }""", "timerShakeThreshold")]
    [InlineData("RewardScreensSettings", """{ "rouletteSpinCurve": { "Keys": [{ "Time": 0, "Valeu": 0 }] } }""", "rouletteSpinCurve.Keys[0].Valeu")]
    [InlineData("RewardScreensSettings", """{ "powerMeterHitSoundDelays": [0.55, null] }""", "powerMeterHitSoundDelays[1]")]
    [InlineData("RewardScreensSettings", null, "")]
    [InlineData("UiMotionSettings", null, "")]
    [InlineData("BoosterOfferSettings", null, "")]
    public void A_mistake_in_a_shipped_file_of_figures_stops_start_up_naming_the_file_and_member(string type, string? json, string member) =>
        Isolated.Run(typeof(TuningDataTests), nameof(BrokenFile), type, json, member);

    private static void PlayersFiles()
    {
        var folder = Directory.CreateTempSubdirectory("brindle-tuning-").FullName;
        var settings = Directory.CreateDirectory(Path.Combine(folder, "settings")).FullName;
        // The file name is the settings type's name, which is how a player's file is matched with
        // the shipped one.
        void Write(string type, string json) => File.WriteAllText(Path.Combine(settings, type + ".json"), json);
        // Only some members are given on purpose: the rest, such as timeFrame, must come through
        // from the shipped file.
        Write("GlobalGameConfig", """{ "boostersGlobalConfig": { "slowTimeRate": 0.25, "doubleScoreRate": 3 }, "combometerStarsGlobalConfig": { "starsPositions": [0.2, 0.4, 0.6] } }""");
        // A set of rules replaces the shipped set of its kind whole.
        const string Rules = """{ "requiredObjectsCount": 4, "additionalPurchaseMinObjectsCount": 3, "eventDurationMinutes": 60, "minRequiredLevel": 2 }""";
        // With two dollar signs only doubled braces insert a value, so the single braces stay
        // plain JSON. All three events share one rule text, so any of them can be checked against
        // the same numbers.
        Write("SpecialEventsSettings", $$"""{ "configStorageByType": { "Short": { "levelCooldown": 9, "Configs": { "Clover": {{Rules}}, "Cup": {{Rules}}, "Star": {{Rules}} } } } }""");
        Write("BoosterOfferSettings", """{ "cost": 99 }""");
        Write("LevelHudSettings", """{ "itemFlight": { "itemsCount": 5, "flightDuration": 0.8 }, "itemCellCollectDelay": 0.3, "praiseHideDelay": 2, "timerShakeThreshold": 0.5 }""");
        Write("LevelGlobalConfig", """{ "maxSoftCurrencyReward": 300 }""");
        Write("CurrencyRewardSettings", """{ "coinAmounts": [70] }""");
        Write("ResultScreensSettings", """{ "iqMeterDuration": 1, "coinsFlight": { "itemsCount": 4 }, "hammersBounceScale": 1.5, "unlockReceiveScale": 1.2, "unlockStarsFlightTime": 0.9 }""");
        Write("UiMotionSettings", """{ "showSeconds": 0.5, "screenFadeSeconds": 0.2, "moneyFlightDuration": 0.9, "menuPraiseHideDelay": 3, "eventAnnounceButtonDelay": 1.5, "titleDropDelay": 0.1, "titleDropSeconds": 0.3, "titleDropHeight": 250 }""");
        Write("RewardScreensSettings", """{ "singleChestFirstJumpDuration": 0.7, "singleChestLandingScale": 1.5, "singleChestJumpCurve": { "Keys": [{ "Time": 0, "Value": 0 }, { "Time": 1, "Value": 1 }] }, "rouletteAdditionalRounds": 2, "rouletteSpinDuration": 3, "galleryDelayBetweenItems": 0.1, "galleryItemScaleSeconds": 0.5, "galleryPageScrollSpeed": 1000, "chestRoomPrizeShowDuration": 0.8, "powerMeterHitSoundDelays": [0.2] }""");

        // The folder with the files above becomes the game's data folder. The fixed clock, at the
        // start of 2026, keeps the run independent of the day it is made on.
        using var game = HeadlessGame.Restart(folder, DateTimeOffset.UnixEpoch.AddYears(56));
        // The title drops onto the cover after the player's wait, from the player's height, for the player's time.
        float? TitleHeight() => Shown<Label>(game, includeInactive: false).SingleOrDefault(l => l.Text == "Brindle Hollow")?.Owner.Parent!.Get<UiRect>()!.AnchoredPosition.Y;
        var waited = 0;
        // Steps one frame at a time to measure when the title first appears; the limit of 60
        // frames ends the wait if it does not.
        for (; TitleHeight() == null && waited < 60; waited++)
            game.Run(TestLoop.FrameSeconds);
        // The player's delay is 0.1 seconds; the range leaves room for the frames spent before and
        // around it.
        Assert.InRange(waited * TestLoop.FrameSeconds, 0.05, 0.2);
        // The title rests at -360 and starts 250 above, at -110. It may already have fallen a
        // little when first seen, so up to 100 units of the drop are allowed for.
        Assert.InRange(TitleHeight()!.Value, -360 + 150, -360 + 250);
        // Slightly longer than the player's drop time of 0.3 seconds, so the title must have
        // landed exactly.
        game.Run(0.32);
        Assert.Equal(-360, TitleHeight());

        game.RunUntil(() => game.IsInLevel, "the level");
        // Several senders can be alive at once, so the one that carries game items is picked by
        // its type.
        var flight = Shown<FlyingItemSenderController>(game, includeInactive: false).Single(s => s.itemType == FlyingItemType.GameItem).animationConfig!;
        // A member of the player's file replaces the shipped one whole: what it leaves out has its declared default.
        Assert.Equal((5, 0.8f, 1f), (flight.ItemsCount, flight.FlightDuration, flight.TargetFlightScale));

        var config = CachedServices.Game!.GlobalConfig;
        Assert.Equal((0.25f, 3f), (config.BoostersGlobalConfig.slowTimeRate, config.BoostersGlobalConfig.doubleScoreRate));
        Assert.Equal([0.2f, 0.4f, 0.6f], config.CombometerStarsGlobalConfig.starsPositions);
        // Members the player's file leaves out keep the shipped values.
        Assert.Equal(2.5f, config.CombometerGlobalConfig.timeFrame);
        Assert.Equal(300, CachedServices.LevelManager!.GlobalConfig.MaxSoftCurrencyReward);
        // The rules are a field of the concrete service and not of its interface, hence the type
        // test.
        var rules = Facade.GetService<ISpecialEventsService>() is SpecialEventsService events ? events.configStorageByType[SpecialEventConfigStorageType.Short] : null;
        // Cooldown 9, then 4 required items and level 2 from the shared rule text.
        Assert.Equal((9, 4, 2), (rules!.LevelCooldown, rules.GetConfigByType(SpecialEventType.Cup).RequiredObjectsCount, rules.GetConfigByType(SpecialEventType.Cup).MinRequiredLevel));
        // The player's list holds one amount, so the next item is 70 whichever entry is drawn.
        Assert.Equal(70, Facade.GetService<IContentService>()!.GetNextCurrencyItem().Amount);
        Assert.All(Shown<ItemCell>(game, includeInactive: false), c => Assert.Equal(0.3f, c.collectDelay));
        // Reads the registered template of the bar, so the check does not depend on a timed level
        // being on screen.
        var timer = ((SceneObject)Resources.FindRegistered(HudAssets.TimerBar)!).Get<TimerContainer>()!;
        // The player's file sets only the normal threshold; the hard one, 0.2, is not in it and
        // must stay.
        Assert.Equal((0.5f, 0.2f), (timer.normalShakeThreshold, timer.hardShakeThreshold));
        var ui = CachedServices.UiManager!;
        var chest = (UiScreenSingleChest)ui.ScreenManager.itemsTemplates[UiScreenType.SingleChest];
        // Only the first jump, 0.7, is in the player's file; the second jump and the shine delay
        // keep their values.
        Assert.Equal((0.7f, 0.4f, 0.15f), (chest.iconFirstJumpDuration, chest.iconSecondJumpDuration, chest.shineScaleDelay));
        // The curve runs straight from (0, 0) to (1, 1), so its middle is 0.5. The landing scale
        // of 1.5 arrives as the animation's X, and taking 1 from it leaves 0.5.
        Assert.Equal((0.5f, 0.5f), (chest.iconJumpCurve!.Evaluate(0.5f), chest.iconIdleAnimation!.animationsSettings[0].vectorValue.X - 1));
        Assert.Equal(1.5f, ((SpecialEventAnnouncePopup)ui.PopupManager.itemsTemplates[CustomUiPopupType.SpecialEventAnnounce]).appearButtonDelay);
        // The reward screens that the game leaves to its flows are built from the same figures.
        var wheel = RouletteScreenTemplate.Create<RouletteScreen>().rouletteData!;
        // Two extra rounds and 3 seconds come from the player. The spin curve is not in the file,
        // and a value of 1 at its end shows that it is still there.
        Assert.Equal((2, 3f, 1f), (wheel.additionalRoundsForSpin, wheel.rotateDuration, wheel.spinCurve!.Evaluate(1)));
        var gallery = GalleryScreenTemplate.Create<GalleryScreenBase>();
        Assert.Equal((0.1f, 0.5f, 1000f), (gallery.delayBetweenItems, gallery.itemScaleAnimationTime, gallery.horizontalScroll!.scrollSpeed));
        Assert.Equal(0.8f, ChestRoomScreenTemplate.Create<UiScreenChestRoom>().chestItem!.prizeShowDuration);
        Assert.Equal([0.2f], PowerMeterScreenTemplate.Create<PowerMeterScreen>().hitSoundDelays);
        // The bar is searched for with inactive objects included, since a screen's template need
        // not be active.
        Assert.Equal(1.5f, ui.ScreenManager.itemsTemplates[CustomUiScreenType.BonusResult].Owner.FindAllInChildren<HammersProgressBar>(true).Single().bounceScale);
        var unlock = ResultUnlockScreenTemplate.Create<UiScreenResultUnlock>();
        // The scale and the flight time are the player's, and the 0.15 is a figure the file leaves
        // out.
        Assert.Equal((1.2f, 0.9f, 0.15f), (unlock.receiveScale, unlock.starsFlightController!.flightTime, unlock.starsFlightController.scaleTime));
        // The level's praise and the menu's have separate delays, 2 here and 3 at the menu, so a
        // mix-up of the two would show.
        Assert.Equal(2f, Shown<PerfectPresenter>(game, includeInactive: true).Single(p => p.Owner.Name == "Perfect Text").hideDelay);
        // Showing takes the player's 0.5 seconds, while hiding is not in the file and stays at
        // 0.18.
        Assert.Equal((0.5f, 0.18f), (Motion.ShowSeconds, Motion.HideSeconds));
        Assert.Equal(0.2f, Shown<FadeComponent>(game, includeInactive: true).Single().duration);
        // The bar's stars stand where the player's figures put them.
        game.RunUntil(() => Shown<CombometerContainer>(game, includeInactive: false).Count == 1, "the score bar");
        // Goes beyond the configuration checked earlier: the marks themselves must stand at the
        // three positions.
        ScoreWidgetTests.AssertStarMarks(Shown<CombometerContainer>(game, includeInactive: false).Single(), [0.2f, 0.4f, 0.6f]);

        game.PlayUntil(() => game.Screen == CustomUiScreenType.CommonResult, "the won level's result");
        // The duration of 1 is the player's; the delay of 0.45 is not in the file.
        Assert.Equal((0.45f, 1f), (Shown<IqMeter>(game, includeInactive: false).Single().iqMeterDelay, Shown<IqMeter>(game, includeInactive: false).Single().iqMeterDuration));
        var coins = Shown<FlyingItemSenderController>(game, includeInactive: false).Single(s => s.Owner.Name == "Coins Flight").animationConfig!;
        // The file's coinsFlight holds only the count, so 4 is the player's and 0.6 is the
        // duration used when none is given.
        Assert.Equal((4, 0.6f), (coins.ItemsCount, coins.FlightDuration));

        game.PlayUntil(() => game.State == "main_menu", "the menu");
        // The flight time of 0.9 is the player's, and the appear time of 0.45 is left out of the
        // file.
        Assert.All(Shown<MoneyWidget>(game, includeInactive: false), m => Assert.Equal((0.45f, 0.9f), (m.appearDuration, m.flightDuration)));
        Assert.Contains(Shown<PerfectPresenter>(game, includeInactive: true), p => p.hideDelay == 3);
        var offers = Shown<CurrencyBoosterButton>(game, includeInactive: true);
        // Needed before the next check, because Assert.All passes on an empty list.
        Assert.NotEmpty(offers);
        // The label's text has markup before the price. Asking for ">99" ties the number to the
        // end of a tag, so a price such as 199 would not pass.
        Assert.All(offers, o => Assert.Equal((99, true), (o.boosterCost, o.costLabels[0].Text.EndsWith(">99", StringComparison.Ordinal))));
        Assert.Empty(game.Test.Exceptions);
    }

    private static void BrokenFile(string type, string? json, string member)
    {
        using var test = new TestLoop();
        // Each case spoils a copy of its own, so neither the shipped files nor the other cases are
        // affected.
        var assets = CopyOfAssets();
        var file = Path.Combine(assets, "settings", type + ".json");
        if (json == null)
            File.Delete(file);
        else
            File.WriteAllText(file, json);
        Application.AssetsFolder = assets;
        // An empty data folder means no player's file can stand in for the spoiled one.
        Application.DataFolder = Directory.CreateTempSubdirectory("brindle-tuning-").FullName;

        GameScenes.Register();
        // Both folders are set before this load, as the boot scene starts the reading of the
        // settings.
        test.Loop.Scenes.Load(GameScenes.Boot, SceneLoadMode.Single);
        test.Run(2);

        // Inactive objects are searched too, so the loader is found whatever state the failure
        // leaves it in.
        var loader = test.Loop.Scenes.FindFirst<CustomLoaderScreen>(includeInactive: true)!;
        Assert.True(loader.IsFailureShown);
        // The manager that runs the services must not exist at all: start-up stops before it is
        // made.
        Assert.Null(test.Loop.Scenes.FindFirst<ApplicationManager>(includeInactive: true));
        // The message has two forms. A faulty member gives, for cost, the file's path and then
        // "member 'cost': "; a missing file gives "the file: " in its place.
        var told = member.Length > 0 ? $"{file}: member '{member}': " : $"{file}: the file: ";
        // Only the start of the message is compared, so the wording of the reason that follows can
        // change freely.
        Assert.Contains(test.Logged, e => e.Level == LogLevel.Error && e.Message.StartsWith("Start-up stopped: " + told, StringComparison.Ordinal));
        // The mistake must be reported through the log and the loader, not as an exception that
        // escapes into the loop.
        Assert.Empty(test.Exceptions);
        Directory.Delete(assets, recursive: true);
    }

    /// <summary>
    /// Walks the roots of all loaded scenes afresh at each call, so a result is a snapshot and is
    /// fetched again after the game moves on.
    /// </summary>
    private static List<T> Shown<T>(HeadlessGame game, bool includeInactive) where T : Component =>
        [.. game.Test.Loop.Scenes.AllRoots().SelectMany(r => r.FindAllInChildren<T>(includeInactive))];

    private static string CopyOfAssets()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets");
        var copy = Directory.CreateTempSubdirectory("brindle-assets-").FullName;
        foreach (var path in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(shipped, path));
            // The search yields files only, so the folders are made from their paths; creating one
            // that exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }
        return copy;
    }
}
