using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.SpecialEvents;

/// <summary>One set of special-event rules: each event's configuration and the cooldowns between two events.</summary>
public sealed class SpecialEventConfigStorage : ConfigsStorage<SpecialEventType, SpecialEventConfig>
{
    /// <summary>Levels to play after an event ends before the next may start.</summary>
    public int levelCooldown;

    /// <summary>Minutes to wait after an event ends before the next may start.</summary>
    public int timeCooldown;

    public int LevelCooldown => levelCooldown;

    public int TimeCooldown => timeCooldown;
}
