using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Level.Flying;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The templates of the items that fly across the screen, by kind.</summary>
public sealed class FlyingItemsStorage : ReferencesStorage<FlyingItemType>
{
    [JsonProperty("References")]
    public List<FlyingItemReferenceWrapper> references = [];

    public override AssetReferenceWrapper<FlyingItemType>? FindAssetReferenceWrapper(FlyingItemType key) => FindFirst(references, key);

    /// <summary>One entry: a key and the reference it finds.</summary>
    public sealed class FlyingItemReferenceWrapper : AssetReferenceWrapper<FlyingItemType>
    {
        [JsonProperty("Key")]
        public FlyingItemType key = default!;

        [JsonProperty("Value")]
        public AssetReference? value;

        [JsonIgnore]
        public override FlyingItemType Key => key;

        [JsonIgnore]
        public override AssetReference? Value => value;
    }
}
