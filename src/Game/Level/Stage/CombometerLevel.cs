using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Stage;

/// <summary>The level the game plays: a combometer score, or the timer score when the developer menu asks for it.</summary>
public sealed class CombometerLevel : CommonLevel
{
    public ScoreSystemType CurrentScoreSystemType =>
        OverrideDevContentProperties.ScoreSystemType is var chosen && chosen != ScoreSystemType.None ? chosen : ScoreSystemType.Combometer;

    public override string Id => $"{CurrentScoreSystemType}_Level_{CurrentSituationType}";

    protected override IScoreSystem CreateScoreSystem(LevelConfig config) => CurrentScoreSystemType switch
    {
        ScoreSystemType.Timer => new TimerSystem(config.TimerConfig, ComboContext()),
        ScoreSystemType.Combometer => new CombometerSystem(config.CombometerConfig, ComboContext()),
        _ => throw new WrongTypeOfScoreSystemException(),
    };

    // A score with zero factors or no clock would be silently wrong, so each of these must be there.
    private static ComboScoreContext ComboContext() => new(
        CachedServices.Required(CachedServices.Game).GlobalConfig,
        CachedServices.Required(CachedServices.LevelManager),
        CachedServices.Required(CachedServices.PlayerPrefs),
        CachedServices.Required(LevelEventServices.CommonEvents),
        CachedServices.Required(CachedServices.Updater));
}
