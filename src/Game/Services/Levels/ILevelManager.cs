using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Stage;

namespace BrindleHollow.Game.Services.Levels;

/// <summary>The level choice and the current level: what the level and its stage ask of it while they play.</summary>
public interface ILevelManager
{
    /// <summary>None between a level's destruction and the next creation.</summary>
    BaseLevel? CurrentLevel { get; }

    LevelType CurrentLevelType { get; }

    LevelGlobalConfig GlobalConfig { get; }

    /// <summary>How many sub-stages the current level plays.</summary>
    int SubStagesCount { get; }

    /// <summary>How many items each sub-stage of the current level asks for.</summary>
    int ItemsPerSubStage { get; }
}
