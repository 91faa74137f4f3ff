using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>The remote configuration of a manifest: its version and the values for the data records.</summary>
public interface IRemoteConfigModel
{
    string? Version { get; set; }

    JObject? Data { get; set; }
}
