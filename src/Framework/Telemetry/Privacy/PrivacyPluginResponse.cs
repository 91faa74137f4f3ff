namespace BrindleHollow.Framework.Telemetry.Privacy;

/// <summary>What the consent flow tells its starter: whether the application may start.</summary>
public enum PrivacyPluginResponse
{
    None = 0,
    AppInitializationAvailable = 1,
}
