using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Rewards.Screens.Roulette;

/// <summary>
/// One show of the roulette: the wheel's segments and weights, the length of a period, where each segment's prize
/// comes from, and whom it tells of a won prize and of the hide.
/// </summary>
public interface IRouletteSettings : IScreenSettings, IAdvertisedScreenSettings
{
    /// <summary>One entry per segment, in wheel order; only the weight is read.</summary>
    List<RouletteRewardContainer> RouletteRewardContainers { get; }

    /// <summary>The length of a period: its start gives a free spin and a freshly drawn wheel.</summary>
    TimeSpan RouletteUpdateInterval { get; }

    /// <summary>The pool lists of pool slot n, which fills segment n + 4.</summary>
    Func<int, string[]>? GetRewardPoolListsSlot { get; }

    /// <summary>The prize of segment i when the pool gives it none (always for the first four).</summary>
    Func<int, Reward> GetRewardForSlot { get; }

    Func<int> GetCurrency { get; }

    /// <summary>Called with each won prize as its popup closes.</summary>
    Action<Reward> OnRewardClaimed { get; }

    Action? OnScreenHide { get; }
}
