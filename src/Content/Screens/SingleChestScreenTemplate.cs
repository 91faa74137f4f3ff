/*
 * Builds the chest screen's object tree, then hands the parts to a screen component of the
 * caller's type, which runs the opening. Create calls the helpers for the confetti, the gift badge
 * and the prize, and wires what they return into the component's fields. The prize panel and the
 * confetti are built switched off. Children are added back to front, so the order of the calls
 * decides what covers what. Timings come from the shipped reward settings.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens;
using BrindleHollow.Kit.Rewards.Screens.SingleChest;
using BrindleHollow.Kit.Ui.Animations;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The "SingleChest" screen: under a ribbon naming the prize, a chest rattles beside a badge with the prize's
/// picture; a video opens it, the prize leaps out of the light and bobs there until claimed.
/// </summary>
public static class SingleChestScreenTemplate
{
    /// <summary>
    /// Side of the prize panel and its icon; the rays behind them scale from it too, to 726 units.
    /// </summary>
    private const float PrizeSize = 330;

    /// <summary>
    /// Cycled by piece index, so the order here decides which colours fall on the larger slips.
    /// </summary>
    private static readonly Color[] ConfettiColors = [Palette.Red, Palette.Gold, Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange];

    public static T Create<T>() where T : UiScreenSingleChest, new()
    {
        var root = ScreenTemplate.New("Single Chest");
        var dim = root.Child("Dim");
        dim.Fill();
        dim.Add<Image>().VectorSprite = Art.Dim;
        // A second sheet: the chest is the one thing to look at.
        var deeper = root.Child("Deeper Dim");
        deeper.Fill();
        deeper.Add<Image>().VectorSprite = Art.Dim;
        // Added after both dim sheets and before the content, so the slips fall over the darkness
        // but behind the ribbon, chest and buttons.
        var confetti = Confetti(root);

        var content = root.Child("Content");
        content.Fill();
        var header = content.Ribbon("NEW PRIZE!", 940, 230);
        header.Title.Style = TextStyles.Title;
        header.Rect.Place(Anchor.TopCentre, new Vector2(940, 230), new Vector2(0, -260), Anchor.Centre);

        var chestRoot = content.Child("Chest Root");
        // Only a place the size of the chest model; the model itself is created further down and
        // passed to the screen beside this root.
        chestRoot.Place(Anchor.Centre, ChestModelTemplate.Size, new Vector2(0, -60));
        var (claimPanel, giftImage) = GiftBadge(content);
        var timings = Settings<RewardScreensSettings>.Shipped;
        // Built after the chest root, so the prize is drawn over the chest. Its centre sits 290
        // units higher: 230 against -60.
        var (rewardPanel, rewardIcon, amount, idle) = Prize(content, timings);

        var buttons = content.Child("Buttons");
        // Tall enough for two buttons with a gap of 30 between them.
        buttons.Place(Anchor.BottomCentre, new Vector2(900, Controls.ButtonHeight * 2 + 30), new Vector2(0, 170));
        var offer = VideoButtonTemplate.Create(buttons, "Open Offer", "Open", Icons.Key, "No, thanks", ButtonColor.Green).Button;
        offer.Owner.Fill();
        var claim = buttons.Button("Claim", ButtonColor.Green, Icons.Check).WithClick();
        // The claim button lies over the offer in the same area, so it leaves the layout and takes
        // a fixed place at the centre. Only one of the two should be seen at a time.
        claim.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        claim.Owner.Place(Anchor.Centre, new Vector2(560, Controls.ButtonHeight));

        // Added once the parts exist. Returning T lets a caller set its subclass's own fields
        // afterwards, with Sound there for extra clips.
        var screen = root.Add<T>();
        screen.itemType = UiScreenType.SingleChest;
        screen.canvas = root.Get<Canvas>();
        screen.rewardButton = offer;
        screen.headerGiftText = header.Title;
        screen.giftClaimPanel = claimPanel;
        screen.claimButton = claim;
        screen.giftImage = giftImage;
        screen.giftOpenConfetti = confetti;
        screen.rewardPanel = rewardPanel;
        screen.rewardIcon = rewardIcon;
        screen.rewardAmountText = amount;
        screen.iconIdleAnimation = idle;
        screen.chestModel = ChestModelTemplate.Create();
        screen.chestRoot = chestRoot;
        // The jump's shape and timing are tuned in the settings, not here.
        screen.iconJumpCurve = timings.singleChestJumpCurve;
        screen.iconFirstJumpOffset = timings.singleChestFirstJumpOffset;
        screen.iconSecondJumpOffset = timings.singleChestSecondJumpOffset;
        screen.iconFirstJumpDuration = timings.singleChestFirstJumpDuration;
        screen.iconSecondJumpDuration = timings.singleChestSecondJumpDuration;
        screen.shineScaleDelay = timings.singleChestShineScaleDelay;
        screen.openChestSoundSettings = Sound("ChestOpen01");
        // Only the content is named as the panel, which leaves the dim sheets and confetti outside
        // it.
        root.Add<PopTransition>().panel = content;
        return screen;
    }

    /// <summary>The sound settings of a shipped clip, for a subclass's extra sounds.</summary>
    public static SoundSettings Sound(string key) => new() { soundKey = key, soundClip = AudioClips.Get(key) };

    /// <summary>A cream badge under the ribbon: what waits inside the chest.</summary>
    private static (SceneObject Panel, Image Picture) GiftBadge(SceneObject content)
    {
        var badge = content.Child("Gift Claim Panel");
        badge.Place(Anchor.TopCentre, new Vector2(520, 170), new Vector2(0, -470), Anchor.Centre);
        var back = badge.Add<Image>();
        back.VectorSprite = Art.Well;
        back.Type = ImageType.Sliced;
        back.CatchesInput = false;
        var words = badge.Child("Words").Add<Label>();
        // The right margin of 200 clears the picture, which takes 150 plus its inset of 30, and
        // leaves a gap of 20.
        words.Rect.Fill(40, 10, 200, 10);
        // Beside a big prize amount, so between the heading and the amount.
        words.Style = TextStyles.Title with { Size = 60, MaxSize = 60, OutlineWidth = 5, Horizontal = HorizontalAlignment.Left };
        words.Text = "Inside:";
        var picture = badge.Child("Gift").Add<Image>();
        picture.Rect.Place(Anchor.MiddleRight, new Vector2(150), new Vector2(-30, 0));
        // Prize pictures may differ in shape, so each is fitted into the square without
        // stretching.
        picture.PreserveAspect = true;
        picture.CatchesInput = false;
        return (badge, picture);
    }

    /// <summary>The prize that rises from the chest, with its amount on a badge and a gentle bob once it has landed.</summary>
    private static (SceneObject Panel, Image Icon, Label Amount, DynamicElement Idle) Prize(SceneObject content, RewardScreensSettings timings)
    {
        var panel = content.Child("Reward Panel");
        panel.Place(Anchor.Centre, new Vector2(PrizeSize), new Vector2(0, 230));
        // Added before the icon holder, so the rays stay behind the prize.
        var rays = panel.Picture(Art.Sunburst, new Vector2(PrizeSize * 2.2f));
        rays.Rect.Place(Anchor.Centre, new Vector2(PrizeSize * 2.2f));
        // The minus sign turns these rays the opposite way to those of the result screens.
        rays.Owner.Add<Spin>().degreesPerSecond = -16;
        // The landing scale and the bob act on this holder, so the icon and its amount move
        // together while the rays keep their own motion.
        var holder = panel.Child("Icon Holder");
        holder.Fill();
        var icon = holder.Child("Reward Icon").Add<Image>();
        icon.Rect.Place(Anchor.Centre, new Vector2(PrizeSize));
        icon.PreserveAspect = true;
        icon.CatchesInput = false;
        // A child of the icon, so the amount follows it through any move or scaling.
        var amount = icon.Owner.Child("Amount").Add<Label>();
        amount.Rect.Place(Anchor.BottomRight, new Vector2(260, 140), new Vector2(40, -10));
        amount.Style = TextStyles.Title.Sized(TextStyles.DisplaySize) with { OutlineWidth = 9, Horizontal = HorizontalAlignment.Right };

        // Lands a little large and settles, then floats there.
        var idle = holder.Add<DynamicElement>();
        // Only described here; the screen receives the element as its idle animation.
        idle.animationsSettings.Add(new TweenSettings
        {
            type = TweenType.Scale,
            target = holder,
            vectorValue = new Vector3(timings.singleChestLandingScale, timings.singleChestLandingScale, 1),
            duration = timings.singleChestLandingDuration,
            ease = Engine.Tweens.Ease.OutElastic,
        });
        holder.Add<Bob>();
        // Hidden until the chest opens; the screen holds the panel to show it.
        panel.SetActive(false);
        return (panel, icon, amount, idle);
    }

    /// <summary>Slips of coloured paper, drifting down while the screen is up.</summary>
    private static SceneObject Confetti(SceneObject root)
    {
        var layer = root.Child("Confetti");
        layer.Place(Anchor.Centre, new Vector2(1080, 1920));
        for (var i = 0; i < 34; i++)
        {
            var piece = layer.Child("Piece " + i).Add<Image>();
            // Sizes repeat every 3 pieces and colours every 6, so of the 34 slips the 12 larger
            // ones are only red or green: piece 0 is red, piece 3 green, piece 6 red again.
            piece.Rect.Place(Anchor.Centre, i % 3 == 0 ? new Vector2(30, 46) : new Vector2(24, 36));
            piece.Color = ConfettiColors[i % ConfettiColors.Length];
            // Slips must not take taps meant for what lies beneath them.
            piece.CatchesInput = false;
        }
        layer.Add<ConfettiRain>();
        // Starts off; the screen receives the layer as its chest-opening confetti.
        layer.SetActive(false);
        return layer;
    }
}
