/*
 * Assembles the builder screen's tree of objects in code and hands the parts that matter to the
 * fields of the components that drive them. Create runs from back to front: the touch sheet, the
 * buttons, then the foot panels, which share FootPanel for their frame and ribbon. The look cells,
 * the decoration row and the trophy panel are made without a parent and only referenced, so they
 * stay outside the screen's tree. Animation clips find their targets by child name, so a renamed
 * child must be renamed in its clips too.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder.CameraRig;
using BrindleHollow.Kit.Builder.Decor;
using BrindleHollow.Kit.Builder.Panels;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The "Builder" screen over the town: the whole screen takes the touches that pan and zoom the camera, a close
/// button sits at the top right, and at the foot, one at a time, the continue button, the panel with a cell for
/// each look of a building, the list of decorations, or the panel of a trophy just won.
/// </summary>
public static class BuilderScreenTemplate
{
    /// <summary>
    /// Must hold the look cells: three of 280 with two gaps of 36 make 912, inside the 920 left
    /// after 40 at each side. A fourth look, or a wider cell, needs a new sum here.
    /// </summary>
    private const float FootPanelWidth = 1000;
    private const float CellWidth = 280;
    private const float CellHeight = 400;
    private const float FadeSeconds = 0.25f;

    /// <summary>
    /// Returns the screen component, which sits on the root itself, so its owner is the whole tree.
    /// The foot elements overlap at the bottom centre, and nothing here picks which of them shows.
    /// </summary>
    public static CustomBuilderScreen Create()
    {
        var root = ScreenTemplate.New("Builder");
        // Comes before the buttons and panels because later children lie on top; added after them,
        // this full-screen sheet would cover them and take their presses.
        TouchZone(root);
        var screen = root.Add<CustomBuilderScreen>();
        screen.itemType = UiScreenType.Builder;
        screen.canvas = root.Get<Canvas>();

        var close = root.IconButton(Icons.Close, ButtonColor.Red, 130, "Close").WithClick();
        close.Owner.Place(Anchor.TopRight, new Vector2(130), new Vector2(-40, -60));
        screen.closeButton = close;

        var continueGroup = root.Child("Continue");
        continueGroup.Place(Anchor.BottomCentre, new Vector2(620, Controls.ButtonHeight), new Vector2(0, 150));
        // The group sits on the button's parent, so its alpha covers the button's face, icon and
        // text together, apart from the button's own state.
        screen.continueButtonCanvasGroup = continueGroup.Add<CanvasGroup>();
        var next = continueGroup.Button("Continue", ButtonColor.Green, Icons.Play).WithClick();
        next.Owner.Fill();
        screen.continueButton = next;

        screen.unlockPanel = UnlockPanel(root);
        Decorations(root);
        // Has no parent, unlike the two panels above, so it must be given a place in a tree before
        // it can appear.
        screen.customNewTrophyUnlockPanelTemplate = TrophyPanel();
        return screen;
    }

    /// <summary>An invisible sheet under everything else on the screen, turning presses into the builder's touches.</summary>
    private static void TouchZone(SceneObject root)
    {
        var zone = root.Child("Touch Zone");
        zone.Fill();
        // The clear image shows nothing, but gives the sheet a surface for presses to land on.
        zone.Add<Image>().Color = Color.Clear;
        // The left side of the assignment runs first, so the touch zone is added before its
        // trigger exists and gets the reference only afterwards.
        zone.Add<BuilderScreenTouchZone>().touchZoneEventTrigger = zone.Add<TouchZoneEventTrigger>();
    }

    /// <summary>
    /// Builds the shared frame: a panel 70 above the bottom edge with a ribbon as its title. A null
    /// parent leaves the panel detached. Callers add their own body and must keep it clear of the
    /// ribbon.
    /// </summary>
    private static SceneObject FootPanel(SceneObject? parent, string name, string title, float height)
    {
        var panel = new SceneObject(name);
        panel.SetParent(parent, keepWorldPose: false);
        panel.Add<UiRect>().Place(Anchor.BottomCentre, new Vector2(FootPanelWidth, height), new Vector2(0, 70));
        panel.Sliced(Art.Panel);
        var ribbon = panel.Ribbon(title, 720, 170).Rect;
        // The ribbon's centre is 40 above the panel's top edge and it is 170 high, so it hangs 45
        // down into the panel; the bodies below start 110 down.
        ribbon.Place(Anchor.TopCentre, new Vector2(720, 170), new Vector2(0, 40), Anchor.Centre);
        // The title rides on the panel's top edge, whatever lays out the panel's body.
        ribbon.Owner.Add<LayoutElement>().IgnoreLayout = true;
        return panel;
    }

    /// <summary>The cells of a building's looks side by side on a cream panel.</summary>
    private static BuilderUnlockPanel UnlockPanel(SceneObject root)
    {
        // The extra 170 pays for the cells' insets of 50 and 110, leaving 410 for cells that are
        // 400 high.
        var node = FootPanel(root, "Unlock Panel", "Pick a look", CellHeight + 170);
        var panel = node.Add<BuilderUnlockPanel>();
        panel.canvasGroup = node.Add<CanvasGroup>();
        var cells = node.Child("Cells");
        cells.Fill(40, 50, 40, 110);
        var row = cells.Add<HorizontalLayoutGroup>();
        row.ChildAlignment = LayoutAlignment.MiddleCenter;
        row.Spacing = 36;
        // Without forced expansion the cells keep their preferred size and stay together in the
        // middle, even when a building has fewer looks than fit.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        panel.variantCellsRoot = cells;
        // Both kinds of cell are made detached and differ only in the button; they are not
        // children of the row, which starts out empty.
        panel.hammerVariantCells = VariantCell("Hammer Look", video: false);
        panel.rewardedVariantCells = VariantCell("Video Look", video: true);
        return panel;
    }

    /// <summary>
    /// A look on offer: a sunken well with the look's picture, a gold ring while it is the one shown in the town,
    /// and its button at the foot, hammers or a video.
    /// </summary>
    private static BuilderVariantCell VariantCell(string name, bool video)
    {
        var node = new SceneObject(name);
        node.Add<UiRect>().SizeDelta = new Vector2(CellWidth, CellHeight);
        // The row reads its sizes from this element, while SizeDelta gives the cell the same size
        // outside a layout.
        var layout = node.Add<LayoutElement>();
        layout.PreferredWidth = CellWidth;
        layout.PreferredHeight = CellHeight;
        var cell = node.Add<BuilderVariantCell>();

        var ring = node.Child("Ring");
        // Negative insets push the ring 12 past the cell on every side. Being made before the well
        // it lies behind it, so only that rim shows as gold. The 36 between cells leaves room for
        // it.
        ring.Fill(-12, -12, -12, -12);
        var gold = ring.Sliced(Art.Well);
        gold.Color = Palette.Gold;
        gold.CatchesInput = false;
        // Starts switched off so that no ring shows before the animator has applied its first
        // state.
        ring.SetActive(false);

        var well = node.Child("Well");
        well.Fill(0, 0, 0, 0);
        well.Sliced(Art.Well);
        // The well is the button that selects the look; the picture over it lets input through, so
        // a press on the picture still reaches the well.
        cell.selectButton = well.Add<Button>();
        var picture = node.Child("Picture").Add<Image>();
        // The picture ends 254 below the top and the action button begins 134 above the foot,
        // which leaves 12 between them in a cell of 400.
        picture.Rect.Place(Anchor.TopCentre, new Vector2(230), new Vector2(0, -24));
        picture.PreserveAspect = true;
        picture.CatchesInput = false;
        cell.variantImage = picture;

        var action = video
            ? node.Button("Build", ButtonColor.Purple, Icons.Video, 120).WithClick()
            : node.Button("Build", ButtonColor.Green, Icons.Hammer, 120).WithClick();
        action.Owner.Place(Anchor.BottomCentre, new Vector2(CellWidth - 20, 120), new Vector2(0, 14));
        // Only the video cell gets the advertising component, which is handed the same button that
        // the cell exposes through its action object.
        if (video)
            action.Owner.Add<RewardedVideoAdvertisingButton>().rewardButton = action;
        cell.actionButtonGo = action.Owner;

        // Two states follow one bool: true shows the ring and grows it from 0.94 to full size in
        // 0.15 seconds, false goes back to Plain, which hides it. Code that drives the animator
        // must use this exact parameter name.
        var controller = new AnimatorController();
        controller.Bool("IsSelected");
        controller.State("Plain", new Clip("Plain").Active("Ring", (0, false)));
        controller.DefaultState = "Plain";
        controller.From("Plain").To("Selected", new Clip("Selected").Active("Ring", (0, true)).Scale("Ring", Curve.EaseInOut(0, 0.94f, 0.15f, 1))).When("IsSelected", true);
        controller.From("Selected").To("Plain").When("IsSelected", false);
        cell.selectionAnimator = node.Add<Animator>();
        cell.selectionAnimator.Controller = controller;
        return cell;
    }

    /// <summary>The decorations in a scrolling well, each row with its picture, its progress and the button that opens a piece.</summary>
    private static void Decorations(SceneObject root)
    {
        var holder = root.Child("Decorations");
        holder.Fill();
        // The component sits on the holder, one level above the panel it gets as decorRoot, so
        // switching the panel off leaves the component's own object active.
        var list = holder.Add<BuilderDecorations>();
        var panel = FootPanel(holder, "Decorations Panel", "Decorations", 640);
        var column = panel.Add<VerticalLayoutGroup>();
        // Of the panel's 640 height, 110 at the top and 44 at the foot are kept free, so 486
        // remain for the list of 480.
        column.Padding = new Padding(40, 40, 110, 44);
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        var scroll = panel.ScrollList("Rows", 480);
        list.decorRoot = panel;
        // Rows belong under the scrolling content, not under the panel. The line relies on
        // ScrollList having set Content; a null would throw here.
        list.contentRoot = scroll.Content!.Owner;
        list.decorCell = DecorRow();
    }

    /// <summary>
    /// Builds one detached row. Its columns of 140, 350 and 300 with two gaps of 20 make 830, which
    /// fits the 920 inside the panel's padding.
    /// </summary>
    private static DecorCell DecorRow()
    {
        var row = new SceneObject("Decoration");
        // A width of 0 leaves the row's width to the list that holds it; only the height of 150 is
        // fixed here.
        row.Add<UiRect>().SizeDelta = new Vector2(0, 150);
        var rowLayout = row.Add<LayoutElement>();
        rowLayout.MinHeight = rowLayout.PreferredHeight = 150;
        var line = row.Add<HorizontalLayoutGroup>();
        line.Spacing = 20;
        line.ChildAlignment = LayoutAlignment.MiddleLeft;
        line.ChildForceExpandWidth = false;
        line.ChildForceExpandHeight = false;
        var cell = row.Add<DecorCell>();

        var iconWell = row.Child("Icon");
        var iconLayout = iconWell.Add<LayoutElement>();
        iconLayout.PreferredWidth = iconLayout.PreferredHeight = 140;
        iconWell.Sliced(Art.Well).CatchesInput = false;
        var icon = iconWell.Child("Picture").Add<Image>();
        icon.Rect.Fill(6, 6, 6, 6);
        icon.PreserveAspect = true;
        icon.CatchesInput = false;
        // The cell keeps a list of icons, and this row supplies one picture for it.
        cell.icons.Add(icon);

        var progress = row.Child("Progress");
        var progressLayout = progress.Add<LayoutElement>();
        progressLayout.PreferredWidth = 350;
        progressLayout.PreferredHeight = 130;
        var (slider, bar) = progress.SliderLine("Bar", null, 0);
        bar.Place(Anchor.BottomLeft, new Vector2(360, 72), new Vector2(0, 10));
        // The slider only displays progress, so it must not answer to dragging.
        slider.Interactable = false;
        cell.progressSlider = slider;
        var count = progress.Child("Count").Add<Label>();
        count.Rect.Place(Anchor.TopLeft, new Vector2(360, 60), new Vector2(0, -6));
        count.Style = TextStyles.Counter.Sized(TextStyles.BodySize);
        cell.progressLabels = count;

        // The incomplete, complete and locked roots all fill this one column, as do the two get
        // buttons inside the first. None is switched off here, so choosing what shows is left to
        // the user of the cell's fields.
        var looks = row.Child("Looks");
        var looksLayout = looks.Add<LayoutElement>();
        looksLayout.PreferredWidth = 300;
        looksLayout.PreferredHeight = 130;
        cell.incompleteRoot = looks.Child("Incomplete");
        cell.incompleteRoot.Fill();
        cell.getButton = cell.incompleteRoot.Button("Get", ButtonColor.Green, Icons.Plus, 120).WithClick();
        cell.getButton.Owner.Fill();
        var video = cell.incompleteRoot.Button("Get", ButtonColor.Purple, Icons.Video, 120).WithClick();
        video.Owner.Fill();
        cell.adsGetButton = video.Owner.Add<RewardedVideoAdvertisingButton>();
        cell.adsGetButton.rewardButton = video;
        cell.completeRoot = Badge(looks, "Complete", Icons.Check);
        cell.lockedRoot = Badge(looks, "Locked", Icons.Lock);
        return cell;
    }

    private static SceneObject Badge(SceneObject parent, string name, Engine.Assets.VectorSprite icon)
    {
        var badge = parent.Child(name);
        badge.Fill();
        badge.Picture(icon, new Vector2(110)).Rect.Place(Anchor.Centre, new Vector2(110));
        return badge;
    }

    /// <summary>
    /// The panel of a trophy just won: it fades in with its claim button, swaps that for the continue button once the
    /// trophy stands in its slot, and fades out, calling back at the end of the fade.
    /// </summary>
    private static CustomNewTrophyUnlockPanel TrophyPanel()
    {
        // Detached and fully transparent at first, matching the Waiting state, so the panel cannot
        // flash up before its Show trigger.
        var node = FootPanel(null, "Trophy Panel", "Trophy won!", 440);
        node.Add<CanvasGroup>().Alpha = 0;
        var panel = node.Add<CustomNewTrophyUnlockPanel>();
        var words = node.Child("Words").Add<Label>();
        words.Rect.Place(Anchor.TopCentre, new Vector2(880, 90), new Vector2(0, -110));
        words.Style = TextStyles.Body with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        words.Text = "Place it in your town!";

        panel.claimButton = FootButton(node, "Claim", ButtonColor.Green, Icons.Check);
        panel.continueButton = FootButton(node, "Continue", ButtonColor.Green, Icons.Play);
        // Both buttons occupy the same spot, so the continue button stays off until its own state
        // switches it on and the claim button off.
        panel.continueButton.Owner.SetActive(false);

        var fadeIn = Curve.EaseInOut(0, 0, FadeSeconds, 1);
        var fadeOut = Curve.EaseInOut(0, 1, FadeSeconds, 0);
        var controller = new AnimatorController();
        // Each trigger leads to its state from any other, so the animator itself enforces no
        // order; the caller must fire them in sequence.
        controller.Trigger("Show").Trigger("Hide").Trigger("HideClaimButton").Trigger("ShowContinueButton");
        controller.State("Waiting", new Clip("Waiting").Float<CanvasGroup>("", Curve.Constant(0), Fade));
        controller.DefaultState = "Waiting";
        controller.FromAny().To("Shown", new Clip("Shown", FadeSeconds).Float<CanvasGroup>("", fadeIn, Fade)).OnTrigger("Show");
        controller.FromAny().To("Claimed", new Clip("Claimed").Active("Claim", (0, false))).OnTrigger("HideClaimButton");
        controller.FromAny().To("Continue", new Clip("Continue").Active("Claim", (0, false)).Active("Continue", (0, true))).OnTrigger("ShowContinueButton");
        // The callback event sits at 0.25 seconds, the very end of the fade, so whatever it sets
        // off happens once alpha has reached 0. Change the fade's length through FadeSeconds to
        // keep the clip, the curve and the event together.
        controller.FromAny().To("Hidden", new Clip("Hidden", FadeSeconds)
            .Float<CanvasGroup>("", fadeOut, Fade)
            .Event(FadeSeconds, nameof(CustomNewTrophyUnlockPanel.Animator_OnHide_Internal))).OnTrigger("Hide");
        panel.panelAnimator = node.Add<Animator>();
        panel.panelAnimator.Controller = controller;
        return panel;
    }

    /// <summary>
    /// Setter for the alpha tracks: the clip finds the group on the animator's own object, through
    /// the empty path, and passes in the curve's value.
    /// </summary>
    private static void Fade(CanvasGroup group, float alpha) => group.Alpha = alpha;

    private static Button FootButton(SceneObject panel, string label, ButtonColor color, Engine.Assets.VectorSprite icon)
    {
        var button = panel.Button(label, color, icon).WithClick();
        // The name is set to the label because the trophy clips look the buttons up as "Claim" and
        // "Continue"; changing a label therefore breaks its track unless the clip changes too.
        button.Owner.Name = label;
        button.Owner.Place(Anchor.BottomCentre, new Vector2(560, Controls.ButtonHeight), new Vector2(0, 50));
        return button;
    }
}
