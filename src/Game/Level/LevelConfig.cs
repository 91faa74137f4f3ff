using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Assets;

namespace BrindleHollow.Game.Level;

/// <summary>One level of a level list: its stage situation, the type it prefers and the tuning of each score system.</summary>
public sealed class LevelConfig
{
    public SituationType situationType;
    public LevelType preferredLevelType = LevelType.Common;
    public ScoreSystemConfig combometerConfig = new();
    public ScoreSystemConfig timerConfig = new();

    public SituationType SituationType => situationType;

    public LevelType PreferredLevelType => preferredLevelType;

    public ScoreSystemConfig CombometerConfig => combometerConfig;

    public ScoreSystemConfig TimerConfig => timerConfig;
}
