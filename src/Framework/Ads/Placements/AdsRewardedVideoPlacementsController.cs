using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Placements;

/// <summary>The rewarded-video offer of each placement by the player's level, from the A/B settings.</summary>
public sealed class AdsRewardedVideoPlacementsController(Dictionary<string, AbTestRvSettings> remoteRewardsSettings)
{
    /// <summary>The offer at <paramref name="level"/>; an unknown placement or a level below 1 fails with <see cref="ArgumentException"/>.</summary>
    public RewardedVideoPlacementSettings GetPlacementSettings(string placement, int level)
    {
        if (!remoteRewardsSettings.TryGetValue(placement, out var settings))
            throw new ArgumentException("Placement " + placement + " is not valid");
        if (level <= 0)
            throw new ArgumentException("Not valid level for " + placement);

        var main = settings.RewardedMain;
        var loop = settings.RewardedLoop;
        var state = level <= main.Length
            ? main[level - 1]
            : loop.Length == 0 ? RewardedVideoShowingAdsState.None : loop[(level - main.Length - 1) % loop.Length];
        return new RewardedVideoPlacementSettings { showAdsState = state, reward = settings.RewardValue };
    }
}
