/*
 * Supplies the rewarded-video plans of the template flow from one public list, which starts with
 * the shared presets and can be replaced as a whole.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Kit.Flow.States;

/// <summary>The template flow's rewarded-video plans of its reward placements, by default the seven presets.</summary>
public sealed class QuillmereFlowAbTestData : IAbTestRewardSettingsData, IAdvertisingAbTestData
{
    /// <summary>
    /// Each instance gets its own list, but the plans in it are shared objects, so editing one in
    /// place changes it for every holder.
    /// </summary>
    public List<RvPlacementAbTestData> quillmereFlowRewardSettings =
    [
        QuillmereFlowAbTestPlacementsPreset.BuilderDecorAbTestData,
        QuillmereFlowAbTestPlacementsPreset.SingleChestAbTestData,
        QuillmereFlowAbTestPlacementsPreset.ResultStarsAbTestData,
        QuillmereFlowAbTestPlacementsPreset.ResultCoinsAbTestData,
        QuillmereFlowAbTestPlacementsPreset.PowerMeterAbTestData,
        QuillmereFlowAbTestPlacementsPreset.ThreeItemShopAbTestData,
        QuillmereFlowAbTestPlacementsPreset.RouletteAbTestData,
    ];

    public List<RvPlacementAbTestData> GetRewardsSettings() => quillmereFlowRewardSettings;
}
