using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>
/// One show of the power meter: the free first prize, where the two other prizes come from, and the caller's
/// callbacks and money, through which alone the meter reports.
/// </summary>
public interface IPowerMeterSettings : IScreenSettings, IAdvertisedScreenSettings, IRewardedScreenSettings
{
    /// <summary>The prize of the first, free hit.</summary>
    Reward CurrencyReward { get; }

    /// <summary>The pool lists of pool slot 0 (the second prize) and 1 (the third).</summary>
    Func<int, string[]> GetRewardPoolListsSlot { get; }

    /// <summary>The prize of slot 1 or 2 when the pool gives none; required whenever the pool can run dry.</summary>
    Func<int, Reward>? GetRewardForSlot { get; }

    Action? OnScreenHide { get; }

    /// <summary>Called with each prize once its popup has closed.</summary>
    Action<Reward>? OnRewardGet { get; }

    Func<int> GetMoney { get; }
}
