using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.Analytics;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>
/// How the A/B-test service starts: the manifest server and project, the request's time limit and the data records,
/// one of each type that the start-up services require unless the game gives its own.
/// </summary>
public sealed class AbTestServiceSettings : IAbTestServiceSettings
{
    public string Endpoint = "https://abtest.brindle-hollow.invalid/v2";

    public string? ProjectName;

    public int manifestRequestingTimeout = 3;

    /// <summary>When set, manifests come from this text resource instead of the server.</summary>
    public string? testManifestAssetPath;

    public Dictionary<Type, IAbTestData> testsData = [];

    public IEventLogger? eventLogger;

    /// <summary>The folder of the manifest client's file; the player's folder when unset.</summary>
    public string? DataFolder;

    public AbTestServiceSettings()
    {
        foreach (var type in RequiredAbDataStorage.Instance.GetAllTestDataTypes())
        {
            if (type != null && typeof(IAbTestData).IsAssignableFrom(type) && Activator.CreateInstance(type) is IAbTestData data)
                testsData[type] = data;
        }
    }

    public int ManifestRequestingTimeout => manifestRequestingTimeout;

    public Dictionary<Type, IAbTestData> TestsData => testsData;

    /// <summary>Registers each record under its own type, in place of one already held.</summary>
    public IEnumerable<IAbTestData> TestData
    {
        set
        {
            foreach (var data in value)
                testsData[data.GetType()] = data;
        }
    }

    public IAbTestApiClient CreateApiClient()
    {
        var logger = eventLogger ?? Services.AnalyticsManager;
        if (logger == null)
            Log.Warning("A/B test service requires analytics service. Please set it up before build release.");
        if (!string.IsNullOrEmpty(testManifestAssetPath))
            return new TestApiClient(logger, testManifestAssetPath, DataFolder);
        var project = string.IsNullOrEmpty(ProjectName) ? ProjectName ?? "" : AbTestServiceUtils.FormatProjectName(ProjectName);
        return new WebApiClient(logger, Endpoint, project, DataFolder);
    }
}
