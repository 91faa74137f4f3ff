using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Native;
using BrindleHollow.Native.Mediation;

namespace BrindleHollow.Demos;

/// <summary>
/// The mediation back end on its own: a rewarded video, an interstitial and the banner, each shown through the ad
/// service's modules, with what each kind last did. A star turns in game time, so it stops while a full-screen ad is up.
/// </summary>
internal static class AdsScene
{
    public const string Name = "Ads";

    public static void Build(Scene scene)
    {
        DemoUi.SkyCamera(scene);

        var screen = ScreenCanvas.Create(scene, "Ads");
        DemoUi.Title(screen, "Ads", 620, 170, 215);

        var panel = DemoUi.Panel(screen, new Vector2(0.5f, 0.5f), new Vector2(940, 1060), new Vector2(0, -60), new Padding(56, 56, 56, 56), 26);

        var star = panel.Line("Star", 150);
        star.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        var demo = panel.Add<AdsDemoController>();
        demo.star = star.Picture(Icons.Star, new Vector2(140)).Owner;
        demo.videoButton = panel.Button("Watch a video", ButtonColor.Purple, Icons.Video);
        demo.videoStatus = panel.Words("");
        demo.interstitialButton = panel.Button("Take a break", ButtonColor.Orange, Icons.Clock);
        demo.interstitialStatus = panel.Words("");
        demo.bannerButton = panel.Button("Banner", ButtonColor.Blue, Icons.Home);
        demo.bannerStatus = panel.Words("");
        Motion.Show(panel);
    }

    /// <summary>Starts the mediation service with every kind filling, shows ads at the buttons and writes what each kind did.</summary>
    internal sealed class AdsDemoController : Component
    {
        public SceneObject? star;
        public Button? videoButton;
        public Button? interstitialButton;
        public Button? bannerButton;
        public Label? videoStatus;
        public Label? interstitialStatus;
        public Label? bannerStatus;

        private AdNotices? notices;

        protected override void OnStarted()
        {
            NativePlugin.Current?.Mediation.SetFill([AdKind.RewardedVideo, AdKind.Interstitial, AdKind.Banner]);
            var service = new VostrelAdvertisingServiceImplementor(new VostrelAbTestKeysData());
            notices = new AdNotices(service.SupportedAdsModules);
            service.SetUserConsent(true);
            service.Initialize();
            videoButton!.Clicked += () => notices.Module<IRewardedVideo>()?.ShowVideo("AdsDemo");
            interstitialButton!.Clicked += () => notices.Module<IInterstitial>()?.ShowInterstitial("AdsDemo");
            bannerButton!.Clicked += () => notices.ToggleBanner("AdsDemo");
        }

        protected override void OnFrame()
        {
            if (star != null)
                star.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -1.5f * Time.Delta);
            notices?.Write(videoStatus!, interstitialStatus!, bannerStatus!);
        }
    }
}
