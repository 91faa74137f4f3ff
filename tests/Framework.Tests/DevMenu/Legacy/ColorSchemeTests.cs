/*
 * Tests legacy colour schemes from the bottom up: accessors that read and write the colours of one
 * kind of target, the ColorScheme that works through an accessor to apply and revert presets, and
 * the scheme ids and gradient texture beside them. Applying a preset keeps the colours the target
 * had before, and RevertChanges puts them back. Targets are mostly loose scene objects; only the
 * marker test starts a TestLoop, because a marker scheme has to find its targets in a running
 * scene.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy;
using BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.DevMenu.Legacy;

[Collection(SharedEngineState.Name)]
public sealed class ColorSchemeTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void TheLargestSchemeIdIsMinusOneWithoutSchemes()
    {
        var storage = new ColorSchemeStorage();
        Assert.Equal(-1, storage.GetMaxSchemeId());
        storage.Schemes.Add(new ColorScheme("A", 3));
        // The largest id sits in the middle, so returning the first or the last entry would fail.
        storage.Schemes.Add(new ColorScheme("B", 7));
        storage.Schemes.Add(new ColorScheme("C", 5));
        Assert.Equal(7, storage.GetMaxSchemeId());
    }

    [Fact]
    public void ASchemeOfNoKindOnAMaterialBecomesAndStaysAMaterialScheme()
    {
        // No schemeType is given, so the kind has to come from the target.
        var scheme = new ColorScheme { target = new Material(Material.SpriteShader) };
        Assert.Equal(SchemeType.Material, scheme.SchemeType);
        Assert.Null(scheme.ColorAccess);
        Assert.True(scheme.IsNeedDrawSchemeAdapter);
        // The kind survives the loss of the target, so it is remembered and not worked out afresh
        // from what the target is now.
        scheme.target = null;
        Assert.Equal(SchemeType.Material, scheme.SchemeType);
        // A line target is not inferred the way a material is; its scheme stays None until a kind
        // is set.
        Assert.Equal(SchemeType.None, new ColorScheme { target = new SceneObject().Add<LineStrip>() }.SchemeType);
    }

    [Fact]
    public void EachAccessorWritesOnlyTheSlotsItIsGiven()
    {
        var line = new SceneObject().Add<LineStrip>();
        // One colour for two slots: the start turns red and the end keeps its white.
        new LineRendererColorAccess().SetColor(line, [Red]);
        Assert.Equal((Red, Color.White), (line.StartColor, line.EndColor));

        var material = new Material(Material.SpriteShader);
        material.SetColor("_C", Blue);
        var adapter = new MaterialSchemeAdapter { shaderProperties = ["_A", "_B", "_C"] };
        // Two colours meet three properties, so _A and _B are written and _C keeps the blue set
        // above.
        adapter.SetColor(material, [Red, Red]);
        Assert.Equal([Red, Red, Blue], adapter.GetColor(material)!);
        // An index past the last property gives an empty name instead of throwing.
        Assert.Equal(("_B", ""), (adapter.GetColorFieldNameByIndex(1), adapter.GetColorFieldNameByIndex(3)));

        var image = new SceneObject().Add<Image>();
        new UiImageColorAccess().SetColor(image, []);
        // An image has a single slot, and an empty colour list leaves it clear.
        Assert.Equal(Color.Clear, image.Color);
    }

    [Fact]
    public void AccessorsLeaveTargetsOfAnotherKindAlone()
    {
        var label = new SceneObject().Add<Label>();
        // TextMeshColorAccess is among those that must refuse a Label; recolouring a Label goes
        // through SchemeType.Text instead.
        IColorAccess[] accessors = [new UiImageColorAccess(), new TextMeshColorAccess(), new LineRendererColorAccess(), new MaterialSchemeAdapter { shaderProperties = ["_Color"] }];
        foreach (var access in accessors)
        {
            access.SetColor(label, [Red]);
            access.SetGradient(label, Gradient.Between(Red, Blue));
            Assert.Null(access.GetColor(label));
            Assert.Null(access.GetGradient(label));
        }
        Assert.Equal(Color.White, label.Color);
    }

    [Fact]
    public void ATextSchemeRecoloursTheTextAndIgnoresTheGradient()
    {
        var label = new SceneObject().Add<Label>();
        var scheme = new ColorScheme { schemeType = SchemeType.Text, target = label };
        // The gradient is blue throughout, so the label would not end up red if the gradient were
        // used.
        scheme.Apply(new ColorSchemePreset(1) { Colors = [Red], Gradient = Gradient.Between(Blue, Blue) });
        Assert.Equal(Red, label.Color);
        Assert.Null(scheme.ColorAccess!.GetGradient(label));
        scheme.RevertChanges();
        Assert.Equal(Color.White, label.Color);
    }

    [Fact]
    public void ALineSchemeTakesThePresetsGradientAfterItsColours()
    {
        var line = new SceneObject().Add<LineStrip>();
        var scheme = new ColorScheme { schemeType = SchemeType.LineRenderer, target = line };
        Assert.True(scheme.IsNeedDrawGradient);
        scheme.Apply(new ColorSchemePreset(2) { Colors = [Red, Red], Gradient = Gradient.Between(Red, Blue) });
        // The colours alone would make both ends red. The blue end shows that the gradient is
        // written last and wins.
        Assert.Equal((Red, Blue), (line.StartColor, line.EndColor));
        scheme.RevertChanges();
        Assert.Equal((Color.White, Color.White), (line.StartColor, line.EndColor));
    }

    [Fact]
    public void RevertingBeforeAnyApplicationDoesNothingAndAfterItRestoresTheFirstColours()
    {
        var image = new SceneObject().Add<Image>();
        image.Color = Blue;
        var scheme = new ColorScheme { schemeType = SchemeType.UiImage, target = image };
        scheme.RevertChanges();
        Assert.Equal(Blue, image.Color);
        scheme.Apply(new ColorSchemePreset(1) { Colors = [Red] });
        scheme.Apply(new ColorSchemePreset(1) { Colors = [Color.Black] });
        // Two presets were applied, yet the revert goes back to blue and not to the red in
        // between: the colours are remembered at the first application only.
        scheme.RevertChanges();
        Assert.Equal(Blue, image.Color);
    }

    [Fact]
    public void AMarkerSchemeRecoloursEveryActiveMarkerOfItsId()
    {
        using var run = new TestLoop();
        // Builds an image with a marker pointing at it; the object is switched off last, after its
        // components are in place.
        Image Marked(int id, bool active = true)
        {
            var obj = run.Scene.Create("Marked");
            var image = obj.Add<Image>();
            image.Color = Blue;
            var marker = obj.Add<ColorSchemeTargetMarker>();
            marker.target = image;
            marker.id = id;
            obj.SetActive(active);
            return image;
        }
        var first = Marked(4);
        var second = Marked(4);
        var other = Marked(5);
        var hidden = Marked(4, active: false);
        run.Frames();
        // There is no direct target here. Id 4 selects the first two images, while the third has
        // id 5 and the fourth is inactive, so both stay blue.
        var scheme = new ColorScheme { schemeType = SchemeType.UiImage, targetId = 4 };
        scheme.Apply(new ColorSchemePreset(1) { Colors = [Red] });
        Assert.Equal([Red, Red, Blue, Blue], new[] { first.Color, second.Color, other.Color, hidden.Color });
        scheme.RevertChanges();
        Assert.Equal([Blue, Blue], new[] { first.Color, second.Color });
    }

    [Fact]
    public void AGradientTextureHoldsTheGradientByColumn()
    {
        var texture = ShaderUtils.GenerateTextureFromGradient(Gradient.Between(Color.Black, Color.White), 4, 2);
        Assert.Equal((4, 2, TextureFilter.Bilinear, false), (texture.Width, texture.Height, texture.Filter, texture.Repeat));
        Assert.Equal(new Color32(0, 0, 0), texture.PixelAt(0, 0));
        // Column x is sampled at x divided by the width, so column 3 of 4 takes the gradient at
        // 0.75, and 0.75 × 255 = 191.25 gives 191. Pure white is therefore not reached in the last
        // column.
        Assert.Equal(new Color32(191, 191, 191), texture.PixelAt(3, 1));
        // The row has no influence; the gradient runs along the width only.
        Assert.Equal(texture.PixelAt(2, 0), texture.PixelAt(2, 1));
        texture.Release();
    }
}
