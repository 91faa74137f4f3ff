using BrindleHollow.Framework.Telemetry.AbTests;

namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>The A/B-test data that can switch the whole game off for a group of players.</summary>
public sealed class RemoteAvailabilityAbTestData : IAbTestData
{
    public bool IsApplicationEnabled { get; set; } = true;
}
