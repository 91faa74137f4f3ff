namespace BrindleHollow.Kit.Ui.ResultUnlock;

/// <summary>
/// "ResultUnlock" settings filled in by their maker; the coins part always comes first and leads to the builder,
/// with its hammer pictures and price.
/// </summary>
public sealed class ResultUnlockSettings : IResultUnlockSettings
{
    public int CurrentStarsCount { get; set; }

    public int StarsReward { get; set; }

    public int CurrentShapeStarsCount { get; set; }

    public Func<int>? NextShapeStarsCount { get; set; }

    public int CoinsReward { get; set; }

    public UiScreenResultUnlock.RewardImageSettings? RewardImageSettings { get; set; }

    public Func<UiScreenResultUnlock.RewardImageSettings?>? NextRewardImageSettings { get; set; }

    public int CoinsRewardMultiplier { get; set; }

    public bool FirstShowStarsReward => false;

    public UiScreenResultUnlock.StarsRewardType StarsRewardType => UiScreenResultUnlock.StarsRewardType.Builder;

    public bool FillBuilderRewardSettings => true;

    public Func<int>? GetCurrency { get; set; }

    public Action<int>? OnGetStars { get; set; }

    public Action<int>? OnGetCoins { get; set; }

    public Action? OnRewardComplete { get; set; }

    public Action? OnHide { get; set; }
}
