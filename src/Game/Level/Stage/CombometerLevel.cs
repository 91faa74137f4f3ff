using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Level.Scoring;

namespace BrindleHollow.Game.Level.Stage;

/// <summary>The level the game plays: a combometer score, or the timer score when the developer menu asks for it.</summary>
public sealed class CombometerLevel : CommonLevel
{
    public ScoreSystemType CurrentScoreSystemType =>
        OverrideDevContentProperties.ScoreSystemType is var chosen && chosen != ScoreSystemType.None ? chosen : ScoreSystemType.Combometer;

    public override string Id => $"{CurrentScoreSystemType}_Level_{CurrentSituationType}";

    protected override IScoreSystem CreateScoreSystem(LevelConfig config) => CurrentScoreSystemType switch
    {
        ScoreSystemType.Timer => new TimerSystem(config.TimerConfig),
        ScoreSystemType.Combometer => new CombometerSystem(config.CombometerConfig),
        _ => throw new WrongTypeOfScoreSystemException(),
    };
}
