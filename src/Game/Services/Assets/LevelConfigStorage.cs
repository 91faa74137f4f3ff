using BrindleHollow.Game.Level;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>An ordered list of level configurations.</summary>
public sealed class LevelConfigStorage
{
    public List<LevelConfig> levelConfigs = [];

    public IReadOnlyList<LevelConfig> LevelConfigs => levelConfigs;
}
