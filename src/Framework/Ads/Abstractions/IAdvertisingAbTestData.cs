using BrindleHollow.Framework.Telemetry.AbTests;

namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>Marks the A/B-test data records that are handed to the ad manager.</summary>
public interface IAdvertisingAbTestData : IAbTestData;
