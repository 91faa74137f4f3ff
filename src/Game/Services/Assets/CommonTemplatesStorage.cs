using BrindleHollow.Engine.Assets;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The shared templates of the level's widgets: item cells, reward key, miss-tap marker, score bars, currency announcer.</summary>
public sealed class CommonTemplatesStorage : ReferencesStorage<CommonTemplateType>
{
    [JsonProperty("References")]
    public List<CommonTemplateReferenceWrapper> references = [];

    public override AssetReferenceWrapper<CommonTemplateType>? FindAssetReferenceWrapper(CommonTemplateType key) => FindFirst(references, key);

    /// <summary>One entry: a key and the reference it finds.</summary>
    public sealed class CommonTemplateReferenceWrapper : AssetReferenceWrapper<CommonTemplateType>
    {
        [JsonProperty("Key")]
        public CommonTemplateType key = default!;

        [JsonProperty("Value")]
        public AssetReference? value;

        [JsonIgnore]
        public override CommonTemplateType Key => key;

        [JsonIgnore]
        public override AssetReference? Value => value;
    }
}
