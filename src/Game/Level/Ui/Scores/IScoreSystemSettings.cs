using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>What the score bar and its counter read: the score, the booster flags, the kinds of level and score, and the reward so far.</summary>
public interface IScoreSystemSettings
{
    IScoreSystem? ScoreSystem { get; }

    IPlayerPrefsService? PlayerPrefsService { get; }

    LevelType CurrentLevelType { get; }

    ScoreSystemType CurrentScoreSystemType { get; }

    /// <summary>The reward the current score would earn: coins on common levels, builder currency on bonus levels.</summary>
    Func<int>? CurrencyGetter { get; }
}
