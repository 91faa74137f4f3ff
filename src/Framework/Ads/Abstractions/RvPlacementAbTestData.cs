namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>The rewarded-video settings of one placement, as the A/B data give them.</summary>
public sealed class RvPlacementAbTestData(string placementName, AbTestRvSettings rvSettings)
{
    public string PlacementName { get; } = placementName;

    public AbTestRvSettings RvSettings { get; } = rvSettings;
}
