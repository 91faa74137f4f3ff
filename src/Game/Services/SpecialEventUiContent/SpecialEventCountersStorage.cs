/*
 * Keeps the entries in a list, stored in JSON as References, and looks a widget size up by passing
 * that list to FindFirst.
 */
using BrindleHollow.Engine.Assets;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Services.SpecialEventUiContent;

/// <summary>The event counter widget templates by size.</summary>
public sealed class SpecialEventCountersStorage : ReferencesStorage<SpecialEventCounterType>
{
    [JsonProperty("References")]
    public List<SpecialEventCounterReferenceWrapper> references = [];

    public override AssetReferenceWrapper<SpecialEventCounterType>? FindAssetReferenceWrapper(SpecialEventCounterType key) => FindFirst(references, key);

    /// <summary>One entry: a key and the reference it finds.</summary>
    public sealed class SpecialEventCounterReferenceWrapper : AssetReferenceWrapper<SpecialEventCounterType>
    {
        [JsonProperty("Key")]
        public SpecialEventCounterType key = default!;

        [JsonProperty("Value")]
        public AssetReference? value;

        /// <summary>
        /// Left out of the JSON because the key field already takes the name Key; the same holds
        /// for Value below.
        /// </summary>
        [JsonIgnore]
        public override SpecialEventCounterType Key => key;

        [JsonIgnore]
        public override AssetReference? Value => value;
    }
}
