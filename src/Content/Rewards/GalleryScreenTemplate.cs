/*
 * Builds the gallery screen's object tree around a screen component of the caller's type T. Create
 * adds that component early and passes it to Tabs, Vertical, Horizontal and Buttons, each of which
 * builds its section and stores the references in the screen's fields. The scrolling grid and the
 * sideways pager are both built over the same area of the board. Cells come from one GalleryItem
 * kept under a switched-off parent, and the video button's animation answers to triggers named by
 * GalleryScreenBase.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens;
using BrindleHollow.Kit.Rewards.Screens.Gallery;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// The "Gallery" screen: a ribbon over four chunky tabs, the collection on a cream board that scrolls down a grid
/// or pages sideways, and under it the two ways to more items: an orange button that opens a random one for coins
/// and a purple video button that earns coins, which calls for attention while coins run short.
/// </summary>
public static class GalleryScreenTemplate
{
    /// <summary>
    /// Sets the length of the screen's four tab arrays as well as the width of the tab row.
    /// </summary>
    public const int TabsCount = 4;
    public const float CellSize3 = 270;
    public const float CellSize4 = 205;

    private static readonly Vector2 Board = new(1000, 970);
    private static readonly Vector2 TabSize = new(200, 170);

    private static readonly VectorSprite Tab = new("art/rewards/gallery_tab.svg");
    private static readonly VectorSprite TabOn = new("art/rewards/gallery_tab_on.svg");

    public static T Create<T>() where T : GalleryScreenBase, new()
    {
        var root = ScreenTemplate.New("Gallery");
        // Comes before the content so that the wall and the rays are drawn behind everything else.
        Backdrop(root);
        var content = root.Child("Content");
        content.Fill();
        var title = RewardScreenHead.Title(content, "COLLECTION", new Vector2(860, 210));
        var money = RewardScreenHead.Money(content);
        var close = RewardScreenHead.Close(content);

        // Has to exist before the sections are built, because the helpers below write straight
        // into its fields.
        var screen = root.Add<T>();
        screen.itemType = UiScreenType.Gallery;
        screen.canvas = root.Get<Canvas>();
        screen.moneyWidget = money;
        screen.closeButton = close;
        screen.titleText = title;
        screen.title = "COLLECTION";
        var timings = Settings<RewardScreensSettings>.Shipped;
        screen.delayBetweenItems = timings.galleryDelayBetweenItems;
        screen.itemScaleAnimationTime = timings.galleryItemScaleSeconds;
        Tabs(content, screen);

        var board = content.Child("Board");
        board.Place(Anchor.BottomCentre, Board, new Vector2(0, 330));
        board.Sliced(Art.Panel);
        // Both views are built over the same area and neither is switched off here; the screen
        // receives both.
        Vertical(board, screen);
        Horizontal(board, screen);
        // Three cells of 270 take 810 units and four of 205 take 820. The views are 960 wide, the
        // board less 20 on each side, which leaves 150 and 140 for gaps and margins.
        screen.cellSize3Columns = new Rect(40, 40, CellSize3, CellSize3);
        screen.cellSize4Columns = new Rect(26, 30, CellSize4, CellSize4);

        var templates = content.Child("Templates");
        // Switched off before the cell is built beneath it, so the template is not drawn, takes no
        // taps and does not pulse.
        templates.SetActive(false);
        // The one template is made at the three-column size; its layers stretch, so it can also be
        // laid out at the four-column size.
        screen.galleryItems = [GalleryItemTemplate.Create(templates, CellSize3)];
        screen.temporalItemSprite = GalleryItemTemplate.Empty.Preload(2);
        Buttons(content, screen);
        // Just the content pops; the backdrop stays still behind it.
        root.Add<PopTransition>().panel = content;
        return screen;
    }

    /// <summary>A sky-blue wall behind everything, with slow golden rays turning behind the board.</summary>
    private static void Backdrop(SceneObject root)
    {
        var wall = root.Child("Backdrop").Add<Image>();
        wall.Rect.Fill();
        wall.Color = Color.FromHex("#8FD3F4");
        // The square is far larger than the 1000 unit board, so the rays reach well past it on all
        // sides as they turn.
        var rays = root.Picture(Art.Sunburst, new Vector2(2600));
        rays.Rect.Place(Anchor.Centre, new Vector2(2600), new Vector2(0, 80));
        rays.Color = new Color(1, 1, 1, 0.35f);
        // Six degrees a second is one full turn a minute.
        rays.Owner.Add<Spin>().degreesPerSecond = 6;
    }

    /// <summary>Four tabs side by side: a tan plate with its list's icon, gold while shown, with a red dot for news.</summary>
    private static void Tabs(SceneObject content, GalleryScreenBase screen)
    {
        var row = content.Child("Tabs");
        // Four tabs of 200 and three gaps of 28 make 884 units, an exact fit. The 28 has to match
        // the layout's Spacing below.
        row.Place(Anchor.TopCentre, new Vector2(TabsCount * TabSize.X + (TabsCount - 1) * 28, TabSize.Y), new Vector2(0, -430));
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 28;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;
        // Expansion is off in both directions so that the plates are not stretched beyond their
        // own size.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        screen.tabsGroup = row.Add<ToggleGroup>();
        // The four arrays run in parallel: one index means the same tab in each of them.
        screen.tabsToggles = new Toggle[TabsCount];
        screen.tabsInactiveIcons = new Image[TabsCount];
        screen.tabsActiveIcons = new Image[TabsCount];
        screen.tabsNewIndicators = new SceneObject[TabsCount];
        for (var i = 0; i < TabsCount; i++)
        {
            var tab = row.Picture(Tab, TabSize).Owner;
            tab.Name = "Tab " + i;
            // The plate is the tab's touch target, so its input is switched on explicitly, and it
            // may stretch to the tab's 200 by 170.
            tab.Get<Image>()!.CatchesInput = true;
            tab.Get<Image>()!.PreserveAspect = false;
            var idle = Icon(tab, "Icon", 112, new Color(1, 1, 1, 0.75f));
            // Added after the idle icon, so the gold plate covers that icon while the tab is on.
            var on = tab.Child("On");
            on.Fill();
            var plate = on.Add<Image>();
            plate.VectorSprite = TabOn;
            plate.CatchesInput = false;
            var active = Icon(on, "Active Icon", 132, Color.White);
            var toggle = tab.Add<Toggle>();
            toggle.Checkmark = plate;
            toggle.PressedColor = Palette.PressedTint;
            // The toggle's checkmark is the plate image alone; TabLook is given the whole object,
            // which includes the active icon.
            tab.Add<TabLook>().shownWhileOn = on;
            toggle.WithClick(ClickSounds.Switch);

            var badge = tab.Picture(Art.Dot, new Vector2(46));
            badge.Owner.Name = "New";
            badge.Color = Palette.Red;
            badge.Rect.Place(Anchor.TopRight, new Vector2(46), new Vector2(-10, -8), Anchor.Centre);
            badge.Owner.Add<Screens.Pulse>().amount = 0.15f;
            // The dot stays hidden until the screen switches it on through tabsNewIndicators.
            badge.Owner.SetActive(false);

            screen.tabsToggles[i] = toggle;
            screen.tabsInactiveIcons[i] = idle;
            screen.tabsActiveIcons[i] = active;
            screen.tabsNewIndicators[i] = badge.Owner;
        }
    }

    /// <summary>
    /// Both icons of a tab share the same centre, 6 units up, so the active one at 132 grows evenly
    /// around the idle one at 112. No picture is set here; the screen gets the images through its
    /// arrays.
    /// </summary>
    private static Image Icon(SceneObject parent, string name, float size, Color color)
    {
        var icon = parent.Child(name).Add<Image>();
        icon.Rect.Place(Anchor.Centre, new Vector2(size), new Vector2(0, 6));
        icon.PreserveAspect = true;
        icon.CatchesInput = false;
        icon.Color = color;
        return icon;
    }

    /// <summary>The grid that scrolls down the board, by drag and wheel.</summary>
    private static void Vertical(SceneObject board, GalleryScreenBase screen)
    {
        var window = board.Child("Vertical");
        window.Fill(20, 24, 20, 30);
        var viewport = window.Child("Viewport");
        viewport.Fill();
        // Clips the rows that scroll beyond the board.
        viewport.Add<Mask>();
        // Invisible, but it gives drags something to land on in the gaps between cells.
        viewport.Add<Image>().Color = Color.Clear;
        var grid = viewport.Child("Grid");
        var rect = grid.Rect();
        rect.Place(Anchor.TopLeft, Vector2.Zero);
        // Moving the right anchor to the far edge pins the grid along the top: its width follows
        // the viewport while its height stays free for the fitter.
        rect.AnchorMax = new Vector2(1, 1);
        var layout = grid.Add<GridLayoutGroup>();
        layout.Padding = new Padding(0, 0, 30, 40);
        layout.ChildAlignment = LayoutAlignment.UpperCenter;
        // Makes the grid as tall as its rows. It starts with a size of zero, so without the fitter
        // the scroll view would have no content height to scroll.
        grid.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = window.Add<ScrollView>();
        scroll.Viewport = viewport.Rect();
        scroll.Content = rect;
        scroll.Horizontal = false;
        screen.verticalScroll = scroll;
        // Cell size and column count are not set here; the screen holds the layout together with
        // the two sets of cell measures.
        screen.gridLayoutGroup = layout;
    }

    /// <summary>Square pages of the grid that page sideways, with their dots under the board.</summary>
    private static void Horizontal(SceneObject board, GalleryScreenBase screen)
    {
        var pages = board.Child("Horizontal");
        // Same insets as the vertical view, so switching between the two does not shift the
        // picture.
        pages.Fill(20, 24, 20, 30);
        var window = pages.Child("Window");
        window.Fill();
        var row = HorizontalScrollTemplate.PageRow(window);
        // Built without a parent: it is a template for the pager's contentTemplate and does not
        // itself appear on the board.
        var page = new SceneObject("Page");
        page.Add<UiRect>();
        var grid = page.Add<GridLayoutGroup>();
        grid.ChildAlignment = LayoutAlignment.MiddleCenter;
        var pager = pages.Add<HorizontalScroll>();
        pager.viewport = row;
        pager.contentTemplate = page;
        pager.scrollSpeed = Settings<RewardScreensSettings>.Shipped.galleryPageScrollSpeed;
        pager.dragThreshold = 0;
        pager.paginationDots = Dots(pages);
        screen.horizontalScroll = pager;
    }

    // Just under the board, in the gap above the buttons.
    private static PaginationDots Dots(SceneObject pages)
    {
        // As a child of the pager's object, the dots disappear with it when that view is switched
        // off.
        var dots = pages.Child("Page Dots");
        dots.Place(Anchor.BottomCentre, new Vector2(600, 44), new Vector2(0, -82));
        return HorizontalScrollTemplate.Dots(dots, 26, 38);
    }

    /// <summary>The random item for coins and the video for coins, side by side under the board.</summary>
    private static void Buttons(SceneObject content, GalleryScreenBase screen)
    {
        var row = content.Child("Buttons");
        row.Place(Anchor.BottomCentre, new Vector2(960, Controls.ButtonHeight), new Vector2(0, 110));
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 40;
        // Expanding in width shares the 960 unit row between the two buttons; with the gap of 40
        // that comes to 460 each if they divide it evenly.
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;

        var (random, face, _, _) = row.LabelledButton("100", ButtonColor.Orange, Icons.Coin);
        random.WithClick();
        var mystery = face.Owner.Picture(GalleryItemTemplate.Closed, new Vector2(96));
        // Layout follows child order, so the first place puts the card ahead of the coin and the
        // price.
        mystery.Owner.SiblingIndex = 0;
        var locked = random.Owner.Picture(Icons.Lock, new Vector2(76));
        // The lock sits on the button's corner. Without this the button's layout would treat it as
        // one more item in the row and override the placing below.
        locked.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        locked.Rect.Place(Anchor.TopRight, new Vector2(76), new Vector2(-14, -6), Anchor.Centre);

        var (watch, watchFace, _, _) = row.LabelledButton("30", ButtonColor.Purple, Icons.Video);
        watch.WithClick();
        // Appended after the label, so the coin follows the number.
        watchFace.Owner.Picture(Icons.Coin, new Vector2(64));
        var video = watch.Owner.Add<RewardedVideoAdvertisingButton>();
        video.rewardButton = watch;
        var animator = watch.Owner.Add<Animator>();
        animator.Controller = VideoLooks();

        screen.buttonsContainer = row;
        screen.randomRewardButton = random;
        // Depends on LabelledButton naming its text child "Label". The mark after the call only
        // silences the compiler: if the name changed, this would throw.
        screen.randomRewardPrice = random.Owner.FindDeep("Label")!.Get<Label>();
        screen.randomRewardButtonInactiveIndicator = locked.Owner;
        screen.rewardedVideoAdvertisingButton = video;
        screen.rewardedVideoPrice = watch.Owner.FindDeep("Label")!.Get<Label>();
        screen.rewardedVideoButtonAnimator = animator;
    }

    // Awake, the video button breathes and glints; dimmed, it rests a shade darker.
    private static AnimatorController VideoLooks()
    {
        var c = new AnimatorController();
        // The names come from GalleryScreenBase, so the screen and this controller cannot drift
        // apart in spelling.
        c.Trigger(GalleryScreenBase.NormalTrigger).Trigger(GalleryScreenBase.DisabledTrigger);
        // The empty path targets the object that carries the animator, here the button itself.
        // Scale and tint end as they began, so the 1.4 second loop has no seam.
        c.State("Normal", new Clip("video awake", 1.4f, loop: true)
            .Scale("", Curves.Keys((0, 1), (0.7f, 1.06f), (1.4f, 1)))
            .Tint("", (0, Color.White), (0.7f, new Color(1, 0.94f, 1)), (1.4f, Color.White)), loop: true);
        // The steady scale of 1 matters because the awake clip can be cut off while the button is
        // up to 6% larger. It plays once, darkening over a quarter of a second.
        c.State("Disabled", new Clip("video dimmed", 0.25f)
            .Scale("", Curve.Constant(1))
            .Tint("", (0, Color.White), (0.25f, new Color(0.72f, 0.68f, 0.76f))));
        // The button is awake from the start, before any trigger has been set.
        c.DefaultState = "Normal";
        // Both transitions start from any state, so the screen can set either trigger without
        // knowing which look is active.
        c.FromAny().To("Normal").OnTrigger(GalleryScreenBase.NormalTrigger);
        c.FromAny().To("Disabled").OnTrigger(GalleryScreenBase.DisabledTrigger);
        return c;
    }
}
