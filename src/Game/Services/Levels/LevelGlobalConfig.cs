using BrindleHollow.Game.Level;

namespace BrindleHollow.Game.Services.Levels;

/// <summary>The reward bounds of a level and its sub-stage and item counts by level type.</summary>
public sealed class LevelGlobalConfig
{
    public int minSoftCurrencyReward;
    public int maxSoftCurrencyReward = 200;
    public int minBuilderCurrencyReward = 3;
    public int maxBuilderCurrencyReward = 5;
    public Dictionary<LevelType, int> subStagesCount = new() { [LevelType.Common] = 2, [LevelType.Bonus] = 2 };
    public Dictionary<LevelType, int> itemsPerSubStage = new() { [LevelType.Common] = 5, [LevelType.Bonus] = 5 };

    public int MinSoftCurrencyReward => minSoftCurrencyReward;

    public int MaxSoftCurrencyReward => maxSoftCurrencyReward;

    public int MinBuilderCurrencyReward => minBuilderCurrencyReward;

    public int MaxBuilderCurrencyReward => maxBuilderCurrencyReward;

    public int SubStagesCount(LevelType levelType) => subStagesCount.GetValueOrDefault(levelType, 2);

    public int ItemsPerSubStage(LevelType levelType) => itemsPerSubStage.GetValueOrDefault(levelType, 5);
}
