/*
 * Lays out the kit's widgets on one canvas and wires buttons to them. The coin button starts a
 * flight, and the count grows only when the money widget reports that the flight has ended. The
 * progress bar's buttons go through Fill, so that one tween at a time drives it. The level map
 * takes its data from the nested Levels object, which the button advances before it replays the
 * map.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Widgets;
using Map = BrindleHollow.Kit.Ui.ProgressMap.ProgressMap;

namespace BrindleHollow.Demos.Scenes;

/// <summary>
/// The UI kit's widgets on one screen: the coin counter with its flying coins, a progress bar, paged cards with
/// their dots, and the level strip of the main menu.
/// </summary>
internal static class WidgetsScene
{
    public const string Name = "Widgets";

    private static readonly string[] PageWords = ["Find the hidden things", "Earn hammers", "Build the town", "Win trophies"];
    /// <summary>
    /// Runs parallel to PageWords: card i takes its text and its icon from index i, so both need
    /// the same length.
    /// </summary>
    private static readonly VectorSprite[] PageIcons = [Icons.Hint, Icons.Hammer, Icons.Home, Icons.Star];

    public static void Build(Scene scene)
    {
        DemoUi.SkyCamera(scene);

        var screen = ScreenCanvas.Create(scene, "Widgets");
        var money = MoneyWidgetTemplate.Create(screen, 1250);
        money.Owner.Get<UiRect>()!.Place(new Vector2(0, 1), new Vector2(340, 100), new Vector2(90, -60), new Vector2(0, 1));
        DemoUi.Title(screen, "Widgets", 620, 170, 215);

        var panel = screen.Child("Panel");
        panel.Get<UiRect>()!.Fill(40, 420, 40, 310);
        DemoUi.Column(panel, new Padding(50, 50, 46, 46), 26);

        var collect = panel.Button("Collect", ButtonColor.Orange, Icons.Coin);
        collect.Clicked += () => money.CreateVisualMoney(collect.Owner, 8);
        // Adds a fixed 80, which is not worked out from the 8 coins asked for above; change the
        // two separately.
        money.OnFlightEnd += () => money.SetValueWithBounce(money.MoneyCount + 80);

        var bar = ProgressBarTemplate.Create(panel, "Progress");
        bar.Progress = 0.7f;
        var steps = panel.Line("Steps", 130);
        steps.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        steps.Get<HorizontalLayoutGroup>()!.Spacing = 40;
        steps.IconButton(Icons.Back, ButtonColor.Blue, name: "Less").Clicked += () => Fill(bar, bar.Progress - 0.1f);
        steps.IconButton(Icons.Plus, ButtonColor.Green, name: "More").Clicked += () => Fill(bar, bar.Progress + 0.1f);

        // The panel's column is 1000 wide less its padding.
        var scroll = HorizontalScrollTemplate.Create(panel, "Cards", 900, 330, PageWords.Length);
        // The pages have to exist before the loop below, which goes by their count and would run
        // past the arrays if there were more than four.
        scroll.Initialize(PageWords.Length);
        for (var i = 0; i < scroll.Childs.Count; i++)
            scroll.SetPage(i, PageWords[i], PageIcons[i]);

        var map = ProgressMapTemplate.Create(screen);
        map.Owner.Get<UiRect>()!.Place(new Vector2(0.5f, 0), ProgressMapTemplate.Size, new Vector2(0, 250), new Vector2(0.5f, 0));
        var levels = new Levels();
        map.Init(levels);
        var next = screen.Button("Next level", ButtonColor.Green, Icons.Play);
        next.Owner.Get<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(600, Controls.ButtonHeight), new Vector2(0, 70), new Vector2(0.5f, 0));
        next.Owner.Get<LayoutElement>()!.FlexibleWidth = 0;
        next.Clicked += () =>
        {
            levels.Current++;
            map.Play();
        };

        // Last, so that its flying coins pass over the panel.
        money.Owner.SiblingIndex = screen.ChildCount - 1;
        Motion.Show(panel);
    }

    private static void Fill(ProgressBar bar, float progress)
    {
        // Kill finds the running tween by the target set below. The new goal counts from the value
        // shown at the click: More pressed at 0.75, on the way from 0.7 to 0.8, heads for 0.85.
        Tween.Kill(bar);
        Tween.To(() => bar.Progress, value => bar.Progress = value, Math.Clamp(progress, 0, 1), 0.25f).SetTarget(bar).SetEase(Ease.OutQuad);
    }

    /// <summary>Ten levels a page, every fifth a bonus level, the current one moved on by the button.</summary>
    private sealed class Levels : Map.IProgressMapDelegate
    {
        /// <summary>
        /// The order matters: GetKindByLevelIndex returns 0 for the star and 1 for the hammer, as
        /// indexes into this array.
        /// </summary>
        private readonly Map.ProgressMapData[] kinds =
        [
            ProgressMapTemplate.Kind(Icons.Star),
            ProgressMapTemplate.Kind(Icons.Hammer),
        ];

        public int Current { get; set; } = 13;

        public int StartLevelIndex => 0;

        public int CurrentLevelIndex => Current;

        /// <summary>
        /// Levels count from 0, so 4, 9 and 14 are bonus levels: 14 % 5 = 4 gives kind 1, while the
        /// starting 13 gives kind 0.
        /// </summary>
        public Func<int, int> GetKindByLevelIndex => level => level % 5 == 4 ? 1 : 0;

        public Func<int, Map.ProgressMapData> GetMapDataByKind => kind => kinds[kind];
    }
}
