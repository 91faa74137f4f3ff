namespace BrindleHollow.Game.Services.Assets;

/// <summary>The lists of level configurations: the standard list, common levels only, and the starting tutorial.</summary>
public enum LevelConfigStorageType
{
    None = 0,
    CommonBonus = 1,
    CommonOnly = 2,
    StartingTutorial = 3,
}
