/*
 * Checks the two storage base classes, which look up an entry by an enum key. ReferencesStorage
 * searches a list and hands out copies of asset references, while ConfigsStorage reads a map and
 * hands out the config. The small storages here supply only the data, so the lookups and error
 * messages under test come from the base classes.
 */
using BrindleHollow.Engine.Assets;
using Newtonsoft.Json;

namespace BrindleHollow.Engine.Tests.Assets;

[Collection(SharedEngineState.Name)]
public sealed class StorageTests
{
    private sealed class GnomeStorage : ReferencesStorage<Weather>
    {
        [JsonProperty("References")]
        public List<Gnome> references = [];

        /// <summary>
        /// The base class's lookups come through here; FindFirst does the search over this
        /// storage's own entries.
        /// </summary>
        public override AssetReferenceWrapper<Weather>? FindAssetReferenceWrapper(Weather key) => FindFirst(references, key);

        public sealed class Gnome : AssetReferenceWrapper<Weather>
        {
            [JsonProperty("Key")]
            public Weather key = default;

            [JsonProperty("Value")]
            public AssetReference? value = null;

            /// <summary>
            /// The field already has the JSON name "Key", so the property is ignored to leave one
            /// member with that name. The same holds for Value.
            /// </summary>
            [JsonIgnore]
            public override Weather Key => key;

            [JsonIgnore]
            public override AssetReference? Value => value;
        }
    }

    private sealed class PondStorage : ConfigsStorage<Weather, Pond>
    {
        public SerializableDictionary<Weather, Pond> ponds = new();

        public override SerializableDictionary<Weather, Pond> Configs => ponds;
    }

    [Fact]
    public void References_come_out_as_fresh_copies_of_the_first_usable_entry()
    {
        using var folder = new TestFolder();
        var storage = new GnomeStorage();
        // A reference may be written as an object or as a bare guid string. The second Sunny entry
        // must lose to the first, and the Rainy one has a key but no value.
        SettingsLoader.Populate(storage, folder.Write("GnomeStorage.json", """
            { "References": [
                { "Key": "Sunny", "Value": { "guid": "g-first", "subObject": "Hat" } },
                { "Key": "Sunny", "Value": "g-second" },
                { "Key": "Rainy", "Value": null }
            ] }
            """));

        var first = storage.TakeAssetReference(Weather.Sunny);
        var second = storage.TakeAssetReference(Weather.Sunny);
        // Each call gives a new object, so a caller's changes to one do not reach the next. The
        // copy keeps the guid but not the sub-object: the file says "Hat", the copy has "".
        Assert.NotSame(first, second);
        Assert.Equal(("g-first", ""), (first.Guid, first.SubObjectName));
        Assert.Equal("g-first", second.Guid);

        // An entry whose value is null counts as not found, just like an absent key.
        Assert.False(storage.TryGetAssetReference(Weather.Rainy, out var none));
        Assert.Null(none);
        var missing = Assert.Throws<AssetReferenceNotFoundException>(() => storage.TakeAssetReference(Weather.Rainy));
        Assert.Equal("Asset reference for key \"Rainy\" not found.", missing.Message);
    }

    [Fact]
    public void A_missing_config_names_its_key()
    {
        // The initializer adds to the map that Configs returns and does not assign the property,
        // which has no setter.
        var storage = new PondStorage { Configs = { [Weather.Sunny] = new Pond { Fish = 2 } } };
        Assert.Equal(2, storage.GetConfigByType(Weather.Sunny).Fish);
        var missing = Assert.Throws<ConfigNotFoundException>(() => storage.GetConfigByType(Weather.Rainy));
        Assert.Equal("Config from storage of type Rainy not found!", missing.Message);
    }
}
