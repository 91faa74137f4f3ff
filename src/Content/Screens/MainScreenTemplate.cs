using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Main;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.SpecialEventUiContent;
using BrindleHollow.Kit.Builder.Panels;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The "Main" and "MainBonus" screens over the softened next level: coins and the gear along the top, the level
/// on its ribbon with the boosters bought beside it, the event counter, two booster offers on a cream tray, the
/// town button once the town has been seen, and a big Play at the bottom.
/// </summary>
public static class MainScreenTemplate
{
    private const float TopButton = 130;

    /// <summary>Builds the menu answering <paramref name="type"/>.</summary>
    public static MainScreen Create(string type)
    {
        TextIcons.Register();
        var root = ScreenTemplate.New(type);
        var fade = root.Child("Fade");
        fade.Fill();
        var shade = fade.Add<Image>();
        shade.VectorSprite = Art.Dim;
        shade.Color = Palette.Haze;
        shade.CatchesInput = false;

        var content = root.Child(ScreenAnimator.PanelPath);
        content.Fill();
        var money = MoneyWidgetTemplate.Create(content);
        money.Owner.Place(Anchor.TopLeft, MoneyWidgetTemplate.Size, new Vector2(90, -60));
        var gear = content.IconButton(Icons.Gear, ButtonColor.Blue, TopButton, "Settings").WithClick();
        gear.Owner.Place(Anchor.TopRight, new Vector2(TopButton), new Vector2(-40, -45));

        var bonus = BonusBadge(content);
        var panel = LevelPanel(content);
        var counter = content.Child("Event Counter");
        counter.Place(Anchor.TopCentre, new Vector2(900, 220), new Vector2(0, -640), Anchor.Centre);
        var loader = counter.Add<SpecialEventCounterLoader>();
        loader.counterTemplateType = SpecialEventCounterType.BigEventCounter;
        var perfect = Praise(content);

        var tray = content.Child("Boosters");
        tray.Place(Anchor.BottomCentre, new Vector2(1000, 680), new Vector2(0, 420));
        var back = tray.Child("Tray");
        back.Fill();
        back.Sliced(Art.Panel).CatchesInput = false;
        var heading = back.Child("Heading").Add<Label>();
        heading.Rect.Place(Anchor.TopCentre, new Vector2(900, 80), new Vector2(0, -62), Anchor.Centre);
        // A touch above body text: it heads the booster offers below it.
        heading.Style = TextStyles.Body with { Horizontal = HorizontalAlignment.Center, Size = 48, MaxSize = 48, Wrap = false };
        heading.Text = "Boost your next level";
        var slow = BoosterOfferTemplate.Create(tray, BoosterType.SlowTime, "Slow time", Icons.Clock);
        slow.Owner.Place(Anchor.BottomCentre, BoosterOfferTemplate.Size, new Vector2(-240, 40));
        var doubled = BoosterOfferTemplate.Create(tray, BoosterType.DoubleScore, "Double score", Icons.Double);
        doubled.Owner.Place(Anchor.BottomCentre, BoosterOfferTemplate.Size, new Vector2(240, 40));

        var play = content.Button("Play", ButtonColor.Green, Icons.Play, 190).WithClick();
        play.Owner.Place(Anchor.BottomCentre, new Vector2(620, 190), new Vector2(0, 160));
        play.Owner.Add<Pulse>();
        var town = content.IconButton(Icons.Hammer, ButtonColor.Orange, 170, "Town").WithClick();
        town.Owner.Place(Anchor.BottomLeft, new Vector2(170), new Vector2(60, 170));
        TownBadge(town);

        var screen = root.Add<MainScreen>();
        screen.itemType = new UiScreenType.ScreenDefinition(type);
        screen.canvas = root.Get<Canvas>();
        screen.playButton = play;
        screen.moneyWidget = money;
        screen.settingsButton = gear;
        screen.fairButton = town;
        screen.slowTimeBoosterButton = slow;
        screen.doubleScoreBoosterButton = doubled;
        screen.levelPanelController = panel;
        screen.perfectController = perfect;
        screen.specialEventCounterLoader = loader;
        screen.fadeRoot = fade;
        screen.buttonBackground = back;
        screen.bonusLabel = bonus;
        ScreenAnimator.Attach(screen);
        return screen;
    }

    /// <summary>The red mark on the town button's shoulder while the town has decorations the player has not seen.</summary>
    private static void TownBadge(Button town)
    {
        var badge = town.Owner.Picture(Art.NewBadge, new Vector2(72));
        badge.Owner.Name = "New Decorations";
        badge.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        badge.Rect.Place(Anchor.TopRight, new Vector2(72), new Vector2(4, 16));
        badge.Owner.Add<Bob>().height = 5;
        badge.Owner.SetActive(false);
        var button = town.Owner.Add<BuilderButton>();
        button.button = town;
        button.notificationIcon = badge;
    }

    /// <summary>The level's number on the red ribbon, with a badge at each end for a booster already bought.</summary>
    private static CustomLevelPanelController LevelPanel(SceneObject content)
    {
        var (rect, label, _) = content.Ribbon("Level 1", 860, 220);
        var ribbon = rect.Owner;
        rect.Place(Anchor.TopCentre, new Vector2(860, 220), new Vector2(0, -380), Anchor.Centre);
        var slow = Badge(ribbon, Icons.Clock, ButtonColor.Blue, -1);
        var doubled = Badge(ribbon, Icons.Double, ButtonColor.Purple, 1);
        var panel = ribbon.Add<CustomLevelPanelController>();
        panel.levelLabel = label;
        panel.iconSlow = slow;
        panel.iconDoubleScore = doubled;
        return panel;
    }

    private static SceneObject Badge(SceneObject ribbon, Engine.Assets.VectorSprite icon, ButtonColor color, int side)
    {
        var badge = ribbon.Child("Active " + color);
        badge.Place(new Vector2(side < 0 ? 0 : 1, 0.5f), new Vector2(130), new Vector2(side * 10, 30), new Vector2(0.5f, 0.5f));
        badge.Sliced(Art.Button(color)).CatchesInput = false;
        badge.Picture(icon, new Vector2(84)).Rect.Place(Anchor.Centre, new Vector2(84), new Vector2(0, 4));
        badge.Add<Bob>().height = 6;
        badge.SetActive(false);
        return badge;
    }

    /// <summary>"Bonus level!" over the ribbon, a hammer beside it: this level pays hammers for the town.</summary>
    private static SceneObject BonusBadge(SceneObject content)
    {
        var badge = content.Child("Bonus");
        badge.Place(Anchor.TopCentre, new Vector2(560, 110), new Vector2(0, -240), Anchor.Centre);
        badge.Sliced(Art.Button(ButtonColor.Orange)).CatchesInput = false;
        var words = badge.Child("Words").Add<Label>();
        words.Rect.Fill(110, 14, 30, 20);
        // Below a button's own words, which would not fit this shorter badge.
        words.Style = TextStyles.ButtonLabel with { Size = 50, MaxSize = 50 };
        words.Text = "Bonus level!";
        var hammer = badge.Picture(Icons.Hammer, new Vector2(110));
        hammer.Rect.Place(Anchor.MiddleLeft, new Vector2(110), new Vector2(60, 6), Anchor.Centre);
        hammer.Owner.Add<Bob>().degrees = 10;
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The praise word that names a booster just bought, popping in over the middle of the screen.</summary>
    private static MainScreenPerfectController Praise(SceneObject content)
    {
        var holder = content.Child("Praise");
        holder.Place(Anchor.TopCentre, new Vector2(900, 160), new Vector2(0, -860), Anchor.Centre);
        var word = holder.Child("Word");
        word.Fill();
        var text = word.Child("Text").Add<Label>();
        text.Rect.Fill();
        // Larger than a title: the praise for a bought booster pops over the whole menu.
        text.Style = TextStyles.Title with { Size = 96, MaxSize = 96, OutlineWidth = 8 };
        var perfect = word.Add<Perfect>();
        perfect.perfectText = text;
        perfect.animator = word.Add<Animator>();
        perfect.animator.Controller = PraiseMotion.Controller;
        var presenter = holder.Add<PerfectPresenter>();
        presenter.perfect = perfect;
        presenter.hideDelay = Settings<UiMotionSettings>.Shipped.menuPraiseHideDelay;
        var controller = holder.Add<MainScreenPerfectController>();
        controller.perfectPresenter = presenter;
        return controller;
    }
}
