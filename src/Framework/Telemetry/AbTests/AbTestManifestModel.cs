using Newtonsoft.Json;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>A server manifest; an interface value of another implementing type is not kept.</summary>
public sealed class AbTestManifestModel : IAbTestManifestModel
{
    private AbTestDataModel? abTest;
    private RemoteConfigModel? remoteConfig;

    [JsonProperty("config")]
    public RemoteConfigModel? Config { get => remoteConfig; set => remoteConfig = value; }

    [JsonProperty("ab_test")]
    public AbTestDataModel? Test { get => abTest; set => abTest = value; }

    [JsonIgnore]
    public IAbTestDataModel? AbTest { get => abTest; set => abTest = value as AbTestDataModel; }

    [JsonIgnore]
    public IRemoteConfigModel? RemoteConfig { get => remoteConfig; set => remoteConfig = value as RemoteConfigModel; }

    /// <summary>A new merged manifest: a drawn group or "hardcoded", and the configuration; no entity tag.</summary>
    public AbTestManifest ToManifest()
    {
        var drawn = abTest?.GetRandomTestData();
        return new AbTestManifest
        {
            AbTestGroupName = drawn?.Name ?? AbTestManifest.HardcodedGroupName,
            AbTestData = drawn?.Data,
            RemoteConfigData = remoteConfig?.Data,
            RemoteConfigVersion = remoteConfig?.Version,
        };
    }
}
