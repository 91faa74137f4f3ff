namespace BrindleHollow.Game.Screens.InGame;

/// <summary>When an intro step takes part.</summary>
public enum AppearConditionType
{
    None = 0,
    IsBonusLevel = 1,
    IsSlowTimeBoosterActivated = 2,
    IsDoubleScoreBoosterActivated = 3,
}
