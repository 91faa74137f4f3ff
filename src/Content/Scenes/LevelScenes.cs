using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Game.Effects;
using BrindleHollow.Game.Effects.Blur.DualKawase;
using BrindleHollow.Game.Level.Collectables;
using BrindleHollow.Game.Level.Input;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Services.BlurControl;
using BrindleHollow.Game.Services.SceneUtilities;
using BrindleHollow.Game.Services.Tweening;

namespace BrindleHollow.Content.Scenes;

/// <summary>
/// The two level scenes, loaded beside the others for each level: a camera fitted to the stage, the washed backdrop
/// that the level's palette tints, the blur shown behind the menus along with the room behind the stage, and the level with its controllers, waiting for its configuration.
/// </summary>
public static class LevelScenes
{
    public const string Common = "CommonLevel";
    public const string Bonus = "BonusLevel";

    // Wide enough to reach the window's edges at any landscape aspect, behind the stage's own picture.
    private const float BackdropWidth = 64;
    private const int BackdropOrder = -100;

    public static void BuildCommon(Scene scene) => Build(scene, "Common Level");

    public static void BuildBonus(Scene scene) => Build(scene, "Bonus Level");

    private static void Build(Scene scene, string name)
    {
        var cameraObject = scene.Create("Level Camera");
        // Built inactive, so that the blur wakes with its materials and the controller finds the blur.
        cameraObject.SetActive(false);
        var camera = cameraObject.Add<Camera>();
        camera.OrthographicSize = StageBuilder.HalfHeight;
        camera.Background = Palette.Cream;
        cameraObject.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.Add<CameraFitter>().camera = camera;
        BackgroundBlur(cameraObject);
        cameraObject.SetActive(true);

        // Built inactive, so that the level wakes with every reference in place.
        var levelObject = scene.Create(name);
        levelObject.SetActive(false);
        var level = levelObject.Add<CombometerLevel>();
        level.cameraController = levelObject.Add<CameraController>();
        level.cameraController.camera = camera;
        level.commonLevelContentController = levelObject.Add<CommonLevelContentController>();
        // The stage is rebuilt under a root of its own, apart from the backdrop.
        var stageRoot = new SceneObject("Stage");
        stageRoot.SetParent(levelObject, false);
        level.commonLevelContentController.stageRoot = stageRoot;
        level.missClickPresenter = levelObject.Add<MissClickPresenter>();
        level.collectableItemsController = levelObject.Add<CollectableItemsController>();
        level.backgroundObjectsContainer = levelObject.Add<BackgroundObjectsContainer>();
        var backdrop = level.backgroundObjectsContainer.backgroundRenderer = Backdrop(levelObject);
        var wash = levelObject.Add<StageWash>();
        wash.backdrop = backdrop;
        wash.stageRoot = stageRoot;
        var background = levelObject.Add<BackgroundColorChangeListener>();
        background.colorChanger = levelObject.Add<ColorChanger>();
        background.Enabled = false;
        wash.backgroundColor = background;
        levelObject.SetActive(true);
    }

    /// <summary>
    /// Gives a camera, still inactive, the soft blur of the level behind the menus and popups, faded in and out as
    /// the camera events' blur flag asks and tuned by the developer menu's blur sliders.
    /// </summary>
    public static void BackgroundBlur(SceneObject cameraObject)
    {
        var blur = cameraObject.Add<DualKawaseBlurPostEffect>();
        blur.BlurMaterial = new Material("dual_kawase_blur");
        blur.MixerMaterial = new Material("blur_mixer");
        blur.Downscale = 2;
        blur.DownsamplePassesCount = 4;
        blur.Offset = 2.5f;
        blur.IsActive = false;
        cameraObject.Add<PostEffectsController>().PostEffects = [blur];
        var control = cameraObject.Add<DualKawaseBlurController>();
        control.targetBlur = blur;
        var motion = Settings<UiMotionSettings>.Shipped;
        control.showSettings = new TweenSettings { duration = motion.blurShowSeconds, ease = Ease.OutQuad };
        control.hideSettings = new TweenSettings { duration = motion.blurHideSeconds, ease = Ease.InQuad };
        // The developer menu's blur sliders tune this blur while the game runs.
        cameraObject.Add<BlurCheatListener>().target = blur;
        cameraObject.Add<DualKawaseBlurCheatListener>().target = blur;
    }

    private static SpriteRenderer Backdrop(SceneObject level)
    {
        var backdrop = new SceneObject("Backdrop");
        backdrop.SetParent(level, false);
        var picture = backdrop.Add<SpriteRenderer>();
        picture.Sprite = Resources.Load<Sprite>("art/level/backdrop");
        picture.SortingOrder = BackdropOrder;
        backdrop.LocalPosition = new Vector3(0, 0, 1);
        backdrop.LocalScale = new Vector3(BackdropWidth / picture.Sprite.Size.X);
        return picture;
    }
}
