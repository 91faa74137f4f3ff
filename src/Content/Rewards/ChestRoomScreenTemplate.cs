/*
 * Builds the chest room's object tree and wires it into a screen component of the caller's type T,
 * which then runs the room. Create lays out the head, the grid, the keys and the buttons through
 * its helpers, and each helper returns the components the screen needs. The grid itself is left
 * empty: Chest builds a single switched-off chest beside it, handed over as chestItem. The buttons
 * also start switched off, so the screen decides when they appear.
 */
using System.Numerics;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens;
using BrindleHollow.Kit.Rewards.Screens.ChestRoom;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// The "ChestRoom" screen: under a ribbon and a badge with the best prize, nine chests drop in on a three-by-three
/// grid; the keys glow in a well below them, and when they run out a video offers three more beside a quiet decline.
/// </summary>
public static class ChestRoomScreenTemplate
{
    /// <summary>
    /// Used for both the grid's cells and the chest template, so a change here resizes them
    /// together.
    /// </summary>
    private static readonly Vector2 Cell = new(320, 300);
    /// <summary>
    /// Shrinks the shared chest model to fit a cell; the model keeps its own layout size inside the
    /// holder.
    /// </summary>
    private const float ChestScale = 0.46f;

    public static T Create<T>() where T : UiScreenChestRoom, new()
    {
        var root = ScreenTemplate.New("Chest Room");
        ScreenTemplate.Dim(root);
        // A second sheet: the chests are the one thing to look at.
        ScreenTemplate.Dim(root, "Deeper Dim");

        var content = root.Child("Content");
        content.Fill();
        var title = RewardScreenHead.Title(content, "TREASURE ROOM", new Vector2(940, 220), 78);
        var money = RewardScreenHead.Money(content);
        var bestIcon = BestPrize(content);

        var grid = content.Child("Chests");
        // Exactly three cells each way, 960 by 900, so nine chests fill the grid with no slack.
        // The offset moves it 80 units down, away from the ribbon and the badge.
        grid.Place(Anchor.Centre, new Vector2(Cell.X * 3, Cell.Y * 3), new Vector2(0, -80));
        var layout = grid.Add<GridLayoutGroup>();
        layout.CellSize = Cell;
        // Rows break after three children whatever the width, so nine chests make three rows.
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;

        var keys = Keys(content);
        var (buttons, video, decline) = Buttons(content);

        // Added once the parts exist, since the fields below take finished components.
        var room = root.Add<T>();
        room.itemType = UiScreenType.ChestRoom;
        room.canvas = root.Get<Canvas>();
        room.moneyWidget = money;
        room.bestPrizeIcon = bestIcon;
        room.chestTransform = grid;
        // Built under the content rather than under the grid, so that the template takes up no
        // cell in the layout.
        room.chestItem = Chest(content);
        room.keysPanel = keys;
        room.buttonsRoot = buttons;
        room.rewardVideoAdvertisingButton = video;
        room.noThanksGroup = decline;
        room.openChestSoundSettings = SingleChestScreenTemplate.Sound("ChestOpen02");
        room.keysShowSoundSettings = SingleChestScreenTemplate.Sound("ShiningUp");
        // Given the content and not the root, so the dim sheets stay out of the pop.
        root.Add<PopTransition>().panel = content;
        return room;
    }

    /// <summary>A cream badge: the best prize hidden somewhere in the room.</summary>
    private static Image BestPrize(SceneObject content)
    {
        var badge = content.Child("Best Prize");
        badge.Place(Anchor.TopCentre, new Vector2(560, 170), new Vector2(0, -455), Anchor.Centre);
        badge.Sliced(Art.Well).CatchesInput = false;
        var words = badge.Child("Words").Add<Label>();
        // The wide inset of 200 on the right keeps the words clear of the rays and the icon at
        // that end.
        words.Rect.Fill(40, 10, 200, 10);
        words.Style = TextStyles.Title.Sized(TextStyles.HeadingSize) with { OutlineWidth = 5, Horizontal = HorizontalAlignment.Left };
        words.Text = "Best prize:";
        // Added before the icon so that the rays turn behind it. At 240 units they are taller than
        // the 170 unit badge and spill over its edges.
        var rays = badge.Picture(Art.Sunburst, new Vector2(240));
        rays.Rect.Place(Anchor.MiddleRight, new Vector2(240), new Vector2(-105, 0));
        rays.Owner.Add<Spin>().degreesPerSecond = 20;
        var icon = badge.Child("Icon").Add<Image>();
        icon.Rect.Place(Anchor.MiddleRight, new Vector2(140), new Vector2(-105, 0));
        // Prizes may have any proportions; they are fitted into the 140 unit square without being
        // stretched.
        icon.PreserveAspect = true;
        icon.CatchesInput = false;
        return icon;
    }

    /// <summary>One chest on its cell, with room above it for the prize that grows out of it.</summary>
    private static ChestItem Chest(SceneObject content)
    {
        // The cell is the root of the template, and the parts are added from back to front:
        // shadow, chest, prize.
        var cell = content.Child("Chest Item");
        cell.Place(Anchor.Centre, Cell);
        var hit = cell.Add<Image>();
        // Fully transparent but still an input target, so the whole 320 by 300 cell answers the
        // tap and not just the drawn chest.
        hit.Color = new Color(1, 1, 1, 0);
        var shadow = cell.Picture(Art.Dot, new Vector2(230, 60));
        shadow.Rect.Place(Anchor.BottomCentre, new Vector2(230, 56), new Vector2(0, 34));
        shadow.Color = new Color(0.29f, 0.18f, 0.13f, 0.28f);
        var holder = cell.Child("Chest Holder");
        holder.Place(Anchor.Centre, ChestModelTemplate.Size, new Vector2(0, 12));
        // Scaling the holder leaves the model's own scale alone, so animation on the model does
        // not have to account for 0.46.
        holder.LocalScale = new Vector3(ChestScale, ChestScale, 1);
        var model = ChestModelTemplate.Create();
        // The model takes on the holder's position and scale. Keeping its world pose would cancel
        // the 0.46 and leave the chest at full size.
        model.SetParent(holder, keepWorldPose: false);

        // A child of the cell and not of the holder, so the prize escapes the 0.46 scale. Coming
        // after the holder, it is drawn over the chest.
        var prize = cell.Child("Prize");
        prize.Place(Anchor.Centre, new Vector2(220), new Vector2(0, 40));
        var icon = prize.Child("Prize Icon").Add<Image>();
        icon.Rect.Place(Anchor.Centre, new Vector2(210));
        icon.PreserveAspect = true;
        icon.CatchesInput = false;
        var coin = prize.Child("Coin").Add<Image>();
        // Raised by 40 while the amount is lowered by 60, so the coin stands above its number.
        coin.Rect.Place(Anchor.Centre, new Vector2(130), new Vector2(0, 40));
        coin.PreserveAspect = true;
        coin.CatchesInput = false;
        var amount = prize.Child("Amount").Add<Label>();
        amount.Rect.Place(Anchor.Centre, new Vector2(300, 100), new Vector2(0, -60));
        // The prize's amount, between a title and the amount among parts.
        amount.Style = TextStyles.Title with { Size = 76, MaxSize = 76, OutlineWidth = 7 };

        var chest = cell.Add<ChestItem>();
        chest.button = cell.Add<Button>();
        chest.chestAnimator = model.Get<Kit.Rewards.Screens.SingleChest.ChestAnimator>();
        chest.prizeTransform = prize;
        chest.prizeIcon = icon;
        chest.coinsImage = coin;
        chest.coinsAmount = amount;
        chest.prizeShowDuration = Settings<RewardScreensSettings>.Shipped.chestRoomPrizeShowDuration;
        // As a template it must be neither seen nor tapped, so it stays off until something
        // activates it.
        cell.SetActive(false);
        return chest;
    }

    /// <summary>Three keys in a cream well under the chests.</summary>
    private static KeysPanel Keys(SceneObject content)
    {
        var well = content.Child("Keys");
        well.Place(Anchor.BottomCentre, new Vector2(520, 170), new Vector2(0, 250));
        well.Sliced(Art.Well).CatchesInput = false;
        var panel = well.Add<KeysPanel>();
        // One group over the well lets the panel and its keys fade as a whole.
        panel.canvasGroup = well.Add<CanvasGroup>();
        panel.keyIcons = new Image[3];
        for (var i = 0; i < panel.keyIcons.Length; i++)
        {
            var key = well.Picture(Icons.Key, new Vector2(130));
            // The middle key sits at 0 and the others at -150 and 150. Keys 130 wide leave gaps of
            // 20 and span 430 of the well's 520.
            key.Rect.Place(Anchor.Centre, new Vector2(130), new Vector2((i - 1) * 150, 0));
            panel.keyIcons[i] = key;
        }
        return panel;
    }

    /// <summary>The video that gives three keys and, fading in later, the way out.</summary>
    private static (SceneObject Root, RewardedVideoAdvertisingButton Video, CanvasGroup Decline) Buttons(SceneObject content)
    {
        var root = content.Child("Buttons");
        // The height is two buttons plus the 40 unit gap, so it has to follow the column's Spacing
        // below.
        root.Place(Anchor.BottomCentre, new Vector2(900, Controls.ButtonHeight * 2 + 40), new Vector2(0, 80));
        var column = root.Add<VerticalLayoutGroup>();
        column.Spacing = 40;
        // With expansion on, the buttons would stretch over the 900 unit column and their
        // preferred widths of 560 and 440 would be lost.
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = LayoutAlignment.MiddleCenter;

        var watch = root.Button("+3", ButtonColor.Green, Icons.Key).WithClick();
        // Relies on Button attaching a LayoutElement; without one this line would throw.
        watch.Owner.Get<LayoutElement>()!.PreferredWidth = 560;
        var mark = VideoButtonTemplate.VideoMark(watch.Owner);
        var (waiting, counter) = VideoButtonTemplate.Waiting(watch.Owner);

        var decline = root.Button("No, thanks", ButtonColor.Cream).WithClick();
        decline.Owner.Get<LayoutElement>()!.PreferredWidth = 440;
        // Sits on the decline button alone, so it can fade in later without touching the video
        // button.
        var fade = decline.Owner.Add<CanvasGroup>();

        // Lives on the shared root because it handles both buttons: the video one as the reward,
        // the decline one as the skip.
        var video = root.Add<RewardedVideoAdvertisingButton>();
        video.rewardButton = watch;
        video.videoImageComponent = mark.Owner;
        video.advertisingLoaderComponent = waiting;
        video.counter = counter;
        video.skipButton = decline;
        // Hidden until the screen switches it on through buttonsRoot.
        root.SetActive(false);
        return (root, video, fade);
    }
}
