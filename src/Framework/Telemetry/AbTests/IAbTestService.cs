using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>The game's tunable data records, filled from the install's manifest and test group, read with <see cref="GetTestData{T}"/>.</summary>
public interface IAbTestService
{
    Dictionary<Type, IAbTestData> TestsData { get; set; }

    /// <summary>Whether manifests come from the server's test path.</summary>
    bool ShouldUseTestUrl { get; set; }

    IAbTestManifestModel? RemoteManifestModel { get; }

    string GetDefaultGroupName();

    string? CurrentGroupName { get; }

    /// <summary>The first record that is a <typeparamref name="T"/>; fails until the service is ready, or when there is none.</summary>
    T GetTestData<T>();

    IAbTestServiceData LoadServiceData();

    void SetManifest(IAbTestManifestModel model, string groupName, JObject? groupData, string? eTag);

    void ResetAbTestData();
}
