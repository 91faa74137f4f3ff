/*
 * Builds the ad simulator's overlay as a tree of scene objects in code and registers it as a
 * resource. Create makes the root with its canvas and simulator component, then fills in the
 * references the simulator works through: Banner returns its view, while FullScreenAd writes its
 * parts straight into the simulator's fields. Band and BandLabel lay out the rows of the card as
 * fractions of its height. Only the layout and the fixed words are set here; the changing texts
 * and the banner's position are left to the components that receive the references.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Simulator;

namespace BrindleHollow.Content.Ads;

/// <summary>
/// The ad simulator's overlay, laid out in screen pixels as a phone's ads are: a full-screen ad (a dark backdrop, a
/// cream card with the kind of ad, its placement and a picture, a countdown badge and a close button), and the banner
/// with the device's notch and home-button areas.
/// </summary>
public static class AdvertisingEditorCanvasTemplate
{
    private static readonly Color Backdrop = Color.FromHex("#2A1A14").WithAlpha(0.94f);
    private static readonly Color DeviceBlack = Color.FromHex("#120C0A");

    // The editor draws a phone at a fraction of the screen, so its words are the scale's at that fraction.
    private static readonly TextStyle Heading = TextStyles.Title.Sized(TextStyles.NoteSize) with { MinSize = 22, OutlineWidth = 4 };
    /// <summary>
    /// Size and MaxSize are set together because a with expression carries over the other values of
    /// Body, which would include its own MaxSize.
    /// </summary>
    private static readonly TextStyle Caption = TextStyles.Body with { Size = 22, MaxSize = 22, MinSize = 14, Horizontal = HorizontalAlignment.Center };
    private static readonly TextStyle Placement = TextStyles.Body with { Size = 28, MaxSize = 28, MinSize = 14, Horizontal = HorizontalAlignment.Center };
    private static readonly TextStyle Seconds = TextStyles.Title with { Size = 30, MaxSize = 30, MinSize = 16, OutlineWidth = 3 };
    private static readonly TextStyle Tag = TextStyles.Title with { Size = 20, MaxSize = 20, MinSize = 12, OutlineWidth = 0, FaceColor = Palette.Outline };
    private static readonly TextStyle BannerWords = TextStyles.Title with { Size = 26, MaxSize = 26, MinSize = 10, OutlineWidth = 3 };

    /// <summary>Registers the overlay under the name the simulator loads it by, once.</summary>
    public static void Register()
    {
        // A repeated call keeps the tree already registered and builds nothing.
        if (Resources.Contains(AdvertisingEditorCanvas.ResourceName))
            return;
        Resources.Register(AdvertisingEditorCanvas.ResourceName, Create());
    }

    public static SceneObject Create()
    {
        var root = new SceneObject("Advertising Editor Canvas");
        var canvas = root.Add<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenOverlay;
        // Over the game's screens and popups, under the developer menu and the lists that dropdowns open.
        canvas.SortingOrder = Dropdown.ListSortingOrder - 2000;
        var simulator = root.Add<AdvertisingEditorCanvas>();
        simulator.canvasScaler = canvas;

        var eventSystem = root.Child("Event System");
        eventSystem.Add<EventSystem>();
        // Kept inactive and handed over as a template, so that it does not act as an event system
        // just by being in this tree.
        eventSystem.SetActive(false);
        simulator.eventSystemTemplate = eventSystem;

        // The simulator component must exist before this point, since both views are stored in its
        // fields.
        simulator.bannerView = Banner(root);
        FullScreenAd(root, simulator);
        return root;
    }

    private static void FullScreenAd(SceneObject root, AdvertisingEditorCanvas simulator)
    {
        var view = root.Child("Full Screen Ad");
        view.Fill();
        // The backdrop takes every tap, so nothing of the game under the ad can be touched.
        view.Add<Image>().Color = Backdrop;
        simulator.fullScreenAdView = view;

        var card = view.Child("Card");
        var cardRect = card.Rect();
        // The anchors are fractions of the screen and the offsets are zero, so the card scales
        // with it: on 1080 by 1920 it is about 907 wide and 1152 high.
        cardRect.AnchorMin = new Vector2(0.08f, 0.2f);
        cardRect.AnchorMax = new Vector2(0.92f, 0.8f);
        cardRect.SetOffsets(Vector2.Zero, Vector2.Zero);
        card.Sliced(Art.Panel);

        var tag = card.Child("Tag");
        // Offsets from a top anchor are negative in y to move down into the parent; from a right
        // anchor, x is negative too, as for the close button.
        tag.Place(Anchor.TopLeft, new Vector2(84, 38), new Vector2(30, -28));
        tag.Sliced(Art.Button(ButtonColor.Orange));
        var tagText = tag.Child("Words");
        tagText.Fill(0, 6, 0, 0);
        var tagLabel = tagText.Add<Label>();
        tagLabel.Style = Tag;
        tagLabel.Text = "AD";

        // Left without words here; the simulator gets the label to fill in, as it does for the
        // placement and the timer.
        simulator.fullScreenAdText = BandLabel(card, "Module", 0.76f, 0.87f, Heading);

        // Glow and gift share a centre, as (0.34 + 0.76) / 2 and (0.4 + 0.7) / 2 are both 0.55.
        // Change the two bands together, or the gift slips off the middle of its rays.
        var burst = Band(card, "Glow", 0.34f, 0.76f).Add<Image>();
        burst.VectorSprite = Art.Sunburst;
        burst.PreserveAspect = true;
        burst.Color = Palette.Gold.WithAlpha(0.55f);
        var gift = Band(card, "Picture", 0.4f, 0.7f).Add<Image>();
        gift.VectorSprite = Art.PrizeGift;
        gift.PreserveAspect = true;
        gift.CatchesInput = false;

        // The rows under the picture must not overlap: the note takes 0.05 to 0.12, the placement
        // 0.14 to 0.24 and this caption 0.24 to 0.3, just below the glow at 0.34.
        BandLabel(card, "Placement Caption", 0.24f, 0.3f, Caption with { FaceColor = Palette.Muted }).Text = "Placement";
        simulator.placementText = BandLabel(card, "Placement", 0.14f, 0.24f, Placement);
        BandLabel(card, "Note", 0.05f, 0.12f, Caption with { FaceColor = Palette.Muted }).Text = "Simulated ad";

        var badge = view.Child("Timer");
        // A child of the full-screen view rather than of the card, so it sits in the screen's
        // corner, with the same margin of 24 as the close button opposite.
        badge.Place(Anchor.TopLeft, new Vector2(76, 76), new Vector2(24, -24));
        var rim = badge.Add<Image>();
        rim.VectorSprite = Art.Dot;
        rim.Color = Palette.Outline;
        var face = badge.Child("Face");
        // Five pixels on each side leave a disc of 76 - 10 = 66 inside the rim, which shows as a
        // ring around it.
        face.Fill(5, 5, 5, 5);
        var faceImage = face.Add<Image>();
        faceImage.VectorSprite = Art.Dot;
        faceImage.Color = Palette.Purple;
        var seconds = badge.Child("Seconds");
        seconds.Fill(6, 8, 6, 6);
        simulator.timerText = seconds.Add<Label>();
        simulator.timerText.Style = Seconds;

        var close = view.IconButton(Icons.Close, ButtonColor.Red, 80, "Close");
        close.Owner.Place(Anchor.TopRight, new Vector2(80, 80), new Vector2(-24, -24));
        simulator.closeButton = close;
    }

    private static BannerView Banner(SceneObject root)
    {
        var areas = root.Child("Device");
        areas.Fill();
        // The notch, the home area and the banner get no anchors or sizes here; their rects go to
        // BannerView below. Their contents are centred or given as fractions, so they follow
        // whatever size the areas take.
        var notch = areas.Child("Notch Area");
        notch.Add<Image>().Color = DeviceBlack;
        var camera = notch.Child("Camera");
        camera.Place(Anchor.Centre, new Vector2(22, 22));
        var lens = camera.Add<Image>();
        lens.VectorSprite = Art.Dot;
        lens.Color = Color.FromHex("#3A2C40");
        var home = areas.Child("Home Button Area");
        home.Add<Image>().Color = DeviceBlack.WithAlpha(0.55f);
        var indicator = home.Child("Indicator");
        indicator.Place(Anchor.Centre, new Vector2(150, 8));
        indicator.Add<Image>().Color = Palette.Cream;

        var banner = areas.Child("Banner");
        var rect = banner.Rect();
        banner.Sliced(Art.Button(ButtonColor.Purple));
        var star = banner.Child("Star");
        var starRect = star.Rect();
        // The star ends at 0.16 of the width and the words start at 0.18, so the two never meet:
        // on a banner 500 wide, that is 80 and 90.
        starRect.AnchorMin = new Vector2(0.02f, 0.2f);
        starRect.AnchorMax = new Vector2(0.16f, 0.9f);
        starRect.SetOffsets(Vector2.Zero, Vector2.Zero);
        var starImage = star.Add<Image>();
        starImage.VectorSprite = Icons.Star;
        starImage.PreserveAspect = true;
        var words = banner.Child("Words");
        var wordsRect = words.Rect();
        wordsRect.AnchorMin = new Vector2(0.18f, 0.2f);
        wordsRect.AnchorMax = new Vector2(0.97f, 0.92f);
        wordsRect.SetOffsets(Vector2.Zero, Vector2.Zero);
        var label = words.Add<Label>();
        label.Style = BannerWords;

        // The device's areas come and go with the banner.
        var view = areas.Add<BannerView>();
        // The view sits on the parent of the notch, the home area and the banner, so switching its
        // object off hides all three together.
        view.viewRect = rect;
        view.viewText = label;
        view.notchArea = notch.Rect();
        view.homeButtonArea = home.Rect();
        return view;
    }

    // A full-width band of the card between two heights, inset from its sides.
    private static SceneObject Band(SceneObject card, string name, float bottom, float top)
    {
        var band = card.Child(name);
        var rect = band.Rect();
        rect.AnchorMin = new Vector2(0, bottom);
        rect.AnchorMax = new Vector2(1, top);
        // Only x is inset, so the edges stay exactly at the two fractions: on a card 907 wide the
        // band is 827 wide.
        rect.SetOffsets(new Vector2(40, 0), new Vector2(-40, 0));
        return band;
    }

    private static Label BandLabel(SceneObject card, string name, float bottom, float top, TextStyle style)
    {
        var label = Band(card, name, bottom, top).Add<Label>();
        label.Style = style;
        return label;
    }
}
