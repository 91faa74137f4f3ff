/*
 * Drives the TestVostrel panel over a fake mediation plugin, in both directions. LogBody raises
 * plugin notices and compares the lines the panel logs; RowsBody taps the panel's rows and
 * compares the plugin methods that were called. In both, the plugin is installed before the panel
 * is created, and frames must run before results are read.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Ads.Simulator;
using BrindleHollow.Framework.Tests.Ads.Mediation;
using BrindleHollow.Tests.Harness;
using M = BrindleHollow.Framework.Ads.Mediation.ZkVostrelManager;

namespace BrindleHollow.Framework.Tests.Ads.Simulator;

// The panel listens to the plugin's process-wide notices, so each case runs over fresh assemblies.
public sealed class TestVostrelTests
{
    [Fact]
    public void Every_notice_of_the_sdk_is_logged_in_its_own_words() => Isolated.Run(typeof(TestVostrelTests), nameof(LogBody));

    private static void LogBody()
    {
        using var plugin = FakeMediationPlugin.Install();
        // The panel is in place before consent, start-up and the raised notices, so it is
        // listening when they come.
        plugin.Loop.Scene.Create("Panel").Add<TestVostrel>();
        M.SetUserConsent(true);
        M.Initialize(new VostrelSettings { ModuleInfos = [new(AdModule.Interstitial, "inter")] });

        // For the core and ad callbacks the first number selects the notice and the second, 2, is
        // logged as Interstitial. So 2, 2, 7, 1 becomes a respond for Interstitial with delay 7
        // and result Success.
        plugin.Raise(M.METHOD_INIT, 12);
        plugin.Raise(M.METHOD_INIT, 11, 3, 1, "none");
        plugin.Raise(M.METHOD_SET_CORE_CALLBACKS, 1, 2, "inter");
        plugin.Raise(M.METHOD_SET_CORE_CALLBACKS, 2, 2, 7, 1, "", "inter");
        plugin.Raise(M.METHOD_SET_CORE_CALLBACKS, 0, 2, """{"publisher_revenue":0.25}""", "inter");
        plugin.Raise(M.METHOD_SET_AD_CALLBACKS, 0, 2, 0, 3, "broken", "inter");
        // A missing error value is logged as an empty error, not as a failure to read the notice.
        plugin.Raise(M.METHOD_SET_AD_CALLBACKS, 1, 2, 2, NativeValue.None, "inter");
        plugin.Raise(M.METHOD_SET_AD_CALLBACKS, 2, 2, "inter");
        plugin.Raise(M.METHOD_SET_AD_CALLBACKS, 3, 2, 30, "inter");
        plugin.Loop.Frames();

        // The log is not in the order of raising: respond and hide were raised before click and
        // expire but come last, keeping their order to each other.
        Assert.Equal(
            [
                "OnVostrelUserConsentWindowShowed",
                "OnVostrelUserConsentStatusChange: IsConsentAvailable = True; Status: StatusPotentialWhitelist; Result = Success; Error: none;",
                "OnVostrelAdRequested: AdType = Interstitial; AdId = inter",
                "OnVostrelImpressionDataReceive: AdType = Interstitial; AdId = inter; Revenue 0.25000000000000000 Json = {\"publisher_revenue\":0.25}",
                "OnVostrelAdShow: AdType = Interstitial; AdId = inter; Result = Error; Error: broken; Delay = 3",
                "OnVostrelAdClick: AdType = Interstitial; AdId = inter",
                "OnVostrelAdExpire: AdType = Interstitial; Delay = 30; AdId = inter;",
                "OnVostrelAdRespond: AdType = Interstitial; AdId = inter; Result = Success; Error: ; Delay = 7",
                "OnVostrelAdHide: AdType = Interstitial; AdId = inter; Result = Skip; Error: ; ",
            ],
            plugin.Loop.Logged.Where(e => e.Level == LogLevel.Info && e.Message.StartsWith("OnVostrel", StringComparison.Ordinal)).Select(e => e.Message));
    }

    [Fact]
    public void The_rows_follow_the_modules_in_use_and_their_buttons_reach_the_sdk() => Isolated.Run(typeof(TestVostrelTests), nameof(RowsBody));

    private static void RowsBody()
    {
        using var plugin = FakeMediationPlugin.Install();
        plugin.Loop.Loop.Screen.Resize(540, 960, 1);
        // Only an interstitial key is registered, and before the panel is created, so the panel
        // has no video or banner rows and the row numbers below hold.
        Engine.Assets.Resources.Register(nameof(ZkVostrelSettings), new ZkVostrelSettings { moduleInfos = [new(AdModule.Interstitial, "inter")] });
        plugin.InterstitialReady = true;
        plugin.Loop.Scene.Create("Panel").Add<TestVostrel>();
        plugin.Loop.Frames();

        // Rows: the one key, test mode, consent, start, then the interstitial's availability and its show.
        Tap(plugin.Loop, 2);
        Tap(plugin.Loop, 5);
        // The video and banner methods are in the filter as well, so a tap that landed on another
        // show button would appear in the list and fail the test.
        Assert.Equal([M.METHOD_SET_USER_CONSENT, M.METHOD_SHOW_INTERSTITIAL],
            plugin.Methods.Where(m => m is M.METHOD_SET_USER_CONSENT or M.METHOD_SHOW_INTERSTITIAL or M.METHOD_SHOW_VIDEO or M.METHOD_SHOW_BANNER));
        Assert.DoesNotContain(M.METHOD_IS_VIDEO_AVAILABLE, plugin.Methods);
        Assert.Contains(M.METHOD_VERSION, plugin.Methods);
    }

    // Rows are laid out from the top; touches are measured from the bottom.
    private static void Tap(TestLoop loop, int row)
    {
        // Row centres start 6% down the screen and lie 7% apart. On the 540 by 960 screen, row 2
        // is 20% down, which is x 270 and y 960 × 0.8 = 768 from the bottom.
        var at = new Vector2(GameLoop.Running.Screen.Width * 0.5f, GameLoop.Running.Screen.Height * (1 - (0.06f + 0.07f * row)));
        GameLoop.Running.Input.PointerDown(0, at);
        // The touch is held for a frame before release, so the panel sees both the press and the
        // release.
        loop.Frames();
        GameLoop.Running.Input.PointerUp(0);
        loop.Frames();
    }
}
