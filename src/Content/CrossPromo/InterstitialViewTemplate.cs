/*
 * Builds the full-screen promotion as a canvas of its own, with an InterstitialViewController on
 * the root that is given the parts it drives. The children are added from back to front: ground,
 * trailer, tap area, end card, call to play, corner buttons and warning. Changing that order
 * changes what covers what and what receives a tap. Name makes the two labels of the game's name,
 * and Corner makes the skip and close buttons.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.CrossPromo.Interstitial;
using BrindleHollow.Framework.Ads.CrossPromo.Views;

namespace BrindleHollow.Content.CrossPromo;

/// <summary>
/// The full-screen promotion over everything: the trailer fitted on a dark ground with the game's name and two calls
/// to play under it, the end card in its place later, and skip and close in the top corner.
/// </summary>
public static class InterstitialViewTemplate
{
    // Above the screens, popups and the developer menu.
    private const int SortingOrder = 5000;

    /// <summary>
    /// Nothing is hidden here: the trailer, end card and corner buttons all start active, and which
    /// of them shows is left to the code that uses the view.
    /// </summary>
    public static SceneObject Create()
    {
        var root = new SceneObject("InterstitialView");
        var canvas = root.Add<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenOverlay;
        canvas.ReferenceResolution = ScreenCanvas.Reference;
        canvas.SortingOrder = SortingOrder;
        root.Add<ScreenCanvas>();
        root.Add<UiRect>();
        var view = root.Add<InterstitialViewController>();
        // Listed in order: the trailer first, then the playable, then the banner.
        view.displaySequence = [TypeOfCreative.Video, TypeOfCreative.PlayableAd, TypeOfCreative.Banner];

        view.background = root.Child("Background").Add<Image>();
        view.background.Rect.Fill();
        view.background.Color = Color.Black;

        var video = root.Child("Video");
        video.Fill();
        view.videoPlayer = video.Add<AdVideoPlayer>();
        // The picture lets taps through; the overlay added after it takes them instead.
        video.Add<RawImage>().CatchesInput = false;
        video.Add<AspectFitter>().Mode = AspectMode.FitInParent;

        var overlay = root.Child("Video Overlay").Add<Image>();
        // Keeps the lowest 420 and the top 260 out of the tap area. The corner buttons end 70 +
        // 130 = 200 from the top, so a near miss there does not count as a tap on the trailer.
        overlay.Rect.Fill(0, 420, 0, 260);
        overlay.Color = Color.Clear;
        view.videoOverlayButton = overlay.Owner.Add<Button>();

        var card = root.Child("End Card");
        card.Fill();
        view.bannerImage = card.Add<RawImage>();
        // The fitter is given to the controller along with the image, so that the shape can follow
        // whichever banner is loaded.
        view.aspectFitter = card.Add<AspectFitter>();
        view.aspectFitter.Mode = AspectMode.FitInParent;

        var bottom = root.Child("Call To Play");
        bottom.Place(Anchor.BottomCentre, new Vector2(960, 400), new Vector2(0, 60));
        // Added before the white name so that it is drawn behind it, and moved 8 down. The two are
        // separate labels, so a name has to be written to both.
        view.appNameTextShadow = Name(bottom, "App Name Shadow", Palette.Outline);
        view.appNameTextShadow.Rect.AnchoredPosition += new Vector2(0, -8);
        view.appNameText = Name(bottom, "App Name", Color.White);
        var buttons = bottom.Child("Buttons");
        buttons.Place(Anchor.BottomCentre, new Vector2(960, Controls.ButtonHeight));
        var row = buttons.Add<HorizontalLayoutGroup>();
        row.Spacing = 30;
        // The two buttons stretch to fill the row: (960 - 30) / 2 = 465 each when they start out
        // alike.
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        view.openStoreButton = buttons.Button("Install", ButtonColor.Blue, Icons.Heart);
        view.playButton = buttons.Button("Play now", ButtonColor.Green, Icons.Play);

        // Skip and Close are placed at the same corner offset, so they take up the same spot.
        view.skipButton = Corner(root, "Skip", ButtonColor.Cream);
        view.closeButton = Corner(root, "Close", ButtonColor.Red);

        view.warningText = root.Child("Warning").Add<Label>();
        view.warningText.Rect.Place(Anchor.TopCentre, new Vector2(700, 90), new Vector2(0, -110));
        view.warningText.Style = TextStyles.Body with { FaceColor = Color.White, Horizontal = HorizontalAlignment.Center };
        view.warningText.Text = "Advertisement";
        return root;
    }

    /// <summary>
    /// Name and shadow share this one box and style, which keeps their letters aligned when a long
    /// name is shrunk to fit; the colour is the sole difference.
    /// </summary>
    private static Label Name(SceneObject parent, string name, Color color)
    {
        var label = parent.Child(name).Add<Label>();
        label.Rect.Place(Anchor.TopCentre, new Vector2(960, 160));
        // Larger than a title: the promoted game's name is all the full-screen card says.
        label.Style = TextStyles.Title with { Size = 96, MaxSize = 96, FitToBox = true, OutlineWidth = 7 };
        label.Color = color;
        label.CatchesInput = false;
        return label;
    }

    /// <summary>
    /// The colour also picks the kind of button: cream gives a wide one with a caption, any other a
    /// square with the close icon.
    /// </summary>
    private static Button Corner(SceneObject root, string name, ButtonColor color)
    {
        var button = color == ButtonColor.Cream
            ? root.Button(name, color, Icons.Play, 130)
            : root.IconButton(Icons.Close, color, 130, name);
        // Set for both kinds, so that the node's name does not depend on which helper made it.
        button.Owner.Name = name;
        var rect = button.Owner.Rect();
        // Repeats the choice made above, since Place overrides the size the helper gave: 300
        // leaves room for the caption beside the icon.
        var width = color == ButtonColor.Cream ? 300 : 130;
        rect.Place(Anchor.TopRight, new Vector2(width, 130), new Vector2(-50, -70));
        return button;
    }
}
