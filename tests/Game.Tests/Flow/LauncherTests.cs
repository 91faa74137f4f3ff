/*
 * Exercises the launcher state that starts the game, and the three settings configurers behind it,
 * by driving a flow sequencer against a probe service. The public tests only pass the name of a
 * private static method, with any argument, to Isolated.Run, and the checks live in those methods.
 * The bodies work through static state such as StartupProbe, the configurers, the Application
 * folders and the service facade, so they set these up before reading or launching anything. Those
 * that launch get their states from Graph and enter the launcher with SetState: a completed
 * start-up ends in the next state, while a stopped one leaves the launcher current.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Ads.Mediation;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Ads.Simulator;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.AbTests;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Framework.Telemetry.Attribution;
using BrindleHollow.Framework.Telemetry.Sampling;
using BrindleHollow.Game.Ads;
using BrindleHollow.Game.Flow;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Tests.Harness;
using Newtonsoft.Json.Linq;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Flow;

// Each case runs in a fresh copy of the libraries: the configurers cache their settings for the run.
public sealed class LauncherTests
{
    [Fact]
    public void The_launcher_registers_the_three_settings_runs_the_start_up_and_closes() =>
        Isolated.Run(typeof(LauncherTests), nameof(LauncherCloses));

    /// <summary>
    /// A warning is tested beside a failure because it stops the start-up just as firmly.
    /// </summary>
    [Theory]
    [InlineData(InitializationStatus.Failed)]
    [InlineData(InitializationStatus.Warning)]
    public void Any_status_a_service_reports_stops_the_start_up(InitializationStatus status) =>
        Isolated.Run(typeof(LauncherTests), nameof(StatusStops), status);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_service_that_throws_stops_the_start_up_and_the_launcher_says_so_once(bool later) =>
        Isolated.Run(typeof(LauncherTests), nameof(ThrowStops), later);

    [Fact]
    public void Without_a_start_up_configuration_the_launcher_stays() =>
        Isolated.Run(typeof(LauncherTests), nameof(NoConfiguration));

    [Fact]
    public void The_configurers_build_their_settings_once_from_the_launcher_s_records() =>
        Isolated.Run(typeof(LauncherTests), nameof(Configurers));

    [Fact]
    public void The_A_B_test_server_is_a_setting_that_the_player_s_own_file_may_replace() =>
        Isolated.Run(typeof(LauncherTests), nameof(AbTestServer));

    [Fact]
    public void The_builder_interstitials_follow_their_own_flags_at_each_check() =>
        Isolated.Run(typeof(LauncherTests), nameof(BuilderFlags));

    private static void LauncherCloses()
    {
        using var test = new TestLoop();
        StartupProbe.Configure();
        var (sequencer, launcher, next) = Graph();

        // The probe answers at once here, so the whole start-up and the move to the next state
        // happen inside this call; no frame is run before the checks.
        sequencer.SetState(launcher, false, StateExitType.Exit);

        Assert.Same(next, sequencer.CurrentState);
        // Identity is compared, not content: the container must hold the very objects the
        // configurers cache, or a later change to one would not be seen through the other.
        Assert.Same(AbTestSettingsConfigurer.AbTestServiceSettings, Facade.GetService<IAbTestServiceSettings>());
        Assert.Same(AnalyticsSettingsConfigurer.AnalyticsManagerSettings, Facade.GetService<IAnalyticsManagerSettings>());
        Assert.Same(AdvertisingSettingsConfigurer.AdsManagerSettings, Facade.GetService<IAdvertisingManagerSettings>());
        Assert.Equal(60, test.Loop.Time.TargetFrameRate);
        Assert.True(GameLoop.Running.Screen.KeepAwake);

        // The ad keys record that the A/B-test service fills is the one the mediation service is made with.
        var keys = AdvertisingSettingsConfigurer.VostrelAbTestKeysData;
        Assert.NotNull(keys);
        var testsData = AbTestSettingsConfigurer.AbTestServiceSettings.TestsData;
        Assert.Same(keys, testsData[typeof(VostrelAbTestKeysData)]);

        // So is the cross-promotion record, which a manifest then tunes for the cross-promotion service.
        var crossPromo = AdvertisingSettingsConfigurer.CrossPromoAbTestData;
        Assert.NotNull(crossPromo);
        Assert.Same(crossPromo, testsData[typeof(CrossPromoAbTestData)]);
        Assert.Contains(crossPromo, AdvertisingSettingsConfigurer.AdsManagerSettings.AbTestData);
        // The seven are the records for A/B tests, advertising, rewards, ad keys, cross-promotion,
        // sampling and remote availability.
        Assert.Equal(7, testsData.Count);
        // The manifest writes into the existing records in place, matching the JSON name to the
        // member. The 9 therefore shows up in the crossPromo reference taken earlier, which the
        // advertising settings hold too.
        new AbTestManifest { AbTestData = new JObject { ["xPromoInterstitialSkipButtonShowDelay"] = 9 } }.PopulateTestsData(testsData);
        Assert.Equal(9, crossPromo.xPromoInterstitialSkipButtonShowDelay);
    }

    private static void StatusStops(InitializationStatus status)
    {
        using var test = new TestLoop();
        StartupProbe.Configure();
        StartupProbe.Answer = status;
        var (sequencer, launcher, next) = Graph();
        var told = new List<string>();
        // Subscribed before the launch, since the failure is raised while SetState is still
        // running.
        launcher.OnStartupFailed += told.Add;

        // The status surfaces twice: as an exception to whoever entered the state, and as a
        // message through OnStartupFailed. With Warning the exception ends in "failed with status
        // Warning" and the message in "reported Warning."
        var error = Assert.Throws<InitQueueException>(() => sequencer.SetState(launcher, false, StateExitType.Exit));

        Assert.Equal($"Module probe initialization failed with status {status}", error.Message);
        Assert.Same(launcher, sequencer.CurrentState);
        // Comparing the whole list also proves that the handler ran exactly once.
        Assert.Equal([$"Start-up stopped: the service probe reported {status}."], told);
        Assert.Contains(test.Logged, e => e.Level == LogLevel.Error && e.Message == told[0]);
    }

    // Thrown inside the launcher's own call, or later, when the service before it answers from elsewhere: either
    // way the exception goes on to its caller, and the launcher is told of it exactly once.
    private static void ThrowStops(bool later)
    {
        using var test = new TestLoop();
        StartupProbe.Configure();
        // Holding the probe's answer keeps the queue waiting at the first service until Release is
        // called.
        StartupProbe.Hold = later;
        // Configure has to come first, because it is the registered configuration that gets the
        // extra binding here. The lookup yields null if nothing of that type is found, and the
        // next line would then fail.
        var configuration = Engine.Assets.Resources.FindRegistered(nameof(InitializationQueueConfiguration)) as InitializationQueueConfiguration;
        configuration!.AddBinding(typeof(BrokenService), null, null);
        var (sequencer, launcher, _) = Graph();
        var told = new List<string>();
        launcher.OnStartupFailed += told.Add;

        if (later)
        {
            // The queue is parked on the held probe, so SetState returns normally and nothing has
            // been reported yet.
            sequencer.SetState(launcher, false, StateExitType.Exit);
            Assert.Empty(told);
            // Release delivers the probe's answer, and the queue moves on to the broken service
            // within the same call, so the exception comes out here rather than from SetState.
            Assert.Throws<InvalidDataException>(StartupProbe.Release);
        }
        else
        {
            Assert.Throws<InvalidDataException>(() => sequencer.SetState(launcher, false, StateExitType.Exit));
        }

        Assert.Same(launcher, sequencer.CurrentState);
        Assert.Equal(["Start-up stopped: the service broken failed with InvalidDataException: the service broke"], told);
        // The launcher also keeps the message, so code that did not subscribe can still read why
        // the start-up stopped.
        Assert.Equal(launcher.Failure, told[0]);
    }

    /// <summary>A start-up service, after the probe, whose registration throws.</summary>
    public sealed class BrokenService : IRegisterable
    {
        /// <summary>
        /// Must place it behind the probe: if it ran first, the held case would already throw
        /// inside SetState.
        /// </summary>
        public int Order => 1;

        public int ServiceId => 1;

        /// <summary>
        /// The failure message names a service by this text, hence "the service broken failed
        /// with".
        /// </summary>
        public override string ToString() => "broken";

        /// <summary>
        /// Throws before touching either callback, so the queue learns of the failure only through
        /// the exception and not through a reported status.
        /// </summary>
        public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback) =>
            throw new InvalidDataException("the service broke");
    }

    private static void NoConfiguration()
    {
        // An empty folder, set before the loop is created, leaves no start-up configuration to be
        // found.
        Application.AssetsFolder = Directory.CreateTempSubdirectory("brindle-no-assets-").FullName;
        using var test = new TestLoop();
        var (sequencer, launcher, _) = Graph();

        sequencer.SetState(launcher, false, StateExitType.Exit);
        // The extra frames give a delayed transition the chance to show itself before the state is
        // checked.
        test.Frames(10);

        Assert.Same(launcher, sequencer.CurrentState);
        // The settings are registered even though no queue could run.
        Assert.NotNull(Facade.GetService<IAdvertisingManagerSettings>());
    }

    private static void Configurers()
    {
        // Reading too early throws but spoils nothing: the same property succeeds further down,
        // once both records are set.
        Assert.Throws<ConfigurerNotPreparedException>(() => AdvertisingSettingsConfigurer.AdsManagerSettings);
        var keys = new VostrelAbTestKeysData();
        AbTestSettingsConfigurer.VostrelAbTestKeysData = keys;
        AdvertisingSettingsConfigurer.VostrelAbTestKeysData = keys;
        // Both records are needed: the ad keys alone leave the advertising settings unprepared.
        Assert.Throws<ConfigurerNotPreparedException>(() => AdvertisingSettingsConfigurer.AdsManagerSettings);
        var crossPromo = new CrossPromoAbTestData();
        AbTestSettingsConfigurer.CrossPromoAbTestData = crossPromo;
        AdvertisingSettingsConfigurer.CrossPromoAbTestData = crossPromo;

        var abTests = AbTestSettingsConfigurer.AbTestServiceSettings;
        Assert.Same(abTests, AbTestSettingsConfigurer.AbTestServiceSettings);
        Assert.Equal("brindle_hollow", abTests.ProjectName);
        Assert.Same(AbTestData.Instance, abTests.TestsData[typeof(AbTestData)]);
        Assert.Same(AdvertisingAbTestData.Instance, abTests.TestsData[typeof(AdvertisingAbTestData)]);
        Assert.Same(AbTestRewardSettingsData.Instance, abTests.TestsData[typeof(AbTestRewardSettingsData)]);
        Assert.Same(keys, abTests.TestsData[typeof(VostrelAbTestKeysData)]);
        Assert.Same(crossPromo, abTests.TestsData[typeof(CrossPromoAbTestData)]);
        // These two are checked by type only, as the test has no instance of its own to compare
        // with.
        Assert.IsType<SamplingAbTestData>(abTests.TestsData[typeof(SamplingAbTestData)]);
        Assert.IsType<RemoteAvailabilityAbTestData>(abTests.TestsData[typeof(RemoteAvailabilityAbTestData)]);

        var analytics = AnalyticsSettingsConfigurer.AnalyticsManagerSettings;
        Assert.Same(analytics, AnalyticsSettingsConfigurer.AnalyticsManagerSettings);
        Assert.IsType<OrvessaAnalyticsServiceImplementor>(Assert.Single(analytics.Services));

        var ads = AdvertisingSettingsConfigurer.AdsManagerSettings;
        Assert.Same(ads, AdvertisingSettingsConfigurer.AdsManagerSettings);
        Assert.IsType<CustomAdvertisingNecessaryInfo>(ads.AdvertisingInfo);
        // Assert.Collection fixes both the number and the order of the services. The editor
        // service is in the list but reports itself unsupported on this platform.
        Assert.Collection(ads.AdServices,
            s => Assert.IsType<VostrelAdvertisingServiceImplementor>(s),
            s => Assert.False(Assert.IsType<EditorAdvertisingServiceImplementor>(s).IsSupportedByCurrentPlatform),
            s => Assert.IsType<CrossPromoAdvertisingServiceImplementor>(s));
        Assert.Equal([AdvertisingAbTestData.Instance, crossPromo, AbTestRewardSettingsData.Instance], ads.AbTestData.Cast<object>());
        // Each placement is flattened to module, name and availability keys, joined by spaces. The
        // rewarded videos carry no key and end after the name, while the two interstitials add the
        // key of the rule that BuilderFlags checks.
        Assert.Equal(
            [
                "RewardedVideo SingleChestReward", "RewardedVideo slowtime_booster_main_screen", "RewardedVideo doublescore_booster_main_screen",
                "RewardedVideo slowtime_booster_failScreen", "RewardedVideo doublescore_booster_fail_screen", "RewardedVideo booster_ingame",
                "RewardedVideo bonus_result_progress", "RewardedVideo common_result_progress",
                "Interstitial builder_free_look_close builder_free_look_close_available", "Interstitial builder_unlock_close builder_unlock_close_available",
            ],
            ads.AdvertisingPlacements.Select(p => string.Join(' ', [p.PlacementModule.ToString(), p.PlacementName, .. p.AvailabilityParametersKeys])));
        Assert.All(ads.AdvertisingPlacements, p => Assert.Equal("Default", p.ExistedPlacementName));
    }

    private static void AbTestServer()
    {
        Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        // Loaded before the data folder is redirected, so these are the shipped values to compare
        // against.
        var shipped = Engine.Assets.SettingsLoader.Load<AbTestServiceSettings>();
        // The .invalid top-level domain is reserved and never resolves, so the shipped endpoint
        // cannot reach a real server.
        Assert.EndsWith(".invalid", new Uri(shipped.Endpoint).Host, StringComparison.Ordinal);

        Application.DataFolder = Directory.CreateTempSubdirectory("brindle-ab-server-").FullName;
        var folder = Directory.CreateDirectory(Path.Combine(Application.DataFolder, "settings")).FullName;
        // Only the endpoint is given, so the check below can show that the player's file is laid
        // over the shipped settings: the project name and the timeout must survive.
        File.WriteAllText(Path.Combine(folder, "AbTestServiceSettings.json"), """{ "Endpoint": "http://127.0.0.1:9/v2" }""");
        var settings = AbTestSettingsConfigurer.AbTestServiceSettings;
        Assert.Equal(("http://127.0.0.1:9/v2", "brindle_hollow", shipped.ManifestRequestingTimeout), (settings.Endpoint, settings.ProjectName, settings.ManifestRequestingTimeout));
        // The test records are still attached when the settings come from files.
        Assert.Same(AbTestData.Instance, settings.TestsData[typeof(AbTestData)]);
    }

    private static void BuilderFlags()
    {
        // Building the dictionary also fails on a duplicate parameter name.
        var rules = AdvertisingSettingsConfigurer.AvailabilityParameters.ToDictionary(p => p.ParameterName);
        var freeLook = rules["builder_free_look_close_available"];
        var unlock = rules["builder_unlock_close_available"];
        Assert.All(rules.Values, r => Assert.Equal((AdModule.Interstitial, 0), (r.ParameterModule, r.Priority)));
        // With the flags untouched both rules allow the ad, even for a placement name that is not
        // in the list.
        Assert.True(freeLook.IsAvailable("any") && unlock.IsAvailable("any"));

        // The flag changes after the rules were fetched, so the new answer proves that a rule
        // reads it on each call. The other rule staying true shows that the flags are independent.
        AdvertisingAbTestData.Instance.isNeedShowBuilderUnlockCloseInterstitial = false;
        Assert.False(unlock.IsAvailable("builder_unlock_close"));
        Assert.True(freeLook.IsAvailable("builder_free_look_close"));

        AdvertisingAbTestData.Instance.isNeedShowBuilderFreeLookCloseInterstitial = false;
        Assert.False(freeLook.IsAvailable("builder_free_look_close"));
    }

    /// <summary>
    /// Wires the launcher to a plain following state but enters neither, which lets the caller
    /// subscribe to the launcher before SetState begins the start-up.
    /// </summary>
    private static (FlowSequencer Sequencer, LauncherState Launcher, SequencerState Next) Graph()
    {
        var sequencer = new FlowSequencer();
        var launcher = sequencer.CreateState<LauncherState>("app_launch", null, null);
        launcher.Initialize();
        var next = sequencer.CreateState("next", null, null);
        launcher.GoesTo(next);
        return (sequencer, launcher, next);
    }
}
