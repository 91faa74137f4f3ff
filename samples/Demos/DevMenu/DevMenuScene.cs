/*
 * Builds a scene in which the developer menu has real things to act on. Build registers the menu's
 * template, places the lantern and the spark, and registers a colour scheme that the spark's
 * listener refers to by id. The TestDevContent component then fills the menu when it starts, and
 * the gear button shows it.
 */
using System.Numerics;
using BrindleHollow.Content.DevMenu;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Framework.DevMenu.ColorSchemes;

namespace BrindleHollow.Demos.DevMenu;

/// <summary>
/// The developer menu with a row of every kind over its tabs (the gear button opens it), beside a lantern that its transform row
/// moves and a spark whose trail its colour-scheme row recolours.
/// </summary>
internal static class DevMenuScene
{
    public const string Name = "DevMenu";

    public static void Build(Scene scene)
    {
        DevMenuTemplate.Register();
        var camera = scene.Create("Main Camera").Add<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        camera.Owner.LocalPosition = new Vector3(0, 0, -10);
        camera.BackgroundGradient = new VerticalGradient(Color.FromHex("#3B4F8C"), Color.FromHex("#F4B183"));

        var lantern = scene.Create("Lantern");
        var picture = lantern.Add<SpriteRenderer>();
        picture.Sprite = Resources.Load<Sprite>("art/devmenu/lantern");
        picture.Color = Palette.Gold;
        lantern.LocalPosition = new Vector3(0, 2.4f, 0);

        var spark = scene.Create("Spark");
        var trail = spark.Add<Trail>();
        trail.Lifetime = 1.6f;
        trail.StartWidth = 0.22f;
        spark.Add<TrailMover>();

        var scheme = new ColorScheme("Spark trail");
        var target = new Target { displayName = "Trail", type = TargetTypes.TrailRenderer };
        // The target joins the scheme before the presets are made, since Preset sets colours for
        // it.
        scheme.AddTarget(target);
        Preset(scheme, target, "Light", Color.White, Color.White.WithAlpha(0));
        Preset(scheme, target, "Embers", Palette.Orange, Palette.Red.WithAlpha(0));
        Preset(scheme, target, "Meadow", Palette.Gold, Palette.Green.WithAlpha(0));
        var listener = spark.Add<ColorSchemeListener>();
        // The listener holds only ids, not the objects, so they must come from the same scheme and
        // target that the manager registered below contains.
        listener.colorSchemeId = scheme.id;
        listener.schemeTargetId = target.id;
        Resources.Register(ColorSchemeManager.AssetName, new ColorSchemeManager { colorSchemes = [scheme] });

        // The lantern has to be assigned before the component's OnStarted runs, because that is
        // where it is handed to the transform row.
        scene.Create("Sample").Add<TestDevContent>().objectToTransform = lantern;

        // Four fingers open the menu on a phone; here a gear button does as well.
        var screen = ScreenCanvas.Create(scene, "Opener");
        var open = screen.IconButton(Icons.Gear, ButtonColor.Orange, 140, "Open Menu");
        open.Owner.Get<UiRect>()!.Place(new Vector2(0, 0), new Vector2(140), new Vector2(100, 100));
        open.Clicked += static () => DevContent.Instance.SetActive(true);
    }

    /// <summary>
    /// Adds an empty preset and takes it back as the last in the list, then sets colour 0 for the
    /// trail's start and colour 1 for its end. "Embers", for example, runs from orange to a red
    /// with zero alpha, so the tail fades out.
    /// </summary>
    private static void Preset(ColorScheme scheme, Target target, string name, Color start, Color end)
    {
        scheme.AddPreset();
        var preset = scheme.presets[^1];
        preset.displayName = name;
        scheme.SetColor(preset, target, 0, start);
        scheme.SetColor(preset, target, 1, end);
    }
}
