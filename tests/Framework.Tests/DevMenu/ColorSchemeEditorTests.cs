/*
 * Tests the colour scheme editor widget inside a running developer menu. Asset registers a scheme
 * that paints one material, and adding a ColorSchemeModel to the menu creates the view that the
 * tests operate. The model works on its own copies of the schemes, yet those paint the same
 * material as the asset, so the tests check copy, asset and material separately. The asset has to
 * be registered before the widget is added.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Framework.DevMenu.ColorSchemes;
using BrindleHollow.Framework.DevMenu.Widgets;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Tests.DevMenu;

[Collection(SharedEngineState.Name)]
public sealed class ColorSchemeEditorTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void TheEditorRecoloursAWorkingCopyAndRevertsToTheAssetsColour()
    {
        var (manager, wall) = Asset();
        using var run = new MenuFixture();
        var model = MenuFixture.Menu.AddWidget(new ColorSchemeModel(), 0)!;
        var view = (ColorSchemeView)model.widgetInstance!;
        var asset = manager.colorSchemes[0];
        Assert.Equal("color_scheme_model", model.id);
        Assert.Equal(["Day", "Night"], view.presetsList!.dropdown!.Options);
        Assert.Equal(["Walls"], view.targetsList!.dropdown!.Options);
        Assert.Equal(["_Base"], view.propertiesList!.dropdown!.Options);
        // Day is the active preset and keeps the white that new presets start with; only Night is
        // given another colour.
        Assert.Equal(Color.White, view.Color!.Value);
        // A lone scheme needs no list of schemes.
        Assert.False(view.schemesList!.Owner.ActiveSelf);

        // Choosing Night changes the active preset in the copy and repaints the shared material,
        // while the asset stays on its first preset.
        view.presetsList.dropdown.Value = 1;
        Assert.Equal(1, model.ColorSchemes![0].activePreset);
        Assert.Equal(0, asset.activePreset);
        Assert.Equal(Blue, wall.GetColor("_Base"));
        Assert.Equal(Blue, view.Color.Value);

        // Red reaches the copy and the material but not the asset, whose Blue is what the revert
        // button brings back.
        view.Color.Value = Red;
        Assert.Equal(Red, wall.GetColor("_Base"));
        Assert.Equal(Blue, asset.presets[1].GetColor(asset.targets[0].GetColorId(0)!));
        view.revertButton!.Click();
        Assert.Equal(Blue, view.Color.Value);
        Assert.Equal(Blue, wall.GetColor("_Base"));
    }

    [Fact]
    public void StoredColoursComeBackForSchemesThatStillExist()
    {
        var (manager, wall) = Asset();
        var scheme = manager.colorSchemes[0];
        var colorId = scheme.targets[0].GetColorId(0)!;
        // Declared outside the using block because the second fixture has to be pointed at the
        // folder the first one saved into.
        string folder;
        using (var run = new MenuFixture())
        {
            folder = run.Folder;
            var model = MenuFixture.Menu.AddWidget(new ColorSchemeModel(), 0)!;
            var view = (ColorSchemeView)model.widgetInstance!;
            view.Color!.Value = Red;
            MenuFixture.Menu.SaveData();
        }
        var file = Path.Combine(folder, DevContent.UaDataFilename);
        var data = JObject.Parse(File.ReadAllText(file));
        var stored = (JArray)data["color_scheme_model"]!["ColorSchemes"]!;
        // Only the id and the presets are stored, so targets and materials have to come from the
        // asset on loading.
        Assert.Equal(["id", "presets"], ((JObject)stored[0]).Properties().Select(p => p.Name));
        // An entry with an unknown id goes in front, moving the real one to index 1. Matching by
        // position would now pick the wrong entry; matching by id skips it.
        var gone = (JObject)stored[0].DeepClone();
        gone["id"] = "no-such-scheme";
        stored.Insert(0, gone);
        // A colour of the preset that is not active is stored but not shown.
        stored[1]["presets"]![1]!["colors"]![colorId] = JObject.FromObject(new { a = 1f, r = 0f, g = 1f, b = 0f });
        File.WriteAllText(file, data.ToString());
        // Clears the Red left by the first run, so that the Red checked at the end can only come
        // from the loaded data.
        wall.SetColor("_Base", Color.White);

        using var next = new MenuFixture();
        // The folder and the flag are set before the widget is added, so that its data is read
        // from the first run's file.
        Application.DataFolder = folder;
        DevContent.IsSerializationEnabled = true;
        var again = MenuFixture.Menu.AddWidget(new ColorSchemeModel(), 0)!;
        var copy = again.ColorSchemes![0];
        Assert.Equal(Red, copy.presets[0].GetColor(colorId));
        Assert.Equal(new Color(0, 1, 0), copy.presets[1].GetColor(colorId));
        Assert.Equal(Red, wall.GetColor("_Base"));
        // Loading fills the working copy only; the asset keeps its white.
        Assert.Equal(Color.White, scheme.presets[0].GetColor(colorId));
    }

    [Fact]
    public void WithoutSchemesTheEditorHidesItself()
    {
        // The asset exists but holds no schemes, so the model ends with an empty list rather than
        // null and its view is switched off.
        Resources.Register(ColorSchemeManager.AssetName, new ColorSchemeManager());
        using var run = new MenuFixture();
        var model = MenuFixture.Menu.AddWidget(new ColorSchemeModel(), 0)!;
        Assert.False(model.widgetInstance!.Owner.ActiveSelf);
        Assert.Empty(model.ColorSchemes!);
    }

    /// <summary>
    /// Builds a Town scheme with one material parameter and two presets. The target and its
    /// parameters are set up before the presets are added, so both presets start with a white entry
    /// for _Base; Night is then set to Blue directly, which leaves the material unpainted.
    /// </summary>
    private static (ColorSchemeManager Manager, Material Wall) Asset()
    {
        var wall = new Material("lit");
        var scheme = new ColorScheme("Town");
        var target = new Target { displayName = "Walls", type = TargetTypes.MaterialSet };
        target.materialSet.adapters.Add(new MaterialAdapter { material = wall, shaderParams = ["_Base"] });
        scheme.AddTarget(target);
        target.materialSet.RecalculateDisplayParams(scheme, target);
        scheme.AddPreset();
        scheme.AddPreset();
        scheme.presets[0].displayName = "Day";
        scheme.presets[1].displayName = "Night";
        scheme.presets[1].SetColor(target.GetColorId(0)!, Blue);
        var manager = new ColorSchemeManager { colorSchemes = [scheme] };
        Resources.Register(ColorSchemeManager.AssetName, manager);
        return (manager, wall);
    }
}
