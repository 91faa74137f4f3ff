namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>The three prizes of a power meter show, by slot: the free one, then the pool's or the fallbacks.</summary>
public static class PowerMeterRewards
{
    public const string FirstPoolMeta = "power_meter_1";
    public const string SecondPoolMeta = "power_meter_2";

    /// <summary>
    /// The free prize first; then both pool prizes when the pool has both, else the fallback of slot 1 and a single
    /// pool prize (or the fallback of slot 2) last, so that a pool prize always ends the meter.
    /// </summary>
    public static List<Reward> Create(IPowerMeterSettings settings)
    {
        var rewards = new List<Reward> { settings.CurrencyReward };
        var p1 = Reward.CreateFromPool(FirstPoolMeta, settings.GetRewardPoolListsSlot(0), settings.ShouldSkipReservedReward, settings.ShouldReserveReward);
        var p2 = Reward.CreateFromPool(SecondPoolMeta, settings.GetRewardPoolListsSlot(1), settings.ShouldSkipReservedReward, settings.ShouldReserveReward);
        if (p1 != null && p2 != null)
        {
            rewards.Add(p1);
            rewards.Add(p2);
            return rewards;
        }
        rewards.Add(Fallback(settings, 1));
        rewards.Add(p1 ?? p2 ?? Fallback(settings, 2));
        return rewards;
    }

    private static Reward Fallback(IPowerMeterSettings settings, int slot) =>
        (settings.GetRewardForSlot ?? throw new InvalidOperationException("The power meter's pool is empty and its settings give no prize for slot " + slot + "."))(slot);
}
