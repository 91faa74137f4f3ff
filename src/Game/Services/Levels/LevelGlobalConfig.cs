using BrindleHollow.Game.Level;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Services.Levels;

/// <summary>The global level figures: sub-stage and item counts by level type, and the bounds of a level's rewards.</summary>
public sealed class LevelGlobalConfig
{
    public IntByLevelType subStagesCountByLevelType = new();
    public IntByLevelType itemsPerSubStageCountByLevelType = new();
    public int defaultSubStagesCount = 2;
    public int defaultItemsPerSubStageCount = 5;
    public int minSoftCurrencyReward;
    public int maxSoftCurrencyReward = 200;
    public int minBuilderCurrencyReward = 3;
    public int maxBuilderCurrencyReward = 5;

    public int MinSoftCurrencyReward => minSoftCurrencyReward;

    public int MaxSoftCurrencyReward => maxSoftCurrencyReward;

    public int MinBuilderCurrencyReward => minBuilderCurrencyReward;

    public int MaxBuilderCurrencyReward => maxBuilderCurrencyReward;

    public int GetSubStagesCount(LevelType levelType) =>
        subStagesCountByLevelType.TryGetValue(levelType, out var count) ? count : defaultSubStagesCount;

    /// <summary>The first two levels show 2 and then 3 items whatever the type; later ones the configured count.</summary>
    public int GetItemsPerSubStageCount(LevelType levelType)
    {
        switch (CachedServices.PlayerPrefs?.Common.CurrentLevelNumber)
        {
            case 1:
                return 2;
            case 2:
                return 3;
        }
        return itemsPerSubStageCountByLevelType.TryGetValue(levelType, out var count) ? count : defaultItemsPerSubStageCount;
    }
}
