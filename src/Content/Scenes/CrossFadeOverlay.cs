using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Services.CrossFade;
using BrindleHollow.Game.Services.Tweening;

namespace BrindleHollow.Content.Scenes;

/// <summary>
/// The fade overlay: a warm dark cover over everything with the hopping loading beads on it, and the camera that
/// clears to the cover's colour while it is up, for the moments when no scene's camera draws. It carries the cross-fade service, kept across scene loads.
/// </summary>
public static class CrossFadeOverlay
{
    /// <summary>Drawn above every screen and popup.</summary>
    public const int SortingOrder = 30000;

    public static readonly Color CoverColor = Palette.Outline;

    public static CrossFadeService Create(Scene scene)
    {
        var root = ScreenCanvas.Create(scene, "Cross Fade");
        root.Get<Canvas>()!.SortingOrder = SortingOrder;

        var imageRoot = root.Child("Cover");
        imageRoot.Fill();
        var imageGroup = imageRoot.Add<CanvasGroup>();
        var image = imageRoot.Child("Colour").Add<Image>();
        image.Rect.Fill();
        image.Color = CoverColor;

        var loaderRoot = root.Child("Loader");
        loaderRoot.Fill();
        var loaderGroup = loaderRoot.Add<CanvasGroup>();
        var dots = LoadingDots.Create(loaderRoot);
        dots.Place(new System.Numerics.Vector2(0.5f, 0.5f), dots.SizeDelta);

        // Beneath every other camera, so that its clear shows only where nothing else draws, as between scenes.
        var camera = root.Child("Cover Camera").Add<Camera>();
        camera.Depth = -1000;
        camera.CullingMask = 0;

        var controller = root.Add<CrossFadeController>();
        controller.TargetImage = image;
        controller.TargetCamera = camera;
        controller.ImageRoot = imageGroup;
        controller.LoaderRoot = loaderGroup;
        var motion = Settings<UiMotionSettings>.Shipped;
        controller.FadeInSettings = new TweenSettings { duration = motion.crossFadeInSeconds, ease = Ease.InOutSine };
        controller.FadeOutSettings = new TweenSettings { duration = motion.crossFadeOutSeconds, ease = Ease.InOutSine };

        var service = root.Add<CrossFadeService>();
        service.Controller = controller;
        root.KeepAcrossLoads();
        return service;
    }
}
