using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Rewards.Screens.ChestRoom;

/// <summary>
/// One show of the chest room: its eight currency prizes, where the best prize comes from and when it is found, and
/// the caller's keys, which the room reads and changes only through these members.
/// </summary>
public interface IChestRoomSettings : IScreenSettings, IRewardedScreenSettings
{
    /// <summary>Exactly eight currency prizes, each with an icon.</summary>
    List<Reward>? CurrencyRewards { get; }

    string[] RewardsPoolLists { get; }

    /// <summary>The opening position, 0 to 8, whose chest holds the best prize (0 is the first chest opened).</summary>
    int BestPrizeOpenIndex { get; }

    /// <summary>The best prize when the pool has none; required whenever the pool can run dry.</summary>
    Func<Reward>? GetCurrencyForBestReward { get; }

    Func<int> GetMoney { get; }

    Func<int> GetKeys { get; }

    /// <summary>Changes the player's keys: -1 for each key spent, +3 after a watched video.</summary>
    Action<int> AddKeys { get; }

    /// <summary>Called for every chest that has opened, with its prize.</summary>
    Action<Reward>? OnClaimedCallback { get; }

    Action? OnScreenHide { get; }
}
