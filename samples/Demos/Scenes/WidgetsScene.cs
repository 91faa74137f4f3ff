using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.ProgressMap;
using BrindleHollow.Kit.Ui.Sound;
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
    private static readonly VectorSprite[] PageIcons = [Icons.Hint, Icons.Hammer, Icons.Home, Icons.Star];

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Camera").Add<Camera>();
        camera.Orthographic = true;
        camera.Owner.LocalPosition = new(0, 0, -10);
        camera.BackgroundGradient = new VerticalGradient(Color.FromHex("#7EC8F0"), Color.FromHex("#FFE7C2"));

        var screen = ScreenCanvas.Create(scene, "Widgets");
        var money = Money(screen);
        money.Owner.Get<UiRect>()!.Place(new Vector2(0, 1), new Vector2(340, 100), new Vector2(90, -60), new Vector2(0, 1));
        var title = screen.Ribbon("Widgets", 620, 170).Owner.Parent!;
        title.Get<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(620, 170), new Vector2(0, -215), new Vector2(0.5f, 0.5f));

        var panel = screen.Child("Panel");
        panel.Get<UiRect>()!.Fill(40, 420, 40, 310);
        var back = panel.Add<Image>();
        back.VectorSprite = Art.Panel;
        back.Type = ImageType.Sliced;
        var column = panel.Add<VerticalLayoutGroup>();
        column.Padding = new Padding(50, 50, 46, 46);
        column.Spacing = 26;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        var collect = panel.Button("Collect", ButtonColor.Orange, Icons.Coin);
        collect.Clicked += () => money.CreateVisualMoney(collect.Owner, 8);
        money.OnFlightEnd += () => money.SetValueWithBounce(money.MoneyCount + 80);

        var bar = Bar(panel);
        var steps = panel.Line("Steps", 130);
        steps.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        steps.Get<HorizontalLayoutGroup>()!.Spacing = 40;
        steps.IconButton(Icons.Back, ButtonColor.Blue, name: "Less").Clicked += () => Fill(bar, bar.Progress - 0.1f);
        steps.IconButton(Icons.Plus, ButtonColor.Green, name: "More").Clicked += () => Fill(bar, bar.Progress + 0.1f);

        var scroll = Cards(panel);
        scroll.Initialize(PageWords.Length);
        for (var i = 0; i < scroll.Childs.Count; i++)
        {
            var page = scroll.Childs[i].Owner;
            page.FindDeep("Words")!.Get<Label>()!.Text = PageWords[i];
            page.FindDeep("Icon")!.Get<Image>()!.VectorSprite = PageIcons[i];
        }

        var map = LevelStrip(screen);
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

    private static MoneyWidget Money(SceneObject parent)
    {
        var obj = parent.Child("Money");
        var pill = obj.Add<Image>();
        pill.VectorSprite = Art.Well;
        pill.Type = ImageType.Sliced;
        pill.CatchesInput = false;
        var number = obj.Child("Amount").Add<Label>();
        number.Rect.Fill(84, 6, 28, 0);
        number.Style = TextStyles.Counter;
        var icon = obj.Picture(Icons.Coin, new Vector2(120));
        // Centred, so that the flying coins land on the coin and not beside it.
        icon.Rect.Place(new Vector2(0, 0.5f), new Vector2(120), new Vector2(40, 0), new Vector2(0.5f, 0.5f));

        var coin = new SceneObject("Flying coin");
        coin.Add<UiRect>().SizeDelta = new Vector2(120);
        coin.Add<Image>().CatchesInput = false;

        var sound = obj.Add<UiSoundPlayer>();
        sound.trigger = UiSoundTriggerType.None;
        sound.sound = "Coins01";
        sound.clip = AudioClips.Get("Coins01");

        var widget = obj.Add<MoneyWidget>();
        widget.moneyText = number;
        widget.bounceRoot = obj;
        widget.currencyIcon = icon;
        widget.flightSoundPlayer = sound;
        widget.visualMoneyTemplate = coin;
        widget.radiusAppearMoney = 140;
        widget.appearDuration = 0.45f;
        widget.flightDuration = 0.55f;
        widget.Initialize(1250);
        return widget;
    }

    private static ProgressBar Bar(SceneObject parent)
    {
        var row = Row(parent, "Progress", 90);
        var track = row.Child("Track");
        track.Get<UiRect>()!.Fill(0, 10, 0, 10);
        var trackImage = track.Add<Image>();
        trackImage.VectorSprite = Art.SliderTrack;
        trackImage.Type = ImageType.Sliced;
        var fill = track.Child("Fill");
        var fillRect = fill.Get<UiRect>()!;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0, 1);
        fillRect.SizeDelta = Vector2.Zero;
        var fillImage = fill.Add<Image>();
        fillImage.VectorSprite = Art.SliderFill;
        fillImage.Type = ImageType.Sliced;
        var label = track.Child("Value").Add<Label>();
        label.Rect.Fill();
        label.Style = TextStyles.Counter;

        var bar = row.Add<ProgressBar>();
        bar.fillTransform = fillRect;
        bar.fillImage = fillImage;
        bar.progressValueLabel = label;
        bar.isWholeProgressValue = true;
        bar.shouldDisableFillOnZeroProgress = true;
        bar.MaxProgressValue = 10;
        bar.Progress = 0.7f;
        return bar;
    }

    private static void Fill(ProgressBar bar, float progress)
    {
        Tween.Kill(bar);
        Tween.To(() => bar.Progress, value => bar.Progress = value, Math.Clamp(progress, 0, 1), 0.25f).SetTarget(bar).SetEase(Ease.OutQuad);
    }

    private static HorizontalScroll Cards(SceneObject parent)
    {
        var window = Row(parent, "Cards", 330);
        window.Add<Image>().Color = new Color(1, 1, 1, 0);
        window.Add<Mask>().ShowGraphic = false;
        var viewport = window.Child("Viewport");
        viewport.Get<UiRect>()!.Fill();
        var pages = viewport.Add<HorizontalLayoutGroup>();
        pages.ChildControlWidth = false;
        pages.ChildControlHeight = false;
        pages.ChildForceExpandWidth = false;
        pages.ChildForceExpandHeight = false;

        var page = new SceneObject("Card");
        page.Add<UiRect>();
        var face = page.Add<Image>();
        face.VectorSprite = Art.Well;
        face.Type = ImageType.Sliced;
        face.CatchesInput = false;
        var icon = page.Picture(Icons.Star, new Vector2(150));
        icon.Owner.Name = "Icon";
        icon.Rect.Place(new Vector2(0.5f, 1), new Vector2(150), new Vector2(0, -30), new Vector2(0.5f, 1));
        var words = page.Child("Words").Add<Label>();
        words.Style = TextStyles.Body with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        words.Rect.Fill(30, 30, 30, 190);

        var dotsRow = Row(parent, "Dots", 50);
        var dots = dotsRow.Child("Dots");
        dots.Get<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(PageWords.Length * 60, 50));
        var dotsLayout = dots.Add<HorizontalLayoutGroup>();
        dotsLayout.Spacing = 24;
        dotsLayout.ChildAlignment = LayoutAlignment.MiddleCenter;
        dotsLayout.ChildForceExpandWidth = false;
        dotsLayout.ChildForceExpandHeight = false;
        var dotTemplate = new SceneObject("Dot");
        dotTemplate.Add<UiRect>().SizeDelta = new Vector2(28);
        var dotLayout = dotTemplate.Add<LayoutElement>();
        dotLayout.PreferredWidth = 28;
        dotLayout.PreferredHeight = 28;
        var dotImage = dotTemplate.Add<Image>();
        dotImage.VectorSprite = Art.Dot;
        dotImage.Color = Palette.CreamShade;
        dotImage.CatchesInput = false;
        var marker = dots.Picture(Art.Dot, new Vector2(40));
        marker.Color = Palette.Orange;
        marker.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        var pagination = dots.Add<PaginationDots>();
        pagination.dotTemplate = dotTemplate;
        pagination.activeDot = marker.Owner;
        pagination.dotMoveTime = 0.3f;

        var scroll = window.Add<HorizontalScroll>();
        scroll.viewport = pages;
        scroll.contentTemplate = page;
        scroll.paginationDots = pagination;
        scroll.scrollSpeed = 4000;
        return scroll;
    }

    private static Map LevelStrip(SceneObject parent)
    {
        var strip = parent.Child("Level strip");
        strip.Get<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(1000, 150), new Vector2(0, 250), new Vector2(0.5f, 0));
        var backdrop = strip.Child("Backdrop");
        backdrop.Get<UiRect>()!.Fill();
        var backImage = backdrop.Add<Image>();
        backImage.VectorSprite = Art.Well;
        backImage.Type = ImageType.Sliced;
        var markers = strip.Child("Markers");
        markers.Get<UiRect>()!.Fill(20, 0, 20, 0);
        var row = markers.Add<HorizontalLayoutGroup>();
        row.ChildAlignment = LayoutAlignment.MiddleCenter;
        row.Spacing = 8;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;

        var map = strip.Add<Map>();
        map.background = backdrop;
        map.container = markers;
        return map;
    }

    private static SceneObject Row(SceneObject parent, string name, float height)
    {
        var row = parent.Child(name);
        var layout = row.Add<LayoutElement>();
        layout.MinHeight = height;
        layout.PreferredHeight = height;
        return row;
    }

    private static SceneObject Marker(string name, Color plate, float size)
    {
        var marker = new SceneObject(name);
        marker.Add<UiRect>().SizeDelta = new Vector2(88);
        var layout = marker.Add<LayoutElement>();
        layout.PreferredWidth = 88;
        layout.PreferredHeight = 88;
        var circle = marker.Picture(Art.Dot, new Vector2(size));
        circle.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(size));
        circle.Color = plate;
        var icon = marker.Picture(Icons.Star, new Vector2(size * 0.55f));
        icon.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(size * 0.55f));
        marker.Add<ProgressMapItem>().iconImage = icon;
        return marker;
    }

    /// <summary>Ten levels a page, every fifth a bonus level, the current one moved on by the button.</summary>
    private sealed class Levels : Map.IProgressMapDelegate
    {
        private readonly Map.ProgressMapData[] kinds =
        [
            Kind(Icons.Star),
            Kind(Icons.Hammer),
        ];

        public int Current { get; set; } = 13;

        public int StartLevelIndex => 0;

        public int CurrentLevelIndex => Current;

        public Func<int, int> GetKindByLevelIndex => level => level % 5 == 4 ? 1 : 0;

        public Func<int, Map.ProgressMapData> GetMapDataByKind => kind => kinds[kind];

        private static Map.ProgressMapData Kind(VectorSprite icon)
        {
            var data = new Map.ProgressMapData
            {
                CompleteState = Marker("Won", Palette.Green, 70),
                CurrentState = Marker("Current", Palette.Orange, 88),
                IncompleteState = Marker("Coming", Palette.CreamShade, 64),
            };
            foreach (var template in new[] { data.CompleteState, data.CurrentState, data.IncompleteState })
                template.Get<ProgressMapItem>()!.iconImage!.VectorSprite = icon;
            return data;
        }
    }
}
