/*
 * Builds the failure screen's tree, then hands its parts to the FailScreen component on the root.
 * Alternatives are stacked in the same place: two booster offers in the middle, and skip and
 * continue at the foot. All of them are left active here, so the choice between them falls to the
 * code behind the screen's fields.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The "Failure" screen: a glum alarm clock under an "Out of time!" ribbon, one booster offered on a ray of light
/// for the next try with a skip under it, or a plain continue when the booster cannot be had.
/// </summary>
public static class FailScreenTemplate
{
    public static FailScreen Create()
    {
        TextIcons.Register();
        var root = ScreenTemplate.New("Failure");
        ScreenTemplate.Dim(root);

        var content = ResultLayout.Panel(root, "Out of time!");
        var clock = content.Picture(ResultArt.SadClock, new Vector2(400));
        // The column is tightly packed: the clock reaches down to 840, the caption spans 835 to
        // 925 and the offer begins at 920, so moving or growing one means shifting the others.
        clock.Rect.Place(Anchor.TopCentre, new Vector2(400), new Vector2(0, -640), Anchor.Centre);
        clock.Owner.Add<Bob>();

        var caption = content.Child("Caption").Add<Label>();
        caption.Rect.Place(Anchor.TopCentre, new Vector2(900, 90), new Vector2(0, -880), Anchor.Centre);
        caption.Style = TextStyles.Title.Sized(TextStyles.HeadingSize) with { OutlineWidth = 5 };
        caption.Text = "Take a boost for the next try!";

        var offerRoot = content.Child("Offer");
        offerRoot.Place(Anchor.TopCentre, new Vector2(600, 600), new Vector2(0, -1220), Anchor.Centre);
        // Made before the offers so that it lies behind them, and kept as an object of its own
        // because the screen receives it separately as buttonsBackground.
        var light = offerRoot.Child("Light");
        light.Fill();
        ResultLayout.Rays(light, 720);
        var slow = BoosterOfferTemplate.Create(offerRoot, BoosterType.SlowTime, "Slow time", Icons.Clock);
        slow.Owner.Place(Anchor.Centre, BoosterOfferTemplate.Size);
        var doubled = BoosterOfferTemplate.Create(offerRoot, BoosterType.DoubleScore, "Double score", Icons.Double);
        doubled.Owner.Place(Anchor.Centre, BoosterOfferTemplate.Size);

        var buttons = content.Child("Buttons");
        buttons.Place(Anchor.BottomCentre, new Vector2(760, Controls.ButtonHeight), new Vector2(0, 200));
        var skip = buttons.Button("No, thanks", ButtonColor.Cream).WithClick();
        skip.Owner.Fill();
        var next = buttons.Button("Continue", ButtonColor.Green, Icons.Play).WithClick();
        next.Owner.Fill();

        var screen = root.Add<FailScreen>();
        screen.itemType = new UiScreenType.ScreenDefinition(CustomUiScreenType.Failure);
        screen.canvas = root.Get<Canvas>();
        screen.slowTimeBoosterButton = slow;
        screen.doubleScoreBoosterButton = doubled;
        screen.skipButton = skip;
        screen.continueButton = next;
        screen.buttonsBackground = light;
        // Attached last, when the screen already has its canvas and all its buttons.
        ScreenAnimator.Attach(screen);
        return screen;
    }
}
