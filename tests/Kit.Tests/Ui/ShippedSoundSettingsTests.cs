/*
 * Checks the UI sound settings in the repository's assets folder against the score files beside
 * them. Every score name is registered as a clip first, then the settings file is loaded, so a
 * preset whose clip has no score ends up without one and fails the test.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Kit.Tests.Ui;

[Collection(SharedEngineState.Name)]
public sealed class ShippedSoundSettingsTests
{
    /// <summary>
    /// Climbs from the test binaries towards the drive root. Looking for the settings file itself,
    /// and not just a folder named assets, passes over unrelated folders of that name.
    /// </summary>
    private static string AssetsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(assets, "settings", "UiSoundSettings.json")))
                return assets;
        }
        throw new DirectoryNotFoundException("The repository's assets folder is not above the tests.");
    }

    [Fact]
    public void The_shipped_presets_include_the_default_click_and_name_only_scores_that_exist()
    {
        var assets = AssetsFolder();
        foreach (var score in Directory.EnumerateFiles(Path.Combine(assets, "audio"), "*.score"))
        {
            var name = Path.GetFileNameWithoutExtension(score);
            // The clip registry is static, so a name may already be there from another test.
            if (!AudioClips.Contains(name))
                AudioClips.Register(name, () => KitServices.Clip(name));
        }

        var settings = new UiSoundSettings();
        SettingsLoader.Populate(settings, Path.Combine(assets, "settings", "UiSoundSettings.json"));
        var click = settings.tapticPresets[UiSoundSettings.DefaultPresetId];
        Assert.Equal(("Click01", HapticType.Selection), (click.Clip!.Name, click.VibrationType));
        Assert.All(settings.tapticPresets.Values, preset =>
        {
            Assert.NotNull(preset.Clip);
            Assert.Contains(preset.Sound, UiSoundTypes.SoundTypes[preset.SoundType]);
        });
    }
}
