/*
 * Keeps the shared scenes as a list of keyed entries read from JSON and supplies the lookup on
 * which ScenesStorage builds its unloaded copies.
 */
using BrindleHollow.Engine.Assets;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The shared scenes by kind.</summary>
public sealed class CommonScenesStorage : ScenesStorage<CommonSceneType>
{
    [JsonProperty("References")]
    public List<CommonSceneReferenceWrapper> references = [];

    /// <summary>
    /// With an empty list this gives null, so TryGetAssetReference returns false and
    /// TakeAssetReference throws.
    /// </summary>
    public override SceneReferenceWrapper<CommonSceneType>? FindAssetReferenceWrapper(CommonSceneType key) => FindFirst(references, key);

    /// <summary>One entry: a key and the scene it finds.</summary>
    public sealed class CommonSceneReferenceWrapper : SceneReferenceWrapper<CommonSceneType>
    {
        [JsonProperty("Key")]
        public CommonSceneType key;

        [JsonProperty("Value")]
        public SceneReference? value;

        [JsonIgnore]
        public override CommonSceneType Key => key;

        [JsonIgnore]
        public override SceneReference? Value => value;
    }
}
