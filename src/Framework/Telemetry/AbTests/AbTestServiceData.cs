using BrindleHollow.Engine.Runtime;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>The content of "ab_test_data.json": the format version and the stored merged manifest.</summary>
public sealed class AbTestServiceData : IAbTestServiceData
{
    public const string CurrentManifestVersion = "2.0";

    public string? ManifestVersion { get; set; }

    public JObject? ManifestData { get; set; }

    [JsonIgnore]
    public bool IsModified { get; private set; }

    /// <summary>The stored manifest; none when absent, the default one when it cannot be read.</summary>
    public IAbTestManifestInfo? GetManifestInfo() => ReadManifest(ManifestData);

    public void SetModified() => IsModified = true;

    internal static AbTestManifest? ReadManifest(JObject? data)
    {
        if (data == null)
            return null;
        try
        {
            return data.ToObject<AbTestManifest>(JsonSerializer.Create(AbTestServiceUtils.DefaultSettings)) ?? AbTestManifest.CreateDefault();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            Log.Exception(e);
            Log.Error("Failed to parse AB Test manifest. Return default manifest.");
            return AbTestManifest.CreateDefault();
        }
    }
}
