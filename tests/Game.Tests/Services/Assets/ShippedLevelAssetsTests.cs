/*
 * Checks the shipped assets themselves: that effect keys and the miss marker lead to usable
 * templates, and that the palettes stay light and distinct. Both bodies start from Shipped, which
 * points the application at the assets folder beside the test binaries, registers the level assets
 * and returns the stored settings. They run under Isolated.Run because that set-up changes static
 * state and does not put it back.
 */
using BrindleHollow.Content.Level;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Input;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Tests.Harness;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Game.Tests.Services.Assets;

public sealed class ShippedLevelAssetsTests
{
    private static readonly string[] Keys =
    [
        VfxKeys.VFX_Get_Key, VfxKeys.VFX_Collect_Item, VfxKeys.VFX_Hint, VfxKeys.FX_Glitter_Burst,
        VfxKeys.VFX_CombometerCollect, VfxKeys.FX_Glitter_Burst_Hammer_Flying,
    ];

    [Fact]
    public void Every_effect_key_and_the_miss_marker_find_a_template_through_the_asset_map() =>
        Isolated.Run(typeof(ShippedLevelAssetsTests), nameof(EffectsResolve));

    [Fact]
    public void Every_palette_is_a_pale_wash_that_leaves_the_outlines_darkest() =>
        Isolated.Run(typeof(ShippedLevelAssetsTests), nameof(PalettesArePale));

    /// <summary>
    /// The assets folder is set before the settings instance is read, since that instance is shared
    /// and should come from this folder. The GUID map is handed out as raw JSON so that a test can
    /// follow a reference to its resource name.
    /// </summary>
    private static AssetsStorage Shipped(out JObject guids)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        Application.AssetsFolder = assets;
        LevelAssets.Register();
        guids = JObject.Parse(File.ReadAllText(Path.Combine(assets, "streaming", "guids")));
        return Settings<AssetsStorage>.Instance;
    }

    private static void EffectsResolve()
    {
        var storage = Shipped(out var guids);
        using var test = new TestLoop();
        foreach (var key in Keys)
        {
            // Follows the chain from effect key to reference, from its GUID to a resource name,
            // and from there to the registered template. An unknown GUID gives null here, so the
            // failure can name the key.
            var name = (string?)guids[storage.ParticleSystemsStorage.TakeAssetReference(key).Guid];
            Assert.True(name != null, $"{key} is not in the asset map");
            var template = Assert.IsType<SceneObject>(Resources.FindRegistered(name));
            // A clone is played in the test scene, which leaves the registered template as it was.
            var effect = template.Clone(scene: test.Scene);
            Assert.NotNull(effect.Get<ParticleSystemWrapper>()!.rootSystem);
            var system = effect.Get<ParticleSystem>()!;
            system.Play();
            // Particles appear only as frames pass, so the effect gets six before the count must
            // be above zero.
            test.Frames(6);
            Assert.True(system.ParticleCount > 0, $"{key} shows no particle");
        }
        var marker = (string?)guids[storage.CommonTemplatesStorage.TakeAssetReference(CommonTemplateType.MissClickView).Guid];
        var view = Assert.IsType<SceneObject>(Resources.FindRegistered(marker!)).Get<MissClickView>();
        Assert.NotNull(view!.animator);
    }

    private static void PalettesArePale()
    {
        var storage = Shipped(out _);
        // Add returns false for a colour already in the set, which catches two palettes that share
        // a tint.
        var tints = new HashSet<Engine.Graphics.Color>();
        foreach (var type in Enum.GetValues<ColorPaletteType>().Where(t => t != ColorPaletteType.None))
        {
            // The weakest channel decides: a tint of (1, 0.9, 0.8) passes, while (1, 1, 0.7) fails
            // although two of its channels are full.
            var tint = storage.ColorPalettesStorage.GetConfigByType(type).BackgroundMaterial!.Color;
            // A tint multiplies the drawing: kept this light, an outline stays far darker than any wash of it.
            Assert.True(Math.Min(tint.R, Math.Min(tint.G, tint.B)) >= 0.8f, $"{type} is too strong a wash");
            Assert.True(tints.Add(tint), $"{type} repeats another palette");
        }
    }
}
