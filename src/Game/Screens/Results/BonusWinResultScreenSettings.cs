using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Kit.Builder;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>
/// The bonus result screen's numbers, read from the builder currency, the current level's score system, the
/// builder's next price and the video offer's placement at every read; the result state sets the callbacks.
/// </summary>
public sealed class BonusWinResultScreenSettings : IBonusWinResultScreenSettings
{
    public const string Placement = "bonus_result_progress";

    private readonly Action<int> onStarsAchieved = static amount => CachedServices.PlayerPrefs?.BuilderCurrency.AddCurrency(amount, false);

    public int CurrentProgressCount => CachedServices.PlayerPrefs?.BuilderCurrency.CurrencyCount ?? 0;

    public int RewardCount => ScoreSystem?.CurrentBuilderCurrencyReward ?? 0;

    public int CurrentRequiredProgressCount => Facade.GetService<IBuilderService>()?.UnlockService.GetNextUnlockPrice() ?? -1;

    public Action<int>? OnStarsAchieved => onStarsAchieved;

    public int StarsRewardMultiplier => (int)MathF.Floor(Facade.GetService<IAdvertisingManager>()?.GetPlacementSettings(Placement).reward ?? 0);

    public Action? OnSkipButtonClicked { get; set; }

    public Action? OnBuilderButtonClicked { get; set; }

    public Action? OnContinueButtonClicked { get; set; }

    public Action? OnProgressAnimationCompleted { get; set; }

    private static IScoreSystem? ScoreSystem => CachedServices.LevelManager?.CurrentLevel?.ScoreSystem;
}
