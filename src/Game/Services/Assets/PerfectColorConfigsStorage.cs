using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Level.Perfects;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The colour sets of the praise words by kind.</summary>
public sealed class PerfectColorConfigsStorage : ConfigsStorage<PerfectColorConfigType, PerfectColorConfig>
{
    [JsonProperty("Configs")]
    public PerfectColorConfigByConfigType perfectColorConfigs = new();

    [JsonIgnore]
    public override SerializableDictionary<PerfectColorConfigType, PerfectColorConfig> Configs => perfectColorConfigs;

    /// <summary>The colour sets by kind.</summary>
    public sealed class PerfectColorConfigByConfigType : SerializableDictionary<PerfectColorConfigType, PerfectColorConfig>;
}
