using System.Numerics;
using BrindleHollow.Content.Level;
using BrindleHollow.Content.SpecialEvents;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Flying;
using BrindleHollow.Game.Level.Ui;
using BrindleHollow.Game.Level.Ui.Cells;
using BrindleHollow.Game.Level.Ui.Flying;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.InGame;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.SpecialEventUiContent;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The level's HUD. Along the top: home, the reward counter beside the score bar with its stars, the gear, and the
/// event counter centred under them. Along the bottom: a tray of cells with the items still to find, and the hint button. The
/// praise words pop over the stage just below the top band, and found sparkles fly over everything.
/// </summary>
public static class InGameCombometerScreenTemplate
{
    private const float TopButton = 120;
    private const float HintButton = 150;
    private const float Margin = 32;

    /// <summary>The height of the top band that the HUD keeps for itself; a stage's items stay below it.</summary>
    public const float TopBand = 260;

    public static CombometerInGameScreen Create()
    {
        HudAssets.Register();
        var root = ScreenTemplate.New("In Game Combometer");

        var top = root.Child("Top Buttons");
        top.StretchAcrossTop(TopBand);
        HudArt.PopOnEnable(top, 0.3f);
        var home = top.IconButton(Icons.Home, ButtonColor.Blue, TopButton, "Home").WithClick();
        home.Owner.Place(Anchor.TopLeft, new Vector2(TopButton), new Vector2(Margin, -44));
        var gear = top.IconButton(Icons.Gear, ButtonColor.Blue, TopButton, "Settings").WithClick();
        gear.Owner.Place(Anchor.TopRight, new Vector2(TopButton), new Vector2(-Margin, -44));

        var score = ScorePanel(root, out var scorePanel);
        var counter = root.Child("Event Counter");
        // Centred just under the score bar and inside the top band, clear of the corner buttons and of the stage's items,
        // on every window shape.
        counter.Place(Anchor.TopCentre, SpecialEventCounterTemplate.SmallSize, new Vector2(0, -TopBand + SpecialEventCounterTemplate.SmallSize.Y + 2));
        var counterLoader = counter.Add<SpecialEventCounterLoader>();
        counterLoader.counterTemplateType = SpecialEventCounterType.SmallEventCounter;

        var praise = root.Child("Praise");
        praise.Place(Anchor.TopCentre, new Vector2(980, 180), new Vector2(0, -420));
        var perfects = praise.Add<InGameScreenPerfectController>();
        perfects.perfectPresenter = PerfectTextTemplate.Create(praise);
        perfects.perfectPresenter.Owner.Fill();

        var tray = Tray(root, out var cells);
        var hints = Hints(root, out var hintContainer);

        var flights = root.Child("Flights");
        flights.Fill();
        var collect = flights.Add<ItemCollectController>();
        var anchor = flights.Child("Tap Point");
        anchor.Place(Anchor.BottomLeft, new Vector2(10), Vector2.Zero, Anchor.Centre);
        collect.startAnchor = anchor.Rect();
        var sender = flights.Add<FlyingItemSenderController>();
        sender.itemType = FlyingItemType.GameItem;
        sender.animationConfig = Flight();

        var intro = root.Add<AppearSequence>();
        intro.appearStepsConfig =
        [
            Step(top, 0.12f),
            Step(score, 0.18f),
            Step(tray, 0.22f),
            Step(hints, 0.1f),
        ];

        var screen = root.Add<CombometerInGameScreen>();
        screen.itemType = CustomUiScreenType.InGameCombometer;
        screen.canvas = root.Get<Canvas>();
        screen.settingsButton = gear;
        screen.homeButton = home;
        screen.specialEventCounterLoader = counterLoader;
        screen.itemCellController = cells;
        screen.inGameScreenPerfectController = perfects;
        screen.scoreBarPanel = scorePanel;
        screen.hintButtonContainer = hintContainer;
        screen.flyingItemSenderController = sender;
        screen.collectController = collect;
        screen.appearSequence = intro;
        root.Add<PopTransition>();
        return screen;
    }


    /// <summary>The reward counter on a cream plate, in coins or hammers, with the bar beside it and the booster marks.</summary>
    private static SceneObject ScorePanel(SceneObject root, out ScoreBarPanel panel)
    {
        var score = root.Child("Score");
        score.Place(Anchor.TopCentre, new Vector2(740, 120), new Vector2(0, -44));
        HudArt.PopOnEnable(score);

        var plate = score.Child("Reward");
        plate.Place(Anchor.MiddleLeft, new Vector2(230, 112));
        // The plate, the tray and the bars take the finger: a tap on the HUD is no miss on the stage beneath.
        plate.Sliced(Art.Panel);
        var presenter = plate.Add<ScorePresenter>();
        presenter.animator = plate.Add<Animator>();
        presenter.animator.Controller = PresenterMotion();

        var coins = Currency(plate, "Coins", Icons.Coin, out presenter.normalTextWrapper, out presenter.normalBoostedTextWrapper);
        var hammers = Currency(plate, "Hammers", Icons.Hammer, out presenter.hammerTextWrapper, out presenter.hammerBoostedTextWrapper);
        var doubled = plate.Picture(Icons.Double, new Vector2(70));
        // On the coin's shoulder, clear of the bar and of the slow-time clock that sits at the bar's start.
        doubled.Rect.Place(Anchor.TopLeft, new Vector2(70), new Vector2(-16, 24));
        var announcers = plate.Child("Announcers");
        announcers.Place(Anchor.BottomCentre, new Vector2(10), new Vector2(30, -50));
        presenter.announcerRoot = announcers;

        var barRoot = score.Child("Bar");
        barRoot.Place(Anchor.MiddleRight, new Vector2(CombometerBarTemplate.Width, CombometerBarTemplate.Height), new Vector2(-8, 0));
        var frozen = score.Picture(Icons.Clock, new Vector2(72));
        frozen.Rect.Place(Anchor.MiddleRight, new Vector2(72), new Vector2(-CombometerBarTemplate.Width + 20, 40));

        panel = score.Add<ScoreBarPanel>();
        panel.scorePresenter = presenter;
        panel.scoreBarRoot = barRoot;
        panel.currencyIconsByLevelType.Add(LevelType.Common, coins);
        panel.currencyIconsByLevelType.Add(LevelType.Bonus, hammers);
        panel.x2BoosterVisuals.defaultCurrencyIcons = [presenter.normalTextWrapper.Owner, presenter.hammerTextWrapper.Owner];
        panel.x2BoosterVisuals.boostedCurrencyIcons = [presenter.normalBoostedTextWrapper.Owner, presenter.hammerBoostedTextWrapper.Owner, doubled.Owner];
        panel.slowdownBoosterVisuals.boostedCurrencyIcons = [frozen.Owner];
        return score;
    }

    // One currency's icon and its counter in two looks: plain, and golden while the score is doubled.
    private static SceneObject Currency(SceneObject plate, string name, Engine.Assets.VectorSprite icon, out ScoreTextWrapper plain, out ScoreTextWrapper boosted)
    {
        var group = plate.Child(name);
        group.Fill(18, 10, 18, 10);
        var picture = group.Picture(icon, new Vector2(84));
        picture.Rect.Place(Anchor.MiddleLeft, new Vector2(84));
        plain = Counter(group, "Counter", Palette.Cream);
        boosted = Counter(group, "Counter Doubled", Palette.Gold);
        return group;
    }

    private static ScoreTextWrapper Counter(SceneObject group, string name, Color face)
    {
        var holder = group.Child(name);
        holder.Fill(88, 0, 0, 0);
        var text = holder.Child("Text").Add<Label>();
        text.Rect.Fill();
        // A step above the counter size, so that the score reads first in the top band.
        text.Style = TextStyles.Title.Sized(62) with { MinSize = TextStyles.SmallestFitSize, FaceColor = face, OutlineWidth = 7 };
        text.Text = "0";
        var wrapper = holder.Add<ScoreTextWrapper>();
        wrapper.currencyCounters = [text];
        return wrapper;
    }

    private static AnimatorController PresenterMotion()
    {
        var controller = new AnimatorController().Trigger("bounce").Trigger("shake").Trigger("shakeHard");
        controller.State("Idle", new Clip("Idle", loop: true).Scale("", Curve.Constant(1)).Rotation("", z: Curve.Constant(0)));
        controller.State("Bounce", new Clip("Bounce").Scale("", HudArt.Pulse(0.3f, 1.16f)));
        controller.State("Shake", new Clip("Shake").Rotation("", z: new Curve().Key(0, 0).Key(0.08f, 6).Key(0.16f, -6).Key(0.24f, 4).Key(0.32f, 0)));
        controller.State("Shake Hard", new Clip("Shake Hard")
            .Rotation("", z: new Curve().Key(0, 0).Key(0.06f, 10).Key(0.12f, -10).Key(0.18f, 8).Key(0.24f, -8).Key(0.3f, 4).Key(0.36f, 0))
            .Scale("", HudArt.Pulse(0.36f, 1.1f)));
        controller.FromAny().To("Bounce").OnTrigger("bounce");
        controller.FromAny().To("Shake").OnTrigger("shake");
        controller.FromAny().To("Shake Hard").OnTrigger("shakeHard");
        foreach (var state in (string[])["Bounce", "Shake", "Shake Hard"])
            controller.From(state).To("Idle").AfterExit();
        return controller;
    }

    /// <summary>The cream tray at the bottom whose row of cells the controller fills.</summary>
    private static SceneObject Tray(SceneObject root, out ItemCellController cells)
    {
        var tray = root.Child("Tray");
        tray.Place(Anchor.BottomCentre, new Vector2(1030, 226), new Vector2(0, 30));
        tray.Sliced(Art.Panel);
        HudArt.PopOnEnable(tray);
        var row = tray.Child("Cells");
        row.Place(Anchor.MiddleLeft, new Vector2(780, ItemCellTemplate.Size), new Vector2(24, 0));
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 14;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        cells = row.Add<ItemCellController>();
        return tray;
    }

    /// <summary>The hint button: a video hint, or the free one while the player holds it, in the tray's right end.</summary>
    private static SceneObject Hints(SceneObject root, out HintButtonContainer container)
    {
        var hints = root.Child("Hints");
        hints.Place(Anchor.BottomRight, new Vector2(HintButton), new Vector2(-Margin - 24, 68));
        HudArt.PopOnEnable(hints);
        container = hints.Add<HintButtonContainer>();

        var video = hints.IconButton(Icons.Hint, ButtonColor.Orange, HintButton, "Video Hint").WithClick();
        video.Owner.Fill();
        var mark = video.Owner.Picture(Icons.Video, new Vector2(70));
        mark.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        mark.Rect.Place(Anchor.TopRight, new Vector2(70), new Vector2(14, 14));
        var waiting = video.Owner.Child("Waiting");
        waiting.Place(Anchor.TopRight, new Vector2(70), new Vector2(14, 14));
        waiting.Add<LayoutElement>().IgnoreLayout = true;
        waiting.Picture(Icons.Clock, new Vector2(70)).Rect.Fill();
        var count = waiting.Child("Counter").Add<Label>();
        count.Rect.Fill();
        count.Style = TextStyles.Counter.Sized(TextStyles.TagSize) with { FaceColor = Palette.Cream, OutlineColor = Palette.Outline, OutlineWidth = 5 };
        waiting.SetActive(false);
        var ad = video.Owner.Add<CustomRewardedVideoAdvertisingButton>();
        ad.rewardButton = video;
        ad.videoImageComponent = mark.Owner;
        ad.advertisingLoaderComponent = waiting;
        ad.counter = count;
        var videoHint = video.Owner.Add<RewardedVideoBoosterButton>();
        videoHint.customRewardedVideoAdvertisingButton = ad;
        Hint(videoHint, video);

        var free = hints.IconButton(Icons.Hint, ButtonColor.Green, HintButton, "Free Hint").WithClick();
        free.Owner.Fill();
        var tag = free.Owner.Child("Free").Add<Label>();
        tag.Rect.Place(Anchor.BottomCentre, new Vector2(150, 56), new Vector2(0, -14));
        // The tag sits on the button's lip, where the tag size would be lost and the button's own would overflow.
        tag.Style = TextStyles.ButtonLabel.Sized(40);
        tag.Text = "Free";
        var freeHint = free.Owner.Add<FreeHintBoosterButton>();
        Hint(freeHint, free);
        free.Owner.SetActive(false);

        container.baseHintBoosterButton = videoHint;
        container.freeHintBoosterButton = freeHint;
        return hints;
    }

    private static void Hint(HintBoosterButton hint, Button button)
    {
        hint.boosterType = BoosterType.Hint;
        hint.boosterButton = button;
        const string face = "Face";
        var controller = new AnimatorController().Trigger("Pulse").Trigger("Default").Trigger("Disabled");
        controller.State("Default", new Clip("Default", loop: true).Scale(face, Curve.Constant(1)));
        controller.State("Pulse", new Clip("Pulse", loop: true).Scale(face, new Curve().Key(0, 1).Key(0.3f, 1.14f).Key(0.6f, 1).Key(1.2f, 1)));
        controller.State("Disabled", new Clip("Disabled", loop: true).Scale(face, Curve.Constant(0.9f)));
        controller.FromAny().To("Default").OnTrigger("Default");
        controller.FromAny().To("Pulse").OnTrigger("Pulse");
        controller.FromAny().To("Disabled").OnTrigger("Disabled");
        hint.animator = button.Owner.Add<Animator>();
        hint.animator.Controller = controller;
    }

    // How the sparkles fly is data: settings/LevelHudSettings.json.
    private static FlightAnimationConfig Flight() => Settings<LevelHudSettings>.Shipped.itemFlight;

    private static AppearStep Step(SceneObject part, float delay) => new() { sceneObject = part, delayToNextStep = delay };
}
