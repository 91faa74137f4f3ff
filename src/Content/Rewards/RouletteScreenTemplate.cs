/*
 * Builds the wheel screen's widgets in code and hands them to a RouletteScreen, which gets the
 * wheel to turn, the eight segments, the buttons and the spin's timings. Create lays the screen
 * out from back to front, calling Element for a segment and Buttons for the spin row and the
 * timer, and fills in the screen's fields once everything exists. Nothing here spins the wheel or
 * chooses a prize; the template only fixes the geometry that those steps depend on.
 */
using System.Numerics;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens;
using BrindleHollow.Kit.Rewards.Screens.Roulette;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// The "Roulette" screen: a wheel of eight painted segments in a gold rim of bulbs under a red pointer, each segment
/// with its prize; one big spin button (free once a period, else for a video) and the time until the next free spin.
/// </summary>
public static class RouletteScreenTemplate
{
    /// <summary>
    /// Sets the number of elements and the angle of each, but the segment's picture is drawn for
    /// one fixed angle, so a new count needs new art too.
    /// </summary>
    public const int Segments = 8;
    private const float WheelSize = 800;
    /// <summary>
    /// 45 degrees. The float literal keeps the division exact for counts that do not divide 360.
    /// </summary>
    private const float SegmentAngle = 360f / Segments;

    private static readonly VectorSprite Segment = new("art/rewards/wheel_segment.svg");
    private static readonly VectorSprite Rim = new("art/rewards/wheel_rim.svg");
    private static readonly VectorSprite Hub = new("art/rewards/wheel_hub.svg");
    private static readonly VectorSprite Pointer = new("art/rewards/wheel_pointer.svg");
    private static readonly VectorSprite Claimed = new("art/rewards/wheel_claimed.svg");

    /// <summary>
    /// T lets the caller choose the screen's class; it needs a parameterless constructor so that it
    /// can be added to the root.
    /// </summary>
    public static T Create<T>() where T : RouletteScreen, new()
    {
        var root = ScreenTemplate.New("Roulette");
        for (var i = 0; i < 2; i++)
        {
            ScreenTemplate.Dim(root, "Dim " + i);
        }
        // The dims stay outside this node, and it alone is the transition's panel, so the pop
        // moves the content and not the darkened background.
        var content = root.Child("Content");
        content.Fill();
        var title = RewardScreenHead.Title(content, "LUCKY WHEEL", new Vector2(900, 220));
        var money = RewardScreenHead.Money(content);
        var close = RewardScreenHead.Close(content);

        // Holds the turning wheel and the still parts side by side. Only the wheel is given to the
        // screen as rotateTransform, so the rim, hub and pointer keep their place during a spin.
        var stand = content.Child("Wheel Stand");
        stand.Place(Anchor.Centre, new Vector2(WheelSize), new Vector2(0, 60));
        var wheel = stand.Child("Wheel");
        wheel.Fill();
        var elements = new RouletteElement[Segments];
        for (var i = 0; i < Segments; i++)
            elements[i] = Element(wheel, i);
        // Added after the segments so that it covers their outer edge. At 860 across it reaches 30
        // past the wheel on every side.
        var rim = stand.Picture(Rim, new Vector2(WheelSize * 1.075f));
        rim.Rect.Place(Anchor.Centre, new Vector2(WheelSize * 1.075f));
        stand.Picture(Hub, new Vector2(180)).Rect.Place(Anchor.Centre, new Vector2(180));
        // Centred 40 above the stand's top edge, so with a height of 162 it reaches 41 below that
        // edge, over the rim and onto the segments.
        var pointer = stand.Picture(Pointer, new Vector2(130, 162));
        pointer.Rect.Place(Anchor.TopCentre, new Vector2(130, 162), new Vector2(0, 40), Anchor.Centre);

        var (free, video, timer, time) = Buttons(content);

        var screen = root.Add<T>();
        screen.itemType = UiScreenType.Roulette;
        screen.canvas = root.Get<Canvas>();
        screen.rotateTransform = wheel;
        screen.elements = elements;
        screen.moneyWidget = money;
        screen.closeButton = close;
        screen.freeSpinButton = free;
        screen.rewardedVideoButton = video;
        screen.reloadTimer = timer;
        screen.timeForNextRefreshText = time;
        var timings = Settings<RewardScreensSettings>.Shipped;
        // Four colours go twice into eight segments, so dealing them in turn leaves no two
        // neighbours alike, even where the last meets the first. The limit for a segment is the
        // same 45 degrees used to place them; length, extra rounds and curve of the spin come from
        // the shipped settings.
        screen.rouletteData = new RouletteData
        {
            alternationSegmentColors = [Palette.Red, Palette.Gold, Palette.Blue, Palette.Green],
            anglesLimitForSegment = SegmentAngle,
            additionalRoundsForSpin = timings.rouletteAdditionalRounds,
            rotateDuration = timings.rouletteSpinDuration,
            spinCurve = timings.rouletteSpinCurve,
        };
        screen.screenEnterSound = SingleChestScreenTemplate.Sound("Whoosh01Open");
        screen.spinSound = SingleChestScreenTemplate.Sound("Whoosh02LongOpen");
        screen.flyingCollectSound = SingleChestScreenTemplate.Sound("Click05Digital");
        screen.rewardGetSound = SingleChestScreenTemplate.Sound("WinSmall01");
        root.Add<PopTransition>().panel = content;
        return screen;
    }

    /// <summary>One painted segment, turned to its place clockwise from the top, its prize near the rim.</summary>
    private static RouletteElement Element(SceneObject wheel, int index)
    {
        var segment = wheel.Child("Segment " + index);
        segment.Place(Anchor.Centre, new Vector2(WheelSize));
        // Negative angles turn clockwise. Segment 0 is centred at 22.5 degrees and segment 7 at
        // 337.5, so with the wheel unturned the pointer stands on the border between them, not on
        // a prize.
        segment.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -(SegmentAngle / 2 + SegmentAngle * index) * MathF.PI / 180);
        var back = segment.Add<Image>();
        back.VectorSprite = Segment;
        back.CatchesInput = false;

        // Children turn with the segment, so their upward offset runs along its radius: the icon
        // sits 250 from the hub's centre and the amount 165, within a wheel radius of 400.
        var available = segment.Child("Available");
        available.Fill();
        var icon = available.Child("Icon").Add<Image>();
        icon.Rect.Place(Anchor.Centre, new Vector2(150), new Vector2(0, 250));
        icon.PreserveAspect = true;
        icon.CatchesInput = false;
        var amount = available.Child("Amount").Add<Label>();
        amount.Rect.Place(Anchor.Centre, new Vector2(150, 70), new Vector2(0, 165));
        amount.Style = TextStyles.Title.Sized(TextStyles.CounterSize) with { MinSize = TextStyles.SmallestFitSize, OutlineWidth = 6 };

        // The same layout for a prize already taken, with a greyed icon and a mark where the
        // amount was. It starts hidden, so a new wheel shows all its prizes as available.
        var claimed = segment.Child("Claimed");
        claimed.Fill();
        var faded = claimed.Child("Icon").Add<Image>();
        faded.Rect.Place(Anchor.Centre, new Vector2(150), new Vector2(0, 250));
        faded.PreserveAspect = true;
        faded.CatchesInput = false;
        faded.Color = new Engine.Graphics.Color(0.55f, 0.55f, 0.55f, 0.8f);
        claimed.Picture(Claimed, new Vector2(90)).Rect.Place(Anchor.Centre, new Vector2(90), new Vector2(0, 165));
        claimed.SetActive(false);

        // Receives both looks with their roots, so the element can switch between them without
        // building anything.
        var element = segment.Add<RouletteElement>();
        element.backImage = back;
        element.activeIcon = icon;
        element.textInfo = amount;
        element.availableRoot = available;
        element.claimedIcon = faded;
        element.claimedRoot = claimed;
        return element;
    }

    /// <summary>The free spin and the video spin in the same place, and the time until the next free spin under them.</summary>
    private static (Button Free, SingleRewardedVideoButton Video, SceneObject Timer, Label Time) Buttons(SceneObject content)
    {
        // Both buttons fill this one row and lie exactly over each other, so only one can be of
        // use at a time. The choice is left to the screen, which is given both.
        var row = content.Child("Spin Buttons");
        row.Place(Anchor.BottomCentre, new Vector2(600, Controls.ButtonHeight), new Vector2(0, 330));
        var free = row.Button("SPIN!", ButtonColor.Green, Icons.Play).WithClick();
        free.Owner.Fill();
        var watch = row.Button("SPIN!", ButtonColor.Purple, Icons.Retry).WithClick();
        watch.Owner.Fill();
        var mark = VideoButtonTemplate.VideoMark(watch.Owner);
        var (waiting, counter) = VideoButtonTemplate.Waiting(watch.Owner);
        var video = watch.Owner.Add<SingleRewardedVideoButton>();
        video.rewardButton = watch;
        video.videoImageComponent = mark.Owner;
        video.advertisingLoaderComponent = waiting;
        video.counter = counter;

        var timer = content.Child("Timer");
        // Takes up 160 to 290 from the bottom, which leaves a gap of 40 under the button row at
        // 330.
        timer.Place(Anchor.BottomCentre, new Vector2(720, 130), new Vector2(0, 160));
        timer.Sliced(Art.Well).CatchesInput = false;
        timer.Picture(Icons.Clock, new Vector2(84)).Rect.Place(Anchor.MiddleLeft, new Vector2(84), new Vector2(40, 0));
        var words = timer.Child("Words").Add<Label>();
        // The insets keep the words between their neighbours in the 720 wide strip: the clock ends
        // at 124 and the time begins at 460, while the words run from 140 to 450.
        words.Rect.Fill(140, 8, 270, 8);
        words.Style = TextStyles.Title.Sized(TextStyles.NoteSize) with { OutlineWidth = 4, Horizontal = HorizontalAlignment.Left };
        words.Text = "Free spin in";
        // Left without text here; the screen receives this label as timeForNextRefreshText. Right
        // alignment holds its end in place as the digits change.
        var time = timer.Child("Time").Add<Label>();
        time.Rect.Place(Anchor.MiddleRight, new Vector2(230, 100), new Vector2(-30, 0));
        time.Style = TextStyles.Counter.Sized(TextStyles.CaptionSize) with { Horizontal = HorizontalAlignment.Right };
        return (free, video, timer, time);
    }
}
