/*
 * Checks how a SerializableDictionary is filled from a settings file and how it behaves when
 * changed at run time. Read writes the JSON to a test folder and lets SettingsLoader fill a
 * Greenhouse from it. A table comes either as the two lists keysList and valuesList or as a plain
 * object with the keys as member names.
 */
using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Engine.Tests.Assets;

[Collection(SharedEngineState.Name)]
public sealed class SerializableDictionaryTests
{
    /// <summary>
    /// A named subclass, so the loader has to handle the map through its generic base type.
    /// </summary>
    public sealed class GrowthByWeather : SerializableDictionary<Weather, int>;

    public sealed class Greenhouse
    {
        public GrowthByWeather Growth = new();
    }

    private static Greenhouse Read(string json)
    {
        using var folder = new TestFolder();
        var greenhouse = new Greenhouse();
        SettingsLoader.Populate(greenhouse, folder.Write("Greenhouse.json", json));
        return greenhouse;
    }

    /// <summary>
    /// Lists are paired by position up to the shorter one, so the third value 3 is dropped. For a
    /// repeated key the later value wins: Rainy with 1 and then 2 gives 2.
    /// </summary>
    [Theory]
    [InlineData("""{ "keysList": ["Sunny", "Rainy"], "valuesList": [1, 2, 3] }""", "Sunny=1 Rainy=2")]
    [InlineData("""{ "keysList": ["Sunny", "Rainy"], "valuesList": [1] }""", "Sunny=1")]
    [InlineData("""{ "keysList": ["Rainy", "Rainy"], "valuesList": [1, 2] }""", "Rainy=2")]
    [InlineData("""{ "Rainy": 4, "Sunny": 5 }""", "Rainy=4 Sunny=5")]
    [InlineData("""{ }""", "")]
    public void The_map_is_rebuilt_from_the_lists(string table, string expected)
    {
        var growth = Read($$"""{ "Growth": {{table}} }""").Growth;
        Assert.Equal(expected, string.Join(" ", growth.Select(p => $"{p.Key}={p.Value}")));
    }

    /// <summary>
    /// The mistake names the exact entry, with list positions counted from zero: a null as the
    /// second key is Growth.keysList[1].
    /// </summary>
    [Theory]
    [InlineData("""{ "keysList": ["Sunny", null], "valuesList": [1, 2] }""", "Growth.keysList[1]")]
    [InlineData("""{ "keysList": ["Sunny", "Rainy"], "valuesList": [1, "x"] }""", "Growth.valuesList[1]")]
    [InlineData("""{ "Sunny": 1, "Windy": 2 }""", "Growth.Windy")]
    [InlineData("""{ "Sunny": [] }""", "Growth.Sunny")]
    public void A_bad_entry_is_a_mistake_of_the_table(string table, string member)
    {
        var mistake = Assert.Throws<SettingsException>(() => Read($$"""{ "Growth": {{table}} }"""));
        Assert.Equal(member, mistake.Member);
    }

    [Fact]
    public void Run_time_changes_reach_the_map_and_leave_the_lists()
    {
        var growth = Read("""{ "Growth": { "keysList": ["Sunny"], "valuesList": [1] } }""").Growth;
        // Only the map takes the new pair; KeysList still shows what the file held.
        growth.Add(Weather.Rainy, 7);
        Assert.Equal(7, growth[Weather.Rainy]);
        Assert.Equal([Weather.Sunny], growth.KeysList);
        Assert.True(growth.Remove(Weather.Rainy));
        // The indexer with a second argument returns that argument for an absent key, whereas the
        // plain one throws.
        Assert.Equal(9, growth[Weather.Rainy, 9]);
        Assert.Throws<KeyNotFoundException>(() => growth[Weather.Rainy]);
        Assert.Throws<ArgumentException>(() => growth.Add(Weather.Sunny, 2));
    }
}
