using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.AbTests;
using BrindleHollow.Framework.Telemetry.Sampling;
using BrindleHollow.Game.Ads;

namespace BrindleHollow.Game.Flow;

/// <summary>
/// Builds, once a run, the A/B-test service's settings: the game's project and the data records that the service
/// fills from the player's test group, the very ones that advertising, sampling and the flow read.
/// </summary>
public static class AbTestSettingsConfigurer
{
    public const string ProjectName = "brindle_hollow";

    private static AbTestServiceSettings? abTestServiceSettings;

    /// <summary>The ad keys record shared with the mediation service; set by the launcher.</summary>
    public static VostrelAbTestKeysData? VostrelAbTestKeysData { get; set; }

    public static AbTestServiceSettings AbTestServiceSettings => abTestServiceSettings ??= Create();

    private static AbTestServiceSettings Create()
    {
        // The game has no cross-promotion service yet, hence no cross-promotion record after the pacing one.
        List<IAbTestData> data = [AbTestData.Instance, AdvertisingAbTestData.Instance];
        if (VostrelAbTestKeysData != null)
            data.Add(VostrelAbTestKeysData);
        data.Add(new SamplingAbTestData());
        data.Add(AbTestRewardSettingsData.Instance);
        data.Add(new RemoteAvailabilityAbTestData());
        return new AbTestServiceSettings { ProjectName = ProjectName, TestData = data };
    }
}
