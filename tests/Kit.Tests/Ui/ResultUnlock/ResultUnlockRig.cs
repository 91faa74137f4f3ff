/*
 * Assembles what the result-unlock screen needs to run in a test: the popup rig's live manager, a
 * fake ad manager registered as a service, and a screen template built part by part. Show opens
 * the screen with the rig's Settings and runs the loop; the test then clicks buttons on Screen,
 * answers ads through Ads and advances time with Run. The screen calls back into Settings, which
 * keeps the reports in order. Settings must be filled in before Show, because they are handed over
 * there.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Tests.Ui.Popups;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.ResultUnlock;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Widgets;
using static BrindleHollow.Kit.Tests.Ui.Popups.PopupRig;

namespace BrindleHollow.Kit.Tests.Ui.ResultUnlock;

/// <summary>
/// A live UI manager with the kit's popups, a bare result-unlock screen of three stars and an ad manager that
/// offers both videos; the screen reports into <see cref="Settings"/>'s record.
/// </summary>
internal sealed class ResultUnlockRig : IDisposable
{
    /// <summary>
    /// Owns the UI fixture; Ui only passes it on, so disposing this one disposes everything the rig
    /// holds.
    /// </summary>
    private readonly PopupRig popups = new();

    /// <summary>
    /// The number of star objects is separate from the stars a level pays, so a test can pay more
    /// stars than the screen has objects for. The configure callback runs on the finished template
    /// before it is registered.
    /// </summary>
    public ResultUnlockRig(int starObjects = 3, Action<UiScreenResultUnlock>? configure = null)
    {
        // Both placements are planned as available before the screen is shown; without a plan for
        // one, its video offer would not be set up by the rig.
        Ads.Plans[UiScreenResultUnlock.CoinsPlacement] = RewardedVideoShowingAdsState.Rewarded;
        Ads.Plans[UiScreenResultUnlock.StarsPlacement] = RewardedVideoShowingAdsState.Rewarded;
        Services.CreateServiceSingleton<IAdvertisingManager, FakeAdvertisingManager>(Ads);
        var template = Template(starObjects);
        configure?.Invoke(template);
        Ui.Screens.itemsTemplates.Add(UiScreenType.ResultUnlock, template);
    }

    public FakeAdvertisingManager Ads { get; } = new();

    public UiFixture Ui => popups.Ui;

    public TestSettings Settings { get; } = new();

    /// <summary>
    /// Throws when another kind of screen is active; use ScreenShown to ask whether it is still up.
    /// </summary>
    public UiScreenResultUnlock Screen => (UiScreenResultUnlock)Ui.Screens.ActiveItem!;

    /// <summary>
    /// Turns false as soon as the hide begins, even if the screen is still the active item while it
    /// fades.
    /// </summary>
    public bool ScreenShown => Ui.Screens.ActiveItem is UiScreenResultUnlock { IsHiding: false };

    /// <summary>
    /// Null while no unlock popup is up, so a test can assert its absence; two at once would throw.
    /// </summary>
    public UiPopupUnlock? UnlockPopup => Ui.Popups.ActiveItems.OfType<UiPopupUnlock>().SingleOrDefault();

    /// <summary>
    /// Goes through the manager, as game code would, and runs the loop before returning so that the
    /// screen has begun to work.
    /// </summary>
    public UiScreenResultUnlock Show()
    {
        Ui.Manager.Show(UiScreenType.ResultUnlock, Settings, null);
        Ui.Loop.Frames();
        return Screen;
    }

    public void Run(double seconds) => Ui.Loop.Run(seconds);

    public void Dispose() => popups.Dispose();

    private static UiScreenResultUnlock Template(int starObjects)
    {
        var root = new SceneObject("ResultUnlock");
        var canvas = root.Add<Canvas>();
        root.Add<CanvasGroup>();
        var screen = root.Add<UiScreenResultUnlock>();
        screen.canvas = canvas;
        screen.itemType = UiScreenType.ResultUnlock;
        screen.starsRoot = Part(root, "Stars");
        // Each star has a back image on its own object and an icon on a child.
        for (var i = 0; i < starObjects; i++)
        {
            var star = Part(screen.starsRoot, "Star" + i);
            screen.stars.Add(new UiScreenResultUnlock.LevelCompleteStar { back = star.Add<Image>(), icon = Part(star, "Icon").Add<Image>() });
        }
        screen.starsRewardRoot = Part(root, "Progress");
        screen.shapeImageTransform = Part(screen.starsRewardRoot, "Shape");
        screen.rewardImage = Part(screen.shapeImageTransform, "Front").Add<Image>();
        screen.rewardBackImage = Part(screen.shapeImageTransform, "Back").Add<Image>();
        screen.starsCountLabel = Part(root, "Count").Add<Label>();
        var flight = Part(root, "Star Flight").Add<CoinsFlightController>();
        // The flight ends at the reward picture, the part whose fill grows as stars arrive.
        flight.targetRoot = screen.rewardImage.Owner;
        flight.coinTemplate = Part(root, "Flying Star");
        // The flying star is only a pattern to copy, so it is kept inactive and does not show on
        // the screen itself.
        flight.coinTemplate.SetActive(false);
        flight.flyingCoinsCount = 1;
        // Short, equal times for all three phases keep the flights brief; the waits in the screen
        // tests depend on them.
        flight.flightOutTime = flight.flightTime = flight.scaleTime = 0.1f;
        screen.starsFlightController = flight;

        // The out argument fills the field for the object that is switched on and off, while the
        // return value is the button component on it.
        screen.coinsRewardedButton = Button(root, "Coins Video", out screen.coinsRewardedButtonObject);
        screen.starsRewardedButton = Button(root, "Stars Video", out screen.starsRewardedButtonObject);
        screen.coinsRewardButtonGroup = Part(root, "Coins Row").Add<CanvasGroup>();
        screen.starsRewardButtonGroup = Part(root, "Stars Row").Add<CanvasGroup>();
        screen.moneyRewardMultiplierLabel = Part(root, "Multiplier").Add<Label>();
        screen.starsRewardedCount = Part(root, "Stars Video Count").Add<Label>();
        screen.starsFreeCount = Part(root, "Stars Free Count").Add<Label>();
        screen.coinsFreeCount = Part(root, "Coins Free Count").Add<Label>();
        screen.starsContinueButton = Part(root, "Stars Continue").Add<Button>();
        screen.builderButton = Part(root, "Builder").Add<Button>();
        screen.moneyRewardComponent = Part(root, "Coins Reward");
        screen.moneyRewardLabel = Part(screen.moneyRewardComponent, "Amount").Add<Label>();
        screen.moneyWidget = Part(root, "Money").Add<MoneyWidget>();
        screen.moneyWidget.moneyText = Part(screen.moneyWidget.Owner, "Amount").Add<Label>();
        return screen;
    }

    /// <summary>
    /// Shares its name with the Button type. Add&lt;Button&gt;() below still means the type,
    /// because a type argument is looked up as a type and not as a method.
    /// </summary>
    private static CompositeRewardedVideoButton Button(SceneObject root, string name, out SceneObject? obj)
    {
        obj = Part(root, name);
        var button = obj.Add<CompositeRewardedVideoButton>();
        button.rewardButton = Part(obj, "Watch").Add<Button>();
        // The skip button takes the plain reward without a video; the watch button above asks for
        // the ad.
        button.compositeSkipButton = Part(obj, "Skip").Add<Button>();
        return button;
    }

    /// <summary>Settings with every member open to the test, and a record of every report.</summary>
    public sealed class TestSettings : IResultUnlockSettings
    {
        public int CurrentStarsCount { get; set; }

        public int StarsReward { get; set; }

        public int CurrentShapeStarsCount { get; set; }

        /// <summary>
        /// Asked for the next target once a picture is full; tests that unlock content replace it
        /// with a positive count.
        /// </summary>
        public Func<int>? NextShapeStarsCount { get; set; } = () => 0;

        /// <summary>
        /// With the multiplier of 3 below, a watched video is worth 40 * (3 - 1) = 80 coins on top
        /// of these.
        /// </summary>
        public int CoinsReward { get; set; } = 40;

        public UiScreenResultUnlock.RewardImageSettings? RewardImageSettings { get; set; } = new();

        public Func<UiScreenResultUnlock.RewardImageSettings?>? NextRewardImageSettings { get; set; } = () => new();

        public int CoinsRewardMultiplier { get; set; } = 3;

        public bool FirstShowStarsReward { get; set; }

        public UiScreenResultUnlock.StarsRewardType StarsRewardType { get; set; } = UiScreenResultUnlock.StarsRewardType.Builder;

        public bool FillBuilderRewardSettings { get; set; }

        public Func<int>? GetCurrency { get; set; } = () => 100;

        public Action<int>? OnGetStars { get; set; }

        public Action<int>? OnGetCoins { get; set; }

        public Action? OnRewardComplete { get; set; }

        public Action? OnHide { get; set; }

        /// <summary>
        /// Kept in the order the screen reports, so tests can compare the whole sequence or look at
        /// the last entry.
        /// </summary>
        public List<string> Reports { get; } = [];

        /// <summary>
        /// The callbacks are set here because a property initializer cannot refer to the instance's
        /// own Reports. A test that replaces one of them loses its entries.
        /// </summary>
        public TestSettings()
        {
            // The number is signed: spending stars on an unlock arrives as a negative count, such
            // as "stars -3".
            OnGetStars = n => Reports.Add("stars " + n);
            OnGetCoins = n => Reports.Add("coins " + n);
            OnRewardComplete = () => Reports.Add("unlocked");
            OnHide = () => Reports.Add("hide");
        }
    }
}
