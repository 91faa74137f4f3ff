using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>The "ab_test" part of a server manifest: who enters the test and which groups it has.</summary>
public sealed class AbTestDataModel : IAbTestDataModel
{
    private const string DistributionKey = "distributionPercent";

    [JsonProperty("percent")]
    public int Percent { get; set; }

    [JsonProperty("data")]
    public JObject? Data { get; set; }

    /// <summary>Draws with the shared generator.</summary>
    public (string Name, JObject? Data)? GetRandomTestData() =>
        Data == null || !Data.HasValues ? null : Pick(GameLoop.Running.Random.Range(0, 100), GameLoop.Running.Random.Range(0, 100));

    /// <summary>
    /// The group for two draws in 0..99: <paramref name="entry"/> below <see cref="Percent"/> enters the test, and
    /// <paramref name="slot"/> falls into the groups' shares laid end to end from the smallest.
    /// </summary>
    public (string Name, JObject? Data)? Pick(int entry, int slot)
    {
        if (Data == null || !Data.HasValues || entry >= Percent)
            return null;
        var groups = new List<(JProperty Group, int Share)>();
        foreach (var group in Data.Properties())
        {
            var share = ShareOf(group);
            if (share > 0)
                groups.Add((group, share));
        }
        // A stable sort keeps groups of equal share in document order.
        var sum = 0;
        foreach (var (group, share) in groups.OrderBy(g => g.Share))
        {
            sum += share;
            if (slot < sum)
                return (group.Name, group.Value as JObject);
        }
        return null;
    }

    private static int ShareOf(JProperty group)
    {
        if (group.Value is JObject data && data[DistributionKey] is { } share)
        {
            try
            {
                return share.Value<int>();
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
                Log.Error($"[ABTest] The \"{DistributionKey}\" of group '{group.Name}' is not a whole number.");
                return 0;
            }
        }
        CustomDebug.Log($"[ABTest] The data of group '{group.Name}' have no \"{DistributionKey}\" property.");
        return 0;
    }
}
