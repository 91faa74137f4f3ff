/*
 * Drives the legacy menu's camera tool and colour-scheme editor through their controls, then
 * checks the camera, image and line they act on. A test starts a LegacyMenuFixture, fills the
 * storage behind the widget, adds the widget to a BaseDevContent and shows it. Only then can it
 * reach the row, which sits at index 1. The storages are reached through static instances, so a
 * test replaces or clears their contents before adding its own.
 */
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Cameras;
using BrindleHollow.Framework.DevMenu.Legacy;
using BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;
using BrindleHollow.Framework.DevMenu.Legacy.Views;
using static BrindleHollow.Framework.Tests.DevMenu.Legacy.LegacyMenuFixture;

namespace BrindleHollow.Framework.Tests.DevMenu.Legacy;

/// <summary>The camera tool and the colour-scheme editor of the legacy menu.</summary>
[Collection(SharedEngineState.Name)]
public sealed class LegacyToolsTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void TheCameraToolAppliesThePresetItShowsFirstAndNamesPresetsWithoutAlias()
    {
        // A fresh storage is registered before Instance is read, so the list holds just the three
        // presets added below.
        Resources.Register(StaticCameraPresetsStorage.AssetName, new StaticCameraPresetsStorage());
        using var run = new LegacyMenuFixture();
        var presets = StaticCameraPresetsStorage.Instance.CameraPresets;
        presets.Add(new CameraPreset { alias = "Top", position = new Vector3(0, 10, 0), rotation = new Vector3(90, 0, 0), isOrthographic = true, cameraSize = 7 });
        presets.Add(new CameraPreset { alias = "Side" });
        presets.Add(new CameraPreset());
        var camera = run.Loop.Scene.Create("Main Camera").Add<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 50;
        using var content = new BaseDevContent();
        content.AddStaticCameraPresetsWidget();
        Show(content);
        var tool = Row<UICameraUtilsWidget>(1);
        // A preset without an alias is listed by its one-based position, so index 2 becomes
        // "Preset #3".
        Assert.Equal(["Top", "Side", "Preset #3"], tool.presetsDropdown!.Options);
        Assert.False(tool.cameraDropdown!.Owner.ActiveSelf);
        Assert.False(tool.applyPresetButton!.Owner.ActiveSelf);

        tool.enumerateCamerasButton!.Click();
        Assert.Equal(["Main Camera"], tool.cameraDropdown.Options);
        Assert.True(tool.applyPresetButton.Owner.ActiveSelf);
        // The camera is perspective here, so the size controls stand for its field of view, and 50
        // is shown with one decimal.
        Assert.Equal("50.0", tool.cameraSizeLabel!.Text);
        tool.cameraSizeSlider!.Value = 30;
        Assert.Equal(30, camera.FieldOfView);
        // The camera starts at the origin, so a distance of 2 puts it at z = 2.
        tool.cameraDistanceSlider!.Value = 2;
        Assert.Equal(new Vector3(0, 0, 2), camera.Owner.Position);

        // Nothing was picked in the preset list, so Apply has to use the option it already
        // displays, "Top". The distance label keeps "2.0" because applying a preset does not reset
        // that control.
        tool.applyPresetButton.Click();
        Assert.Equal((true, 7f, new Vector3(0, 10, 0)), (camera.Orthographic, camera.OrthographicSize, camera.Owner.Position));
        Assert.Equal("2.0", tool.cameraDistanceLabel!.Text);
    }

    [Fact]
    public void TheColourSchemeEditorHidesItselfWithoutSchemes()
    {
        using var run = new LegacyMenuFixture();
        // The scheme storage is static and may hold entries from elsewhere. It must be empty for
        // the editor's row to be hidden.
        ColorSchemeStorage.Instance.Schemes.Clear();
        using var content = new BaseDevContent();
        content.AddColorSchemeWidget(null);
        Show(content);
        Assert.False(Rows[1].ActiveSelf);
    }

    [Fact]
    public void TheColourSchemeEditorRecoloursLiveReportsTheSchemeAndReverts()
    {
        using var run = new LegacyMenuFixture();
        var sign = run.Loop.Scene.Create("Sign").Add<Image>();
        sign.Color = Blue;
        var line = run.Loop.Scene.Create("Trail").Add<LineStrip>();
        var schemes = ColorSchemeStorage.Instance.Schemes;
        schemes.Clear();
        // The 3 is the id that the change callback receives later. This scheme has two presets,
        // which is what makes the preset list appear.
        schemes.Add(new ColorScheme("Sign", 3)
        {
            schemeType = SchemeType.UiImage,
            target = sign,
            colorSchemes = { new ColorSchemePreset(1) { PresetAlias = "Warm", Colors = [Red] }, new ColorSchemePreset(1) { PresetAlias = "Dark", Colors = [Color.Black] } },
        });
        schemes.Add(new ColorScheme("Trail", 4)
        {
            schemeType = SchemeType.LineRenderer,
            target = line,
            colorSchemes = { new ColorSchemePreset(2) { Colors = [Red, Blue], Gradient = Gradient.Between(Red, Blue) } },
        });
        var told = new List<(Color, int)>();
        using var content = new BaseDevContent();
        content.AddColorSchemeWidget((c, id) => told.Add((c, id)));
        Show(content);
        run.Loop.Frames();
        var editor = Row<UIColorSchemesWidget>(1);
        Assert.Equal(["Sign", "Trail"], editor.schemesList!.Options);
        // Showing the editor has already applied the first preset of the first scheme, turning the
        // blue image red.
        Assert.Equal(Red, sign.Color);
        Assert.True(editor.presetsList!.Owner.ActiveSelf);
        Assert.False(editor.gradientImage!.Owner.ActiveSelf);
        Assert.Equal("Color", editor.colorWidget!.label!.Text);

        editor.presetsList.Value = 1;
        Assert.Equal(Color.Black, sign.Color);
        editor.colorWidget.alphaSlider!.Value = 0.5f;
        // The list holds exactly one entry, so neither the opening preset nor the switch to "Dark"
        // was reported; only the edit made with the alpha slider was.
        Assert.Equal([(Color.Black.WithAlpha(0.5f), 3)], told);
        Assert.Equal(Color.Black.WithAlpha(0.5f), sign.Color);
        // Revert goes back to the blue the image had before the editor touched it, not to a
        // preset's colour.
        editor.revertButton!.Click();
        Assert.Equal(Blue, sign.Color);

        editor.schemesList.Value = 1;
        // The "Trail" scheme has a single preset, so there is nothing to choose and the list is
        // hidden. A line has two colours to edit, hence the two property names.
        Assert.False(editor.presetsList.Owner.ActiveSelf);
        Assert.Equal(["StartColor", "EndColor"], editor.propertiesList!.Options);
        Assert.True(editor.gradientImage.Owner.ActiveSelf);
        // The gradient runs from red to blue, so its leftmost pixel must be pure red.
        Assert.Equal(new Color32(255, 0, 0), editor.gradientImage.Texture!.PixelAt(0, 0));
        Assert.Equal((Red, Blue), (line.StartColor, line.EndColor));
    }
}
