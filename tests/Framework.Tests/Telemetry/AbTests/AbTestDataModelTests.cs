/*
 * Checks how an A/B test picks a group from two numbers, and what a manifest holds when no group
 * is picked. Pick gets fixed numbers in place of random ones, so the edges of each share can be
 * tested exactly.
 */
using BrindleHollow.Framework.Telemetry.AbTests;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Tests.Telemetry.AbTests;

[Collection(SharedEngineState.Name)]
public sealed class AbTestDataModelTests
{
    private static readonly AbTestDataModel Model = new()
    {
        Percent = 50,
        Data = JObject.Parse("""{"A": {"distributionPercent": 70, "v": 1}, "B": {"distributionPercent": 30}, "C": {"v": 2}, "D": {"distributionPercent": 0}}"""),
    };

    /// <summary>
    /// An entry of 50 is already outside Percent. Inside it, shares lie end to end from the
    /// smallest: B takes slots 0 to 29 and A takes 30 to 99. C has no share and D has 0, so neither
    /// is drawn.
    /// </summary>
    [Theory]
    [InlineData(0, 29, "B")]
    [InlineData(0, 30, "A")]
    [InlineData(49, 99, "A")]
    [InlineData(50, 0, null)]
    public void Groups_are_drawn_from_the_smallest_share_up(int entry, int slot, string? expected) =>
        Assert.Equal(expected, Model.Pick(entry, slot)?.Name);

    [Fact]
    public void Shares_short_of_a_hundred_and_empty_tests_draw_nothing()
    {
        var partial = new AbTestDataModel { Percent = 100, Data = JObject.Parse("""{"A": {"distributionPercent": 40}, "B": {"distributionPercent": 40}}""") };
        // Two shares of 40 end at slot 79; slot 80 belongs to no group.
        Assert.Equal("B", partial.Pick(0, 79)?.Name);
        Assert.Null(partial.Pick(0, 80));
        Assert.Null(new AbTestDataModel { Percent = 100, Data = [] }.GetRandomTestData());
    }

    [Fact]
    public void A_manifest_outside_its_test_falls_back_to_the_configuration_alias()
    {
        var model = new AbTestManifestModel { AbTest = new AbTestDataModel { Percent = 0, Data = Model.Data }, RemoteConfig = new RemoteConfigModel { Version = "5", Data = [] } };
        var manifest = model.ToManifest();
        Assert.Equal(("hardcoded", "5_default"), (manifest.AbTestGroupName, manifest.RemoteConfigAlias));
        Assert.Equal("hardcoded", AbTestManifest.CreateDefault().RemoteConfigAlias);
    }
}
