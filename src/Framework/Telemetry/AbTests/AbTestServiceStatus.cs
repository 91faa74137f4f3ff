namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>Where the A/B-test service is in its start-up.</summary>
public enum AbTestServiceStatus
{
    None = 0,
    Starting = 1,
    Ready = 2,
}
