/*
 * Shows cross-promotion ads served from a local server that the scene starts itself. Build lays
 * out a hidden video window and a panel, then leaves the work to PromotionsDemo. Its start-up
 * makes the media and the server in the background, then builds the ad manager on the main thread.
 * Until that manager exists, the frame update opens no window and the button does nothing.
 * Afterwards the frame update opens the window whenever an in-game video is available, and
 * destroying the component stops the server.
 */
using System.Numerics;
using BrindleHollow.Content.CrossPromo;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.InGame;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Ads.GameData;
using BrindleHollow.Framework.Ads.Manager;

namespace BrindleHollow.Demos.CrossPromo;

/// <summary>
/// Cross-promotion of an invented studio's games from a loopback server: the in-game video window plays their
/// trailers, and the button shows a full-screen promotion (trailer, playable page, end card) through the ad manager.
/// </summary>
internal static class CrossPromoScene
{
    public const string Name = "CrossPromo";

    public static void Build(Scene scene)
    {
        DemoUi.SkyCamera(scene);

        // Comes before the Resources.Load below, which looks up the window's template by its
        // registered name.
        CrossPromoTemplates.Register();
        var screen = ScreenCanvas.Create(scene, "Cross promotion");
        DemoUi.Title(screen, "Our games", 620, 170, 215);

        var window = Resources.Load<SceneObject>(CrossPromoTemplates.InGameVideoWindow).CloneAsTemplate();
        // Starts hidden; OnFrame activates it once a video is available, and takes an inactive
        // window as the sign that it may open one.
        window.SetActive(false);
        window.SetParent(screen, keepWorldPose: false);
        window.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 170);

        var panel = DemoUi.Panel(screen, new Vector2(0.5f, 0), new Vector2(940, 520), new Vector2(0, 90), new Padding(56, 56, 50, 50), 20);

        var demo = panel.Add<PromotionsDemo>();
        demo.window = window.Get<InGameVideoViewController>();
        demo.showButton = panel.Button("Show a promotion", ButtonColor.Green, Icons.Video);
        demo.status = panel.Words("");
        demo.tracked = panel.Words("");
        Motion.Show(panel);
    }

    /// <summary>Makes the games' files, starts their server and the ad manager over it, and shows promotions at the button.</summary>
    internal sealed class PromotionsDemo : Component
    {
        public InGameVideoViewController? window;
        public Button? showButton;
        public Label? status;
        public Label? tracked;

        private readonly DemoPromoTracker tracker = new();
        /// <summary>
        /// Owned by this component: null until the start succeeds, and null again once OnDestroyed
        /// has taken it for disposal.
        /// </summary>
        private DemoPromotionsServer? server;
        /// <summary>
        /// Doubles as the ready flag: OnFrame and Show return while it is null, which it stays if
        /// the server fails to start.
        /// </summary>
        private AdvertisingManager? manager;
        private string shown = "";

        protected override void OnStarted()
        {
            status!.Text = "Making the games' art";
            var folder = Path.Combine(Application.DataFolder, "promotions");
            // A new value of 32 hex digits for each start, given to both the server and the client
            // settings so that the two sides agree.
            var secret = Guid.NewGuid().ToString("N");
            showButton!.Clicked += Show;
            // Not awaited, so frames go on while the art is made; ConnectAsync reports its
            // progress through the status label.
            _ = ConnectAsync(folder, secret);
        }

        protected override void OnFrame()
        {
            if (tracked!.Text != tracker.Last)
                tracked.Text = tracker.Last;
            // The manager is tested before CrossPromoService.Instance is touched, since the
            // service is set up only along with it. An open window is left alone; once it is
            // inactive again, the next available video reopens it.
            if (window == null || manager == null || window.Owner.ActiveSelf)
                return;
            if (CrossPromoService.Instance.IsAdAvailable(AdType.InGameVideo))
                window.Owner.SetActive(true);
        }

        protected override void OnDestroyed()
        {
            // The field is cleared before disposal begins, so a repeated call finds null and does
            // not dispose twice. If the server is still starting, there is nothing to stop here,
            // and ConnectAsync disposes it instead.
            var running = server;
            server = null;
            if (running != null)
                _ = running.DisposeAsync().AsTask();
        }

        // The art and the server are made on a pool thread; the rest goes on here, on the main thread.
        private async Task ConnectAsync(string folder, string secret)
        {
            try
            {
                server = await Task.Run(async () =>
                {
                    // Each game's files are in the folder before the server starts over it.
                    foreach (var game in PromoGame.All)
                        PromoMedia.Ensure(folder, game);
                    return await DemoPromotionsServer.StartAsync(folder, "demo", secret).ConfigureAwait(false);
                });
            }
            catch (Exception e) when (e is IOException or InvalidDataException or System.Net.Sockets.SocketException)
            {
                status!.Text = "The promotions server did not start.";
                Log.Exception("Promotions server", e);
                return;
            }
            // The component may have been destroyed during the await, when OnDestroyed found no
            // server yet; without this step the server would go on running with no owner.
            if (!IsAlive)
            {
                await server.DisposeAsync();
                return;
            }
            // The address is read through a delegate each time it is asked for. The id and secret
            // below repeat the values passed to StartAsync.
            var settings = new CrossPromoSettings { EndpointSource = () => server.Address + "/api", version = "demo" };
            settings.androidSettings.AppId = "demo";
            settings.androidSettings.SecretKey = secret;
            // Loose limits, here and in the zero delay below, let the button be pressed again and
            // again. The back end and the manager get this same object, as they do the facts.
            var abTest = new CrossPromoAbTestData
            {
                xPromoFirstInterstitialShowNumber = 0,
                xPromoIntersititalPresentationOffset = 1,
                xPromoInterstitialMaxPerDay = 1000,
                crossPromoInGameSettings = new() { [Placement.MainMenu] = InGameVideoWindowTemplate.Layout() },
            };
            var facts = new DemoFacts();
            var backEnd = new CrossPromoAdvertisingServiceImplementor(facts, abTest, tracker, () => settings);
            manager = new AdvertisingManager();
            manager.Initialize([backEnd], facts, [new DefaultAdvertisingTestData { delayBetweenInterstitials = 0 }, abTest], [], []);
            // For types other than Interstitial the label is given its own text back, so an
            // in-game video becoming available leaves the status as it was.
            CrossPromoService.Instance.AdAvailable += type => status!.Text = type == AdType.Interstitial ? "A promotion is ready" : status.Text;
            CrossPromoService.Instance.AdClosed += (_, result) => status!.Text = $"Closed: watched {(result.IsWatched ? "yes" : "no")}, clicked {(result.IsClicked ? "yes" : "no")}";
            status!.Text = "Fetching promotions";
        }

        private void Show()
        {
            if (manager == null)
                return;
            // Only a failure is written here, such as "Not shown: NotAvailable"; after a success
            // the AdClosed handler writes the outcome.
            manager.TryShowAdByModule(AdModule.Interstitial, AdPlacementType.Background, result =>
            {
                shown = result.ToString();
                if (result != AdActionResultType.Success)
                    status!.Text = "Not shown: " + shown;
            });
        }
    }
}
