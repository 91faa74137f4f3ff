namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>A manifest as the server sends it: the running test and the remote configuration, each optional.</summary>
public interface IAbTestManifestModel
{
    IAbTestDataModel? AbTest { get; set; }

    IRemoteConfigModel? RemoteConfig { get; set; }
}
