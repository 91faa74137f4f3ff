/*
 * Tests the network status and the advertising identifier as the framework hands them on. For the
 * network, one body listens to the handler fed by plugin notices, and two drive the polling source
 * by advancing the loop's clock by hand. For the identifier, the provider is asked against the
 * plugin's source and against one that answers empty. The handler, provider and polling setter are
 * shared by the process, so each body runs isolated and the order in which sources are made
 * matters.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Identity;
using BrindleHollow.Framework.Device.Reachability;
using BrindleHollow.Tests.Harness;
using Reachability = BrindleHollow.Engine.Interop.Reachability;

namespace BrindleHollow.Desktop.Tests.Device;

public sealed class NetworkAndIdentityTests
{
    [Theory]
    [InlineData(NetworkSetting.Wifi, NetworkStatus.ReachableViaWiFi)]
    [InlineData(NetworkSetting.Mobile, NetworkStatus.ReachableViaWwan)]
    [InlineData(NetworkSetting.Offline, NetworkStatus.NotReachable)]
    public void The_handler_starts_at_the_plugins_answer_and_raises_only_real_changes_on_the_plugin_thread(NetworkSetting setting, NetworkStatus initial) =>
        Isolated.Run(typeof(NetworkAndIdentityTests), nameof(HandlerBody), setting, initial);

    private static void HandlerBody(NetworkSetting setting, NetworkStatus initial)
    {
        using var device = new DeviceFixture(setting);
        var changes = new List<(NetworkStatus Status, bool OnPlugin)>();
        var handler = ReachabilityHandler.Instance;
        handler.NetworkReachabilityStatusChanged += s =>
        {
            // Notices are raised on the plugin thread, so the list is locked against the test
            // thread.
            lock (changes)
                changes.Add((s, PluginThread.IsCurrent));
        };
        Assert.Equal(initial, handler.NetworkStatus);

        // Setting the value it already has must raise nothing. The cast through int relies on both
        // enums numbering their states alike.
        InternetReachability.Set((Reachability)(int)initial);
        DeviceFixture.Drain();
        Assert.Empty(changes);

        // Always a state other than the initial one: offline turns to WiFi, and both WiFi and
        // mobile turn to offline.
        var next = initial == NetworkStatus.NotReachable ? NetworkStatus.ReachableViaWiFi : NetworkStatus.NotReachable;
        InternetReachability.Set((Reachability)(int)next);
        DeviceFixture.Drain();
        Assert.Equal([(next, true)], changes);
        Assert.Equal(next, handler.NetworkStatus);
    }

    [Fact]
    public void The_polling_source_looks_once_a_second_and_hands_changes_to_the_setter_made_last() =>
        Isolated.Run(typeof(NetworkAndIdentityTests), nameof(PollingBody));

    private static void PollingBody()
    {
        using var device = new DeviceFixture();
        var first = new List<NetworkStatus>();
        var last = new List<NetworkStatus>();
        // Making a source starts its polling as well. The second one made below takes over the
        // setter, so this one's list must stay empty to the end.
        var old = new ReachabilityEditor(s =>
        {
            lock (first)
                first.Add(s);
        });
        var editor = new ReachabilityEditor(s =>
        {
            lock (last)
                last.Add(s);
        });
        // Only the handler of the second source goes on polling, so each change is told once and
        // not by two polls.
        old.Handler.StopChecking();

        InternetReachability.Set(Reachability.ViaCarrierData);
        // Asking directly reads the new value at once but tells the setter nothing; that waits for
        // a poll, and the clock has not moved yet.
        Assert.Equal(NetworkStatus.ReachableViaWwan, editor.GetNetworkStatus());
        Assert.Empty(last);
        PollUntil(device, () => Count(last) > 0);
        // A poll that finds the value unchanged tells nothing; the next change is told once, after it.
        device.Loop.Clock.Advance(TimeSpan.FromSeconds(1));
        InternetReachability.Set(Reachability.NotReachable);
        PollUntil(device, () => Count(last) > 1);
        editor.Handler.StopChecking();
        Assert.Equal([NetworkStatus.ReachableViaWwan, NetworkStatus.NotReachable], last);
        Assert.Empty(first);
    }

    [Fact]
    public void Starting_the_polling_again_replaces_the_running_poll_and_stopping_ends_it() =>
        Isolated.Run(typeof(NetworkAndIdentityTests), nameof(RestartBody));

    private static void RestartBody()
    {
        using var device = new DeviceFixture();
        var seen = new List<NetworkStatus>();
        var editor = new ReachabilityEditor(s =>
        {
            lock (seen)
                seen.Add(s);
        });
        // The constructor already started a poll, so this is the second start. The single stop
        // after it must leave neither of the two running.
        editor.Handler.Initialize(editor);
        editor.Handler.StopChecking();

        // Changes go to the source made last: a witness polling from now on. Its poll is due with any left
        // running and comes after them, so once it has told of the change a second telling would be theirs.
        var witnessed = new List<NetworkStatus>();
        var witness = new ReachabilityEditor(s =>
        {
            lock (witnessed)
                witnessed.Add(s);
        });
        // If the first poll had survived the restart, it would tell of this change too, and the
        // witness would hold the carrier status twice instead of once.
        InternetReachability.Set(Reachability.ViaCarrierData);
        PollUntil(device, () => Count(witnessed) > 0);
        device.Loop.Clock.Advance(TimeSpan.FromSeconds(1));
        witness.Handler.StopChecking();
        Assert.Equal([NetworkStatus.ReachableViaWwan], witnessed);
        Assert.Empty(seen);
    }

    private static int Count<T>(List<T> list)
    {
        // Polls may add to the list from a pool thread, so even reading the count takes the same
        // lock as the writers.
        lock (list)
            return list.Count;
    }

    // Moves the loop's clock on a second at a time, a poll of every handler still running, until the condition
    // holds; a poll's continuation may come on a pool thread, so each step gives it a moment.
    private static void PollUntil(DeviceFixture device, Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            // This limit is real time, unlike the loop's clock, which moves only when advanced; it
            // ends the test if no poll ever tells.
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "No poll told of the change.");
            device.Loop.Clock.Advance(TimeSpan.FromSeconds(1));
            // Returns as soon as the condition holds and gives up after 20 milliseconds, so the
            // next second is added only when the poll has told nothing.
            SpinWait.SpinUntil(condition, 20);
        }
    }

    [Fact]
    public void The_advertising_id_is_asked_once_answered_on_the_main_thread_and_kept() =>
        Isolated.Run(typeof(NetworkAndIdentityTests), nameof(IdentifierBody));

    private static void IdentifierBody()
    {
        using var device = new DeviceFixture();
        var provider = AdvertisingIdProvider.Instance;
        var answers = new List<(string Id, bool OnMain)>();
        // The first request has to go to the platform, so the answer is not there when the call
        // returns and comes with the next frame.
        provider.GetAdvertisingIdentifier(id => answers.Add((id, MainThread.IsCurrent)));
        Assert.Empty(answers);
        device.Loop.Frames();
        var expected = device.Native.Plugin.AdvertisingId.Identifier;
        Assert.Equal([(expected, true)], answers);

        // From here the platform could only answer empty, so a right identifier can come only from
        // the kept one.
        Platform.AdvertisingId = new EmptySource();
        provider.GetAdvertisingIdentifier(id => answers.Add((id, false)));
        // No frame has run since the request: a kept identifier is handed over within the call
        // itself. The false stored with it is a filler that nothing checks.
        Assert.Equal(2, answers.Count);
        var task = provider.GetAdvertisingIdentifierAsync(250);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(expected, Completed(task));
    }

    [Fact]
    public void An_empty_advertising_id_is_never_kept_nor_called_back_and_the_waiting_ends_with_none() =>
        Isolated.Run(typeof(NetworkAndIdentityTests), nameof(EmptyIdentifierBody));

    private static void EmptyIdentifierBody()
    {
        using var device = new DeviceFixture();
        var source = new EmptySource();
        // The source has to be in place before the provider is first asked, or the plugin's real
        // identifier would be fetched and kept.
        Platform.AdvertisingId = source;
        var provider = AdvertisingIdProvider.Instance;
        var called = false;
        provider.GetAdvertisingIdentifier(_ => called = true);
        provider.GetAdvertisingIdentifier(_ => called = true);
        device.Loop.Frames();
        Assert.False(called);
        // Both requests reached the source although the second was made before the first was
        // answered; requests are not merged.
        Assert.Equal(2, source.Requests);

        var task = provider.GetAdvertisingIdentifierAsync(250);
        // Fourteen frames must not be enough to end the waiting, while the two seconds allowed
        // below must be.
        device.Loop.Frames(14);
        Assert.False(task.IsCompleted, "no sooner than one poll interval");
        device.Loop.RunUntil(() => task.IsCompleted, 2);
        Assert.Null(Completed(task));
        // The waiting asked the source once more, which makes three, and ended with null rather
        // than the empty string the source gave.
        Assert.Equal(3, source.Requests);
    }

    // Read only once the task has completed, so nothing waits.
#pragma warning disable RS0030
    private static T Completed<T>(Task<T> task) => task.IsCompleted ? task.Result : throw new InvalidOperationException("The task is still running.");
#pragma warning restore RS0030

    /// <summary>A platform without an advertising identifier: every request is answered, empty, on the main thread.</summary>
    private sealed class EmptySource : IAdvertisingIdSource
    {
        public int Requests { get; private set; }

        public void Request(Action<string, bool, string?> answer)
        {
            Requests++;
            // Posting the answer keeps the callback from running inside Request, so the caller
            // sees it on a later pass, while the request is counted at once.
            MainThread.Post(() => answer("", false, "none"));
        }
    }
}
