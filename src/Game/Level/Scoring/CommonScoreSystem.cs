using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Scoring;

/// <summary>The fixed score of a plain level: always full, always the largest rewards, and no boosters.</summary>
public sealed class CommonScoreSystem : IScoreSystem
{
    public float CurrentScore => 1;

    public float MaxScore => 1;

    public int CurrentSoftCurrencyReward => CachedServices.LevelManager?.GlobalConfig.MaxSoftCurrencyReward ?? 0;

    public int CurrentBuilderCurrencyReward => CachedServices.LevelManager?.GlobalConfig.MaxBuilderCurrencyReward ?? 0;

    public void UseBooster(BoosterType boosterType) => throw new WrongTypeOfScoreSystemException();

    public void DeactivateBoosters()
    {
    }

    public void Dispose()
    {
    }
}
