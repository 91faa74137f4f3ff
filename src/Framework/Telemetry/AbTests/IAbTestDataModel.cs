using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>The running test of a manifest: the share of installs that enter it, and its groups.</summary>
public interface IAbTestDataModel
{
    int Percent { get; set; }

    /// <summary>One member per group, named like the group.</summary>
    JObject? Data { get; set; }

    /// <summary>Draws a group for this install: its name and its values, or none when the install stays out.</summary>
    (string Name, JObject? Data)? GetRandomTestData();
}
