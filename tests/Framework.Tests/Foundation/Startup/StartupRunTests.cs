/*
 * Runs a whole configured start-up in the headless loop, once with the game enabled and once with
 * it disabled. RunBody lists five services in an InitializationQueueConfiguration, applies it to
 * InitializationQueue and runs frames until the queue completes or reports an error. The nested
 * services append to the shared list Registered, whose contents then give the order in which they
 * were reached. AbTests.Enabled carries the case's flag into the A/B-test data, on which it
 * depends whether RemoteAvailabilityService lets the queue go on to Late.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Activity;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.AbTests;
using BrindleHollow.Tests.Harness;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Tests.Foundation.Startup;

// A whole start-up over the process's own container, queue and scheduler, in the headless loop.
public sealed class StartupRunTests
{
    /// <summary>
    /// Static because the queue is given types, which leaves the test no instances to ask. Nothing
    /// here clears it, so the exact lists below rely on each case starting with fresh statics.
    /// </summary>
    private static readonly List<string> Registered = [];

    /// <summary>An A/B-test service that binds itself at once and completes a few frames later.</summary>
    public sealed class AbTests : IAbTestService, IRegisterable
    {
        /// <summary>
        /// Set by RunBody before the queue starts and read in Register; a change after that has no
        /// effect on the stored record.
        /// </summary>
        public static bool Enabled { get; set; }

        public int Order => 2;

        public int ServiceId => 2;

        public Dictionary<Type, IAbTestData> TestsData { get; set; } = [];

        public bool ShouldUseTestUrl { get; set; }

        public IAbTestManifestModel? RemoteManifestModel => null;

        public string? CurrentGroupName => null;

        public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
        {
            Registered.Add("ab tests");
            // Filled before the service is bound, so whoever resolves IAbTestService finds the
            // record already there.
            TestsData[typeof(RemoteAvailabilityAbTestData)] = new RemoteAvailabilityAbTestData { IsApplicationEnabled = Enabled };
            container.CreateService(this).BindTo<IAbTestService>().AsSingleton();
            // Completion goes through the scheduler, so the queue has to hold its place over some
            // frames, and the scheduler must be in place before this service registers.
            Scheduler.Instance.CallMethodWithDelay(this, onCompleteCallback, 0.1f, false);
        }

        /// <summary>
        /// Searches by assignability and not by key, so an interface of a record works as well; it
        /// throws when no record fits.
        /// </summary>
        public T GetTestData<T>() => (T)TestsData.Values.First(d => d is T);

        public string GetDefaultGroupName() => "hardcoded";

        public IAbTestServiceData LoadServiceData() => throw new NotSupportedException();

        public void SetManifest(IAbTestManifestModel model, string groupName, JObject? groupData, string? eTag) => throw new NotSupportedException();

        public void ResetAbTestData() => throw new NotSupportedException();
    }

    /// <summary>A manager whose one back end starts on a pool thread; it completes when the overall result arrives.</summary>
    public sealed class Manager : ServicesInitializer, IRegisterable, IInitializable
    {
        public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

        public int Order => 1;

        public int ServiceId => 1;

        public bool IsAsyncInitializationEnabled => true;

        public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
        {
            Registered.Add($"manager, scheduler registered {container.GetService<IScheduler>() != null}");
            // Subscribed before Initialize, since a result raised earlier would be lost and the
            // queue would wait without end. Success becomes the queue's completion, and anything
            // else its error.
            OnInitialized += status =>
            {
                if (status == InitializationStatus.Success)
                    onCompleteCallback();
                else
                    onErrorCallback(this, status);
            };
            // The manager is its own single back end: this calls the inherited method that takes a
            // list, which in turn starts the manager through IInitializable.
            Initialize([this]);
        }

        public void PreInitialize()
        {
        }

        public void SetUserConsent(bool isConsentAvailable)
        {
        }

        /// <summary>
        /// Explicit, so that a plain Initialize on the manager means the inherited overload, and
        /// this one is reached only through the interface.
        /// </summary>
        void IInitializable.Initialize() => OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
    }

    /// <summary>
    /// Has the highest Order of the services declared here, 10 after 1 and 2, and completes inside
    /// Register. Its entry is missing when the gate stops the queue.
    /// </summary>
    public sealed class Late : IRegisterable
    {
        public int Order => 10;

        public int ServiceId => 10;

        public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
        {
            Registered.Add("late");
            onCompleteCallback();
        }
    }

    /// <summary>
    /// A notice without buttons is kept as "title: message" and dropped on hiding, so Shown tells
    /// at the end both that it came and that it is still up.
    /// </summary>
    public sealed class Popups : ISystemPopupService
    {
        public List<string> Shown { get; } = [];

        public void ShowPopupWithoutButtons(string title, string message) => Shown.Add(title + ": " + message);

        public void HidePopupWithoutButtons() => Shown.Clear();

        public void ShowPopUp(string title, string message, string buttonTitle, Action? callback) => Shown.Add(title);

        public void ShowPopUpWithTwoButtons(string title, string message, string firstButtonTitle, string secondButtonTitle, Action? firstButtonCallback, Action? secondButtonCallback, bool isVerticalLayout) =>
            Shown.Add(title);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_configured_services_start_in_order_and_a_disabled_game_stops_at_the_gate(bool enabled) =>
        Isolated.Run(typeof(StartupRunTests), nameof(RunBody), enabled);

    private static void RunBody(bool enabled)
    {
        using var test = new TestLoop();
        Application.IsDebug = true;
        AbTests.Enabled = enabled;
        var configuration = new InitializationQueueConfiguration();
        // Late is added first and Scheduler last, nearly the reverse of the expected order, so a
        // passing list shows that the queue does not follow the order of adding.
        configuration.AddBinding(typeof(Late), null, null);
        // Given by class name as text and not as a Type, which covers that lookup too; the failing
        // case checks the type that came of it.
        configuration.serviceBindings.Add(new() { serviceClass = "BrindleHollow.Framework.Foundation.Startup.RemoteAvailabilityService" });
        configuration.AddBinding(typeof(AbTests), null, null);
        configuration.AddBinding(typeof(Manager), null, null);
        configuration.AddBinding(typeof(Scheduler), null, null);
        // Has to come before the configuration's DoesInstanceExist and Instance are read below.
        Resources.Register(nameof(InitializationQueueConfiguration), configuration);
        var popups = new Popups();
        Services.CreateServiceSingleton<ISystemPopupService, Popups>(popups);
        Assert.True(InitializationQueueConfiguration.DoesInstanceExist);

        var completed = false;
        var errors = new List<(IRegisterable, InitializationStatus)>();
        // Both callbacks are set before Apply, because Apply starts services at once.
        InitializationQueue.Instance
            .SetOnComplete(() => completed = true)
            .SetOnError((service, status) => errors.Add((service, status)))
            .Apply(InitializationQueueConfiguration.Instance);
        // Only the manager has been reached so far, as its result has yet to arrive. Its text also
        // shows that Scheduler, added last, was bound before it.
        Assert.Equal(["manager, scheduler registered True"], Registered);

        ServicesInitializerTests.FramesUntil(test, () => completed || errors.Count > 0);
        // Runs on past the end so that a second error, or a completion after the refusal, would
        // still surface and break the checks below.
        test.Frames(30);

        // AbTests uses Scheduler.Instance while the queue starts Scheduler from the configuration;
        // one persistent root that is also the bound IScheduler shows that both mean the same
        // object.
        var scheduler = Assert.Single(test.Loop.Scenes.Persistent.Roots);
        Assert.Same(scheduler.Get<Scheduler>(), Services.GetService<IScheduler>());
        if (enabled)
        {
            Assert.True(completed);
            Assert.Empty(errors);
            Assert.Equal(["manager, scheduler registered True", "ab tests", "late"], Registered);
            Assert.Contains(test.Logged, e => e.Message == "Application is allowed to run");
            Assert.Empty(popups.Shown);
            return;
        }
        Assert.False(completed);
        var (gate, status) = Assert.Single(errors);
        Assert.Equal((typeof(RemoteAvailabilityService), InitializationStatus.Failed), (gate.GetType(), status));
        Assert.Equal(["manager, scheduler registered True", "ab tests"], Registered);
        Assert.Equal(["Error: Sorry, this game is unavailable in your country"], popups.Shown);
        Assert.Contains(test.Logged, e => e.Level == LogLevel.Error && e.Message == "Application is not allowed to run");
    }
}
