namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>What the ad manager is started with, registered before start-up.</summary>
public interface IAdvertisingManagerSettings
{
    IAdvertisingService[] AdServices { get; }

    IAdvertisingNecessaryInfo AdvertisingInfo { get; }

    IAdvertisingAbTestData[] AbTestData { get; }

    List<AdAvailabilityParameter> AdAvailabilityParameters { get; }

    List<AdPlacementModel> AdvertisingPlacements { get; }
}
