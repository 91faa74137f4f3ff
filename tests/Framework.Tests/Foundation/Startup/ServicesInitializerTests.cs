/*
 * Drives a ServicesInitializer subclass with scripted back ends and checks which of them become
 * available, in what order the hooks fire and what is logged. Each test only names a static body,
 * which Isolated.Run executes; the body calls Start for a loop and its scheduler, hands back ends
 * to Manager.Initialize and, where the result needs it, runs frames. Backend notes the calls it
 * receives in Calls and Manager notes its hooks in Seen, so the assertions compare ordered lists.
 * FramesUntil also serves the start-up run tests, where work finishes on pool threads.
 */
using System.Collections.Specialized;
using System.Diagnostics;
using System.Text.RegularExpressions;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Startup;

// The initializer reaches the process's scheduler and privacy manager, so each case runs over fresh assemblies.
public sealed class ServicesInitializerTests
{
    /// <summary>A back end that records what is asked of it and reports as told, or throws from its start.</summary>
    public sealed class Backend(string name, InitializationStatus report, bool async = false, bool throws = false) : IInitializable
    {
        public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

        public List<string> Calls { get; } = [];

        public bool IsAsyncInitializationEnabled => async;

        public void PreInitialize() => Calls.Add("pre");

        public void SetUserConsent(bool isConsentAvailable) => Calls.Add("consent " + isConsentAvailable);

        public void Initialize()
        {
            // Noted before the throw, so a back end that fails to start still shows "start"; it
            // never raises the event, and the manager can learn of the failure only from the
            // exception.
            Calls.Add("start");
            if (throws)
                throw new InvalidOperationException(name + " boom");
            OnServiceInitialized?.Invoke(this, report);
        }

        public override string ToString() => name;
    }

    /// <summary>A manager that records its hooks and the overall result.</summary>
    public sealed class Manager : ServicesInitializer
    {
        /// <summary>
        /// Subscribes in the constructor because an empty Initialize raises the result before it
        /// returns. The entry also tells which thread the handler ran on.
        /// </summary>
        public Manager() => OnInitialized += status => Seen.Add($"raised {status} on main {MainThread.IsCurrent}");

        public List<string> Seen { get; } = [];

        public IReadOnlyList<IInitializable> Available => AvailableServices;

        protected override void BeforeInitializationCallback(InitializationStatus status) => Seen.Add("before " + status);

        protected override void AfterInitializationCallback(InitializationStatus status) => Seen.Add("after " + status);

        /// <summary>
        /// An Add carries NewItems and a Remove carries OldItems, so the entry takes whichever is
        /// set and prints it through Backend.ToString, as in "Add a". A Reset carries neither and
        /// would throw here.
        /// </summary>
        protected override void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs e) =>
            Seen.Add(e.Action + " " + (e.NewItems ?? e.OldItems)![0]);
    }

    /// <summary>
    /// Matters to ConsentBody only by being bound to IPrivacyManager; no test asserts on its
    /// answers.
    /// </summary>
    public sealed class Privacy : IPrivacyManager
    {
        public bool IsPrivacyButtonAvailable => false;

        public bool WasPersonalDataDeleted { get; set; }

        public void GetTermsAndPolicyURI(Action<bool, string> callback) => callback(false, "");
    }

    /// <summary>A loop with its scheduler in place, as start-up leaves it before any manager starts.</summary>
    private static TestLoop Start()
    {
        var test = new TestLoop();
        // Read for its side effect, hence the discard, and only once the loop exists. The caller
        // owns the returned loop and disposes it.
        _ = Scheduler.Instance;
        return test;
    }

    /// <summary>
    /// The body is passed by type and name and not called directly, so it is a static method that
    /// captures nothing from the test instance.
    /// </summary>
    [Fact]
    public void No_back_ends_give_none_at_once_without_the_after_hook() => Isolated.Run(typeof(ServicesInitializerTests), nameof(EmptyBody));

    private static void EmptyBody()
    {
        using var test = Start();
        var manager = new Manager();
        manager.Initialize([]);
        // No frame has run: with nothing to wait for, None is raised inside Initialize, and the
        // list ends without an "after" entry.
        Assert.Equal(["before None", "raised None on main True"], manager.Seen);
    }

    [Fact]
    public void Reports_other_than_failure_make_back_ends_available_and_the_result_comes_on_a_later_frame() =>
        Isolated.Run(typeof(ServicesInitializerTests), nameof(SuccessBody));

    private static void SuccessBody()
    {
        using var test = Start();
        var a = new Backend("a", InitializationStatus.Success);
        var b = new Backend("b", InitializationStatus.Warning);
        var c = new Backend("c", InitializationStatus.Success);
        var manager = new Manager();

        // Back end a is passed twice but starts once: Available holds three entries and a.Calls
        // has a single "start". The Warning from b neither keeps it out nor lowers the overall
        // Success.
        manager.Initialize([a, b, c, a]);
        Assert.Equal([a, b, c], manager.Available);
        Assert.Equal(["Add a", "Add b", "Add c"], manager.Seen);
        // There is no "pre" entry because a is not asynchronous; the throwing case shows it for
        // those that are.
        Assert.Equal(["consent True", "start"], a.Calls);

        test.Frames();
        Assert.Equal(["Add a", "Add b", "Add c", "before Success", "raised Success on main True", "after Success"], manager.Seen);
    }

    [Fact]
    public void A_failed_back_end_is_logged_left_out_and_fails_the_whole() =>
        Isolated.Run(typeof(ServicesInitializerTests), nameof(FailedBody));

    private static void FailedBody()
    {
        using var test = Start();
        Application.IsDebug = true;
        var failing = new Backend("b", InitializationStatus.Failed);
        var manager = new Manager();
        manager.Initialize([new Backend("a", InitializationStatus.Success), failing, new Backend("c", InitializationStatus.Success)]);
        test.Frames();

        Assert.DoesNotContain(failing, manager.Available);
        Assert.Equal(2, manager.Available.Count);
        // The after hook follows the event and fills the last place, so the raised entry is the
        // last but one.
        Assert.Equal("raised Failed on main True", manager.Seen[^2]);
        Assert.Contains(test.Logged, e => e.Level == LogLevel.Error
            && e.Message == $"Service {typeof(Backend)} initialized with status Failed");
    }

    [Fact]
    public void A_back_end_that_throws_while_starting_counts_as_failed_and_the_next_still_starts() =>
        Isolated.Run(typeof(ServicesInitializerTests), nameof(ThrowingBody));

    private static void ThrowingBody()
    {
        using var test = Start();
        Application.IsDebug = true;
        // One back end throws from a pool task and one from the direct call, which covers both
        // routes an exception can take; the third shows that neither stops those behind it.
        var pooled = new Backend("pooled", InitializationStatus.Success, async: true, throws: true);
        var direct = new Backend("direct", InitializationStatus.Success, throws: true);
        var last = new Backend("last", InitializationStatus.Success, async: true);
        var manager = new Manager();

        manager.Initialize([pooled, direct, last]);
        // Seen also gets an "Add last" entry on the way, so waiting for a first entry would stop
        // too early; "after" marks the final hook.
        FramesUntil(test, () => manager.Seen.Count > 0 && manager.Seen[^1].StartsWith("after", StringComparison.Ordinal));

        Assert.Equal(["pre", "consent True", "start"], pooled.Calls);
        Assert.Equal(["consent True", "start"], direct.Calls);
        Assert.Equal(["pre", "consent True", "start"], last.Calls);
        Assert.Equal([last], manager.Available);
        Assert.Equal("after Failed", manager.Seen[^1]);
        var lines = test.Logged.Select(e => e.Message).ToList();
        // Within a task the line carries the task's number. The direct call runs outside one, so
        // its number is empty and two spaces follow "Task" in the next check.
        Assert.Contains(lines, l => Regex.IsMatch(l, @"^Task \d+ Exception Message pooled boomwith StackTrace "));
        Assert.Contains(lines, l => l.StartsWith("Task  Exception Message direct boomwith StackTrace ", StringComparison.Ordinal));
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, giving pool threads real time between them.</summary>
    internal static void FramesUntil(TestLoop test, Func<bool> done)
    {
        // The limit is real time, not loop time, so a lost callback ends in an exception and not
        // in a hang. The condition is tested first; if it already holds, no frame runs.
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("The condition did not hold within 10 s.");
            test.Frames();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void Consent_is_given_only_while_no_privacy_manager_is_registered() =>
        Isolated.Run(typeof(ServicesInitializerTests), nameof(ConsentBody));

    private static void ConsentBody()
    {
        using var test = Start();
        var before = new Backend("before", InitializationStatus.Success);
        new Manager().Initialize([before]);
        // The binding is made between the two managers, and this order is the test: the first
        // finds no privacy manager and passes consent, the second finds one and only starts its
        // back end. No frames are needed, since direct back ends are called before Initialize
        // returns.
        Services.Container.CreateService(new Privacy()).BindTo<IPrivacyManager>().AsSingleton();
        var after = new Backend("after", InitializationStatus.Success);
        new Manager().Initialize([after]);

        Assert.Equal(["consent True", "start"], before.Calls);
        Assert.Equal(["start"], after.Calls);
    }
}
