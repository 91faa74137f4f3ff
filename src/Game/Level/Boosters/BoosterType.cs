namespace BrindleHollow.Game.Level.Boosters;

/// <summary>The three boosters a player can buy or earn.</summary>
public enum BoosterType
{
    None = 0,
    Hint = 1,
    SlowTime = 2,
    DoubleScore = 4,
}
