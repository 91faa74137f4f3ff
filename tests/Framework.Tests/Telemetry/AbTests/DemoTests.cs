/*
 * Fills a demo settings record from manifest JSON through AbTestManifest, then compares the text
 * that AnalyticsService.Describe makes of an event with fixed strings.
 */
using BrindleHollow.Framework.Telemetry.AbTests;
using BrindleHollow.Framework.Telemetry.AbTests.Demo;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Tests.Telemetry.AbTests;

[Collection(SharedEngineState.Name)]
public sealed class DemoTests
{
    [Fact]
    public void The_example_record_reads_its_json_names_and_the_sink_describes_events()
    {
        var data = new GameTestData();
        // The dictionary holds the very instance the asserts read, so the values must be written
        // into it. The JSON key with the lower-case first letter has to reach
        // IsNeedShowInterstitialAfterResult.
        new AbTestManifest { AbTestData = JObject.Parse("""{"isNeedShowInterstitialAfterResult": true, "MinLevelForBannerShowing": 5}""") }
            .PopulateTestsData(new() { [typeof(GameTestData)] = data });

        Assert.Contains("MinLevelForBannerShowing = 5", data.ToString(), StringComparison.Ordinal);
        Assert.True(data.IsNeedShowInterstitialAfterResult);
        Assert.Equal("log event 'join' (a = '1', b = '')", AnalyticsService.Describe("join", new() { ["a"] = "1", ["b"] = "" }));
        Assert.Equal("log event 'exit", AnalyticsService.Describe("exit", null));
    }
}
