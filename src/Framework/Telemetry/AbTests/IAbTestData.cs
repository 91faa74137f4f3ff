namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>Marks a data record whose members the A/B-test service fills from the remote manifest.</summary>
public interface IAbTestData;
