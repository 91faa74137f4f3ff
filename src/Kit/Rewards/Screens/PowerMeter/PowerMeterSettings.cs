/*
 * Holds the options of one power meter show as settable properties, with defaults for all but the
 * slot prize and the two callbacks, which may stay null.
 */
using BrindleHollow.Kit.Ui.Ads;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>Plain power meter settings: a held prize is offered again on the next show.</summary>
public class PowerMeterSettings : IPowerMeterSettings
{
    public Reward CurrencyReward { get; set; } = Reward.CreateCurrencyReward(0, null);

    public Func<int, string[]> GetRewardPoolListsSlot { get; set; } = _ => [];

    public Func<int, Reward>? GetRewardForSlot { get; set; }

    public Action? OnScreenHide { get; set; }

    /// <summary>
    /// Invoked as a prize's popup closes, before the money counter reads GetMoney, so a handler can
    /// add the amount first.
    /// </summary>
    public Action<Reward>? OnRewardGet { get; set; }

    public Func<int> GetMoney { get; set; } = () => 0;

    public string Placement { get; set; } = RewardedVideoPlacements.PowerMeter;

    public bool ShouldSkipReservedReward { get; set; }

    public bool ShouldReserveReward { get; set; } = true;
}
