/*
 * Runs the mediation service against a fake plugin and checks both directions of traffic: calls
 * the service makes to the plugin, and plugin notices that come back as module events. Each fact
 * passes a private static body to Isolated.Run by name. A body installs the fake first, then
 * builds the service and subscribes, and only then initialises, shows or raises anything. Outgoing
 * calls are read from the fake's recorded methods and arguments, while incoming notices are
 * compared as one ordered list of strings.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Tests.Harness;
using M = BrindleHollow.Framework.Ads.Mediation.ZkVostrelManager;

namespace BrindleHollow.Framework.Tests.Ads.Mediation;

// Modules subscribe to the bridge's static events for the run, so each case runs over fresh assemblies.
public sealed class MediationServiceTests
{
    /// <summary>
    /// Keeps argument order and duplicates, one settings record per argument. The ad unit id is the
    /// module's name plus "-id", so Banner gets "Banner-id", the id the error notices in ShowBody
    /// must carry.
    /// </summary>
    private static VostrelAdvertisingServiceImplementor Service(params AdModule[] modules) =>
        new(new VostrelSettings { ModuleInfos = [.. modules.Select(m => new ZkVostrelSettings.ModuleInfo(m, m + "-id"))] });

    /// <summary>Every notice of every module of <paramref name="service"/>, as "module: notice".</summary>
    private static List<string> Record(VostrelAdvertisingServiceImplementor service)
    {
        var seen = new List<string>();
        void Add(IAdvertisingService s, AdModule m, string text)
        {
            // The sender of a module's event has to be the service itself, not the module.
            Assert.Same(service, s);
            // Appends are locked in case notices arrive on different threads. The tests read the
            // list without the lock, so they compare it only once the notices they expect have
            // been delivered.
            lock (seen)
                seen.Add($"{m}: {text}");
        }
        foreach (var module in service.SupportedAdsModules)
        {
            module.OnAdRequested += (s, m, id) => Add(s, m, $"requested {id}");
            module.OnAdRespond += (s, m, delay, result, error, id) => Add(s, m, $"respond {result} {id}");
            // Invariant formatting keeps the text "impression 0.5" on machines whose culture
            // writes a decimal comma.
            module.OnImpressionDataReceive += (s, m, json, id, revenue) => Add(s, m, FormattableString.Invariant($"impression {revenue}"));
            module.OnAdShow += (s, m, result, delay, error, id) => Add(s, m, $"show {result} {error} {id}");
            module.OnAdHide += (s, m, result, error, id) => Add(s, m, $"hide {result}");
            module.OnAdClick += (s, m, id) => Add(s, m, "click");
            module.OnAdExpire += (s, m, delay, id) => Add(s, m, $"expire {delay}");
        }
        return seen;
    }

    [Fact]
    public void Modules_follow_the_settings_and_each_takes_only_the_notices_of_its_own_kind() =>
        Isolated.Run(typeof(MediationServiceTests), nameof(ModulesBody));

    private static void ModulesBody()
    {
        using var plugin = FakeMediationPlugin.Install();
        var service = Service(AdModule.Interstitial, AdModule.RewardedVideo, AdModule.RewardedVideo);
        Assert.Equal([typeof(VostrelInterstitialModuleImplementor), typeof(VostrelRewardedVideoModuleImplementor), typeof(VostrelRewardedVideoModuleImplementor)],
            service.SupportedAdsModules.Select(m => m.GetType()));
        Assert.Equal(("vostrel", true, false), (service.ServiceName, service.IsSupportedByCurrentPlatform, service.IsAsyncInitializationEnabled));
        var seen = Record(service);
        service.SetUserConsent(true);
        service.Initialize();

        // No module in these settings answers the notice with the id "banner", so it leaves no
        // entry in the expected list below.
        plugin.Raise(M.METHOD_SET_CORE_CALLBACKS, 2, 4, 0, 1, "", "banner");
        plugin.Raise(M.METHOD_SET_CORE_CALLBACKS, 0, 2, """{"publisher_revenue":0.5}""", "inter");
        plugin.Raise(M.METHOD_SET_AD_CALLBACKS, 0, 1, 1, 0, "", "video");
        plugin.Raise(M.METHOD_SET_AD_CALLBACKS, 3, 2, 4, "inter");
        // The loop runs before the comparison, because a notice queued to it would otherwise still
        // be missing from the list.
        plugin.Loop.Frames();

        // The listed-twice video module is two objects, and each raises the video's notices.
        Assert.Equal(["Interstitial: impression 0.5", "RewardedVideo: show Success  video", "RewardedVideo: show Success  video", "Interstitial: expire 4"], seen);
        Assert.Throws<NotImplementedException>(() => ((VostrelRewardedVideoModuleImplementor)service.SupportedAdsModules[1]).IsVideoAvailable = true);
        // Two combined flags match no single module, so building the service throws, and the
        // message prints both flag names.
        var unknown = Assert.Throws<NotImplementedException>(() => Service(AdModule.RewardedVideo | AdModule.Banner));
        Assert.Equal("Module RewardedVideo, Banner not implemented in Vostrel", unknown.Message);
    }

    [Fact]
    public void The_start_applies_the_remote_ids_passes_the_given_consent_and_reports_each_consent_notice() =>
        Isolated.Run(typeof(MediationServiceTests), nameof(StartBody));

    private static void StartBody()
    {
        using var plugin = FakeMediationPlugin.Install();
        // The service below receives only the A/B keys, so its modules and their ids come from
        // this registered asset.
        Engine.Assets.Resources.Register(nameof(ZkVostrelSettings), new ZkVostrelSettings
        {
            moduleInfos = [new(AdModule.RewardedVideo, "asset-video"), new(AdModule.Banner, "asset-banner")],
        });
        var keys = new VostrelAbTestKeysData();
        var service = new VostrelAdvertisingServiceImplementor(keys);
        var reports = new List<InitializationStatus>();
        service.OnServiceInitialized += (s, status) =>
        {
            Assert.Same(service, s);
            reports.Add(status);
        };
        // The A/B-test data are filled after the service is made and before it starts.
        keys.vostrelRewardedVideoModuleId = "remote-video";

        service.SetUserConsent(false);
        service.Initialize();

        Assert.False(plugin.Args(M.METHOD_SET_USER_CONSENT).Bool(0));
        // Only the video key was filled in, so "remote-video" replaces "asset-video" while the
        // banner keeps its asset id. The order is that of the asset's records.
        Assert.Equal(new string?[] { "remote-video", "asset-banner" }, plugin.Args(M.METHOD_INIT).StringArray(1)!.AsEnumerable());
        // Initialize alone reports nothing; a report comes only with the plugin's init notice.
        Assert.Empty(reports);
        // Three notices give three reports in the same order. The second and third differ only in
        // their last two arguments, yet one reads Failed and the other None.
        plugin.Raise(M.METHOD_INIT, 11, 1, 1, "");
        plugin.Raise(M.METHOD_INIT, 11, 4, 0, "no network");
        plugin.Raise(M.METHOD_INIT, 11, 4, 3, "");
        Assert.Equal([InitializationStatus.Success, InitializationStatus.Failed, InitializationStatus.None], reports);
    }

    [Fact]
    public void A_show_with_no_ad_ready_is_answered_by_an_error_show_notice_and_one_with_an_ad_reaches_the_plugin() =>
        Isolated.Run(typeof(MediationServiceTests), nameof(ShowBody));

    private static void ShowBody()
    {
        using var plugin = FakeMediationPlugin.Install();
        var service = Service(AdModule.RewardedVideo, AdModule.Interstitial, AdModule.Banner);
        var seen = Record(service);
        var video = (IRewardedVideo)service.SupportedAdsModules[0];
        var interstitial = (IInterstitial)service.SupportedAdsModules[1];
        var banner = (IBanner)service.SupportedAdsModules[2];

        Assert.False(video.IsVideoAvailable || interstitial.IsInterstitialAvailable || banner.IsBannerAvailable);
        // The fake has no ad ready here, so the service answers each show itself. The notice
        // carries the module's ad unit id, not the placement name passed in.
        video.ShowVideo("SingleChestReward");
        interstitial.ShowInterstitial("LevelEnd");
        banner.ShowBanner("Menu");
        Assert.Equal([$"RewardedVideo: show Error {VostrelAdvertisingServiceImplementor.NotReadyError} RewardedVideo-id",
            $"Interstitial: show Error {VostrelAdvertisingServiceImplementor.NotReadyError} Interstitial-id",
            $"Banner: show Error {VostrelAdvertisingServiceImplementor.NotReadyError} Banner-id"], seen);

        seen.Clear();
        // Clearing the calls drops the availability queries of the first half, so the list
        // compared at the end starts from here.
        plugin.Calls.Clear();
        plugin.VideoReady = plugin.InterstitialReady = plugin.BannerReady = true;
        // All three operands are true, so the && chain evaluates each one. That accounts for the
        // three availability calls at the head of the expected list.
        Assert.True(video.IsVideoAvailable && interstitial.IsInterstitialAvailable && banner.IsBannerAvailable);
        video.ShowVideo("SingleChestReward");
        interstitial.ShowInterstitial("LevelEnd");
        banner.ShowBanner("Menu");
        banner.HideBanner();
        // Once an ad is ready the service raises no show notice of its own; that is left to the
        // plugin, which raises none here.
        Assert.Empty(seen);
        // Each show asks for availability again right before it calls the plugin, whereas hiding
        // the banner asks nothing first.
        Assert.Equal([M.METHOD_IS_VIDEO_AVAILABLE, M.METHOD_IS_INTERSTITIAL_AVAILABLE, M.METHOD_IS_BANNER_AVAILABLE,
            M.METHOD_IS_VIDEO_AVAILABLE, M.METHOD_SHOW_VIDEO, M.METHOD_IS_INTERSTITIAL_AVAILABLE, M.METHOD_SHOW_INTERSTITIAL,
            M.METHOD_IS_BANNER_AVAILABLE, M.METHOD_SHOW_BANNER, M.METHOD_HIDE_BANNER], plugin.Methods);
    }
}
