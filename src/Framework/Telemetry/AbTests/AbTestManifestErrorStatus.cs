namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>Why a manifest request gave no fresh server manifest.</summary>
public enum AbTestManifestErrorStatus
{
    None = 0,
    NoInternet = 1,
    TimedOut = 2,
    Corrupted = 3,
}
