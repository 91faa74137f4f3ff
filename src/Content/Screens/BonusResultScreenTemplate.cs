/*
 * Assembles the bonus-level result screen from scene objects and returns its BonusWinResultScreen
 * component with the references filled in. Create lays out the panel, the hero picture, the
 * caption and the buttons, while Bar makes the hammer row, the track and the counter and returns
 * the component that Create stores as progressBar. Number and Flight supply Bar with its doubled
 * labels and its flying hammers. Nothing is counted or played here: the components do that later
 * with the labels, icons and timings handed to them, and the animator finds the counter by its
 * child name.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Ui.Flying;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The "BonusResult" screen: a big hammer on turning rays, a row of won hammers that light up one by one and fly
/// into the bar toward the next building, its count bouncing at each; then a video for more hammers, or go on.
/// </summary>
public static class BonusResultScreenTemplate
{
    /// <summary>
    /// The row must hold all the icons: 10 icons of 84 with 9 gaps of 6 take 894 of the 940 units
    /// that Bar gives it. Raising the count, the size or the spacing means checking that sum again.
    /// </summary>
    private const int IconCount = 10;
    private const float IconSize = 84;

    public static BonusWinResultScreen Create()
    {
        var root = ScreenTemplate.New("Bonus Result");
        ScreenTemplate.Dim(root);

        var content = ResultLayout.Panel(root, "Bonus complete!");

        var hero = content.Child("Hammer");
        // Offsets run down from the panel's top to each centre. The hero spans 480 to 920, the
        // caption, centred at 960 and 80 high, 920 to 1000, and the progress block 1050 to 1350,
        // so moving one means checking its neighbours.
        hero.Place(Anchor.TopCentre, new Vector2(440), new Vector2(0, -700), Anchor.Centre);
        // The rays are made before the hammer so that they lie beneath it, and as a separate child
        // they stay still when the hammer bobs.
        ResultLayout.Rays(hero, 760);
        var hammer = hero.Picture(Art.HammerBig, new Vector2(420));
        hammer.Rect.Place(Anchor.Centre, new Vector2(420));
        // Bob takes the position it finds on its first frame as home, so the hammer is placed
        // beforehand. With the default height it moves 14 units up and down while swaying 6
        // degrees each way.
        hammer.Owner.Add<Bob>().degrees = 6;

        var caption = content.Child("Caption").Add<Label>();
        caption.Rect.Place(Anchor.TopCentre, new Vector2(900, 80), new Vector2(0, -960), Anchor.Centre);
        caption.Style = TextStyles.Title.Sized(TextStyles.CaptionSize) with { OutlineWidth = 5 };
        caption.Text = "Hammers for your next building!";

        var bar = Bar(content);

        var buttons = content.Child("Buttons");
        buttons.Place(Anchor.BottomCentre, new Vector2(940, Controls.ButtonHeight), new Vector2(0, 230));
        var offer = VideoButtonTemplate.Create(buttons, "Hammers Offer", "+3", Icons.Hammer, "No, thanks", ButtonColor.Purple);
        // The video offer and Continue both fill the same row, so they cover each other if both
        // are visible. This method hides neither; the screen component receives both.
        offer.Button.Owner.Fill();
        var label = offer.Video.Label;
        var next = buttons.Button("Continue", ButtonColor.Green, Icons.Play).WithClick();
        next.Owner.Fill();

        var screen = root.Add<BonusWinResultScreen>();
        screen.itemType = new UiScreenType.ScreenDefinition(CustomUiScreenType.BonusResult);
        screen.canvas = root.Get<Canvas>();
        screen.rewardedVideoButton = offer.Button;
        screen.continueButton = next;
        screen.progressBar = bar;
        screen.rewardButtonLabel = label;
        ScreenAnimator.Attach(screen);
        return screen;
    }

    /// <summary>The won hammers in a row over a sunken bar, and the count with the price of the next building at its end.</summary>
    private static HammersProgressBar Bar(SceneObject content)
    {
        var holder = content.Child("Progress");
        holder.Place(Anchor.TopCentre, new Vector2(940, 300), new Vector2(0, -1200), Anchor.Centre);

        var row = holder.Child("Won");
        row.Place(Anchor.TopCentre, new Vector2(940, IconSize + 10), new Vector2(0, -10));
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 6;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;
        // Without forced expansion the icons keep their own size and sit together in the middle,
        // instead of being spread over the row's full width.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var icons = new List<CanvasGroup>();
        for (var i = 0; i < IconCount; i++)
        {
            var icon = row.Picture(Icons.Hammer, new Vector2(IconSize));
            // The bar gets the icons as canvas groups, in order from the start of the row, so that
            // each can be faded on its own through its alpha.
            icons.Add(icon.Owner.Add<CanvasGroup>());
        }

        var track = holder.Child("Track");
        track.Place(Anchor.BottomLeft, new Vector2(700, 110), new Vector2(20, 40));
        track.Sliced(Art.SliderTrack).CatchesInput = false;
        var fill = track.Child("Fill").Add<Image>();
        fill.Rect.Fill(8, 8, 8, 8);
        fill.VectorSprite = Art.SliderFill;
        // A filled image reveals a horizontal share of its picture, so progress changes the fill
        // and not the rectangle, which keeps its 8-unit inset within the track.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.CatchesInput = false;

        var counter = holder.Child("Counter");
        counter.Place(Anchor.BottomRight, new Vector2(300, 140), new Vector2(-10, 25));
        counter.Sliced(Art.Button(ButtonColor.Orange)).CatchesInput = false;
        var target = counter.Picture(Icons.Hammer, new Vector2(110));
        // The centre pivot on the counter's left edge leaves half of the 110-unit hammer, 55
        // units, hanging outside the plate. This hammer is also where the flight ends.
        target.Rect.Place(Anchor.MiddleLeft, new Vector2(110), new Vector2(0, 8), Anchor.Centre);
        // Count is aligned right and Required left, so both numbers stay close to the slash
        // however many digits they have.
        var (count, countFront) = Number(counter, "Count", new Vector2(82, 14), new Vector2(110, 100), 64, HorizontalAlignment.Right);
        var (slash, slashFront) = Number(counter, "Slash", new Vector2(194, 10), new Vector2(28, 100), 46, HorizontalAlignment.Center);
        // The slash never changes, so its two copies are written here. The other numbers are left
        // empty for the progress bar, which must write the shade and the face alike.
        slash.Text = slashFront.Text = "/";
        var (required, requiredFront) = Number(counter, "Required", new Vector2(220, 10), new Vector2(72, 100), 46, HorizontalAlignment.Left);

        // The curve starts and ends at 1, so going back to idle causes no jump in size. Its last
        // key, at 0.25 seconds, matches the clip's length; change the two together.
        var bounce = new Curve(new Keyframe(0, 1), new Keyframe(0.1f, 1.18f), new Keyframe(0.25f, 1));
        var controller = new AnimatorController().Trigger("bounce");
        controller.State("idle");
        // "Counter" is a path from the holder, which carries the animator, to the child of that
        // name. Renaming the child would leave the clip without its target. The scale takes the
        // plate, the hammer and the numbers along.
        controller.State("bounce", new Clip("count bounce", 0.25f).Scale("Counter", bounce));
        controller.FromAny().To("bounce").OnTrigger("bounce");
        controller.From("bounce").To("idle").AfterExit();

        var progress = holder.Add<HammersProgressBar>();
        progress.fillImage = fill;
        progress.animator = holder.Add<Animator>();
        progress.animator.Controller = controller;
        progress.progressLabel = count;
        progress.progressLabelFront = countFront;
        progress.requiredProgressLabel = required;
        progress.requiredProgressLabelFront = requiredFront;
        // These figures are copied once, while the screen is built. The bounce duration and scale
        // go only to the component; the clip above keeps its own 0.25 seconds and 1.18 peak.
        var timings = Settings<ResultScreensSettings>.Shipped;
        progress.startDelay = timings.hammersStartDelay;
        progress.bounceDuration = timings.hammersBounceDuration;
        progress.bounceScale = timings.hammersBounceScale;
        progress.flyingIntervalDelay = timings.hammersIntervalDelay;
        progress.flyingItems = icons;
        progress.iconFadeDuration = timings.hammersIconFadeDuration;
        progress.flyingDurationDelay = timings.hammersFlightDelay;
        progress.flyingItemSenderController = Flight(holder, target.Rect);
        return progress;
    }

    /// <summary>A number drawn twice: a dark copy a little below, and the cream face over it.</summary>
    private static (Label Shade, Label Face) Number(SceneObject parent, string name, Vector2 at, Vector2 size, float fontSize, HorizontalAlignment align)
    {
        var style = TextStyles.Title with { Size = fontSize, MaxSize = fontSize, Horizontal = align };
        var shade = parent.Child(name + " Shade").Add<Label>();
        // The shade is created first so that the face is drawn over it, 6 units higher: for Count,
        // the face is at y 14 and the shade at y 8.
        shade.Rect.Place(Anchor.MiddleLeft, size, at + new Vector2(0, -6));
        shade.Style = style with { FaceColor = Palette.Outline };
        var face = parent.Child(name).Add<Label>();
        face.Rect.Place(Anchor.MiddleLeft, size, at);
        face.Style = style;
        return (shade, face);
    }

    /// <summary>Each won hammer leaves its place in the row and sails into the counter.</summary>
    private static FlyingItemSenderController Flight(SceneObject holder, UiRect target)
    {
        // Using the row's icon size makes a hammer take off as large as the one it leaves behind.
        return ResultLayout.Flight(holder, "Hammers Flight", "Flying hammer", Icons.Hammer, IconSize, target, Settings<ResultScreensSettings>.Shipped.hammersFlight);
    }
}
