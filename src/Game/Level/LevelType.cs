namespace BrindleHollow.Game.Level;

/// <summary>The kind of a level: a common level or a bonus level, each with its own scene and screens.</summary>
public enum LevelType
{
    None = 0,
    Common = 1,
    Bonus = 2,
}
