/*
 * Builds a booster offer card whose face holds three stacked layers, Buy, Video and Active, and
 * returns the CurrencyBoosterButton wired to them. Create makes the layers through Layer and gives
 * the card an animator; BuildStates and Look define the clips that decide which layer is active.
 * The clips reach the layers by path from the card, such as "Face/Buy", so the child names in
 * Create and the paths in Look must change together. One controller serves all the cards, while
 * each card has its own animator.
 */
using System.Globalization;
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Boosters;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// A booster offer card for the menu and fail screens: the booster's badge and name over a buy button with its
/// price, which turns into a video button when coins run short and into an "Active" ribbon once bought.
/// </summary>
public static class BoosterOfferTemplate
{
    public static readonly Vector2 Size = new(440, 480);

    /// <summary>Coins a booster costs, from settings/BoosterOfferSettings.json: about what one or two levels pay.</summary>
    public static int Cost => Settings<BoosterOfferSettings>.Shipped.cost;

    private const float FaceHeight = 130;

    /// <summary>
    /// Built when the first card needs it and then shared, so a change made to it for one card
    /// would show on the others too.
    /// </summary>
    private static readonly Lazy<AnimatorController> States = new(BuildStates);

    /// <summary>Builds the card under <paramref name="parent"/>; place it through its rectangle.</summary>
    public static CurrencyBoosterButton Create(SceneObject parent, BoosterType type, string title, VectorSprite icon)
    {
        var card = parent.Child(title + " Offer");
        card.Size(Size);
        // The preferred size repeats the rectangle's size, so a layout group that holds the card
        // gives it the same 440 by 480.
        var layout = card.Add<LayoutElement>();
        layout.PreferredWidth = Size.X;
        layout.PreferredHeight = Size.Y;
        card.Sliced(Art.Panel).CatchesInput = false;

        var glow = card.Picture(ResultArt.Glow, new Vector2(300));
        glow.Rect.Place(Anchor.TopCentre, new Vector2(300), new Vector2(0, -120), Anchor.Centre);
        glow.Color = new Color(1, 1, 1, 0.7f);
        var badge = card.Child("Badge");
        badge.Place(Anchor.TopCentre, new Vector2(160), new Vector2(0, -115), Anchor.Centre);
        badge.Sliced(Art.Button(type == BoosterType.SlowTime ? ButtonColor.Blue : ButtonColor.Purple)).CatchesInput = false;
        var picture = badge.Picture(icon, new Vector2(110));
        picture.Rect.Place(Anchor.Centre, new Vector2(110), new Vector2(0, 6));

        var name = card.Child("Name").Add<Label>();
        name.Rect.Place(Anchor.TopCentre, new Vector2(Size.X - 40, 64), new Vector2(0, -240), Anchor.Centre);
        name.Style = TextStyles.Body.Sized(TextStyles.NoteSize) with { Horizontal = HorizontalAlignment.Center, Wrap = false };
        name.Text = title;

        var face = card.Child("Face");
        face.Place(Anchor.BottomCentre, new Vector2(Size.X - 60, FaceHeight), new Vector2(0, 36));

        // The label and boosterCost below read the same setting, so the price shown and the price
        // the offer works with start out equal.
        var (buy, _, cost, _) = Layer(face, "Buy").LabelledButton(Cost.ToString(CultureInfo.InvariantCulture), ButtonColor.Green, height: FaceHeight);
        buy.Owner.Fill();

        var videoLayer = Layer(face, "Video");
        var (videoButton, _, _, videoIcon) = videoLayer.LabelledButton("Free", ButtonColor.Orange, Icons.Video, FaceHeight);
        videoButton.Owner.Fill();
        var waiting = videoButton.Owner.Child("Waiting");
        waiting.Place(Anchor.TopLeft, new Vector2(70), new Vector2(-4, 6));
        // Kept out of the button's layout, the clock holds its corner and does not push the label
        // or the video icon aside when it appears.
        waiting.Add<LayoutElement>().IgnoreLayout = true;
        waiting.Picture(Icons.Clock, new Vector2(70)).Rect.Fill();
        waiting.SetActive(false);
        var video = videoLayer.Add<CustomRewardedVideoAdvertisingButton>();
        video.rewardButton = videoButton;
        // The icon can be null because a button may be made without one, as Buy is; here
        // Icons.Video is passed, so it exists.
        video.videoImageComponent = videoIcon!.Owner;
        video.advertisingLoaderComponent = waiting;

        var active = Layer(face, "Active");
        var ribbon = active.Ribbon("Active!", Size.X - 40, FaceHeight);
        // The ribbon is 420 by 150 on a face of 380 by 130, so it overhangs by 20 at each side and
        // 10 above and below, yet stays within the card's 440.
        ribbon.Rect.Place(Anchor.Centre, new Vector2(Size.X - 20, FaceHeight + 20));
        // The offer's ribbon is narrower than a popup's, so its title is smaller.
        ribbon.Title.Style = TextStyles.Title with { Size = 50, MaxSize = 50 };

        var offer = card.Add<CurrencyBoosterButton>();
        offer.boosterType = type;
        offer.boosterButton = buy;
        offer.boosterCost = Cost;
        offer.costLabels = [cost];
        offer.customRewardedVideoAdvertisingButton = video;
        offer.animator = card.Add<Animator>();
        offer.animator.Controller = States.Value;
        // Without this, a card hidden and shown again would fall back to Idle, and one already
        // bought would show its buy button.
        offer.animator.KeepStateOnDisable = true;
        return offer;
    }

    private static SceneObject Layer(SceneObject face, string name)
    {
        var layer = face.Child(name);
        layer.Fill();
        // Look dims the Buy layer through this group's alpha, which fades the button together with
        // its label.
        layer.Add<CanvasGroup>();
        return layer;
    }

    /// <summary>One state for each look of the offer; a change of look swaps the layers with a small pop.</summary>
    private static AnimatorController BuildStates()
    {
        var controller = new AnimatorController().Trigger("StateDisabled").Trigger("StateEnabled").Trigger("StateDefault").Trigger("StateAd");
        // The face starts at 0.85 of its size, overshoots to 1.06 at 0.16 seconds and settles at 1
        // at 0.26, the length Look gives each clip.
        var pop = new Curve(new Keyframe(0, 0.85f, 0, 4), new Keyframe(0.16f, 1.06f), new Keyframe(0.26f, 1));
        // Idle shows the same layers as Default but without the pop, so a new card appears at rest
        // and pops only once a trigger changes its look.
        controller.State("Idle", Look("idle", buy: true, video: false, active: false, dim: false, pop: null));
        controller.State("Default", Look("default", buy: true, video: false, active: false, dim: false, pop));
        controller.State("Disabled", Look("disabled", buy: true, video: false, active: false, dim: true, pop: null));
        controller.State("Ad", Look("ad", buy: false, video: true, active: false, dim: false, pop));
        controller.State("Enabled", Look("enabled", buy: false, video: false, active: true, dim: false, pop));
        controller.DefaultState = "Idle";
        // Transitions start from any state, so whoever fires a trigger need not know the current
        // look.
        controller.FromAny().To("Default").OnTrigger("StateDefault");
        controller.FromAny().To("Disabled").OnTrigger("StateDisabled");
        controller.FromAny().To("Ad").OnTrigger("StateAd");
        controller.FromAny().To("Enabled").OnTrigger("StateEnabled");
        return controller;
    }

    private static Clip Look(string name, bool buy, bool video, bool active, bool dim, Curve? pop)
    {
        // Each look writes all three layers and the Buy alpha, even those it does not show, so
        // nothing is left over from the look before. Going from Disabled to Default, for example,
        // brings the alpha from 0.5 back to 1.
        var clip = new Clip(name, 0.26f)
            .Active("Face/Buy", (0, buy))
            .Active("Face/Video", (0, video))
            .Active("Face/Active", (0, active))
            .Float<CanvasGroup>("Face/Buy", Curve.Constant(dim ? 0.5f : 1), static (group, alpha) => group.Alpha = alpha);
        return pop == null ? clip : clip.Scale("Face", pop);
    }
}
