using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens;
using BrindleHollow.Kit.Ui.Bases;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The loader: the village cover over a dark sheet, with the game's title on its ribbon and three hopping beads
/// while the game starts; it fades away as one when the start is done.
/// </summary>
public static class LoaderTemplate
{
    public const int SortingOrder = 900;

    /// <summary>Builds the loader over <paramref name="canvas"/>, hidden until <see cref="LoaderScreen.Show"/>.</summary>
    public static LoaderScreen Create(SceneObject canvas)
    {
        var root = canvas.Child("Loader");
        root.Fill();
        // Over every screen and popup; only the full-screen fade is drawn above it.
        var layer = root.Add<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = SortingOrder;
        var back = root.Child("Back").Add<RawImage>();
        back.Rect.Fill();
        var cover = root.Child("Cover");
        var fitter = cover.Add<AspectFitter>();
        fitter.AspectRatio = ScreenCanvas.Reference.X / ScreenCanvas.Reference.Y;
        fitter.Mode = AspectMode.EnvelopeParent;
        var picture = cover.Add<RawImage>();

        var over = cover.Child("Over Cover");
        over.Fill();
        over.Add<AlphaFollower>().leader = picture;
        var title = over.Ribbon("Brindle Hollow", 960, 250);
        title.Title.Style = TextStyles.Title.Sized(TextStyles.DisplaySize) with { OutlineWidth = 9 };
        title.Rect.Place(Anchor.TopCentre, new Vector2(960, 250), new Vector2(0, -360), Anchor.Centre);
        var dots = LoadingDots.Create(over);
        dots.Place(Anchor.BottomCentre, dots.SizeDelta, new Vector2(0, 150));

        var loader = root.Add<LoaderScreen>();
        loader.loaderImage = picture;
        loader.backImage = back;
        loader.fadeDuration = Settings<UiMotionSettings>.Shipped.loaderFadeSeconds;
        loader.SplashHelper = new CoverSplash();
        back.Owner.SetActive(false);
        cover.SetActive(false);
        return loader;
    }
}
