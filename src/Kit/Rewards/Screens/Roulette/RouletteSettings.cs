/*
 * Holds one roulette's options with defaults for everything but the prizes: asking for a segment's
 * prize throws until GetRewardForSlot is set.
 */
using BrindleHollow.Kit.Ui.Ads;

namespace BrindleHollow.Kit.Rewards.Screens.Roulette;

/// <summary>Plain roulette settings, spinning again for a video at the roulette's own placement.</summary>
public class RouletteSettings : IRouletteSettings
{
    public List<RouletteRewardContainer> RouletteRewardContainers { get; set; } = [];

    /// <summary>
    /// RouletteService subtracts the time since the stored start from this, so by default the
    /// roulette is due one day after that start.
    /// </summary>
    public TimeSpan RouletteUpdateInterval { get; set; } = TimeSpan.FromDays(1);

    public Func<int, string[]>? GetRewardPoolListsSlot { get; set; }

    public Func<int, Reward> GetRewardForSlot { get; set; } = _ => throw new InvalidOperationException("The roulette's settings give no prize for its segments.");

    public Func<int> GetCurrency { get; set; } = () => 0;

    public Action<Reward> OnRewardClaimed { get; set; } = _ => { };

    public Action? OnScreenHide { get; set; }

    public string Placement { get; set; } = RewardedVideoPlacements.Roulette;
}
