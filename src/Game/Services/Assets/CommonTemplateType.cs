namespace BrindleHollow.Game.Services.Assets;

/// <summary>The shared template objects of the level's widgets.</summary>
public enum CommonTemplateType
{
    None = 0,
    CustomDevContent = 1,
    ScreenItem = 2,
    RewardKey = 3,
    ProgressBar = 4,
    MissClickView = 5,
    CombometerScoreBar = 6,
    TimerScoreBar = 7,
    CurrencyAnnouncer = 8,
}
