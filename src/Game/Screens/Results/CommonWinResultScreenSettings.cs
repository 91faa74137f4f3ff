using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Cached;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>
/// The common result screen's numbers, read from the current level's score system and the multiplier offer's
/// placement at every read; the result state sets the two completion callbacks.
/// </summary>
public sealed class CommonWinResultScreenSettings : ICommonWinResultScreenSettings
{
    public const string Placement = "common_result_progress";

    private readonly Action<int> onCoinsAchieved = static amount => CachedServices.PlayerPrefs?.SoftCurrency.AddCurrency(amount, false);
    private readonly Func<int> getCurrencyCount = static () => CachedServices.PlayerPrefs?.SoftCurrency.CurrencyCount ?? 0;

    public int CoinsReward => ScoreSystem?.CurrentSoftCurrencyReward ?? 0;

    public float CurrentLevelScore => ScoreSystem is { MaxScore: > 0 } score ? score.CurrentScore / score.MaxScore : 0;

    public int CoinsRewardMultiplier => (int)MathF.Floor(Facade.GetService<IAdvertisingManager>()?.GetPlacementSettings(Placement).reward ?? 0);

    public Action<int>? OnCoinsAchieved => onCoinsAchieved;

    public Func<int>? GetCurrencyCount => getCurrencyCount;

    public Action? OnResultCompleted { get; set; }

    public Action? OnProgressAnimationCompleted { get; set; }

    private static IScoreSystem? ScoreSystem => CachedServices.LevelManager?.CurrentLevel?.ScoreSystem;
}
