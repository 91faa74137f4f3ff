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

        private AdvertisingEditorSettings? settings;
        private AdNotices? notices;
        private int position;

        protected override void OnStarted()
        {
            // A window is far narrower than a phone's screen in pixels, so the banner imitates a 160-dpi screen.
            settings = new AdvertisingEditorSettings();
            settings.customBannerSettings.currentDeviceDPI = DeviceDPI.Custom;
            settings.customBannerSettings.customDeviceDPI = 160;
            settings.customBannerSettings.notchAreaSize = 40;
            settings.customBannerSettings.homeButtonAreaSize = 30;
            var service = new EditorAdvertisingServiceImplementor(settings, isSupportedByCurrentPlatform: true);
            notices = new AdNotices(service.SupportedAdsModules);
            service.PreInitialize();
            service.Initialize();
            videoButton!.Clicked += () => notices.Module<IRewardedVideo>()?.ShowVideo("AdSimulatorDemo");
            interstitialButton!.Clicked += () => notices.Module<IInterstitial>()?.ShowInterstitial("AdSimulatorDemo");
            bannerButton!.Clicked += () => notices.ToggleBanner("AdSimulatorDemo");
            moveButton!.Clicked += MoveBanner;
        }

        protected override void OnFrame() => notices?.Write(videoStatus!, interstitialStatus!, bannerStatus!, Positions[position]);

        private void MoveBanner()
        {
            position = (position + 1) % Positions.Length;
            settings!.customBannerSettings.position = Positions[position];
            notices!.Touch();
            if (notices.BannerShown)
                notices.Module<IBanner>()?.ShowBanner("AdSimulatorDemo");
        }
    }
}
