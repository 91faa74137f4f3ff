/*
 * Builds the seven plans through Plan when the type is initialized, each joining a placement name
 * to a main sequence, a loop sequence and a reward value. The readonly fields fix only the
 * references, so a change inside a plan reaches every list that holds it.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Kit.Flow.States;

/// <summary>
/// The rewarded-video plans of the template flow's seven reward placements, made once and shared by every list that
/// refers to them.
/// </summary>
public static class QuillmereFlowAbTestPlacementsPreset
{
    private const RewardedVideoShowingAdsState N = RewardedVideoShowingAdsState.None;
    private const RewardedVideoShowingAdsState R = RewardedVideoShowingAdsState.Rewarded;
    private const RewardedVideoShowingAdsState F = RewardedVideoShowingAdsState.FreeReward;

    public static readonly RvPlacementAbTestData BuilderDecorAbTestData = Plan("BuilderDecor", [R], [R], 0);

    public static readonly RvPlacementAbTestData SingleChestAbTestData = Plan("SingleChestReward", [F, F, F, R, R, N], [R, R, R, R, N], 0);

    /// <summary>
    /// The main sequence runs three free, two rewarded and one without video; the loop has four
    /// rewarded and one without.
    /// </summary>
    public static readonly RvPlacementAbTestData ResultStarsAbTestData = Plan("ResultStarsReward", [], [R], 0);

    public static readonly RvPlacementAbTestData ResultCoinsAbTestData = Plan("ResultCoinsReward", [], [R], 3);

    /// <summary>
    /// Video falls on the third and seventh of the eight main entries, and on the last of the five
    /// in the loop.
    /// </summary>
    public static readonly RvPlacementAbTestData PowerMeterAbTestData = Plan("PowerMeterReward", [N, N, R, N, N, N, R, N], [N, N, N, N, R], 1);

    public static readonly RvPlacementAbTestData ThreeItemShopAbTestData = Plan("ThreeItemShopReward", [N, N, N, N, N, R], [N, N, N, N, R], 5);

    public static readonly RvPlacementAbTestData RouletteAbTestData = Plan("RouletteReward", [N, N, N, N, N, N, N, N], [R], 1);

    /// <summary>
    /// Either sequence is passed on as given, and main may be empty, as for the two result
    /// placements.
    /// </summary>
    private static RvPlacementAbTestData Plan(string placement, RewardedVideoShowingAdsState[] main, RewardedVideoShowingAdsState[] loop, float value) =>
        new(placement, new AbTestRvSettings { RewardedMain = main, RewardedLoop = loop, RewardValue = value });
}
