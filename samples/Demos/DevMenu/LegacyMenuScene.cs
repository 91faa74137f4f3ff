/*
 * Sets up a scene whose parts the legacy menu's colour-scheme editor can recolour. Each helper
 * builds one part, and those for the garland, title, spark and sign return what a scheme has to
 * point at: a component or, for the spark, its material. Build wraps these in schemes with their
 * presets, registers them in the shared ColorSchemeStorage and finally adds ColorSchemeTestMain,
 * which creates the menu when it starts. The four lanterns are tied to their scheme by a shared id
 * instead.
 */
using System.Numerics;
using BrindleHollow.Content.DevMenu.Legacy;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

namespace BrindleHollow.Demos.DevMenu;

/// <summary>
/// The legacy menu over a little evening square: a garland, a sign, lanterns, a title in the air and a wandering
/// spark with a trail. The gear button (drag it anywhere) opens the menu, whose colour-scheme editor recolours them.
/// </summary>
internal static class LegacyMenuScene
{
    public const string Name = "LegacyMenu";
    /// <summary>
    /// Links the lantern scheme's targetId with the marker on each lantern; the two must stay
    /// equal.
    /// </summary>
    private const int LanternsId = 7;
    private static readonly VectorSprite Lantern = new("art/devmenu/lantern.svg");

    public static void Build(Scene scene)
    {
        DevCanvasTemplate.Register();
        var camera = scene.Create("Main Camera").Add<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        camera.Owner.LocalPosition = new Vector3(0, 3, -10);
        camera.BackgroundGradient = new VerticalGradient(Color.FromHex("#3B4F8C"), Color.FromHex("#F4B183"));

        var garland = Garland(scene);
        var title = Title(scene);
        var trail = Spark(scene);
        var screen = ScreenCanvas.Create(scene, "Square");
        var (sign, words) = Sign(screen);
        Lanterns(screen);

        // The schemes point at this scene's objects, so a second visit replaces them.
        var storage = Resources.FindRegistered(ColorSchemeStorage.FileName) as ColorSchemeStorage ?? new ColorSchemeStorage();
        // The storage may be the one registered on an earlier visit, with schemes that point at
        // that visit's objects; without this they would pile up beside the new ones.
        storage.Schemes.Clear();
        storage.Schemes.Add(Scheme("Sign", 1, SchemeType.UiImage, sign, Plain(("Cream", "#FFF3D9"), ("Mint", "#C9F2D8"), ("Rose", "#F8C8D4"))));
        storage.Schemes.Add(Scheme("Sign words", 2, SchemeType.Text, words, Plain(("Bark", "#4A2E22"), ("Berry", "#8E2F5A"))));
        // There are four lanterns and a scheme holds one target, so the target is left null and
        // the id does the matching.
        var lanterns = Scheme("Lanterns", 3, SchemeType.UiImage, null, Plain(("Gold", "#FFD23F"), ("Sky", "#8FD3FF"), ("Ember", "#FF7A4D")));
        lanterns.targetId = LanternsId;
        storage.Schemes.Add(lanterns);
        // The garland has a start and an end colour, so its presets are ramps of two colours
        // rather than plain ones.
        storage.Schemes.Add(Scheme("Garland", 4, SchemeType.LineRenderer, garland, Ramps(("Sunset", "#FFA93A", "#F2675A"), ("Meadow", "#7BC74D", "#FFD23F"))));
        storage.Schemes.Add(Scheme("Title", 5, SchemeType.TextMesh, title, Plain(("Snow", "#FFFFFF"), ("Honey", "#FFD23F"))));
        var spark = Scheme("Spark trail", 6, SchemeType.Material, trail, Plain(("Light", "#FFFFFF"), ("Violet", "#A57FE3"), ("Lime", "#B8F05A")));
        // A material's colour is reached through a named shader property, so this scheme also
        // needs an adapter that says which one.
        spark.SchemeAdapter = new MaterialSchemeAdapter { shaderProperties = [Material.MainColor] };
        storage.Schemes.Add(spark);
        Resources.Register(ColorSchemeStorage.FileName, storage);

        // Comes last so that the storage is already registered when the component starts and
        // builds the menu.
        scene.Create("Sample").Add<ColorSchemeTestMain>();
    }

    private static ColorScheme Scheme(string name, int id, SchemeType type, object? target, List<ColorSchemePreset> presets) =>
        new(name, id) { schemeType = type, target = target, colorSchemes = presets };

    /// <summary>
    /// Makes presets of a single colour; the 1 given to the constructor matches the one entry in
    /// Colors.
    /// </summary>
    private static List<ColorSchemePreset> Plain(params (string Alias, string Hex)[] presets) =>
        [.. presets.Select(p => new ColorSchemePreset(1) { PresetAlias = p.Alias, Colors = [Color.FromHex(p.Hex)] })];

    /// <summary>
    /// Makes presets of two colours. The same pair is stored both as Colors and as a Gradient, so
    /// the two have to be changed together.
    /// </summary>
    private static List<ColorSchemePreset> Ramps(params (string Alias, string From, string To)[] presets) =>
        [.. presets.Select(p => new ColorSchemePreset(2)
        {
            PresetAlias = p.Alias,
            Colors = [Color.FromHex(p.From), Color.FromHex(p.To)],
            Gradient = Gradient.Between(Color.FromHex(p.From), Color.FromHex(p.To)),
        })];

    // A rope of flags hanging across the square, sagging in the middle.
    private static LineStrip Garland(Scene scene)
    {
        var line = scene.Create("Garland").Add<LineStrip>();
        var points = new Vector3[17];
        for (var i = 0; i < points.Length; i++)
        {
            // The 17 points are 0.4 apart, from -3.2 to 3.2. Since 10.24 is 3.2 squared, the
            // height is 1.3 at both ends and drops along a parabola to 0.8 in the middle, at point
            // 8. A change of width needs a new divisor.
            var x = -3.2f + 6.4f * i / (points.Length - 1);
            points[i] = new Vector3(x, 1.3f - 0.5f * (1 - x * x / 10.24f), 0);
        }
        line.SetPoints(points);
        line.StartWidth = 0.14f;
        line.EndWidth = 0.14f;
        line.StartColor = Palette.Orange;
        line.EndColor = Palette.Red;
        return line;
    }

    private static WorldText Title(Scene scene)
    {
        var text = scene.Create("Title").Add<WorldText>();
        text.Owner.LocalPosition = new Vector3(0, 0.1f, 0);
        text.Size = new Vector2(3.8f, 0.8f);
        text.Style = new TextStyle { Font = Font.Bold, Size = 0.6f, MinSize = 0.3f, MaxSize = 0.6f, FitToBox = true, FaceColor = Color.White, OutlineColor = Palette.Outline, OutlineWidth = 0.06f };
        text.Text = "Evening market";
        return text;
    }

    /// <summary>
    /// Gives the trail a new material of its own and returns that instead of the component, because
    /// the spark's scheme recolours the material.
    /// </summary>
    private static Material Spark(Scene scene)
    {
        var spark = scene.Create("Spark");
        var trail = spark.Add<Trail>();
        trail.Lifetime = 1.6f;
        trail.StartWidth = 0.22f;
        trail.StartColor = Color.White;
        trail.EndColor = Color.White.WithAlpha(0);
        trail.Material = new Material(Material.SpriteShader, "Spark Trail");
        spark.Add<TrailMover>();
        return trail.Material;
    }

    /// <summary>
    /// Returns the panel and its words separately, since each has its own scheme.
    /// </summary>
    private static (Image Sign, Label Words) Sign(SceneObject screen)
    {
        var sign = screen.Child("Sign").Add<Image>();
        sign.VectorSprite = Art.Panel;
        sign.Type = ImageType.Sliced;
        sign.Rect.Place(new Vector2(0.5f, 0), new Vector2(620, 190), new Vector2(0, 60), new Vector2(0.5f, 0));
        var words = sign.Owner.Child("Words").Add<Label>();
        words.Rect.Fill(40, 30, 40, 30);
        words.Style = TextStyles.Body with { Horizontal = HorizontalAlignment.Center, Size = 64, MaxSize = 64 };
        words.Text = "Lanterns 3 for 2";
        return (sign, words);
    }

    private static void Lanterns(SceneObject screen)
    {
        // Horizontal places as fractions of the width, in pairs mirrored about the middle: the
        // first two lanterns are lifted by 130, the other two by 420 and stand slightly further
        // out.
        float[] places = [0.12f, 0.88f, 0.08f, 0.92f];
        for (var i = 0; i < places.Length; i++)
        {
            var lantern = screen.Picture(Lantern, new Vector2(120, 180));
            lantern.Color = Palette.Gold;
            var lifted = i < 2 ? 130 : 420;
            lantern.Rect.Place(new Vector2(places[i], 0), new Vector2(120, 180), new Vector2(0, lifted), new Vector2(0.5f, 0));
            // The marker carries the id by which the scheme finds this lantern, so a lantern added
            // without one would be left out of the recolouring.
            var marker = lantern.Owner.Add<ColorSchemeTargetMarker>();
            marker.target = lantern;
            marker.id = LanternsId;
        }
    }
}
