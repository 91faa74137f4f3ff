namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>An A/B-test data record that carries rewarded-video settings by placement.</summary>
public interface IAbTestRewardSettingsData
{
    List<RvPlacementAbTestData> GetRewardsSettings();
}
