/*
 * Builds the window that plays a trailer inside another screen, and the layout data that describes
 * the same window. Create makes the node tree and hands its parts to the InGameVideoViewController
 * on the root, which works through those references. Layout returns a fresh data object with the
 * same sizes and words. The band heights are shared constants, but the other numbers are written
 * in both methods and have to be changed together.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.CrossPromo.InGame;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Ads.CrossPromo.Views;

namespace BrindleHollow.Content.CrossPromo;

/// <summary>
/// The in-game video window that a screen places: a cream card with a header, the trailer, and a footer with the
/// game's name and a play button; loading dots stand in the trailer's place until it plays.
/// </summary>
public static class InGameVideoWindowTemplate
{
    /// <summary>
    /// Taken from the top of the content for the title band; the trailer's well starts right below
    /// it.
    /// </summary>
    public const float HeaderHeight = 110;
    /// <summary>
    /// Taken from the bottom of the content; it must stay taller than the 120 of the play button
    /// that stands in it.
    /// </summary>
    public const float FooterHeight = 150;

    /// <summary>The layout the window is built with, for A/B data that keeps it.</summary>
    public static InGamePlacementData Layout() => new()
    {
        headerHeight = HeaderHeight,
        footerHeight = FooterHeight,
        windowSize = new Vector2(860, 820),
        windowOffsetMin = new Vector2(28, 28),
        windowOffsetMax = new Vector2(-28, -28),
        buttonSize = new Vector2(300, 120),
        header = new CrossPromoTextData(TextAnchor.MiddleCenter) { text = "Our other games", size = 58, color = "#4A2E22" },
        footer = new CrossPromoTextData(TextAnchor.MiddleLeft) { size = 52, color = "#4A2E22" },
        buttonText = new CrossPromoTextData(TextAnchor.MiddleCenter) { text = "Play", size = 54, color = "white" },
        buttonColor = "white",
        backgroundColor = "white",
    };

    /// <summary>
    /// The placement is stored on the controller and changes nothing in the tree built here.
    /// </summary>
    public static SceneObject Create(Placement placement)
    {
        var root = new SceneObject("InGameVideoView");
        var window = root.Add<InGameVideoViewController>();
        window.placement = placement;
        window.view = root.Add<UiRect>();
        // The same size as windowSize in Layout.
        window.view.Place(Anchor.Centre, new Vector2(860, 820));

        window.background = root.Child("Background").Add<Image>();
        window.background.Rect.Fill();
        window.background.VectorSprite = Art.Panel;
        window.background.Type = ImageType.Sliced;

        var content = root.Child("Content");
        // The margins match windowOffsetMin and windowOffsetMax in Layout, and leave 860 - 56 =
        // 804 by 820 - 56 = 764 for the content.
        window.content = content.Fill(28, 28, 28, 28);

        var well = content.Child("Screen").Add<Image>();
        // The margins run left, bottom, right, top. The well gets 764 - 110 - 150 = 504 of height,
        // and the trailer inside it 784 by 484 after its border of 10.
        well.Rect.Fill(0, FooterHeight, 0, HeaderHeight);
        well.VectorSprite = Art.Well;
        well.Type = ImageType.Sliced;
        well.Color = Palette.Outline;
        var video = well.Owner.Child("Video");
        video.Fill(10, 10, 10, 10);
        window.videoPlayer = video.Add<AdVideoPlayer>();
        window.videoPlayer.isLooping = true;
        video.Add<RawImage>();
        video.Add<AspectFitter>().Mode = AspectMode.FitInParent;
        // The button sits on the video's own node, so the tappable area follows the picture as the
        // fitter shapes it.
        window.button = video.Add<Button>();
        // The dots hang under the well beside the video, so the video's aspect fitter does not
        // resize them.
        window.preloader = LoadingDots.Create(well.Owner).Owner;

        window.header = content.Child("Header").StretchAcrossTop(HeaderHeight);
        window.headerBack = window.header.Owner.Add<Image>();
        // Transparent, so the card shows through; the controller holds the image, and the band can
        // be coloured without changing the tree.
        window.headerBack.Color = Color.Clear;
        window.title = Text(window.header.Owner, "Title", "Our other games", HorizontalAlignment.Center);
        window.title.Rect.Fill();

        window.footer = content.Child("Footer").StretchAcrossBottom(FooterHeight);
        window.footerBack = window.footer.Owner.Add<Image>();
        window.footerBack.Color = Color.Clear;
        window.appNameText = Text(window.footer.Owner, "App Name", "", HorizontalAlignment.Left);
        // The right margin of 330 keeps a long name clear of the play button: its width of 300 and
        // a gap of 30.
        window.appNameText.Rect.Fill(12, 0, 330, 0);

        var play = window.footer.Owner.Child("Play");
        window.playButtonTransform = play.Rect();
        window.playButtonTransform.Place(Anchor.MiddleRight, new Vector2(300, 120));
        window.buttonImage = play.Add<Image>();
        window.buttonImage.VectorSprite = Art.Button(ButtonColor.Green);
        window.buttonImage.Type = ImageType.Sliced;
        window.playButton = play.Add<Button>();
        window.playButtonText = Text(play, "Label", "Play", HorizontalAlignment.Center);
        // Replaces the whole style that Text set, including the alignment passed to it and its
        // size limit of 72.
        window.playButtonText.Style = TextStyles.ButtonLabel;
        window.playButtonText.Rect.Fill(0, 10, 0, 0);
        return root;
    }


    /// <summary>
    /// Leaves the label's rectangle to the caller, which has to place it afterwards. Without
    /// wrapping, a long text is shrunk to fit its box on one line.
    /// </summary>
    private static Label Text(SceneObject parent, string name, string text, HorizontalAlignment alignment)
    {
        var label = parent.Child(name).Add<Label>();
        // The window's bands are short, so their words may grow past body text to fill them.
        label.Style = TextStyles.Body with { Horizontal = alignment, Wrap = false, FitToBox = true, MaxSize = 72 };
        label.Text = text;
        return label;
    }
}
