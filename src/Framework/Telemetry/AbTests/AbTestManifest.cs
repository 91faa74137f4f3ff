using BrindleHollow.Engine.Runtime;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>
/// The install's merged manifest: the entity tag it came from, the remote configuration and the install's group with
/// its values. Its members are written in this order, nulls included.
/// </summary>
public sealed class AbTestManifest : IAbTestManifest, IAbTestManifestInfo
{
    public const string HardcodedGroupName = "hardcoded";

    public string? ETag { get; set; }

    public string? RemoteConfigVersion { get; set; }

    public JObject? RemoteConfigData { get; set; }

    public string? AbTestGroupName { get; set; }

    public JObject? AbTestData { get; set; }

    /// <summary>The configuration's version with "_default" while there is a configuration, else "hardcoded".</summary>
    [JsonIgnore]
    public string RemoteConfigAlias => RemoteConfigData != null ? RemoteConfigVersion + "_default" : HardcodedGroupName;

    public static AbTestManifest CreateDefault() => new() { AbTestGroupName = HardcodedGroupName };

    /// <summary>
    /// Offers every record the remote configuration and then the group's values, so that group values win. A value
    /// that does not fit its member is logged; the members read before it keep their new values and the rest stay.
    /// </summary>
    public void PopulateTestsData(Dictionary<Type, IAbTestData> testsData)
    {
        var serializer = JsonSerializer.Create(AbTestServiceUtils.AdvancedSettings);
        foreach (var data in testsData.Values)
        {
            Populate(serializer, RemoteConfigData, data);
            Populate(serializer, AbTestData, data);
        }
    }

    private static void Populate(JsonSerializer serializer, JObject? source, IAbTestData target)
    {
        if (source == null)
            return;
        try
        {
            using var reader = source.CreateReader();
            serializer.Populate(reader, target);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            Log.Error($"[ABTest] Could not fill {target.GetType().Name} from the manifest: {e.Message}");
        }
    }
}
