/*
 * Builds the main menu from the top down and returns its MainMenuScreen component. Create makes
 * the widgets, title, level map and tray first, keeping a reference to each control, then adds the
 * screen component and hands it those references. Levels is the data side of a progress map: it
 * turns the player's level number into an index and gives all levels one look.
 */
using System.Numerics;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Kit.Ui.Screens;
using Map = BrindleHollow.Kit.Ui.ProgressMap.ProgressMap;

namespace BrindleHollow.Demos.Rewards;

/// <summary>
/// The template flow's main menu: coins and keys along the top with the gear, the title, the strip of levels, a big
/// Play, and the town, the collection and the lucky wheel on a cream tray below.
/// </summary>
internal static class TemplateMenu
{
    /// <summary>
    /// Side of the square gear button, used both to build it and to place it, so the two sizes stay
    /// equal.
    /// </summary>
    private const float TopButton = 130;

    public static MainMenuScreen Create()
    {
        var root = ScreenTemplate.New("Template Menu");
        var shade = root.Child("Shade");
        shade.Get<UiRect>()!.Fill();
        var dim = shade.Add<Image>();
        dim.VectorSprite = Art.Dim;
        dim.Color = new Color(1, 1, 1, 0.3f);
        // The dim layer fills the whole screen, so it must not take input meant for something
        // else.
        dim.CatchesInput = false;

        var money = MoneyWidgetTemplate.Create(root);
        money.Owner.Get<UiRect>()!.Place(new Vector2(0, 1), MoneyWidgetTemplate.Size, new Vector2(90, -60), new Vector2(0, 1));
        var gear = root.IconButton(Icons.Gear, ButtonColor.Blue, TopButton, "Settings").WithClick();
        gear.Owner.Get<UiRect>()!.Place(new Vector2(1, 1), new Vector2(TopButton), new Vector2(-40, -45), new Vector2(1, 1));
        var keys = KeyIndicatorsTemplate.Create(root);
        keys.Owner.Get<UiRect>()!.Place(new Vector2(0.5f, 1), keys.Owner.Get<UiRect>()!.SizeDelta, new Vector2(0, -210), new Vector2(0.5f, 1));
        var title = DemoUi.Title(root, "Brindle Hollow", 900, 230, 470);
        var map = ProgressMapTemplate.Create(root);
        // The pivot is the centre here, so -700 runs from the screen's top edge to the middle of
        // the strip.
        map.Owner.Get<UiRect>()!.Place(new Vector2(0.5f, 1), ProgressMapTemplate.Size, new Vector2(0, -700), new Vector2(0.5f, 0.5f));

        var tray = DemoUi.Panel(root, new Vector2(0.5f, 0), new Vector2(1000, 640), new Vector2(0, 90), new Padding(44, 44, 44, 52), 26, "Tray");
        var play = tray.Button("Play", ButtonColor.Green, Icons.Play, 190).WithClick();
        play.Owner.Add<Pulse>();
        var town = tray.Button("Town", ButtonColor.Orange, Icons.Hammer).WithClick();
        var sides = tray.Line("Sides", Controls.ButtonHeight);
        sides.Get<HorizontalLayoutGroup>()!.ChildForceExpandWidth = true;
        var collection = sides.Button("Collection", ButtonColor.Purple, Icons.Star).WithClick();
        var wheel = sides.Button("Wheel", ButtonColor.Blue, Icons.Clock).WithClick();

        var screen = root.Add<MainMenuScreen>();
        screen.itemType = UiScreenType.Main;
        screen.canvas = root.Get<Canvas>();
        screen.playButton = play;
        screen.settingsButton = gear;
        // The screen's field names differ from the captions: Town goes to fairButton, Collection
        // to shopButton and Wheel to rouletteButton.
        screen.fairButton = town;
        screen.shopButton = collection;
        screen.rouletteButton = wheel;
        screen.moneyWidget = money;
        screen.keys = keys;
        screen.progressMap = map;
        root.Add<PopTransition>().panel = tray;
        return screen;
    }

    /// <summary>The strip of levels, the current one being the statistics' level.</summary>
    public sealed class Levels : Map.IProgressMapDelegate
    {
        private readonly Map.ProgressMapData star = ProgressMapTemplate.Kind(Icons.Star);

        public int StartLevelIndex => 0;

        /// <summary>
        /// Level numbers count from 1 and indexes from 0, so level 12 gives 11. Without a
        /// statistics manager the number falls back to 1 and the index to 0.
        /// </summary>
        public int CurrentLevelIndex => (Services.StatisticsManager?.CurrentLevelNumber ?? 1) - 1;

        public Func<int, int> GetKindByLevelIndex => static _ => 0;

        /// <summary>
        /// Ignores the kind and returns the one shared instance each time.
        /// </summary>
        public Func<int, Map.ProgressMapData> GetMapDataByKind => _ => star;
    }
}
