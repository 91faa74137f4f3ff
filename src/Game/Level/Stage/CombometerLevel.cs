using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Stage;

/// <summary>The level the game plays: a combometer score, or the timer score when the developer menu asks for it.</summary>
public sealed class CombometerLevel : CommonLevel
{
    // The choice is read when the score system is made and kept with it: a level prepared before the developer
    // menu switched the kind goes on with the one it has, and the next level takes the new one.
    [NotCopied]
    private ScoreSystemType? madeScoreSystemType;

    /// <summary>The kind of this level's score system once it is made; before that, the kind it would make now.</summary>
    public ScoreSystemType CurrentScoreSystemType => madeScoreSystemType ?? ChosenScoreSystemType;

    public override string Id => $"{CurrentScoreSystemType}_Level_{CurrentSituationType}";

    private static ScoreSystemType ChosenScoreSystemType =>
        OverrideDevContentProperties.ScoreSystemType is var chosen && chosen != ScoreSystemType.None ? chosen : ScoreSystemType.Combometer;

    protected override IScoreSystem CreateScoreSystem(LevelConfig config)
    {
        var type = ChosenScoreSystemType;
        IScoreSystem system = type switch
        {
            ScoreSystemType.Timer => new TimerSystem(config.TimerConfig, ComboContext()),
            ScoreSystemType.Combometer => new CombometerSystem(config.CombometerConfig, ComboContext()),
            _ => throw new WrongTypeOfScoreSystemException(),
        };
        madeScoreSystemType = type;
        return system;
    }

    // A score with zero factors or no clock would be silently wrong, so each of these must be there.
    private static ComboScoreContext ComboContext() => new(
        CachedServices.Required(CachedServices.Game).GlobalConfig,
        CachedServices.Required(CachedServices.LevelManager),
        CachedServices.Required(CachedServices.PlayerPrefs),
        CachedServices.Required(LevelEventServices.CommonEvents),
        CachedServices.Required(CachedServices.Updater));
}
