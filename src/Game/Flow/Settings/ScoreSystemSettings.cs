using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>What the score widgets show: the level's score system, its kind and the reward it is worth now.</summary>
public sealed class ScoreSystemSettings : IScoreSystemSettings
{
    public IScoreSystem? ScoreSystem { get; set; }

    public IPlayerPrefsService? PlayerPrefsService { get; set; }

    public LevelType CurrentLevelType { get; set; }

    public ScoreSystemType CurrentScoreSystemType { get; set; }

    public Func<int>? CurrencyGetter { get; set; }
}
