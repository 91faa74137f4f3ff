/*
 * Turns a level number, or a situation type, into a level configuration. Both lookups take their
 * lists from the dictionary given at construction, under one key for the tutorial list and one for
 * the standard list. A missing list throws rather than yielding nothing.
 */
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Services.Assets;

namespace BrindleHollow.Game.Services.Levels;

/// <summary>Chooses a level's configuration: the tutorial list first, then an endless cycle over the standard list.</summary>
public sealed class LevelConfigStoragesHelper(LevelConfigStorageByType levelConfigStorageByType)
{
    public LevelConfig GetCurrentLevelConfig(int currentLevelNumber)
    {
        var tutorial = GetTutorialLevelConfigStorage().LevelConfigs;
        var index = currentLevelNumber - 1;
        if (index < tutorial.Count)
            return tutorial[index];
        // Past the tutorials the standard list repeats, so it must not be empty. With 3 tutorial
        // and 5 standard entries, level 9 has index 8, and (8 - 3) % 5 = 0 starts the standard
        // list again.
        var standard = GetStandardLevelConfigStorage().LevelConfigs;
        return standard[(index - tutorial.Count) % standard.Count];
    }

    /// <summary>The first configuration of <paramref name="situationType"/>, in the tutorial list and then the standard list.</summary>
    public LevelConfig GetLevelConfigBySituationType(SituationType situationType)
    {
        // Both lists are fetched before the search starts, so either one missing throws even if
        // the other holds a match.
        foreach (var storage in (LevelConfigStorage[])[GetTutorialLevelConfigStorage(), GetStandardLevelConfigStorage()])
        {
            foreach (var config in storage.LevelConfigs)
            {
                if (config.SituationType == situationType)
                    return config;
            }
        }
        throw new LevelContentException($"Level config of situation {situationType} not found.");
    }

    public LevelConfigStorage GetTutorialLevelConfigStorage() => Storage(LevelConfigStorageType.StartingTutorial);

    public LevelConfigStorage GetStandardLevelConfigStorage() => Storage(LevelConfigStorageType.CommonBonus);

    private LevelConfigStorage Storage(LevelConfigStorageType type) =>
        levelConfigStorageByType.TryGetValue(type, out var storage) ? storage : throw new LevelContentException($"Level config of type {type} not found.");
}
