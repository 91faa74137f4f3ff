namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>What the stored manifest says of the install: its test group and the entity tag it was merged from.</summary>
public interface IAbTestManifestInfo
{
    string? AbTestGroupName { get; set; }

    string? ETag { get; set; }
}
