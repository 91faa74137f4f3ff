/*
 * Runs the simulated ad canvas through its modules: the interstitial countdown and reload, hot-key
 * closing, an immediate close button, an unknown ad kind and the banner layout. Facts hand the
 * name of a private static body to Isolated.Run, so a renamed body must keep its nameof in step. A
 * body builds a Rig, which registers the canvas template, makes the service, subscribes to its
 * notices and, unless asked for a supported service, starts it. The body then moves time on
 * through rig.Test and checks both the canvas and the recorded Notices, whose order matters.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Manager;
using BrindleHollow.Framework.Ads.Modules;
using BrindleHollow.Framework.Ads.Simulator;
using BrindleHollow.Tests.Harness;
using FacadeServices = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Framework.Tests.Ads.Simulator;

// The canvas, its close notice and the scheduler are one for the process, so each case runs over fresh assemblies.
public sealed class SimulatorCanvasTests
{
    /// <summary>
    /// The countdown outlives the close button's delay, so the button can be clicked while closing
    /// still counts as a skip.
    /// </summary>
    [Fact]
    public void An_interstitial_is_a_skip_until_its_countdown_ends_and_loads_again_after_the_reload_delay() =>
        Isolated.Run(typeof(SimulatorCanvasTests), nameof(InterstitialBody));

    private static void InterstitialBody()
    {
        using var rig = new Rig();
        var interstitial = rig.Module<AdvertisingEditorInterstitialModuleImplementor>();
        // By 1.1 seconds the first load has responded; that is the first entry in the list checked
        // at the end.
        rig.Test.Run(1.1);
        Assert.True(interstitial.IsInterstitialAvailable);

        // closeAt counts seconds from the show. At 10 the countdown is still running, so closing
        // is a skip; at 16 it has run out, so closing is a success.
        foreach (var (closeAt, expected) in new[] { (10.0, AdActionResultType.Skip), (16.0, AdActionResultType.Success) })
        {
            interstitial.ShowInterstitial("Level");
            rig.Test.Frames();
            Assert.False(interstitial.IsInterstitialAvailable);
            Assert.Equal("Interstitial Level", rig.Canvas.fullScreenAdText!.Text + " " + rig.Canvas.placementText!.Text);
            // These two waits bracket the button's delay: hidden at 4.9 seconds, clickable at 5.1.
            rig.Test.Run(4.9);
            Assert.False(rig.Canvas.closeButton!.Owner.ActiveSelf);
            rig.Test.Run(0.2);
            Assert.True(rig.Canvas.closeButton.Owner.ActiveSelf);
            // 4.9 and 0.2 seconds have already passed since the show, so this wait brings the
            // total to closeAt: 10 - 5.1 leaves 4.9.
            rig.Test.Run(closeAt - 5.1);
            rig.Canvas.closeButton.Click();
            rig.Test.Frames();
            Assert.Equal($"hide Interstitial {expected}", rig.Notices[^1]);
            Assert.False(rig.Canvas.IsFullScreenAdShown);

            // The reload is bracketed the same way: not yet available 1.9 seconds after the hide,
            // available at 2.1. The second round of the loop depends on this reload.
            rig.Test.Run(1.9);
            Assert.False(interstitial.IsInterstitialAvailable);
            rig.Test.Run(0.2);
            Assert.True(interstitial.IsInterstitialAvailable);
        }
        // One respond comes before the loop and each round adds show, hide and respond, so 1 + 2 ×
        // 3 = 7 notices, in this order.
        Assert.Equal(["respond Interstitial Success", "show Interstitial Success", "hide Interstitial Skip", "respond Interstitial Success",
            "show Interstitial Success", "hide Interstitial Success", "respond Interstitial Success"], rig.Notices.Where(n => n.Contains("Interstitial", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_hot_key_closes_only_the_ad_on_screen_and_leaves_the_close_button_working() =>
        Isolated.Run(typeof(SimulatorCanvasTests), nameof(HotKeyBody));

    private static void HotKeyBody()
    {
        // A supported rig leaves the service unstarted, because the manager made on the next line
        // starts it.
        using var rig = new Rig(supported: true);
        var manager = rig.StartManager();
        rig.Test.Run(1.1);
        var answers = new List<AdActionResultType>();

        manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", answers.Add);
        rig.Test.Frames(2);
        // The key is pressed only two frames into the video and still answers Success, while a
        // click on the close button at the same point, further down, answers Skip.
        Press(rig, Key.Escape);
        Assert.Equal([AdActionResultType.Success], answers);

        // Later presses of the key, with no ad up, close nothing and answer nothing.
        Press(rig, Key.Escape);
        Press(rig, Key.Escape);
        Assert.Equal([AdActionResultType.Success], answers);
        // The answers alone would not show a hide notice raised without a callback, so the notices
        // are counted too.
        Assert.Single(rig.Notices, n => n.StartsWith("hide RewardedVideo", StringComparison.Ordinal));

        // Waits out the reload after the first hide, so that the second request finds a video to
        // show.
        rig.Test.Run(2.1);
        manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", answers.Add);
        rig.Test.Frames(2);
        Assert.True(rig.Canvas.closeButton!.Owner.ActiveSelf);
        rig.Canvas.closeButton.Click();
        rig.Test.Frames(2);
        Assert.Equal([AdActionResultType.Success, AdActionResultType.Skip], answers);
    }

    [Fact]
    public void The_close_button_may_show_at_once_and_an_unknown_kind_is_not_hidden() =>
        Isolated.Run(typeof(SimulatorCanvasTests), nameof(EdgesBody));

    private static void EdgesBody()
    {
        // With no delay the button has to be active as soon as ShowInterstitial returns; no frame
        // runs between the show and the check.
        using var rig = new Rig(configure: s => s.videoSettings.interstitialCloseButtonDelay = 0);
        rig.Module<AdvertisingEditorInterstitialModuleImplementor>().ShowInterstitial("Level");
        Assert.True(rig.Canvas.closeButton!.Owner.ActiveSelf);

        // None matches no kind of ad, so the canvas logs an error and leaves the interstitial up.
        // The frames after it give a wrongly raised hide notice time to arrive before its absence
        // is checked.
        rig.Canvas.HideAdView(AdModule.None, AdActionResultType.Success);
        rig.Test.Frames(2);
        Assert.Contains((LogLevel.Error, AdvertisingEditorCanvas.UnknownModuleError), rig.Test.Logged);
        Assert.DoesNotContain(rig.Notices, n => n.StartsWith("hide", StringComparison.Ordinal));
        Assert.True(rig.Canvas.IsFullScreenAdShown);
    }

    [Fact]
    public void A_banner_shows_laid_out_and_hides_with_success() => Isolated.Run(typeof(SimulatorCanvasTests), nameof(BannerBody));

    private static void BannerBody()
    {
        // Iphone5 scales by 2, so the 320 by 50 banner becomes 640 by 100. Its centre sits 94
        // above the bottom edge: half the height, 50, plus 44 for the home-button area.
        using var rig = new Rig(configure: s => s.customBannerSettings.currentDeviceDPI = CustomBannerSettings.DeviceDPI.Iphone5);
        var banner = rig.Module<AdvertisingEditorBannerModuleImplementor>();
        banner.ShowBanner("Menu");
        rig.Test.Frames();
        var view = rig.Canvas.bannerView!;
        Assert.True(rig.Canvas.IsBannerShown);
        Assert.Equal("BANNER: Menu", view.viewText!.Text);
        Assert.Equal((new System.Numerics.Vector2(640, 100), new System.Numerics.Vector2(0, 94)), (view.viewRect!.SizeDelta, view.viewRect.AnchoredPosition));

        banner.HideBanner();
        rig.Test.Frames();
        Assert.False(rig.Canvas.IsBannerShown);
        Assert.Equal(["show Banner Success", "hide Banner Success"], rig.Notices.Where(n => !n.StartsWith("respond", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Press and release get a frame each, so the loop sees the key go down before it comes up. The
    /// release also lets the next call count as a new press.
    /// </summary>
    private static void Press(Rig rig, Key key)
    {
        GameLoop.Running.Input.KeyDown(key);
        rig.Test.Frames();
        GameLoop.Running.Input.KeyUp(key);
        rig.Test.Frames();
    }

    /// <summary>A started simulator over a plain canvas of the references it needs, recording its modules' notices.</summary>
    private sealed class Rig : IDisposable
    {
        private readonly AdWorld world = new();
        private readonly EditorAdvertisingServiceImplementor service;

        /// <summary>
        /// Order matters here: the template is registered and the settings are adjusted before the
        /// service is made, and the notices are subscribed to before it starts, so the first
        /// respond is recorded.
        /// </summary>
        public Rig(bool supported = false, Action<AdvertisingEditorSettings>? configure = null)
        {
            Resources.Register(AdvertisingEditorCanvas.ResourceName, Template());
            var settings = new AdvertisingEditorSettings();
            configure?.Invoke(settings);
            service = new EditorAdvertisingServiceImplementor(settings, supported);
            foreach (var module in service.SupportedAdsModules)
            {
                module.OnAdRespond += (_, m, _, result, _, _) => Notices.Add($"respond {m} {result}");
                module.OnAdShow += (_, m, result, _, _, id) => Notices.Add($"show {m} {result}");
                module.OnAdHide += (_, m, result, _, id) => Notices.Add($"hide {m} {result}");
            }
            // A supported service is left for StartManager to start; starting it here as well
            // would start it twice.
            if (supported)
                return;
            service.PreInitialize();
            service.Initialize();
        }

        public TestLoop Test => world.Test;

        public List<string> Notices { get; } = [];

        public AdvertisingEditorCanvas Canvas => AdvertisingEditorCanvas.Instance;

        /// <summary>
        /// Single throws when the service has no module of type T or more than one, so a test fails
        /// here rather than on a wrong module.
        /// </summary>
        public T Module<T>() where T : EventAdsImplementor => service.SupportedAdsModules.OfType<T>().Single();

        /// <summary>Starts an ad manager over the simulator, waiting for the simulator's start on a pool thread.</summary>
        public AdvertisingManager StartManager()
        {
            var settings = new AdvertisingManagerSettings
            {
                AdServices = [service],
                AdvertisingInfo = world.Facts,
                AbTestData = [world.Pacing],
                AdAvailabilityParameters = [],
                AdvertisingPlacements = [],
            };
            // The settings go into the facade's container before the manager registers with that
            // same container.
            FacadeServices.CreateServiceSingleton<IAdvertisingManagerSettings, AdvertisingManagerSettings>(settings);
            var manager = new AdvertisingManager();
            var completed = false;
            // A failed start throws with its status, so the cause is reported instead of a wait
            // that never completes.
            manager.Register(FacadeServices.Container, () => completed = true, (_, status) => throw new InvalidOperationException("start-up failed with " + status));
            Test.RunUntilPoolWork(() => completed);
            return manager;
        }

        public void Dispose() => world.Dispose();

        /// <summary>
        /// Builds the smallest hierarchy the canvas works with. The close button and the three
        /// labels hang under the full-screen view, while the banner has its own branch under the
        /// root, so neither view is a parent of the other.
        /// </summary>
        private static SceneObject Template()
        {
            var root = new SceneObject("Simulator");
            root.Add<UiRect>();
            var canvas = root.Add<AdvertisingEditorCanvas>();
            canvas.canvasScaler = root.Add<Canvas>();
            var full = Child(root, "Full");
            canvas.fullScreenAdView = full;
            canvas.closeButton = Child(full, "Close").Add<Button>();
            canvas.fullScreenAdText = Child(full, "Kind").Add<Label>();
            canvas.timerText = Child(full, "Timer").Add<Label>();
            canvas.placementText = Child(full, "Placement").Add<Label>();
            var device = Child(root, "Device");
            canvas.bannerView = device.Add<BannerView>();
            // Child has already added a UiRect, so it is fetched here rather than added a second
            // time.
            canvas.bannerView.viewRect = Child(device, "Banner").Get<UiRect>();
            canvas.bannerView.viewText = Child(device, "Words").Add<Label>();
            return root;
        }

        private static SceneObject Child(SceneObject parent, string name)
        {
            var child = new SceneObject(name);
            child.SetParent(parent, keepWorldPose: false);
            child.Add<UiRect>();
            return child;
        }
    }
}
