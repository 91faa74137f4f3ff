/*
 * Maps situations to stage templates through a list read from JSON, open both to lookup by key and
 * to reading whole.
 */
using BrindleHollow.Engine.Assets;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The stage template of each situation.</summary>
public sealed class StageTemplatesStorage : ReferencesStorage<SituationType>
{
    [JsonProperty("References")]
    public List<CommonTemplateReferenceWrapper> references = [];

    /// <summary>
    /// Gives the live list with its own references, not copies; ignored in JSON so that the entries
    /// are not written a second time.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyList<CommonTemplateReferenceWrapper> TemplateReferenceBySituationType => references;

    /// <summary>
    /// Scans from the start, so the order of entries decides between two with the same key.
    /// </summary>
    public override AssetReferenceWrapper<SituationType>? FindAssetReferenceWrapper(SituationType key) => FindFirst(references, key);

    /// <summary>One entry: a key and the reference it finds.</summary>
    public sealed class CommonTemplateReferenceWrapper : AssetReferenceWrapper<SituationType>
    {
        [JsonProperty("Key")]
        public SituationType key = default!;

        [JsonProperty("Value")]
        public AssetReference? value;

        [JsonIgnore]
        public override SituationType Key => key;

        [JsonIgnore]
        public override AssetReference? Value => value;
    }
}
