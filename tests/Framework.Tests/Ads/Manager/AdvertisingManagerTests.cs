/*
 * Drives AdvertisingManager through its public calls against fake back ends and checks what it
 * answers, what reaches the back ends and what it does to the sound. Each test method hands a
 * private static body to Isolated.Run, and that body builds an AdWorld holding the loop, clock,
 * facts, pacing and sound. Except for the start-up case, bodies get a running manager from
 * world.Start. Much of the manager's work finishes on a later frame, so the bodies pump frames
 * between a request and the assertions on its outcome.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Manager;
using BrindleHollow.Framework.Ads.Placements;
using BrindleHollow.Framework.Device.Reachability;
using BrindleHollow.Framework.Device.State;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Tests.Harness;
using FacadeServices = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Framework.Tests.Ads.Manager;

// The manager registers into the process's container and reaches its scheduler, network and sound, so each case runs over fresh assemblies.
public sealed class AdvertisingManagerTests
{
    [Fact]
    public void Start_up_registers_the_manager_once_every_back_end_reported_and_passes_a_failure_on() =>
        Isolated.Run(typeof(AdvertisingManagerTests), nameof(StartupBody));

    private static void StartupBody()
    {
        using var world = new AdWorld();
        InitializationStatus? failed = null;
        // With no settings registered the failure is reported inside Register itself; no frame has
        // run when it is asserted.
        new AdvertisingManager().Register(FacadeServices.Container, () => { }, (_, status) => failed = status);
        Assert.Equal(InitializationStatus.Failed, failed);

        failed = null;
        // Three back ends, one for each outcome: one starts, one reports a failure, and one is not
        // supported on this platform.
        var network = new TestAdService("vostrel");
        var broken = new TestAdService("editor", report: InitializationStatus.Failed);
        var elsewhere = new TestAdService("device", supported: false);
        FacadeServices.CreateServiceSingleton<IAdvertisingManagerSettings, AdvertisingManagerSettings>(new AdvertisingManagerSettings
        {
            AdServices = [network, broken, elsewhere],
            AdvertisingInfo = world.Facts,
            AbTestData = [world.Pacing],
        });
        var manager = new AdvertisingManager();
        manager.Register(FacadeServices.Container, () => { }, (_, status) => failed = status);
        // Register only begins the start-up. The facade has no manager until a frame has run, so
        // code that reads it straight after Register gets null.
        Assert.Null(FacadeServices.AdvertisingManager);
        world.Test.Frames();

        // A failing back end is reported as Failed, yet the manager is still registered and usable
        // with the back end that did start.
        Assert.Equal(InitializationStatus.Failed, failed);
        Assert.Same(manager, FacadeServices.AdvertisingManager);
        Assert.Same(manager, AdvertisingManager.Instance);
        // The unsupported back end is skipped altogether: its start count stays 0, while the
        // failing one was started once.
        Assert.Equal((1, 1, 0), (network.Starts, broken.Starts, elsewhere.Starts));
        Assert.Same(network, manager.GetService<TestAdService>());
        // Asking for a type that is not among the back ends gives null and logs an error instead
        // of throwing.
        Assert.Null(manager.GetService<OtherService>());
        Assert.Contains(world.Test.Logged, e => e.Level == LogLevel.Error && e.Message.StartsWith("Service with type ", StringComparison.Ordinal)
            && e.Message.EndsWith("OtherService is empty", StringComparison.Ordinal));

        // Only the back end that started serves.
        var answers = new List<AdActionResultType>();
        manager.TryShowAdByModule(AdModule.RewardedVideo, "Chest", answers.Add);
        world.Test.Frames(2);
        Assert.Equal([AdActionResultType.Success], answers);
        Assert.Equal(["Chest"], network.Video!.Shows);
        Assert.Empty(broken.Video!.Shows);
    }

    [Fact]
    public void Requests_are_answered_by_network_rules_locks_and_whether_a_full_screen_ad_shows() =>
        Isolated.Run(typeof(AdvertisingManagerTests), nameof(RoutingBody));

    private static void RoutingBody()
    {
        using var world = new AdWorld();
        var service = new TestAdService("vostrel");
        var manager = world.Start([service]);
        var answers = new List<AdActionResultType>();

        // Offline, both requests are answered NoInternet at once, without a frame. The network is
        // back for the third, so its NotAvailable comes from the module None, which has no
        // handler.
        AdWorld.Network = NetworkStatus.NotReachable;
        manager.TryShowAdByModule(AdModule.RewardedVideo, "Chest", answers.Add);
        manager.TryShowAdByModule(AdModule.Interstitial, "BeforeResult", answers.Add);
        AdWorld.Network = NetworkStatus.ReachableViaWwan;
        manager.TryShowAdByModule(AdModule.None, "Chest", answers.Add);
        Assert.Equal([AdActionResultType.NoInternet, AdActionResultType.NoInternet, AdActionResultType.NotAvailable], answers);
        Assert.Contains((LogLevel.Error, "None is not implemented!"), world.Test.Logged);

        // Locks under one key are counted: after two locks and one unlock the module is still
        // locked, and only the second unlock frees it. Callers must therefore pair each lock with
        // an unlock.
        manager.LockAd(AdModule.RewardedVideo, "tutorial");
        manager.LockAd(AdModule.RewardedVideo, "tutorial");
        manager.UnlockAd(AdModule.RewardedVideo, "tutorial");
        Assert.False(manager.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "Chest"));
        manager.UnlockAd(AdModule.RewardedVideo, "tutorial");
        Assert.True(manager.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "Chest"));
        // None has no entry in the lock table, so locking it throws instead of being ignored.
        Assert.Throws<KeyNotFoundException>(() => manager.LockAd(AdModule.None, "x"));

        // While a video is on screen nothing else is let through, and without network the answer says so.
        answers.Clear();
        // With Silent the video gets no result: the request adds nothing to the answers and the ad
        // keeps counting as on screen, which is the state the next two requests need.
        service.Video!.Answer = ShowAnswer.Silent;
        manager.TryShowAdByModule(AdModule.RewardedVideo, "Chest", answers.Add);
        Assert.True(manager.IsFullScreenAdShowing);
        manager.TryShowAdByModule(AdModule.Interstitial, "BeforeResult", answers.Add);
        AdWorld.Network = NetworkStatus.NotReachable;
        manager.TryShowAdByModule(AdModule.RewardedVideo, "Chest", answers.Add);
        // The network is checked before the ad on screen: the interstitial asked for online gets
        // NotAvailable, the video asked for offline gets NoInternet. Neither reaches the back end,
        // so the shows stay at one and none.
        Assert.Equal([AdActionResultType.NotAvailable, AdActionResultType.NoInternet], answers);
        Assert.Equal(["Chest"], service.Video.Shows);
        Assert.Empty(service.Interstitial!.Shows);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_full_screen_ad_on_screen_silences_the_game_on_the_main_thread_and_its_close_restores_the_players_switches(bool music, bool sound) =>
        Isolated.Run(typeof(AdvertisingManagerTests), nameof(SoundBody), music, sound);

    /// <summary>
    /// Both data rows have one switch on and one off, so a close that simply turned everything on,
    /// or swapped the two, would be caught.
    /// </summary>
    private static void SoundBody(bool music, bool sound)
    {
        using var world = new AdWorld();
        var service = new TestAdService("vostrel");
        var manager = world.Start([service]);
        var seen = new List<string>();
        manager.OnAdShow += (module, result) => seen.Add($"show {module} {result}");
        manager.OnAdHide += (module, result) => seen.Add($"hide {module} {result}");
        world.Sound.Switch(music, sound);

        service.Video!.CloseResult = AdActionResultType.Skip;
        manager.TryShowAdByModule(AdModule.RewardedVideo, "Chest", result => seen.Add($"answer {result} muted={!world.Sound.IsMusicEnabled && !world.Sound.IsSoundEnabled}"));
        world.Test.Frames(2);

        // The request's answer carries the close result, Skip, and not the Success of the show. It
        // comes last, after the switches are restored, so a caller's callback already runs with
        // the player's sound settings.
        Assert.Equal(["show RewardedVideo Success", "hide RewardedVideo Skip", "answer Skip muted=False"], seen);
        // Muting turns both switches off, and the close writes back the saved values before
        // unmuting. For music=false and sound=true the restoring calls are "music False" and
        // "sound True".
        Assert.Equal(["mute", "music False", "sound False", $"music {music}", $"sound {sound}", "unmute"], world.Sound.Calls);
        Assert.True(world.Sound.AllOnMainThread);
        Assert.Equal((music, sound), (world.Sound.IsMusicEnabled, world.Sound.IsSoundEnabled));

        // An ad that fails to show never closes, so it leaves the sound alone.
        seen.Clear();
        world.Sound.Calls.Clear();
        service.Interstitial!.Answer = ShowAnswer.Error;
        manager.TryShowAdByModule(AdModule.Interstitial, AdPlacementType.NineChests, result => seen.Add($"answer {result}"));
        world.Test.Frames(2);
        // On a failure the order is reversed: the caller is answered first and OnAdShow follows
        // with the error. No OnAdHide comes.
        Assert.Equal(["answer Error", "show Interstitial Error"], seen);
        Assert.Empty(world.Sound.Calls);
        Assert.False(manager.IsFullScreenAdShowing);
    }

    [Fact]
    public void Interstitials_keep_their_delay_minimum_level_and_switches_and_the_settings_rules_replace_the_predefined() =>
        Isolated.Run(typeof(AdvertisingManagerTests), nameof(PacingBody));

    private static void PacingBody()
    {
        using var world = new AdWorld();
        var service = new TestAdService("vostrel");
        // The first rule opens the settings interstitial in place of the predefined rule of the
        // same name. The second is a new name that does nothing by itself; it takes effect because
        // the shop_close placement lists it.
        var manager = world.Start([service],
            rules: [new AdAvailabilityParameter(AdModule.Interstitial, AdAvailabilityParameterType.SettingsOpenInterstitialAvailable, _ => true), new(AdModule.Interstitial, "shop_close_available", _ => false)],
            placements: [new AdPlacementModel(AdModule.Interstitial, "shop_close", AdPlacementType.DefaultPlacement, ["shop_close_available"], null!)]);
        bool Available(string placement) => manager.IsAdModuleByPlacementAvailable(AdModule.Interstitial, placement);

        // The first interstitial of a run is not held back by the delay; the framework's defaults allow level 1.
        Assert.True(Available(AdPlacementType.BeforeResult));
        // Refused at the same moment as BeforeResult is allowed, so the delay and the level cannot
        // be the cause; the placement's own switch is.
        Assert.False(Available(AdPlacementType.AfterResult));
        Assert.True(Available(AdPlacementType.SettingsOpen));
        Assert.False(Available("shop_close"));
        manager.TryShowAdByModule(AdModule.Interstitial, AdPlacementType.BeforeResult, null);
        world.Test.Frames(2);

        // The show has started the delay. BeforeResult keeps to it, and so does "Shop", which has
        // no placement of its own and uses the default one, while NineChests is exempt.
        Assert.False(Available(AdPlacementType.BeforeResult));
        Assert.False(Available("Shop"));
        Assert.True(Available(AdPlacementType.NineChests));
        // The delay is 30 seconds and its end is inclusive: 29.9 still refuses, and the last 0.1
        // makes exactly 30 and allows.
        world.Test.Clock.Advance(TimeSpan.FromSeconds(29.9));
        Assert.False(Available(AdPlacementType.BeforeResult));
        world.Test.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(Available(AdPlacementType.BeforeResult));
        Assert.True(Available("Shop"));
        // "Shop" was asked about twice, but the notice about the missing placement is logged once.
        Assert.Single(world.Test.Logged, e => e.Message == "Can't find Interstitial placement for Shop. Default placements configuration will be used");

        // The minimum level is strict, and the chest interstitial ignores it.
        world.Pacing.minLevelForInterstitialShowing = 1;
        Assert.False(Available(AdPlacementType.BeforeResult));
        Assert.True(Available(AdPlacementType.NineChests));
        // With the minimum at 1 the level must be above it, so 2 is the first level that passes.
        world.Facts.CurrentPlayerLevel = 2;
        Assert.True(Available(AdPlacementType.BeforeResult));

        // Deleted personal data overrides the exemptions: even NineChests, which ignores delay and
        // level, is refused, and rewarded videos are refused too.
        world.Facts.IsPersonalDataDeleted = true;
        Assert.False(Available(AdPlacementType.NineChests));
        Assert.False(manager.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "Chest"));
    }

    [Fact]
    public void A_due_cross_promotion_interstitial_takes_the_turn_without_network_within_its_daily_cap() =>
        Isolated.Run(typeof(AdvertisingManagerTests), nameof(CrossPromoBody));

    private static void CrossPromoBody()
    {
        using var world = new AdWorld();
        var network = new TestAdService("vostrel");
        var promo = new TestAdService("crosspromo", AdModule.None, crossPromo: true);
        // The cross promotion is due at the second interstitial and every second one after that,
        // at most once a day. Its back end is built with the module None, so it adds no ordinary
        // interstitial to compete with the network's.
        var manager = world.Start([network, promo], [new TestCrossPromoData { xPromoFirstInterstitialShowNumber = 2, xPromoIntersititalPresentationOffset = 2, xPromoInterstitialMaxPerDay = 1 }]);
        var answers = new List<AdActionResultType>();
        void Request()
        {
            manager.TryShowAdByModule(AdModule.Interstitial, AdPlacementType.BeforeResult, answers.Add);
            world.Test.Frames(2);
            // Moves past the 30-second delay, so a request is never refused merely for following
            // the last one too soon.
            world.Test.Clock.Advance(TimeSpan.FromSeconds(30));
        }

        // A network interstitial that fails to show is not counted.
        network.Interstitial!.Answer = ShowAnswer.Error;
        // The first request fails and the second shows from the network. Had the failure been
        // counted, the second request would have been the due one and the promotion would already
        // show here.
        Request();
        network.Interstitial.Answer = ShowAnswer.Close;
        Request();
        Assert.Equal(0, promo.CrossPromo!.Shows);

        AdWorld.Network = NetworkStatus.NotReachable;
        // Now the second counted interstitial is due, and the promotion answers Success although
        // the network is gone. The next request is not due, needs the network and gets NoInternet.
        Request();
        Assert.Equal(1, promo.CrossPromo.Shows);
        Request();

        AdWorld.Network = NetworkStatus.ReachableViaWiFi;
        Request();
        // The third interstitial would be due again, but the day's one is spent.
        Request();
        Assert.Equal(
            [AdActionResultType.Error, AdActionResultType.Success, AdActionResultType.Success, AdActionResultType.NoInternet, AdActionResultType.Success, AdActionResultType.Success],
            answers);
        // The network's four shows are requests one, two, five and six, with the failed first
        // included; the third went to the promotion and the fourth to nobody.
        Assert.Equal((1, 4), (promo.CrossPromo.Shows, network.Interstitial.Shows.Count));
        Assert.Empty(world.Events("crosspromo_interstitial_show"));
        // The failed first request leaves the sound alone, so these six calls belong to the second
        // request's ad.
        Assert.Equal(["mute", "music False", "sound False", "music True", "sound True", "unmute"], world.Sound.Calls.Take(6));
    }

    [Fact]
    public void Without_cross_promotion_data_every_interstitial_goes_to_the_network() =>
        Isolated.Run(typeof(AdvertisingManagerTests), nameof(NoCrossPromoDataBody));

    private static void NoCrossPromoDataBody()
    {
        using var world = new AdWorld();
        var network = new TestAdService("vostrel");
        var promo = new TestAdService("crosspromo", AdModule.None, crossPromo: true);
        // The cross-promotion back end is there, but no data is passed to Start. NineChests is
        // used because it ignores the delay, so five shows need no moving of the clock.
        var manager = world.Start([network, promo]);
        for (var i = 0; i < 5; i++)
        {
            manager.TryShowAdByModule(AdModule.Interstitial, AdPlacementType.NineChests, null);
            world.Test.Frames(2);
        }
        Assert.Equal((0, 5), (promo.CrossPromo!.Shows, network.Interstitial!.Shows.Count));
    }

    [Fact]
    public void The_banner_shows_while_wanted_and_allowed_and_loads_and_level_changes_want_it_again() =>
        Isolated.Run(typeof(AdvertisingManagerTests), nameof(BannerBody));

    private static void BannerBody()
    {
        using var world = new AdWorld();
        var service = new TestAdService("vostrel");
        // No level can pass this minimum, so the first load notice must leave the banner down;
        // with the minimum at 0 the same notice brings it up.
        world.Pacing.minLevelForBannerShowing = int.MaxValue;
        var manager = world.Start([service]);
        // This is the banner's live list, so later assertions see calls added after this line.
        var calls = service.Banner!.Calls;
        void Loaded()
        {
            service.Banner.Invoke_OnAdRespond(0, AdActionResultType.Success, "", "banner-1");
            world.Test.Frames();
        }

        Loaded();
        Assert.Empty(calls);
        world.Pacing.minLevelForBannerShowing = 0;
        Loaded();
        Assert.Equal(["show Default"], calls);
        Assert.True(manager.IsBannerShowing);

        // The lock takes the banner down and the unlock brings it back within the calls
        // themselves; no frame runs before the assertion.
        manager.LockAd(AdModule.Banner, "builder");
        manager.UnlockAd(AdModule.Banner, "builder");
        Assert.Equal(["show Default", "hide", "show Default"], calls);
        world.Test.Frames();

        // A full-screen ad takes the banner down for its time on screen.
        manager.TryShowAdByModule(AdModule.RewardedVideo, "Chest", null);
        Assert.Equal("hide", calls[^1]);
        world.Test.Frames(2);
        Assert.Equal("show Default", calls[^1]);
        world.Test.Frames();

        // Hiding withdraws the wish for a banner, and the next load notice renews it. The seven
        // calls are the first show, then a hide and a show each for the lock, the video and this
        // step.
        manager.TryHideAdByModule(AdModule.Banner, null);
        Loaded();
        Assert.Equal(["show Default", "hide", "show Default", "hide", "show Default", "hide", "show Default"], calls);
        manager.TryHideAdByModule(AdModule.Banner, null);
        // Reaching a level renews the wish as a load does, here without waiting for a frame.
        world.Facts.ReachLevel(2);
        Assert.Equal("show Default", calls[^1]);
        world.Test.Frames();

        // After the deletion neither a new level nor a new load may bring the banner back, so the
        // last call stays "hide".
        world.Facts.DeletePersonalData();
        world.Facts.ReachLevel(3);
        Loaded();
        Assert.Equal("hide", calls[^1]);
        Assert.False(manager.IsBannerShowing);
    }

    [Fact]
    public void Inactivity_and_the_return_from_the_background_try_their_interstitials() =>
        Isolated.Run(typeof(AdvertisingManagerTests), nameof(InactivityBody));

    private static void InactivityBody()
    {
        using var world = new AdWorld();
        var service = new TestAdService("vostrel");
        var manager = world.Start([service]);
        var shows = service.Interstitial!.Shows;

        // The wait is 60 seconds. Without the reset the two steps of 59 would add up to 118 and
        // show an ad; with it the count is 59, and the one second that follows reaches exactly 60.
        manager.UpdateInactivityTimer(59);
        manager.ResetInactivityTimer();
        manager.UpdateInactivityTimer(59);
        Assert.Empty(shows);
        manager.UpdateInactivityTimer(1);
        Assert.Equal([AdPlacementType.Inactivity], shows);
        world.Test.Frames(2);
        // Clears the delay between interstitials, so that it cannot be the reason why nothing
        // shows in the next steps.
        world.Test.Clock.Advance(TimeSpan.FromSeconds(30));

        // The request's answer starts the wait anew even when nothing showed.
        AdWorld.Network = NetworkStatus.NotReachable;
        // Reaches the limit offline, so the try fails. Had the count not started anew, the 59
        // seconds after it would make 119 and show a second ad.
        manager.UpdateInactivityTimer(60);
        AdWorld.Network = NetworkStatus.ReachableViaWiFi;
        manager.UpdateInactivityTimer(59);
        Assert.Single(shows);

        // Leaving and coming back only schedules the try; the background interstitial goes out on
        // the next frame, not inside the state change.
        ZkApplicationStateRegister.ApplicationChangedState(false);
        ZkApplicationStateRegister.ApplicationChangedState(true);
        Assert.Single(shows);
        world.Test.Frames();
        Assert.Equal([AdPlacementType.Inactivity, AdPlacementType.Background], shows);
    }

    [Fact]
    public void The_inactivity_check_of_every_frame_allocates_nothing_also_once_the_back_ends_are_asked() =>
        Isolated.Run(typeof(AdvertisingManagerTests), nameof(InactivityAllocationBody));

    private static void InactivityAllocationBody()
    {
        using var world = new AdWorld();
        var service = new TestAdService("vostrel");
        var manager = world.Start([service]);
        // With no ad available nothing shows, so the measured calls stay on the checking path.
        service.Interstitial!.IsInterstitialAvailable = false;

        long Allocated(float step)
        {
            // One call ahead of the measurement keeps what only a first call allocates out of the
            // count.
            manager.UpdateInactivityTimer(step);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
                manager.UpdateInactivityTimer(step);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, Allocated(0.01f));
        // The 101 steps before add up to about one second, far below the limit; this step crosses
        // it and has the back ends asked. The hundred measured calls that follow must neither
        // allocate nor raise a second availability_check event.
        manager.UpdateInactivityTimer(60);
        Assert.Equal(0, Allocated(0.01f));
        Assert.Single(world.Events("availability_check"));
        Assert.Empty(service.Interstitial.Shows);
    }

    [Fact]
    public void Rewarded_offers_go_by_the_players_level_and_only_for_placements_in_the_data() =>
        Isolated.Run(typeof(AdvertisingManagerTests), nameof(OffersBody));

    private static void OffersBody()
    {
        using var world = new AdWorld();
        var manager = world.Start([new TestAdService("vostrel")], [new TestRewardData("SingleChestReward")]);

        // The offer is looked up by the level at the time of the call: 2 falls in the free range
        // and 5 in the rewarded one, with no new Initialize between them.
        world.Facts.CurrentPlayerLevel = 2;
        var offer = manager.GetPlacementSettings("SingleChestReward");
        Assert.Equal((RewardedVideoShowingAdsState.FreeReward, 50f), (offer.showAdsState, offer.reward));
        world.Facts.CurrentPlayerLevel = 5;
        Assert.Equal(RewardedVideoShowingAdsState.Rewarded, manager.GetPlacementSettings("SingleChestReward").showAdsState);
        Assert.Equal("Placement booster_ingame is not valid", Assert.Throws<ArgumentException>(() => manager.GetPlacementSettings("booster_ingame")).Message);
        // A level of -1, which the facts object reports when there are no statistics, matches no
        // offer, so the call throws even for a known placement.
        world.Facts.CurrentPlayerLevel = -1;
        Assert.Throws<ArgumentException>(() => manager.GetPlacementSettings("SingleChestReward"));

        // A placement listed twice is refused when the data is taken in, not at a later lookup.
        Assert.Throws<ArgumentException>(() => new AdvertisingManager().Initialize([], world.Facts, [new TestRewardData("Chest", "Chest")], [], []));
    }

    /// <summary>A back-end type that nothing registers.</summary>
    public sealed class OtherService : IAdvertisingService
    {
        /// <summary>
        /// Drops its subscribers, since this type never raises the event.
        /// </summary>
        public event Action<IInitializable, InitializationStatus>? OnServiceInitialized
        {
            add { }
            remove { }
        }

        public bool IsSupportedByCurrentPlatform => true;

        public string ServiceName => "other";

        public List<IEventAds> SupportedAdsModules { get; } = [];

        public bool IsAsyncInitializationEnabled => false;

        public void PreInitialize()
        {
        }

        public void SetUserConsent(bool isConsentAvailable)
        {
        }

        public void Initialize()
        {
        }
    }
}
