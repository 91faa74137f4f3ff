/*
 * Checks the static mediation bridge against FakeMediationPlugin, which stands in for the native
 * class: what the bridge sends, in what order, and how native callbacks come back as C# events. A
 * body installs the fake first, because the bridge's calls go to whatever class is registered
 * under that name. Most then give consent and call Initialize, which hands over the callbacks that
 * Raise later invokes on the plugin's thread. Notices that the bridge moves to the main thread
 * need a loop frame before they can be seen.
 */
using System.Numerics;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation;
using BrindleHollow.Framework.Ads.Mediation.Adapters;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Tests.Harness;
using Newtonsoft.Json.Linq;
using M = BrindleHollow.Framework.Ads.Mediation.ZkVostrelManager;

namespace BrindleHollow.Framework.Tests.Ads.Mediation;

// The bridge's consent flag and the quit request last for the process, so each case runs over fresh assemblies.
public sealed class MediationBridgeTests
{
    [Fact]
    public void Starting_before_consent_logs_the_error_quits_and_sends_nothing() =>
        Isolated.Run(typeof(MediationBridgeTests), nameof(NoConsentBody));

    private static void NoConsentBody()
    {
        using var plugin = FakeMediationPlugin.Install();
        // No SetUserConsent call came before, so Initialize stops ahead of any native call.
        M.Initialize(new VostrelSettings { ModuleInfos = [new(AdModule.RewardedVideo, "video")] });

        Assert.Empty(plugin.Calls);
        Assert.True(Application.QuitRequested);
        Assert.Contains((LogLevel.Error, M.ConsentMissingError), plugin.Loop.Logged);

        // The consent dialog of the SDK stands in for consent given beforehand.
        M.Initialize(new VostrelSettings { IsNeedShowUserConsentDialog = true });
        // These settings list no modules, so the callback setters are not called and only the
        // start call goes out. Its argument 10 is the dialog switch, sent as 1.
        Assert.Equal([M.METHOD_INIT], plugin.Methods);
        Assert.Equal(1, plugin.Args(M.METHOD_INIT).Int(10));
    }

    [Fact]
    public void The_start_call_carries_modules_ids_custom_adapters_the_android_configuration_and_the_banner() =>
        Isolated.Run(typeof(MediationBridgeTests), nameof(StartBody));

    private static void StartBody()
    {
        using var plugin = FakeMediationPlugin.Install();
        // A refusal is enough to start: Initialize needs consent to have been set, not to have
        // been granted.
        M.SetUserConsent(false);
        var chartboost = new ChartboostVostrelAdapter { appId = "chart", appSignature = "sig" };
        var settings = new VostrelSettings(
            [new(AdModule.Banner, "banner-id"), new(AdModule.RewardedVideo, "video-id")],
            new VostrelBannerSettings(VostrelBannerSizeType.BaneerType_Custom, VostrelBannerPosition.TopRight, false, new Vector2(320.9f, 50.2f)),
            false,
            [new AdMobVostrelAdapter { applicationId = "mob" }, new TencentVostrelAdapter { appId = "t" }, chartboost]);
        M.Initialize(settings);

        // The callbacks go out before the start call, so a notice raised during the start already
        // has somewhere to go.
        Assert.Equal([M.METHOD_SET_USER_CONSENT, M.METHOD_SET_CORE_CALLBACKS, M.METHOD_SET_AD_CALLBACKS, M.METHOD_INIT], plugin.Methods);
        Assert.False(plugin.Args(M.METHOD_SET_USER_CONSENT).Bool(0));
        var init = plugin.Args(M.METHOD_INIT);
        Assert.Equal(13, init.Count);
        // Modules travel as their numbers, Banner as 4 and RewardedVideo as 1, in the same order
        // as the ids in argument 1; the two arrays are matched by position.
        Assert.Equal([4, 1], init.IntArray(0)!);
        Assert.Equal(new string?[] { "banner-id", "video-id" }, init.StringArray(1)!.AsEnumerable());
        // The custom list is not filtered by platform, though the iOS-only network stays out of the configuration.
        Assert.Equal(new string?[] { "VRGDTAdapterConfiguration" }, init.StringArray(2)!.AsEnumerable());
        var configuration = JObject.Parse(init.String(3)!);
        Assert.Equal(["com.vostrel.mobileads.GooglePlayServicesAdapterConfiguration", "com.vostrel.mobileads.ChartboostAdapterConfiguration"],
            configuration.Properties().Select(p => p.Name));
        Assert.Equal("""{"appid":"mob","npa":"0"}""", configuration.Properties().First().Value.ToString(Newtonsoft.Json.Formatting.None));
        // Arguments 4 to 10 are plain integers. The banner size of 320.9 by 50.2 arrives at 6 and
        // 7 as 320 and 50, cut and not rounded, and the 0 at 10 is the dialog switch turned off.
        Assert.Equal([4, 3, 320, 50, 0, 0, 0], Enumerable.Range(4, 7).Select(init.Int));
        Assert.NotNull(init.Callback(11));
        Assert.NotNull(init.Callback(12));

        // A network that serves none of the modules in use is left out.
        plugin.Calls.Clear();
        // With the banner as the only module Chartboost drops out of the configuration and AdMob
        // stays. The configuration is thus built anew from the settings at each Initialize.
        settings.ModuleInfos = [new(AdModule.Banner, "banner-id")];
        M.Initialize(settings);
        Assert.Equal(["com.vostrel.mobileads.GooglePlayServicesAdapterConfiguration"],
            JObject.Parse(plugin.Args(M.METHOD_INIT).String(3)!).Properties().Select(p => p.Name));

        // Without modules no callbacks are registered, and the start call still goes out with empty lists.
        plugin.Calls.Clear();
        M.Initialize(new VostrelSettings());
        Assert.Equal([M.METHOD_INIT], plugin.Methods);
        Assert.Empty(plugin.Args(M.METHOD_INIT).IntArray(0)!);
        Assert.Empty(plugin.Args(M.METHOD_INIT).StringArray(1)!);
        Assert.Equal("{}", plugin.Args(M.METHOD_INIT).String(3));
    }

    [Fact]
    public void Load_and_close_notices_arrive_on_the_main_thread_next_frame_and_the_rest_on_the_plugins_thread() =>
        Isolated.Run(typeof(MediationBridgeTests), nameof(NoticesBody));

    private static void NoticesBody()
    {
        using var plugin = FakeMediationPlugin.Install();
        M.SetUserConsent(true);
        M.Initialize(new VostrelSettings { ModuleInfos = [new(AdModule.Interstitial, "inter")] });
        var seen = new List<string>();
        void Add(string text)
        {
            // The handlers run on both the plugin's thread and the main thread, so the list is
            // guarded by a lock; the suffix records which thread called.
            lock (seen)
                seen.Add($"{text} {(MainThread.IsCurrent ? "main" : PluginThread.IsCurrent ? "plugin" : "other")}");
        }
        M.OnAdRequested += (m, id) => Add($"requested {m} {id}");
        M.OnAdRespond += (m, delay, result, error, id) => Add($"respond {m} {delay} {result} {error} {id}");
        M.OnVostrelAdShow += (m, result, delay, error, id) => Add($"show {m} {result} {delay} {error} {id}");
        M.OnVostrelAdHide += (m, result, error, id) => Add($"hide {m} {result} {error} {id}");
        M.OnVostrelAdClick += (m, id) => Add($"click {m} {id}");
        M.OnVostrelAdExpire += (m, delay, id) => Add($"expire {m} {delay} {id}");

        // The number after the method picks the callback, and the rest are its arguments. The
        // module 2 is Interstitial, and Raise returns only once the plugin thread has run the
        // callback.
        plugin.Raise(M.METHOD_SET_CORE_CALLBACKS, 1, 2, "inter");
        plugin.Raise(M.METHOD_SET_CORE_CALLBACKS, 2, 2, 7, 1, "", "inter");
        plugin.Raise(M.METHOD_SET_AD_CALLBACKS, 0, 2, 0, 3, "broken", "inter");
        // The result 2 is Skip, and the missing error text prints as nothing, which explains the
        // double space in the expected line.
        plugin.Raise(M.METHOD_SET_AD_CALLBACKS, 1, 2, 2, NativeValue.None, "inter");
        plugin.Raise(M.METHOD_SET_AD_CALLBACKS, 2, 2, "inter");
        plugin.Raise(M.METHOD_SET_AD_CALLBACKS, 3, 2, 30, "inter");
        // Six notices were raised but four are here: the load and the close wait for the main
        // thread.
        Assert.Equal(["requested Interstitial inter plugin", "show Interstitial Error 3 broken inter plugin", "click Interstitial inter plugin",
            "expire Interstitial 30 inter plugin"], seen);

        plugin.Loop.Frames();
        // One frame delivers both, in the order in which they were raised.
        Assert.Equal(["respond Interstitial 7 Success  inter main", "hide Interstitial Skip  inter main"], seen.Skip(4));
    }

    [Theory]
    [InlineData("""{"adunit_id":"x","details":{"publisher_revenue":0.0012,"precision":"estimated"}}""", 0.0012f)]
    [InlineData("""{"publisher_revenue":"1.5e-3 "}""", 0.0015f)]
    [InlineData("""{"publisher_revenue":"a lot"}""", 0f)]
    [InlineData("""{"items":[{"name":"a"}]}""", 0f)]
    [InlineData("not json", -1f)]
    public void An_impression_carries_its_first_revenue_found_anywhere_and_one_that_is_not_json_is_dropped(string json, float revenue) =>
        Isolated.Run(typeof(MediationBridgeTests), nameof(RevenueBody), json, revenue);

    /// <summary>
    /// The rows cover a nested number, a number written as text with a trailing space, text that is
    /// no number, and no revenue at all. The last two still raise the event, with 0.
    /// </summary>
    private static void RevenueBody(string json, float revenue)
    {
        using var plugin = FakeMediationPlugin.Install();
        M.SetUserConsent(true);
        M.Initialize(new VostrelSettings { ModuleInfos = [new(AdModule.RewardedVideo, "video")] });
        var got = new List<(AdModule, string?, string?, float)>();
        M.OnImpressionDataReceive += (m, text, id, value) => got.Add((m, text, id, value));

        plugin.Raise(M.METHOD_SET_CORE_CALLBACKS, 0, 1, json, "video");

        // A negative expectation is this test's mark for an impression that must be dropped. Its
        // text must not turn up in the log either.
        if (revenue < 0)
        {
            Assert.Empty(got);
            Assert.DoesNotContain(plugin.Loop.Logged, e => e.Message.Contains(json, StringComparison.Ordinal));
            return;
        }
        Assert.Equal((AdModule.RewardedVideo, json, "video", revenue), Assert.Single(got));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void A_consent_status_is_kept_and_counts_as_available_unless_denied_or_do_not_track(int status, bool available) =>
        Isolated.Run(typeof(MediationBridgeTests), nameof(ConsentBody), status, available);

    private static void ConsentBody(int status, bool available)
    {
        using var plugin = FakeMediationPlugin.Install();
        // Without this Initialize would stop before the start call, and there would be no
        // callbacks for Raise to find.
        M.SetUserConsent(true);
        M.Initialize(new VostrelSettings());
        var got = new List<(bool, AdActionResultType, string?)>();
        var windows = 0;
        M.OnUserConsentStatusChange += (a, result, error) => got.Add((a, result, error));
        M.OnUserConsentWindowShowed += () => windows++;

        // The consent callbacks travel as arguments 11 and 12 of the start call: the first takes
        // status, result and error, the second reports that the window was shown. The result 1 is
        // Success, whatever the status says.
        plugin.Raise(M.METHOD_INIT, 11, status, 1, "");
        plugin.Raise(M.METHOD_INIT, 12);

        Assert.Equal((available, AdActionResultType.Success, ""), Assert.Single(got));
        // The status is kept as received, also when it counts as not available: 1 and 2 give false
        // but stay readable here.
        Assert.Equal((VostrelConsentStatus)status, M.CurrentConsentStatus);
        Assert.Equal(1, windows);
    }

    [Fact]
    public void A_show_asks_for_availability_first_and_goes_out_only_when_an_ad_is_ready() =>
        Isolated.Run(typeof(MediationBridgeTests), nameof(ShowBody));

    private static void ShowBody()
    {
        using var plugin = FakeMediationPlugin.Install();

        // The fake's ready flags start as false, so each show sends its availability question and
        // then returns false without a show call. HideBanner asks nothing and goes out directly.
        Assert.False(M.ShowVideo());
        Assert.False(M.ShowInterstitial());
        Assert.False(M.ShowBanner());
        M.HideBanner();
        Assert.Equal([M.METHOD_IS_VIDEO_AVAILABLE, M.METHOD_IS_INTERSTITIAL_AVAILABLE, M.METHOD_IS_BANNER_AVAILABLE, M.METHOD_HIDE_BANNER], plugin.Methods);

        plugin.Calls.Clear();
        // Now each question is followed by its own show call, so the methods alternate between
        // asking and showing.
        plugin.VideoReady = plugin.InterstitialReady = plugin.BannerReady = true;
        Assert.True(M.ShowVideo());
        Assert.True(M.ShowInterstitial());
        Assert.True(M.ShowBanner());
        Assert.Equal([M.METHOD_IS_VIDEO_AVAILABLE, M.METHOD_SHOW_VIDEO, M.METHOD_IS_INTERSTITIAL_AVAILABLE, M.METHOD_SHOW_INTERSTITIAL,
            M.METHOD_IS_BANNER_AVAILABLE, M.METHOD_SHOW_BANNER], plugin.Methods);
        Assert.Equal("9.9.9", M.SDKVersion);
    }
}
