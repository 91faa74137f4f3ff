using BrindleHollow.Engine.Assets;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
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

    /// <summary>The cross-promotion record shared with the cross-promotion service; set by the launcher.</summary>
    public static ICrossPromoAbTestData? CrossPromoAbTestData { get; set; }

    /// <summary>The ad keys record shared with the mediation service; set by the launcher.</summary>
    public static VostrelAbTestKeysData? VostrelAbTestKeysData { get; set; }

    public static AbTestServiceSettings AbTestServiceSettings => abTestServiceSettings ??= Create();

    private static AbTestServiceSettings Create()
    {
        List<IAbTestData> data = [AbTestData.Instance, AdvertisingAbTestData.Instance];
        if (CrossPromoAbTestData is IAbTestData crossPromo)
            data.Add(crossPromo);
        if (VostrelAbTestKeysData != null)
            data.Add(VostrelAbTestKeysData);
        data.Add(new SamplingAbTestData());
        data.Add(AbTestRewardSettingsData.Instance);
        data.Add(new RemoteAvailabilityAbTestData());
        // The server's address and the request's time limit are settings, which the player's own file may replace.
        var settings = Settings<AbTestServiceSettings>.Instance;
        settings.ProjectName = ProjectName;
        settings.TestData = data;
        return settings;
    }
}
