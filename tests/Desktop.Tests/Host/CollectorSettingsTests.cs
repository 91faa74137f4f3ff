using Newtonsoft.Json.Linq;

namespace BrindleHollow.Desktop.Tests.Host;

[Collection(SharedEngineState.Name)]
public sealed class CollectorSettingsTests
{
    // A level's end asks for a background collection; without the concurrent collector that is a blocking full one.
    [Fact]
    public void The_shipped_runtime_settings_keep_the_collector_concurrent_and_on_the_workstation()
    {
        var settings = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "BrindleHollow.runtimeconfig.json")));
        var properties = settings["runtimeOptions"]!["configProperties"]!;
        Assert.True((bool)properties["System.GC.Concurrent"]!);
        Assert.False((bool)properties["System.GC.Server"]!);
    }
}
