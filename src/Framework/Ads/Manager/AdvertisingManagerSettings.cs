using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Manager;

/// <summary>What the ad manager starts with: its back ends, the game's facts, the A/B records, and the game's own rules and placements.</summary>
public sealed class AdvertisingManagerSettings : IAdvertisingManagerSettings
{
    public IAdvertisingService[] AdServices { get; set; } = [];

    public IAdvertisingNecessaryInfo AdvertisingInfo { get; set; } = null!;

    public IAdvertisingAbTestData[] AbTestData { get; set; } = [];

    public List<AdAvailabilityParameter> AdAvailabilityParameters { get; set; } = [];

    public List<AdPlacementModel> AdvertisingPlacements { get; set; } = [];
}
