/*
 * Maps level types to scenes through a list read from JSON; ScenesStorage calls the lookup here
 * and clones the scene it finds.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Level;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The level scene of each level type.</summary>
public sealed class LevelScenesStorage : ScenesStorage<LevelType>
{
    [JsonProperty("References")]
    public List<LevelSceneReferenceWrapper> references = [];

    public override SceneReferenceWrapper<LevelType>? FindAssetReferenceWrapper(LevelType key) => FindFirst(references, key);

    /// <summary>One entry: a key and the scene it finds.</summary>
    public sealed class LevelSceneReferenceWrapper : SceneReferenceWrapper<LevelType>
    {
        [JsonProperty("Key")]
        public LevelType key;

        /// <summary>
        /// When this is null the type counts as having no scene, even if a later entry repeats the
        /// key with one, since the search stops at the first match.
        /// </summary>
        [JsonProperty("Value")]
        public SceneReference? value;

        [JsonIgnore]
        public override LevelType Key => key;

        [JsonIgnore]
        public override SceneReference? Value => value;
    }
}
