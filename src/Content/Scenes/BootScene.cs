using System.Numerics;
using BrindleHollow.Content.Builder;
using BrindleHollow.Content.Level;
using BrindleHollow.Content.Services;
using BrindleHollow.Content.SpecialEvents;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Screens;
using BrindleHollow.Kit.Ui.Bases;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Content.Scenes;

/// <summary>
/// The scene the game starts in: the loader cover, the village at dawn with the game's title on a ribbon, and the
/// application manager, which starts the services behind the cover.
/// </summary>
public static class BootScene
{
    /// <summary>The name of the cross-fade overlay's template, which the start-up configuration names.</summary>
    public const string CrossFadeTemplate = "CrossFade";

    private const float FailureShowSeconds = 0.3f;
    private const float FailureHideSeconds = 0.18f;
    private static readonly Vector2 TitlePlace = new(0, -360);

    public static void Build(Scene scene)
    {
        var cover = Cover(scene);
        var loading = LoadingDots.Create(cover);
        loading.Place(Anchor.BottomCentre, loading.SizeDelta, new Vector2(0, 150));

        // The typefaces load on a pool thread meanwhile, so that the first frames stay quick to answer a finger.
        _ = Task.Run(() => TextStyles.Title);

        var mistake = RegisterData(scene);
        DropTitle(cover, mistake == null ? Settings<UiMotionSettings>.Shipped : null);
        // The kit's loader has no pictures of its own here: the cover's art is the picture, and it goes as a whole.
        // Both objects wait inactive until their references are set, since the scene is live while it is built.
        cover.SetActive(false);
        var loader = cover.Add<CustomLoaderScreen>();
        loader.loaderScreen = cover.Add<LoaderScreen>();
        loader.loadingIndicator = loading.Owner;
        (loader.failureMessage, loader.failureDetails, loader.failureLogFile) = FailureMessage(cover, "Brindle Hollow could not finish getting ready.");
        cover.SetActive(true);
        if (mistake != null)
        {
            // Nothing starts on figures that could not be read: the cover says so, and the log names file and member.
            Log.Error("Start-up stopped: " + mistake.Message);
            loader.ShowFailure(Facade.GetService<ILogFile>()?.FilePath);
            return;
        }
        var application = scene.Create("Application");
        application.SetActive(false);
        application.Add<ApplicationManager>().loaderScreen = loader;
        application.SetActive(true);
    }

    /// <summary>
    /// Reads the files of figures that the scene checks before anything starts, and the typefaces, on any thread
    /// and before the scene is built, so that the scene finds them read rather than reading them in its first
    /// frame, and starts building the town's template beside it. A mistake in a file of figures is left unread for
    /// the scene, which reads it again and shows it.
    /// </summary>
    public static void ReadAhead()
    {
        // The town is not in the menu's picture but the builder service is made with it: built beside the rest.
        TownTemplate.BuildAhead();
        _ = Font.Regular;
        _ = Font.Bold;
        try
        {
            GameTuning.Read();
        }
        catch (SettingsException)
        {
            // The scene meets the same mistake when it is built, and says so there.
        }
    }

    /// <summary>Keeps the templates and data that the start-up copies; answers the mistake in a file of figures, if any.</summary>
    private static SettingsException? RegisterData(Scene scene)
    {
        try
        {
            GameTuning.Read();
            RegisterCrossFadeTemplate(scene);
            GameUi.RegisterTemplate(scene);
            GameBuilder.RegisterTemplate();
            GameSounds.RegisterTemplate();
            GameTuning.RegisterTemplate();
            GameTouches.RegisterTemplate(scene);
            LevelAssets.Register();
            SpecialEventAssets.Register();
            ServiceData.Register();
            CrossPromo.CrossPromoTemplates.Register();
            return null;
        }
        catch (SettingsException e)
        {
            return e;
        }
    }

    /// <summary>The scene's camera and the loader cover over it, the village filling the screen.</summary>
    internal static SceneObject Cover(Scene scene)
    {
        var camera = scene.Create("Camera").Add<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9.6f;
        camera.Owner.LocalPosition = new(0, 0, -10);
        camera.BackgroundGradient = new VerticalGradient(Palette.SkyTop, Palette.SkyGlow);
        // It lives for the run, and would otherwise draw the whole town, far below its view, under the town's own camera.
        camera.CullingMask = ~(1 << TownTemplate.Layer);

        var cover = ScreenCanvas.Create(scene, "Loader Cover");
        Background(cover);
        return cover;
    }

    /// <summary>Builds the overlay once and keeps it as the template that the start-up copies.</summary>
    private static void RegisterCrossFadeTemplate(Scene scene)
    {
        if (Resources.Contains(CrossFadeTemplate))
            return;
        var overlay = CrossFadeOverlay.Create(scene).Owner;
        Resources.Register(CrossFadeTemplate, overlay.CloneAsTemplate());
        overlay.DestroyNow();
    }

    /// <summary>
    /// The hidden popup that tells the player start-up could not finish, under <paramref name="headline"/>; its
    /// owner fills in its last lines: what went wrong, and the file it names.
    /// </summary>
    internal static (SceneObject Root, Label Details, Label File) FailureMessage(SceneObject cover, string headline)
    {
        var popup = Popup.Create(cover, "Oh dear!");
        var transition = popup.Root.Add<PopTransition>();
        transition.panel = popup.Panel;
        // This popup says that start-up failed, which may be because the file of motions could not be read: its
        // motion is the theme's, fixed here.
        (transition.showSeconds, transition.hideSeconds) = (FailureShowSeconds, FailureHideSeconds);
        popup.Body.Picture(Art.PrizeHouse, new Vector2(220));
        var title = popup.Body.Words(headline);
        title.Style = title.Style.Sized(TextStyles.CaptionSize) with { Horizontal = HorizontalAlignment.Center };
        title.Owner.Get<LayoutElement>()!.PreferredHeight = 140;
        var details = popup.Body.Words("");
        details.Style = TextStyles.Body.Sized(TextStyles.DetailSize) with { Font = Font.Regular, Horizontal = HorizontalAlignment.Center };
        details.Owner.Get<LayoutElement>()!.PreferredHeight = 110;
        // A path is one long word: it keeps to its line and shrinks to fit rather than wrap.
        var logFile = popup.Body.Words("");
        // A file's path is long and secondary, so it sits below the details in one line.
        logFile.Style = TextStyles.Body with { Font = Font.Regular, Size = 36, MaxSize = 36, MinSize = 20, Wrap = false, Horizontal = HorizontalAlignment.Center };
        logFile.Owner.Get<LayoutElement>()!.PreferredHeight = 56;
        return (popup.Root, details, logFile);
    }

    private static UiRect Title(SceneObject cover)
    {
        var ribbon = cover.Ribbon("Brindle Hollow", 960, 250);
        ribbon.Title.Style = TextStyles.Title.Sized(TextStyles.DisplaySize) with { OutlineWidth = 9 };
        ribbon.TitleShadow.EffectDistance = new Vector2(0, -10);
        return ribbon.Rect;
    }

    /// <summary>
    /// After a wait, brings the title down from above the screen onto its place, landing with a little bounce, as
    /// <paramref name="motion"/> times it; without motions, since their file may be what could not be read, the
    /// title stands on its place at once.
    /// </summary>
    private static void DropTitle(SceneObject cover, UiMotionSettings? motion)
    {
        if (motion == null)
        {
            var ribbon = Title(cover);
            ribbon.Place(Anchor.TopCentre, ribbon.SizeDelta, TitlePlace, Anchor.Centre);
            return;
        }
        Tween.DelayedCall(motion.titleDropDelay, () => DropIn(Title(cover), motion)).SetTarget(cover);
    }

    private static void DropIn(UiRect ribbon, UiMotionSettings motion)
    {
        ribbon.Place(Anchor.TopCentre, ribbon.SizeDelta, TitlePlace + new Vector2(0, motion.titleDropHeight), Anchor.Centre);
        Tween.To(() => ribbon.AnchoredPosition, v => ribbon.AnchoredPosition = v, TitlePlace, motion.titleDropSeconds)
            .SetEase(Ease.OutBack)
            .SetTarget(ribbon.Owner);
    }

    /// <summary>The village filling the screen, cut at the sides or the top and bottom rather than leaving a gap.</summary>
    private static void Background(SceneObject cover)
    {
        var picture = cover.Child("Village");
        var fitter = picture.Add<AspectFitter>();
        fitter.AspectRatio = ScreenCanvas.Reference.X / ScreenCanvas.Reference.Y;
        fitter.Mode = AspectMode.EnvelopeParent;
        var image = picture.Add<Image>();
        // Made at the launch picture's scale first, so that the cover starts from the one texture both draw
        // rather than rasterizing a second at the art's full size.
        CoverSplash.Preload();
        image.VectorSprite = Art.LoaderBackground;
        image.CatchesInput = false;
    }
}
