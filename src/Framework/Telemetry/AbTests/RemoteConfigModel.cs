using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>The "config" part of a server manifest.</summary>
public sealed class RemoteConfigModel : IRemoteConfigModel
{
    public string? Version { get; set; }

    public JObject? Data { get; set; }
}
