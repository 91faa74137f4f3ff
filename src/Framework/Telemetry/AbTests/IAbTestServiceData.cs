using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>The A/B-test state that an install keeps between runs: the version and content of its stored manifest.</summary>
public interface IAbTestServiceData
{
    string? ManifestVersion { get; set; }

    JObject? ManifestData { get; set; }

    /// <summary>True once something changed that should be saved.</summary>
    bool IsModified { get; }

    IAbTestManifestInfo? GetManifestInfo();

    void SetModified();
}
