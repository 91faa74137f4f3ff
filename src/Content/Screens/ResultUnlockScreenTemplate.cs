using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Kit.Ui.ResultUnlock;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Sound;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The "ResultUnlock" screen: the won stars pop into their hollows under a "Level complete!" ribbon; below them
/// either the won coins, offered tripled for a video, or the picture of the next unlock that the stars fill, with
/// its count, a video for three more stars and the way on.
/// </summary>
public static class ResultUnlockScreenTemplate
{
    private const float PictureSize = 560;

    // The art is rasterized at twice its units, sharp on the largest window the canvas reaches.
    private const float PictureScale = 2;

    /// <summary>A star's growth: quick, past its size, then settling.</summary>
    private static readonly Curve Pop = new(new Keyframe(0, 0, 0, 3.2f), new Keyframe(0.65f, 1.18f), new Keyframe(1, 1));

    /// <summary>A pulse's swell, eased at both ends.</summary>
    private static readonly Curve Swell = Curve.EaseInOut(0, 0, 1, 1);

    /// <summary>The pictures of a prize for the screen's settings: its full picture and its silhouette.</summary>
    public static UiScreenResultUnlock.RewardImageSettings Pictures(VectorSprite front, VectorSprite back) => new()
    {
        rewardImage = front.Preload(PictureScale),
        rewardBackImage = back.Preload(PictureScale),
    };

    public static T Create<T>() where T : UiScreenResultUnlock, new()
    {
        var root = ScreenTemplate.New("Result Unlock");
        ScreenTemplate.Dim(root);

        var content = ResultLayout.Panel(root, "Level complete!", "Content");
        var money = MoneyWidgetTemplate.Create(root, 0);
        money.Owner.Place(Anchor.TopLeft, MoneyWidgetTemplate.Size, new Vector2(90, -60));

        var screen = root.Add<T>();
        screen.itemType = UiScreenType.ResultUnlock;
        screen.canvas = root.Get<Canvas>();
        screen.moneyWidget = money;
        Stars(content, screen);
        Picture(content, screen);
        Coins(content, screen);
        Buttons(content, screen);
        Flight(root, screen);
        screen.hammerFrontImage = Art.HammerBig.Preload(PictureScale);
        screen.hammerBackImage = Art.HammerBigBack.Preload(PictureScale);
        screen.errorSpriteFront = Art.PrizeGift.Preload(PictureScale);
        screen.errorSpriteBack = Art.PrizeGiftBack.Preload(PictureScale);
        screen.starsScaleCurve = Pop;
        screen.receiveCurve = Swell;
        var timings = Settings<ResultScreensSettings>.Shipped;
        screen.receiveScale = timings.unlockReceiveScale;
        screen.receiveDuration = timings.unlockReceiveDuration;
        screen.starsAppearanceDelay = timings.unlockStarsAppearanceDelay;
        screen.starsAnimationDuration = timings.unlockStarsAnimationDuration;
        screen.starsAnimationTimeOffset = timings.unlockStarsAnimationTimeOffset;
        screen.fireworks = Sound("WinBells01");
        screen.confettiDropSound = Sound("ShiningExplosion");
        screen.starSounds = [Sound("Star01"), Sound("Star02"), Sound("Star03")];
        root.Add<PopTransition>().panel = content;
        // Coins fly over everything else on the screen.
        money.Owner.SiblingIndex = int.MaxValue;
        return screen;
    }

    /// <summary>Three hollows in a gentle arch, the middle one larger and higher.</summary>
    private static void Stars(SceneObject content, UiScreenResultUnlock screen)
    {
        var row = content.Child("Stars");
        row.Place(Anchor.TopCentre, new Vector2(760, 280), new Vector2(0, -560), Anchor.Centre);
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 250f : 200f;
            var place = new Vector2((i - 1) * 250, i == 1 ? 30 : -10);
            var slot = row.Picture(Art.StarSlot, new Vector2(size));
            slot.Rect.Place(Anchor.Centre, new Vector2(size), place);
            var star = slot.Owner.Picture(Icons.Star, new Vector2(size));
            star.Rect.Fill();
            screen.stars.Add(new UiScreenResultUnlock.LevelCompleteStar { back = slot, icon = star });
        }
        screen.starsRoot = row;
    }

    /// <summary>The next unlock: its silhouette under turning rays, filled from the bottom by its full picture.</summary>
    private static void Picture(SceneObject content, UiScreenResultUnlock screen)
    {
        var holder = content.Child("Shape");
        holder.Place(Anchor.Centre, new Vector2(PictureSize), new Vector2(0, 40));
        ResultLayout.Rays(holder, PictureSize * 1.45f, 14);
        var back = holder.Child("Back").Add<Image>();
        back.Rect.Fill();
        back.PreserveAspect = true;
        back.CatchesInput = false;
        var front = holder.Child("Front").Add<Image>();
        front.Rect.Fill();
        front.PreserveAspect = true;
        front.CatchesInput = false;
        front.Type = ImageType.Filled;
        front.FillMethod = FillMethod.Vertical;
        front.FillOrigin = 0;

        var count = holder.Child("Count");
        count.Place(Anchor.BottomCentre, new Vector2(300, 110), new Vector2(0, -40), Anchor.Centre);
        count.Sliced(Art.Well).CatchesInput = false;
        var star = count.Picture(Icons.Star, new Vector2(110));
        star.Rect.Place(Anchor.MiddleLeft, new Vector2(110), new Vector2(10, 0), Anchor.Centre);
        var label = count.Child("Value").Add<Label>();
        label.Rect.Fill(70, 6, 20, 0);
        // Above the counter size: the star count on its well leads the caption under it.
        label.Style = TextStyles.Counter with { Size = 60, MaxSize = 60 };

        var caption = holder.Child("Caption").Add<Label>();
        caption.Rect.Place(Anchor.BottomCentre, new Vector2(900, 90), new Vector2(0, -150), Anchor.Centre);
        caption.Style = TextStyles.Title.Sized(TextStyles.CounterSize) with { OutlineWidth = 5 };
        caption.Text = "Collect stars to unlock it!";

        screen.shapeImageTransform = holder;
        screen.rewardImage = front;
        screen.rewardBackImage = back;
        screen.starsCountLabel = label;
        screen.starsRewardRoot = caption.Owner;
    }

    /// <summary>The won coins: a big coin with the amount on a ribbon of cream under it.</summary>
    private static void Coins(SceneObject content, UiScreenResultUnlock screen)
    {
        var coins = content.Child("Coins Reward");
        coins.Place(Anchor.Centre, new Vector2(520, 520), new Vector2(0, 40));
        ResultLayout.Rays(coins, 700, 14);
        var coin = coins.Picture(Icons.Coin, new Vector2(320));
        coin.Rect.Place(Anchor.Centre, new Vector2(320), new Vector2(0, 50));
        var pill = coins.Child("Amount");
        pill.Place(Anchor.BottomCentre, new Vector2(320, 120), new Vector2(0, 40));
        pill.Sliced(Art.Well).CatchesInput = false;
        var amount = pill.Child("Value").Add<Label>();
        amount.Rect.Fill(20, 6, 20, 0);
        amount.Style = TextStyles.Counter.Sized(TextStyles.AmountSize);
        screen.moneyRewardComponent = coins;
        screen.moneyRewardLabel = amount;
    }

    /// <summary>The two rows of buttons, laid over each other and faded between: the coins offer, and the stars' ways on.</summary>
    private static void Buttons(SceneObject content, UiScreenResultUnlock screen)
    {
        var coinsRow = Row(content, "Coins Row");
        var coinsOffer = VideoButtonTemplate.Create(coinsRow, "Coins Offer", "x3", Icons.Coin, "Claim", ButtonColor.Green);
        screen.moneyRewardMultiplierLabel = coinsOffer.Video.Label;
        screen.coinsFreeCount = coinsOffer.Free.Label;
        screen.coinsRewardedButton = coinsOffer.Button;
        screen.coinsRewardedButtonObject = coinsOffer.Button.Owner;
        screen.coinsRewardButtonGroup = coinsRow.Get<CanvasGroup>();

        var starsRow = Row(content, "Stars Row");
        var starsOffer = VideoButtonTemplate.Create(starsRow, "Stars Offer", "+3", Icons.Star, "No, thanks");
        screen.starsRewardedCount = starsOffer.Video.Label;
        screen.starsFreeCount = starsOffer.Free.Label;
        screen.starsRewardedButton = starsOffer.Button;
        screen.starsRewardedButtonObject = starsOffer.Button.Owner;
        screen.builderButton = Single(starsRow, "Build!", ButtonColor.Orange, Icons.Hammer);
        screen.starsContinueButton = Single(starsRow, "Continue", ButtonColor.Green, Icons.Play);
        screen.starsRewardButtonGroup = starsRow.Get<CanvasGroup>();
        screen.showValuesOnButtons = true;
    }

    private static SceneObject Row(SceneObject content, string name)
    {
        var row = content.Child(name);
        row.Place(Anchor.BottomCentre, new Vector2(940, Controls.ButtonHeight * 2 + 30), new Vector2(0, 200));
        row.Add<CanvasGroup>();
        var column = row.Add<VerticalLayoutGroup>();
        column.Spacing = 30;
        column.ChildAlignment = LayoutAlignment.LowerCenter;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return row;
    }

    /// <summary>One wide button of its own line in the row.</summary>
    private static Button Single(SceneObject row, string label, ButtonColor color, VectorSprite icon) => row.Button(label, color, icon).WithClick();

    /// <summary>The bonus stars' flight: a star bursts from the button and sails into the picture.</summary>
    private static void Flight(SceneObject root, UiScreenResultUnlock screen)
    {
        var template = new SceneObject("Flying star");
        template.Add<UiRect>().SizeDelta = new Vector2(130);
        var image = template.Add<Image>();
        image.VectorSprite = Icons.Star;
        image.CatchesInput = false;
        var flight = root.Add<CoinsFlightController>();
        flight.targetRoot = screen.rewardImage!.Owner;
        flight.coinTemplate = template;
        var timings = Settings<ResultScreensSettings>.Shipped;
        flight.flyingCoinsCount = timings.unlockStarsFlightCount;
        flight.flightOutTime = timings.unlockStarsFlightOutTime;
        flight.flightTime = timings.unlockStarsFlightTime;
        flight.scaleTime = timings.unlockStarsFlightScaleTime;
        flight.movementRandomSide = timings.unlockStarsFlightSpread;
        flight.flightCurve = Swell;
        screen.starsFlightController = flight;
    }

    private static SoundSettings Sound(string name) => new() { soundKey = name, soundClip = AudioClips.Get(name) };
}
