using BrindleHollow.Engine.Assets;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Services.Particles;

/// <summary>The effect templates by their text keys, matched exactly.</summary>
public sealed class ParticleSystemsStorage : ReferencesStorage<string>
{
    [JsonProperty("References")]
    public List<ParticleSystemReferenceWrapper> references = [];

    public override AssetReferenceWrapper<string>? FindAssetReferenceWrapper(string key) => FindFirst(references, key);

    /// <summary>One entry: a key and the reference it finds.</summary>
    public sealed class ParticleSystemReferenceWrapper : AssetReferenceWrapper<string>
    {
        [JsonProperty("Key")]
        public string key = default!;

        [JsonProperty("Value")]
        public AssetReference? value;

        [JsonIgnore]
        public override string Key => key;

        [JsonIgnore]
        public override AssetReference? Value => value;
    }
}
