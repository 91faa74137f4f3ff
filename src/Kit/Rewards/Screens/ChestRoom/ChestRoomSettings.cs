namespace BrindleHollow.Kit.Rewards.Screens.ChestRoom;

/// <summary>Plain chest-room settings: a held best prize is passed over, so each show offers a fresh one.</summary>
public class ChestRoomSettings : IChestRoomSettings
{
    public List<Reward>? CurrencyRewards { get; set; }

    public string[] RewardsPoolLists { get; set; } = [];

    public int BestPrizeOpenIndex { get; set; }

    public Func<Reward>? GetCurrencyForBestReward { get; set; }

    public Func<int> GetMoney { get; set; } = () => 0;

    public Func<int> GetKeys { get; set; } = () => 0;

    public Action<int> AddKeys { get; set; } = _ => { };

    public Action<Reward>? OnClaimedCallback { get; set; }

    public Action? OnScreenHide { get; set; }

    public bool ShouldSkipReservedReward { get; set; } = true;

    public bool ShouldReserveReward { get; set; } = true;
}
