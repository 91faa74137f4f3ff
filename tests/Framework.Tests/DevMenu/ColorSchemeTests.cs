/*
 * Covers the colour scheme model, the manager that paints materials and sends notices, and the
 * listeners that paint scene objects. A change made through a scheme is stored in a preset and,
 * when that preset is active and the manager asset is present, painted and announced. A change
 * made directly on a preset is only stored, and the tests use that to prepare colours unseen.
 * SchemeRun supplies the asset, the loop and a record of the manager's static events, and has to
 * be disposed to unsubscribe from them.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.ColorSchemes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.DevMenu;

[Collection(SharedEngineState.Name)]
public sealed class ColorSchemeTests
{
    private static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void SetColorStoresRealChangesAndRepaintsOnlyForTheActivePreset()
    {
        using var run = new SchemeRun();
        var (scheme, materials, sprite) = run.Scheme();
        var first = scheme.presets[0];
        var second = scheme.presets[1];

        // None of these three calls counts as a change: the target has two parameters, so -1 and 2
        // are out of range, and a difference of about 1e-7 is taken as the same colour.
        scheme.SetColor(first, materials, -1, Red);
        scheme.SetColor(first, materials, 2, Red);
        scheme.SetColor(first, materials, 0, Color.White with { R = 1 - 1e-7f });
        Assert.Empty(run.Changes);

        // A difference of 0.001 is large enough to be stored, painted and announced.
        scheme.SetColor(first, materials, 0, Color.White with { G = 0.999f });
        Assert.Equal([(scheme.id, materials.id)], run.Changes);
        Assert.Equal(0.999f, run.Body.GetColor("_Base").G);

        // The second preset is not active, so its colour is stored while the material and the
        // count of changes stay as they were.
        scheme.SetColor(second, materials, 0, Red);
        Assert.Equal(Red, second.GetColor(materials.GetColorId(0)!));
        Assert.Single(run.Changes);
        Assert.NotEqual(Red, run.Body.GetColor("_Base"));

        // This overload gets only a colour id, and the notice still names the right target because
        // the id contains the target's id.
        scheme.SetColor(first, sprite.GetColorId(0)!, Red);
        Assert.Equal((scheme.id, sprite.id), run.Changes[^1]);
    }

    [Fact]
    public void MaterialsArePaintedByTargetAndAdapterWithMissingOnesPassedOver()
    {
        using var run = new SchemeRun();
        var (scheme, materials, _) = run.Scheme();
        var other = new Target { displayName = "Roof", type = TargetTypes.MaterialSet };
        var roof = new Material("lit");
        other.materialSet.adapters.Add(new MaterialAdapter { material = roof, shaderParams = ["_Tile"] });
        // An adapter whose material is missing is passed over rather than written to.
        other.materialSet.adapters.Add(new MaterialAdapter { shaderParams = ["_Tile"] });
        scheme.AddTarget(other);
        other.materialSet.RecalculateDisplayParams(scheme, other);
        // Setting colours on the preset paints nothing, so what appears below comes from
        // ApplyColorToMaterials alone.
        scheme.presets[0].SetColor(other.GetColorId(0)!, Red);
        scheme.presets[0].SetColor(materials.GetColorId(1)!, new Color(0, 0, 1));

        // Naming one target paints the roof and leaves the walls' _Rim unset, although a colour
        // for it is already stored.
        ColorSchemeManager.ApplyColorToMaterials(scheme, other.id);
        Assert.Equal(Red, roof.GetColor("_Tile"));
        Assert.False(run.Body.Colors.ContainsKey("_Rim"));

        // This call is not limited to the roof target, so the walls now get their _Rim too.
        ColorSchemeManager.ApplyColorToMaterials(scheme, "");
        Assert.Equal(new Color(0, 0, 1), run.Body.GetColor("_Rim"));
        // The trim material names one property, so the second parameter passes it by.
        Assert.False(run.Trim.Colors.ContainsKey("_Rim"));
        // Materials lists what the adapters hold and leaves out missing ones, so the roof target
        // has two adapters but one material.
        Assert.Equal([run.Body, run.Trim], materials.materialSet.Materials);
        Assert.Equal([roof], other.materialSet.Materials);
    }

    [Fact]
    public void ChoosingAPresetRepaintsAndRemovingTheActiveLastOneFallsBackSilently()
    {
        using var run = new SchemeRun();
        var (scheme, materials, _) = run.Scheme();
        // Preset 1 is not active yet, so this Red stays unseen until the preset is chosen.
        scheme.presets[1].SetColor(materials.GetColorId(0)!, Red);

        scheme.SetActivePreset(1);
        Assert.Equal(Red, run.Body.GetColor("_Base"));
        Assert.Equal([scheme.id], run.Presets);
        // With two presets the valid indices are 0 and 1. The call throws before changing
        // anything, so preset 1 stays active.
        Assert.Throws<ArgumentOutOfRangeException>(() => scheme.SetActivePreset(2));
        Assert.Equal(1, scheme.activePreset);

        // The active index falls back from 1 to 0 without a notice or a repaint, so the material
        // still shows the removed preset's Red although preset 0 holds white.
        scheme.RemovePreset(1);
        Assert.Equal(0, scheme.activePreset);
        Assert.Single(run.Presets);
        Assert.Equal(Red, run.Body.GetColor("_Base"));
    }

    [Fact]
    public void WithoutTheAssetNothingIsPaintedOrTold()
    {
        using var run = new SchemeRun(withAsset: false);
        var (scheme, materials, _) = run.Scheme();
        scheme.presets[1].SetColor(materials.GetColorId(0)!, Red);
        Assert.Null(ColorSchemeManager.Instance);
        Assert.Null(ColorSchemeManager.GetScheme(scheme.id));
        // Without the asset both calls still work on the scheme itself, but no notice is sent and
        // the material keeps its white.
        scheme.SetActivePreset(1);
        scheme.SetColor(scheme.presets[1], materials, 0, Color.Black);
        Assert.Empty(run.Presets);
        Assert.Empty(run.Changes);
        Assert.Equal(Color.White, run.Body.GetColor("_Base"));
    }

    [Fact]
    public void AuthoringKeepsOneWhiteColourForEveryParameterOfEveryPreset()
    {
        var scheme = new ColorScheme("Town");
        var line = new Target { type = TargetTypes.LineRenderer };
        // One preset is added before the target and one after it. AddTarget has to fill existing
        // presets and AddPreset has to cover existing targets for both to end with the same two
        // colours.
        scheme.AddPreset();
        scheme.AddTarget(line);
        scheme.AddPreset();
        Assert.All(scheme.presets, p => Assert.Equal([line.GetColorId(0), line.GetColorId(1)], p.colors.Keys));
        Assert.All(scheme.presets.SelectMany(p => p.colors.Values), c => Assert.Equal(Color.White, c));

        var set = new Target { type = TargetTypes.MaterialSet };
        // The set has no adapters when it is added, so it brings no colours until
        // RecalculateDisplayParams runs. After that each preset holds the line's two and the set's
        // two, 4 in all.
        scheme.AddTarget(set);
        set.materialSet.adapters.Add(new MaterialAdapter { shaderParams = ["_A", "_B"] });
        set.materialSet.RecalculateDisplayParams(scheme, set);
        Assert.Equal(["", ""], set.materialSet.displayParams);
        Assert.All(scheme.presets, p => Assert.Equal(4, p.colors.Count));
        // Editing the adapter's list does not touch the presets; recalculating afterwards drops
        // the colour of the parameter that is gone.
        set.materialSet.adapters[0].shaderParams.RemoveAt(1);
        set.materialSet.RecalculateDisplayParams(scheme, set);
        Assert.All(scheme.presets, p => Assert.False(p.colors.ContainsKey(set.GetColorId(1)!)));

        // Removing a target takes its colours out of the presets, leaving just the set's remaining
        // one.
        scheme.RemoveTarget(line);
        Assert.All(scheme.presets, p => Assert.Equal([set.GetColorId(0)], p.colors.Keys));
        // A second target with an id already in use is refused, since colour ids are built from
        // target ids and would collide.
        Assert.Throws<ArgumentException>(() => scheme.AddTarget(new Target { id = set.id, type = TargetTypes.UiGraphic }));
    }

    [Fact]
    public void ColourIdsNamesAndTheStoredMirror()
    {
        var target = new Target { id = "t1", type = TargetTypes.TrailRenderer };
        // A colour id is the target id, a dot and the parameter's index from 0, so endColor, the
        // second trail parameter, gives t1.1. A negative index or a name the target type lacks
        // gives null.
        Assert.Null(target.GetColorId(-1));
        Assert.Equal("t1.1", target.GetColorId("endColor"));
        Assert.Null(target.GetColorId("color"));
        // The way back keeps the part before the dot; a text without a dot is returned whole.
        Assert.Equal("t1", Target.ColorIdToTargetId("t1.4"));
        Assert.Equal("plain", Target.ColorIdToTargetId("plain"));
        Assert.Equal(Target.SpriteParams, new Target { type = TargetTypes.UiGraphic }.ShaderParams);

        // A blank display name falls back to the shader parameter at that index, taken here from
        // the first adapter: A for index 0, while index 1 keeps its own name, Rim.
        var set = new MaterialSet { displayParams = ["", "Rim"] };
        set.adapters.Add(new MaterialAdapter { shaderParams = ["A"] });
        set.adapters.Add(new MaterialAdapter { shaderParams = ["B", "C"] });
        Assert.Equal(["A", "Rim"], set.DisplayNames);

        // Three keys meet two values and a repeats. The first a keeps Red, and the third key,
        // which has no value, neither overwrites it nor throws.
        var preset = new ColorSchemePreset { colorKeys = ["a", "b", "a"], colorVals = [Red, Color.Black] };
        preset.OnAfterDeserialize();
        Assert.Equal(new Dictionary<string, Color> { ["a"] = Red, ["b"] = Color.Black }, preset.colors);
        preset.SetColor("c", Color.White);
        // The stored lists are rebuilt from the dictionary, so the repeated key disappears and the
        // new c is included.
        preset.OnBeforeSerialize();
        Assert.Equal(["a", "b", "c"], preset.colorKeys);
        Assert.Throws<KeyNotFoundException>(() => preset.GetColor("d"));
    }

    [Fact]
    public void AListenerPaintsFromTheAssetAtStartAndFollowsItsOwnTargetOnly()
    {
        using var run = new SchemeRun();
        var (scheme, _, sprite) = run.Scheme();
        var trail = new Target { type = TargetTypes.TrailRenderer };
        scheme.AddTarget(trail);
        // Both colours are set directly on the preset, so no notice goes out and the listeners
        // have to read them from the asset when they start.
        scheme.presets[0].SetColor(sprite.GetColorId(0)!, Red);
        scheme.presets[0].SetColor(trail.GetColorId(1)!, Color.Black);

        var picture = run.Loop.Scene.Create("Picture");
        var image = picture.Add<SpriteRenderer>();
        // A UI graphic on the same object is not what a sprite target paints.
        var caption = picture.Add<Label>();
        // Add returns before the listener has its ids; they are set here, ahead of the first
        // frame, so they are in place when it paints.
        picture.Add<ColorSchemeListener>().Set(scheme.id, sprite.id);
        var streak = run.Loop.Scene.Create("Streak");
        var line = streak.Add<Trail>();
        streak.Add<ColorSchemeListener>().Set(scheme.id, trail.id);
        var stranger = run.Loop.Scene.Create("Other").Add<Image>();
        // The target id is a real one but the scheme id is not, so nothing is found and the image
        // keeps its white.
        stranger.Owner.Add<ColorSchemeListener>().Set("elsewhere", sprite.id);
        run.Loop.Frames();
        Assert.Equal(Red, image.Color);
        Assert.NotEqual(Red, caption.Color);
        Assert.Equal(Color.Black, line.EndColor);
        Assert.Equal(Color.White, stranger.Color);

        // The menu edits a copy that keeps the ids; listeners paint from the copy they are told about.
        var copy = new ColorScheme { id = scheme.id, targets = scheme.targets, presets = [new ColorSchemePreset(), new ColorSchemePreset()] };
        // The copy's presets start empty, so they get the same keys. White for the trail also
        // differs from the Black it shows, so a trail listener reacting to the sprite's change
        // would be noticed.
        foreach (var (key, _) in scheme.presets[0].colors)
            copy.presets[0].colors[key] = Color.White;
        copy.SetColor(copy.presets[0], sprite, 0, new Color(0, 1, 0));
        Assert.Equal(new Color(0, 1, 0), image.Color);
        Assert.Equal(Color.Black, line.EndColor);

        // After the frame that completes the removal, a further change must not reach the
        // destroyed listener, so the image keeps its last green.
        picture.Destroy();
        run.Loop.Frames();
        copy.SetColor(copy.presets[0], sprite, 0, Color.Black);
        Assert.Equal(new Color(0, 1, 0), image.Color);
    }

    /// <summary>A loop with a scheme asset of two presets, a material target over two materials, and a sprite target.</summary>
    private sealed class SchemeRun : IDisposable
    {
        /// <summary>
        /// Exists even in a run without the asset; Scheme then adds to a manager that is not
        /// registered, so lookups do not find it.
        /// </summary>
        private readonly ColorSchemeManager manager = new();

        /// <summary>
        /// The asset is registered before the loop starts. The events are static, so notices from
        /// any scheme land in these lists while the run is alive.
        /// </summary>
        public SchemeRun(bool withAsset = true)
        {
            // A resource of another type reads as no asset at all.
            Resources.Register(ColorSchemeManager.AssetName, withAsset ? manager : new object());
            Loop = new TestLoop();
            ColorSchemeManager.OnColorChanged += OnColor;
            ColorSchemeManager.OnPresetChanged += OnPreset;
        }

        public TestLoop Loop { get; }

        public Material Body { get; } = new("lit");

        public Material Trim { get; } = new("lit");

        public List<(string Scheme, string Target)> Changes { get; } = [];

        public List<string> Presets { get; } = [];

        /// <summary>
        /// Adds a new scheme to the manager on each call. The targets go in before the presets, so
        /// both presets start with white for the walls' two parameters and the sprite's one. Body
        /// takes both wall parameters and Trim only _Base, and the two blank display names are
        /// added by hand to match the larger count.
        /// </summary>
        public (ColorScheme Scheme, Target Materials, Target Sprite) Scheme()
        {
            var scheme = new ColorScheme("Houses");
            var materials = new Target { displayName = "Walls", type = TargetTypes.MaterialSet };
            materials.materialSet.adapters.Add(new MaterialAdapter { material = Body, shaderParams = ["_Base", "_Rim"] });
            materials.materialSet.adapters.Add(new MaterialAdapter { material = Trim, shaderParams = ["_Base"] });
            materials.materialSet.displayParams.AddRange(["", ""]);
            var sprite = new Target { displayName = "Sign", type = TargetTypes.SpriteRenderer };
            scheme.AddTarget(materials);
            scheme.AddTarget(sprite);
            scheme.AddPreset();
            scheme.AddPreset();
            manager.colorSchemes.Add(scheme);
            return (scheme, materials, sprite);
        }

        /// <summary>
        /// The static events outlive this object, so without unsubscribing, its handlers would stay
        /// attached and go on recording during later tests.
        /// </summary>
        public void Dispose()
        {
            ColorSchemeManager.OnColorChanged -= OnColor;
            ColorSchemeManager.OnPresetChanged -= OnPreset;
            Loop.Dispose();
        }

        private void OnColor(ColorScheme scheme, string target) => Changes.Add((scheme.id, target));

        private void OnPreset(ColorScheme scheme) => Presets.Add(scheme.id);
    }
}

internal static class ListenerSetup
{
    /// <summary>
    /// Writes both ids straight into the listener's fields and repaints nothing, so call it before
    /// the listener's first frame.
    /// </summary>
    public static void Set(this ColorSchemeListener listener, string scheme, string target)
    {
        listener.colorSchemeId = scheme;
        listener.schemeTargetId = target;
    }
}
