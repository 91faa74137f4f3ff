/*
 * Runs the whole game loop as a state machine, from loader to menu, level, result, rewards and
 * town. Build prepares the rig, registers the templates and the start-up resources, has the kit
 * create the states, lets Fill supply their settings, and only then runs the sequencer. Coins,
 * keys, stars and the level number all live in the statistics service, which the loader starts, so
 * the settings reach them through functions called later. The screens share no other purse.
 */
using System.Numerics;
using BrindleHollow.Content.Rewards;
using BrindleHollow.Content.Scenes;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.GameData;
using BrindleHollow.Framework.Ads.Manager;
using BrindleHollow.Framework.Ads.Mediation;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Foundation.Statistics;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Flow.States;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.ChestRoom;
using BrindleHollow.Kit.Rewards.Screens.Gallery;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;
using BrindleHollow.Kit.Rewards.Screens.Roulette;
using BrindleHollow.Kit.Rewards.Screens.Shop;
using BrindleHollow.Kit.Rewards.Screens.SingleChest;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Kit.Ui.ResultUnlock;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Demos.Rewards;

/// <summary>
/// The kit's whole template flow over the game's screens and town: the loader starts the statistics, the ad manager
/// with the template's video plans and the builder; then the run counter, the menu, a small level, the result with
/// its stars, each reward screen when its turn and its video plan allow, the town, the rate-us and settings popups.
/// The videos are the desktop's own placeholder ads: watched to the end, skipped, or not there yet.
/// </summary>
internal static class TemplateFlowScene
{
    public const string Name = "TemplateFlow";

    /// <summary>
    /// Used both as the level's coin reward and as the power meter's currency reward.
    /// </summary>
    private const int LevelCoins = 50;
    private const int CoinsVideoMultiplier = 3;
    /// <summary>
    /// The cap applied when a won level hands out a key.
    /// </summary>
    private const int MaxKeys = 3;

    private static readonly int[] ChestCoins = [10, 15, 20, 25, 30, 40, 50, 75];
    /// <summary>
    /// One weight for each of the wheel's eight segments.
    /// </summary>
    private static readonly int[] RouletteWeights = [30, 25, 20, 10, 8, 6, 4, 2];

    /// <summary>
    /// Looked up at each use and throws before the loader has started the statistics. Code that
    /// runs while the flow is being built must therefore read it only inside a lambda.
    /// </summary>
    private static IStatisticsManager Player => Services.StatisticsManager ?? throw new InvalidOperationException("The statistics are not started yet.");

    public static void Build(Scene scene)
    {
        // The rig's own ad manager is left out because StartUp queues the real one.
        var demo = RewardsDemo.Create(scene, Name, demoAds: false);
        // This flow is driven by its screens, so the rig's status line and button panel are
        // hidden.
        demo.Stage.SetActive(false);
        AddTemplates(demo);
        // This resource and the ones below must be registered before Run, since the loader is the
        // first state entered.
        Resources.Register("LoaderScreen", LoaderCover());
        GameBuilder.RegisterTemplate();
        Resources.Register(nameof(InitializationQueueConfiguration), StartUp());
        Services.CreateServiceSingleton<IAdvertisingManagerSettings, AdvertisingManagerSettings>(AdSettings());

        var sequencer = new FlowSequencer();
        FlowKitBuilder.BuildQuillmere(sequencer);
        // Must follow the kit's build, which creates the states and the settings objects that Fill
        // looks up and casts, and come before Run, so that no state is entered with its settings
        // half filled.
        Fill(sequencer, demo, new FlowKitAbTestData());
        // Subscribed before Run so that the log includes the first state as well.
        sequencer.OnEnterState += state => Log.Info($"Template flow: entered {state.StateAlias}");
        sequencer.SetEntryState(State.Loader);
        sequencer.Run();
    }

    /// <summary>
    /// Registers each screen and popup under the type by which the flow asks for it. The unlock and
    /// no-internet popups are not here because the rig has added them already, and Add on a
    /// dictionary throws for a key it already holds.
    /// </summary>
    private static void AddTemplates(RewardsDemo demo)
    {
        var screens = demo.Screens.itemsTemplates;
        screens.Add(UiScreenType.Main, TemplateMenu.Create());
        screens.Add(UiScreenType.Ingame, FindTheKeyScreen.Create());
        screens.Add(UiScreenType.ResultUnlock, ResultUnlockScreenTemplate.Create<UiScreenResultUnlock>());
        screens.Add(UiScreenType.SingleChest, SingleChestScreenTemplate.Create<UiScreenSingleChest>());
        screens.Add(UiScreenType.ChestRoom, ChestRoomScreenTemplate.Create<UiScreenChestRoom>());
        screens.Add(UiScreenType.Roulette, RouletteScreenTemplate.Create<RouletteScreen>());
        screens.Add(UiScreenType.PowerMeter, PowerMeterScreenTemplate.Create<PowerMeterScreen>());
        screens.Add(UiScreenType.Gallery, GalleryScreenTemplate.Create<GalleryScreenBase>());
        screens.Add(UiScreenType.ThreeItemShop, ThreeItemShopScreenTemplate.Create<ThreeItemShopScreenBase>());
        screens.Add(UiScreenType.Builder, BuilderScreenTemplate.Create());
        var popups = demo.Manager.PopupManager.itemsTemplates;
        popups.Add(UiPopupType.Settings, SettingsPopupTemplate.Create<SettingsPopupBase>());
        popups.Add(UiPopupType.RateUs, RateUsPopupTemplate.Create<RateUsPopup>());
    }

    /// <summary>What the loader starts behind its cover, in the order of the services' own numbers.</summary>
    private static InitializationQueueConfiguration StartUp()
    {
        var startUp = new InitializationQueueConfiguration();
        startUp.AddBinding(typeof(StatisticsManager), null, null);
        startUp.AddBinding(typeof(AdvertisingManager), null, null);
        // The builder service is the one binding here that is given a template.
        startUp.AddBinding(typeof(CustomBuilderService), GameBuilder.Template, null);
        return startUp;
    }

    // The template's plans decide, level by level, which reward screens offer a video and so come in the road.
    private static AdvertisingManagerSettings AdSettings() => new()
    {
        AdServices = [new VostrelAdvertisingServiceImplementor(new VostrelAbTestKeysData())],
        AdvertisingInfo = new AdsNecessaryInfoServiceImplementation(),
        AbTestData = [new DefaultAdvertisingTestData(), new QuillmereFlowAbTestData()],
    };

    /// <summary>The loader's cover: the village at dawn with the title and the hopping beads, over every screen.</summary>
    private static SceneObject LoaderCover()
    {
        var cover = new SceneObject("Loader Cover");
        var canvas = cover.Add<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenOverlay;
        canvas.ReferenceResolution = ScreenCanvas.Reference;
        // Takes the loader's own sorting order, so the cover is drawn above the screens.
        canvas.SortingOrder = LoaderTemplate.SortingOrder;
        cover.Add<ScreenCanvas>();
        var picture = cover.Child("Village");
        var fitter = picture.Add<AspectFitter>();
        // The picture keeps the reference shape and envelops its parent, so on a screen of another
        // shape it overflows at the edges instead of leaving bare strips.
        fitter.AspectRatio = ScreenCanvas.Reference.X / ScreenCanvas.Reference.Y;
        fitter.Mode = AspectMode.EnvelopeParent;
        var image = picture.Add<Image>();
        image.VectorSprite = Art.LoaderBackground;
        var title = cover.Ribbon("Brindle Hollow", 960, 250);
        title.Title.Style = TextStyles.Title with { Size = 120, MaxSize = 120, OutlineWidth = 9 };
        title.Rect.Place(new Vector2(0.5f, 1), new Vector2(960, 250), new Vector2(0, -360), new Vector2(0.5f, 0.5f));
        var dots = LoadingDots.Create(cover);
        // Passing the dots' own SizeDelta back in keeps their size while their anchor and position
        // change.
        dots.Place(new Vector2(0.5f, 0), dots.SizeDelta, new Vector2(0, 150), new Vector2(0.5f, 0));
        return cover;
    }

    /// <summary>Fills in what the template leaves to its caller: the player's purse, the prizes, and the level.</summary>
    private static void Fill(ISequencer sequencer, RewardsDemo demo, FlowKitAbTestData tuning)
    {
        var coin = Resources.Load<Sprite>("art/ui/icons/coin");
        // Reads the pool's lists at the moment of the call. The two chest states take the result
        // once, while the flow is built; the wheel, the meter and the shop call it again for each
        // slot.
        string[] Lists() => [.. RewardsPool.Service!.Rewards.Keys];
        // The common claim handler of the reward screens: currency goes to the player's purse,
        // while an item is only logged.
        void AddCoins(Reward reward)
        {
            if (reward.Type == RewardType.Currency)
                Player.SoftCurrency += reward.Amount;
            Log.Info($"Template flow: got {reward.DisplayName ?? reward.Amount + " coins"}");
        }
        SequencerState Get(string alias) => (SequencerState)sequencer.GetState(alias)!;

        // The kit has already made this object, so only the gaps are filled and its other values
        // stay. The roulette, meter, shop, gallery and result settings are treated the same way,
        // while the level, the two chest states and the town get new objects.
        var menu = (MainMenuSettings)Get(State.Main).Settings!;
        menu.GetCurrencyAmount = () => Player.SoftCurrency;
        menu.KeysCount = () => Player.CurrentKeysCount;
        menu.ProgressMapDelegate = new TemplateMenu.Levels();

        Get(State.Game).Settings = new FindTheKeySettings
        {
            Keys = () => Player.CurrentKeysCount,
            OnWin = () =>
            {
                // The level and the keys are updated before the transition, so the states that
                // follow read the new numbers. A player with 2 keys goes to 3; one with 3 stays at
                // 3.
                Player.CurrentLevelNumber++;
                Player.CurrentKeysCount = Math.Min(MaxKeys, Player.CurrentKeysCount + 1);
                sequencer.ExecuteTransition(Transition.ToResult);
            },
            OnMiss = () => Log.Info("Template flow: the level goes on"),
        };

        var win = Get(State.ResultWin);
        var result = (ResultUnlockSettings)win.Settings!;
        result.CoinsReward = LevelCoins;
        result.CoinsRewardMultiplier = CoinsVideoMultiplier;
        result.GetCurrency = () => Player.SoftCurrency;
        result.OnGetStars = stars => Player.CurrentStarsCount += stars;
        result.OnGetCoins = coins => Player.SoftCurrency += coins;
        // A function, so the price is worked out when the result asks for it, by which time the
        // stars may have been spent in the town.
        result.NextShapeStarsCount = static () => BuilderPrice();
        // The result is told the stars held at each show.
        win.OnEnterEvent += () =>
        {
            // These two are plain numbers, not functions, so they would go stale without being
            // copied at each entry. They also cannot be set while the flow is built, because
            // Player would throw then.
            result.CurrentStarsCount = Player.CurrentStarsCount;
            result.CurrentShapeStarsCount = BuilderPrice();
        };

        Get(State.SingleChest).Settings = new SingleChestSettings
        {
            RewardPoolLists = Lists(),
            GiftName = "Gift",
            GetCurrencyForReward = () => Reward.CreateCurrencyReward(150, coin),
            OnClaimedCallback = AddCoins,
        };
        // The best prize's index counts from zero, so 4 means the fifth chest opened.
        Get(State.NineChest).Settings = new ChestRoomSettings
        {
            CurrencyRewards = [.. ChestCoins.Select(amount => Reward.CreateCurrencyReward(amount, coin))],
            RewardsPoolLists = Lists(),
            BestPrizeOpenIndex = 4,
            GetCurrencyForBestReward = () => Reward.CreateCurrencyReward(500, coin),
            GetMoney = () => Player.SoftCurrency,
            GetKeys = () => Player.CurrentKeysCount,
            AddKeys = delta => Player.CurrentKeysCount += delta,
            OnClaimedCallback = AddCoins,
        };

        var roulette = (RouletteSettings)Get(State.Roulette).Settings!;
        roulette.RouletteRewardContainers = [.. RouletteWeights.Select(weight => new RouletteRewardContainer(weight))];
        // The wait between free spins comes from the tuning data, in seconds.
        roulette.RouletteUpdateInterval = TimeSpan.FromSeconds(tuning.rouletteRefreshInterval);
        roulette.GetRewardPoolListsSlot = _ => Lists();
        // The slot wraps round the tuned amounts: with a list of four, slot 5 would take the
        // amount at index 1. The list must hold at least one amount, or the remainder fails with a
        // division by zero.
        roulette.GetRewardForSlot = slot => Reward.CreateCurrencyReward(tuning.rouletteCurrencyRewards[slot % tuning.rouletteCurrencyRewards.Count], coin);
        roulette.GetCurrency = () => Player.SoftCurrency;
        roulette.OnRewardClaimed = AddCoins;

        var meter = (PowerMeterSettings)Get(State.PowerMeter).Settings!;
        meter.CurrencyReward = Reward.CreateCurrencyReward(LevelCoins, coin);
        meter.GetRewardPoolListsSlot = _ => Lists();
        // Multiplied by the slot itself, so slot 2 gives 300 coins; the shop below adds one first,
        // so its slot 0 already gives 150.
        meter.GetRewardForSlot = slot => Reward.CreateCurrencyReward(slot * 150, coin);
        meter.GetMoney = () => Player.SoftCurrency;
        meter.OnRewardGet = AddCoins;

        var shop = (ThreeItemShopScreenSettings)Get(State.ItemStore).Settings!;
        shop.RewardInfos = [new() { price = 100 }, new() { price = 200 }, new() { price = 300 }];
        shop.Root = demo.Backstage;
        shop.GetRewardsPoolListsSlot = _ => Lists();
        shop.GetRewardForSlot = slot => Reward.CreateCurrencyReward((slot + 1) * 150, coin);
        shop.GetMoney = () => Player.SoftCurrency;
        // Subtracts the price as given; the balance to compare it with comes from GetMoney.
        shop.SpendMoney = price => Player.SoftCurrency -= price;
        shop.OnOpen = AddCoins;

        var gallery = (GallerySettings)Get(State.Collection).Settings!;
        gallery.RowsCount = 3;
        gallery.ScrollDirection = GalleryScrollDirection.Vertical;
        gallery.Reward = 100;
        gallery.GetCurrency = () => Player.SoftCurrency;
        gallery.AddCurrency = amount => Player.SoftCurrency += amount;
        gallery.OnDataPrepared = tabs => tabs.ForEach(tab => tab.fillMode = GalleryFillMode.Fit);

        // The stars are the builder's currency; the village picture steps aside while the town is up.
        var town = new BuilderSettings
        {
            IsEnoughCurrency = price => price <= Player.CurrentStarsCount,
            SpendMoney = price => Player.CurrentStarsCount -= price,
        };
        // Free look and unlock share one settings object, so both spend the same stars. Each hides
        // the village on entry and brings it back on exit, and the two handlers must stay paired
        // or the picture would cover the town or be missing behind the next screen.
        foreach (var alias in (string[])[State.BuilderFreeLook, State.BuilderUnlock])
        {
            var state = Get(alias);
            state.Settings = town;
            state.OnEnterEvent += () => demo.Backdrop.SetActive(false);
            state.OnExitEvent += () => demo.Backdrop.SetActive(true);
        }
    }

    /// <summary>
    /// The star price of the town's next unlock. It is -1 when there is no builder service to ask,
    /// so callers must not take the result for a real price without checking its sign.
    /// </summary>
    private static int BuilderPrice() => BuilderService.Service?.UnlockService.GetNextUnlockPrice() ?? -1;
}
