using BrindleHollow.Engine.Assets;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Services.SpecialEvent;

/// <summary>One set of special-event rules: each event's configuration and the cooldowns between two events.</summary>
public sealed class SpecialEventConfigStorage : ConfigsStorage<SpecialEventType, SpecialEventConfig>
{
    /// <summary>Levels to play after an event ends before the next may start.</summary>
    public int levelCooldown;

    /// <summary>Minutes to wait after an event ends before the next may start.</summary>
    public int timeCooldown;

    [JsonProperty("Configs")]
    public SpecialEventsConfigsByType specialEventConfigs = new();

    public int LevelCooldown => levelCooldown;

    public int TimeCooldown => timeCooldown;

    [JsonIgnore]
    public override SerializableDictionary<SpecialEventType, SpecialEventConfig> Configs => specialEventConfigs;

    /// <summary>Each event's configuration by type.</summary>
    public sealed class SpecialEventsConfigsByType : SerializableDictionary<SpecialEventType, SpecialEventConfig>;
}
