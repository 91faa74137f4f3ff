using System.Numerics;
using BrindleHollow.Content.Ads;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Simulator;
using static BrindleHollow.Framework.Ads.Simulator.CustomBannerSettings;

namespace BrindleHollow.Demos.Ads;

/// <summary>
/// The ad simulator on its own, as a build without the mediation SDK has it: a rewarded video with its countdown, an
/// interstitial whose close button comes late, and the banner, which a button moves round the screen's corners and
/// edges beside the device's notch and home-button areas. Escape closes the ad on screen as if watched.
/// </summary>
internal static class AdSimulatorScene
{
    public const string Name = "AdSimulator";

    public static void Build(Scene scene)
    {
        AdvertisingEditorCanvasTemplate.Register();
        DemoUi.SkyCamera(scene);

        var screen = ScreenCanvas.Create(scene, "Ad simulator");
        DemoUi.Title(screen, "Ad simulator", 700, 170, 300);

        var panel = DemoUi.Panel(screen, new Vector2(0.5f, 0.5f), new Vector2(940, 1040), new Vector2(0, -40), new Padding(56, 56, 56, 56), 22);

        var demo = panel.Add<SimulatorDemo>();
        demo.videoButton = panel.Button("Watch a video", ButtonColor.Purple, Icons.Video);
        demo.videoStatus = panel.Words("");
        demo.interstitialButton = panel.Button("Take a break", ButtonColor.Orange, Icons.Clock);
        demo.interstitialStatus = panel.Words("");
        demo.bannerButton = panel.Button("Banner", ButtonColor.Blue, Icons.Home);
        demo.moveButton = panel.Button("Move the banner", ButtonColor.Green, Icons.Retry);
        demo.bannerStatus = panel.Words("");
        Motion.Show(panel);
    }

    /// <summary>Starts a simulator that counts this platform as one without the SDK, shows its ads at the buttons and writes what each kind did.</summary>
    internal sealed class SimulatorDemo : Component
    {
        private static readonly BannerPosition[] Positions =
            [BannerPosition.Bottom, BannerPosition.BottomLeft, BannerPosition.BottomRight, BannerPosition.Top, BannerPosition.TopLeft, BannerPosition.TopRight];

        public Button? videoButton;
        public Button? interstitialButton;
        public Button? bannerButton;
        public Button? moveButton;
        public Label? videoStatus;
        public Label? interstitialStatus;
        public Label? bannerStatus;

        private readonly Dictionary<AdModule, string> last = new()
        {
            [AdModule.RewardedVideo] = "loading",
            [AdModule.Interstitial] = "loading",
            [AdModule.Banner] = "loading",
        };
        private AdvertisingEditorSettings? settings;
        private EditorAdvertisingServiceImplementor? service;
        private bool bannerShown;
        private int position;
        private bool changed = true;

        protected override void OnStarted()
        {
            // A window is far narrower than a phone's screen in pixels, so the banner imitates a 160-dpi screen.
            settings = new AdvertisingEditorSettings();
            settings.customBannerSettings.currentDeviceDPI = DeviceDPI.Custom;
            settings.customBannerSettings.customDeviceDPI = 160;
            settings.customBannerSettings.notchAreaSize = 40;
            settings.customBannerSettings.homeButtonAreaSize = 30;
            service = new EditorAdvertisingServiceImplementor(settings, isSupportedByCurrentPlatform: true);
            foreach (var module in service.SupportedAdsModules)
            {
                module.OnAdRespond += (_, m, _, result, _, _) => Note(m, result == AdActionResultType.Success ? "ready" : $"load: {result}");
                module.OnAdShow += (_, m, result, _, _, _) =>
                {
                    bannerShown |= m == AdModule.Banner && result == AdActionResultType.Success;
                    Note(m, result == AdActionResultType.Success ? "on screen" : $"show: {result}");
                };
                module.OnAdHide += (_, m, result, _, _) =>
                {
                    bannerShown &= m != AdModule.Banner;
                    Note(m, $"closed: {result}");
                };
            }
            service.PreInitialize();
            service.Initialize();
            videoButton!.Clicked += () => Module<IRewardedVideo>()?.ShowVideo("AdSimulatorDemo");
            interstitialButton!.Clicked += () => Module<IInterstitial>()?.ShowInterstitial("AdSimulatorDemo");
            bannerButton!.Clicked += ToggleBanner;
            moveButton!.Clicked += MoveBanner;
        }

        protected override void OnFrame()
        {
            if (!changed)
                return;
            changed = false;
            videoStatus!.Text = "Rewarded video: " + last[AdModule.RewardedVideo];
            interstitialStatus!.Text = "Interstitial: " + last[AdModule.Interstitial];
            bannerStatus!.Text = $"Banner ({Positions[position]}): " + last[AdModule.Banner];
        }

        private void ToggleBanner()
        {
            var banner = Module<IBanner>();
            if (banner == null)
                return;
            if (bannerShown)
                banner.HideBanner();
            else
                banner.ShowBanner("AdSimulatorDemo");
        }

        private void MoveBanner()
        {
            position = (position + 1) % Positions.Length;
            settings!.customBannerSettings.position = Positions[position];
            changed = true;
            if (bannerShown)
                Module<IBanner>()?.ShowBanner("AdSimulatorDemo");
        }

        private T? Module<T>() where T : class => service?.SupportedAdsModules.OfType<T>().FirstOrDefault();

        // Every notice of the simulator arrives on the main thread.
        private void Note(AdModule module, string what)
        {
            last[module] = what;
            changed = true;
        }
    }
}
