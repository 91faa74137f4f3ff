/*
 * Checks how SettingsLoader builds a settings object from three layers: the defaults in the class,
 * the shipped file and the player's file on top. Paths in the JSON become loaded assets where the
 * member's type asks for one, and OnAfterLoad is called when the values are final. A mistake in
 * the shipped file throws, while one in the player's file is only logged. The classes declared
 * here also serve the neighbouring tests of dictionaries and storages.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;
using Newtonsoft.Json;

namespace BrindleHollow.Engine.Tests.Assets;

/// <summary>
/// Settings files must give these by name: "Rainy" is read, while the number 1 and the unknown
/// "Snowy" are refused.
/// </summary>
public enum Weather
{
    Sunny,
    Rainy,
}

/// <summary>
/// Has a member of each kind the loader is tested with: number, enum, list, map, nested object,
/// assets and a reference.
/// </summary>
public sealed class GardenSettings : IAfterLoad
{
    public int Seeds = 3;
    public Weather Weather = Weather.Sunny;
    public List<string> Flowers = ["daisy"];
    public Dictionary<Weather, int> Growth = [];
    public Pond Pond = new();
    public Material? Glow;
    public SceneObject? Shed;
    public Sprite? Badge;
    public AssetReference? Gnome;

    /// <summary>
    /// Kept out of the JSON, as it records what happened during loading.
    /// </summary>
    [JsonIgnore]
    public List<string> Notices { get; } = [];

    /// <summary>
    /// Writes down the values as they are at the moment of the call. The list thus shows how often
    /// the call came and whether the player's values were already in place.
    /// </summary>
    public void OnAfterLoad() => Notices.Add($"{Seeds} seeds, {Flowers.Count} flowers");
}

public sealed class Pond
{
    /// <summary>
    /// This default returns when the player's file gives a Pond with only Fish: the shipped depth
    /// of 2.5 is replaced along with the rest of the object.
    /// </summary>
    public float Depth = 1;
    public int Fish;
}

/// <summary>
/// No test writes a file for this type, so its value can come only from the default.
/// </summary>
public sealed class UnshippedSettings
{
    public int Value = 42;
}

[Collection(SharedEngineState.Name)]
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the loop and the asset folder are in
    /// place when the assets are registered.
    /// </summary>
    private readonly TestLoop test = new();
    private readonly AssetFixture assets = new();

    public SettingsTests()
    {
        // The settings files below refer to these two by their registered paths.
        Resources.Register("materials/Glow", new Material(Material.SpriteShader, "Glow"));
        Resources.Register("templates/Shed", new SceneObject("Shed").CloneAsTemplate());
    }

    public void Dispose()
    {
        assets.Dispose();
        test.Dispose();
    }

    [Fact]
    public void The_players_file_replaces_shipped_members_before_the_after_load_notice()
    {
        assets.Asset("art/badge.svg", AssetFixture.Svg);
        assets.Asset("settings/GardenSettings.json", """
            {
              "Seeds": 5,
              "Weather": "Rainy",
              "Flowers": ["rose", "tulip"],
              "Growth": { "Sunny": 2, "Rainy": 4 },
              "Pond": { "Depth": 2.5, "Fish": 3 },
              "Glow": "materials/Glow",
              "Shed": "templates/Shed",
              "Badge": "art/badge.svg",
              "Gnome": { "guid": "g-gnome", "subObject": "Hat" }
            }
            """);
        // Names three members only; the others must keep their shipped values.
        assets.PlayerFile("settings/GardenSettings.json", """{ "Seeds": 7, "Flowers": ["lily"], "Pond": { "Fish": 9 } }""");

        var garden = SettingsLoader.Load<GardenSettings>();

        Assert.Equal(7, garden.Seeds);
        Assert.Equal(["lily"], garden.Flowers);
        Assert.Equal(Weather.Rainy, garden.Weather);
        Assert.Equal(new Dictionary<Weather, int> { [Weather.Sunny] = 2, [Weather.Rainy] = 4 }, garden.Growth);
        // A member replaces the shipped one whole, nested objects too.
        Assert.Equal((1f, 9), (garden.Pond.Depth, garden.Pond.Fish));
        Assert.Same(Resources.Load<Material>("materials/Glow"), garden.Glow);
        Assert.Same(Resources.Load<SceneObject>("templates/Shed"), garden.Shed);
        Assert.Same(Resources.Load<Sprite>("art/badge.svg"), garden.Badge);
        Assert.Equal(("g-gnome", "Hat"), (garden.Gnome!.Guid, garden.Gnome.SubObjectName));
        // A single entry with 7 seeds and 1 flower: one call, made after both files were read.
        Assert.Equal(["7 seeds, 1 flowers"], garden.Notices);
    }

    /// <summary>
    /// The member is given as a dotted path from the root. A misspelt name counts as a mistake,
    /// text that breaks off names the last member read, and a root that is not an object gives an
    /// empty name. "$type" is treated as an unknown member and does not choose a type.
    /// </summary>
    [Theory]
    [InlineData("""{ "Weather": "Snowy" }""", "Weather")]
    [InlineData("""{ "Weather": 1 }""", "Weather")]
    [InlineData("""{ "Seds": 1 }""", "Seds")]
    [InlineData("""{ "Seeds": "many" }""", "Seeds")]
    [InlineData("""{ "Growth": { "Windy": 1 } }""", "Growth.Windy")]
    [InlineData("""{ "Pond": { "Depth": [] } }""", "Pond.Depth")]
    [InlineData("""{ "Glow": "materials/Nothing" }""", "Glow")]
    [InlineData("""{ "Glow": "templates/Shed" }""", "Glow")]
    [InlineData("""{ "Seeds": 1, """, "Seeds")]
    [InlineData("""[1, 2]""", "")]
    [InlineData("""{ "$type": "System.IO.FileInfo, System.IO.FileSystem" }""", "$type")]
    public void A_mistake_in_a_shipped_file_names_the_file_and_the_member(string json, string member)
    {
        var file = assets.Asset("settings/GardenSettings.json", json);
        var mistake = Assert.Throws<SettingsException>(SettingsLoader.Load<GardenSettings>);
        Assert.Equal((file, member), (mistake.File, mistake.Member));
        Assert.StartsWith(file + ": ", mistake.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_mistake_in_the_players_file_is_logged_and_the_shipped_values_stand()
    {
        assets.Asset("settings/GardenSettings.json", """{ "Seeds": 5, "Flowers": ["rose"] }""");
        // The flowers are valid and come before the mistake, yet they must not be applied either:
        // the player's file counts as a whole or not at all.
        var file = assets.PlayerFile("settings/GardenSettings.json", """{ "Flowers": ["lily"], "Weather": "Snowy" }""");

        var garden = SettingsLoader.Load<GardenSettings>();

        Assert.Equal(5, garden.Seeds);
        Assert.Equal(["rose"], garden.Flowers);
        // The notice still comes once, with the shipped values.
        Assert.Equal(["5 seeds, 1 flowers"], garden.Notices);
        Assert.Contains(test.Logged, e => e.Level == LogLevel.Error && e.Message.StartsWith(file + ": member 'Weather'", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_shipped_file_the_defaults_are_used_once_with_a_warning()
    {
        // Exists tells whether there is a file; Instance works without one.
        Assert.False(Settings<UnshippedSettings>.Exists);
        var first = Settings<UnshippedSettings>.Instance;
        Assert.Same(first, Settings<UnshippedSettings>.Instance);
        Assert.Equal(42, first.Value);
        // Instance was read twice, but the warning is logged only when the defaults are first
        // made.
        Assert.Single(test.Logged, e => e.Message == "No instance of UnshippedSettings found, using default values");
    }
}
