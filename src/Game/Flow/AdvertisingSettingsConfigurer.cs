using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Ads.Manager;
using BrindleHollow.Framework.Ads.Mediation;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Ads.Simulator;
using BrindleHollow.Framework.Telemetry.CrossPromo;
using BrindleHollow.Game.Ads;

namespace BrindleHollow.Game.Flow;

/// <summary>
/// Builds, once a run, the ad manager's settings: the ad back ends, the game's facts, the A/B records, and the
/// game's own placements with their extra rules.
/// </summary>
public static class AdvertisingSettingsConfigurer
{
    public const string BuilderFreeLookCloseAvailable = "builder_free_look_close_available";
    public const string BuilderUnlockCloseAvailable = "builder_unlock_close_available";
    private const string DefaultPlacement = "Default";

    private static AdvertisingManagerSettings? adsManagerSettings;
    private static List<AdPlacementModel>? advertisingPlacements;
    private static List<AdAvailabilityParameter>? availabilityParameters;

    /// <summary>The ad keys record shared with the A/B-test service; set by the launcher.</summary>
    public static VostrelAbTestKeysData? VostrelAbTestKeysData { get; set; }

    /// <summary>The cross-promotion record shared with the A/B-test service; set by the launcher.</summary>
    public static CrossPromoAbTestData? CrossPromoAbTestData { get; set; }

    /// <summary>The settings; <see cref="ConfigurerNotPreparedException"/> until the launcher has set the records.</summary>
    public static AdvertisingManagerSettings AdsManagerSettings => adsManagerSettings ??= CreateAdsManagerSettings();

    public static List<AdPlacementModel> AdvertisingPlacements => advertisingPlacements ??= CreatePlacements();

    public static List<AdAvailabilityParameter> AvailabilityParameters => availabilityParameters ??= CreateAvailabilityParameters();

    private static AdvertisingManagerSettings CreateAdsManagerSettings()
    {
        if (CrossPromoAbTestData is not { } crossPromo || VostrelAbTestKeysData is not { } keys)
            throw new ConfigurerNotPreparedException();
        var info = new CustomAdvertisingNecessaryInfo();
        return new AdvertisingManagerSettings
        {
            AdvertisingInfo = info,
            // The desktop counts as the device, so the ad manager leaves the simulator out here.
            AdServices =
            [
                new VostrelAdvertisingServiceImplementor(keys),
                new EditorAdvertisingServiceImplementor(AdvertisingEditorSettings.Instance),
                new CrossPromoAdvertisingServiceImplementor(info, crossPromo, new OrvessaCrossPromoTracker()),
            ],
            AbTestData = [AdvertisingAbTestData.Instance, crossPromo, AbTestRewardSettingsData.Instance],
            AdvertisingPlacements = AdvertisingPlacements,
            AdAvailabilityParameters = AvailabilityParameters,
        };
    }

    private static List<AdPlacementModel> CreatePlacements() =>
    [
        OnDefault(AdModule.RewardedVideo, "SingleChestReward"),
        OnDefault(AdModule.RewardedVideo, "slowtime_booster_main_screen"),
        OnDefault(AdModule.RewardedVideo, "doublescore_booster_main_screen"),
        OnDefault(AdModule.RewardedVideo, "slowtime_booster_failScreen"),
        OnDefault(AdModule.RewardedVideo, "doublescore_booster_fail_screen"),
        OnDefault(AdModule.RewardedVideo, "booster_ingame"),
        OnDefault(AdModule.RewardedVideo, "bonus_result_progress"),
        OnDefault(AdModule.RewardedVideo, "common_result_progress"),
        OnDefault(AdModule.Interstitial, "builder_free_look_close", BuilderFreeLookCloseAvailable),
        OnDefault(AdModule.Interstitial, "builder_unlock_close", BuilderUnlockCloseAvailable),
    ];

    // The flags are read at each check, so that values the A/B test fills in later take effect.
    private static List<AdAvailabilityParameter> CreateAvailabilityParameters() =>
    [
        new(AdModule.Interstitial, BuilderFreeLookCloseAvailable, static _ => AdvertisingAbTestData.Instance.isNeedShowBuilderFreeLookCloseInterstitial, 0),
        new(AdModule.Interstitial, BuilderUnlockCloseAvailable, static _ => AdvertisingAbTestData.Instance.isNeedShowBuilderUnlockCloseInterstitial, 0),
    ];

    private static AdPlacementModel OnDefault(AdModule module, string name, params string[] rules) =>
        new(module, name, DefaultPlacement, rules, static _ => true);
}
