/*
 * Exercises the bridge that calls native classes by name, with a managed class that echoes its
 * arguments in place of a real one. Calls go through NativeBridge to a method defined on
 * EchoClass, and values come back either directly or through a callback on the plugin thread. The
 * tests cover value kinds, refusals, exceptions and thread order. The class registry, plugin
 * thread and reachability are static, so state outlives a single test.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Interop;

[Collection(SharedEngineState.Name)]
public sealed class NativeBridgeTests
{
    /// <summary>
    /// Must equal what ClassNameOf makes of "Echo", the name EchoClass registers under.
    /// </summary>
    private const string EchoName = "com.zklibset.Echo.Echo";

    /// <summary>Answers each call with what it was given, and calls back with it on the plugin thread.</summary>
    private sealed class EchoClass : NativeClass
    {
        public EchoClass()
            : base(NativeBridge.ClassNameOf("Echo"))
        {
            // The number is how many arguments a call must pass; another count is refused before
            // the body runs.
            Define("EchoValue", 1, args => args[0]);
            // The three arguments are each read as a different kind, and a missing array counts as
            // empty.
            Define("EchoSum", 3, args => args.Long(0) + args.Int(1) + (args.IntArray(2) ?? []).Sum());
            // The thread id is taken here, on the calling thread, before the callback is handed
            // over.
            Define("EchoLater", 2, args => PluginThread.Invoke(args.Callback(1), args.String(0), Environment.CurrentManagedThreadId));
            Define("EchoThrow", 0, _ => throw new InvalidOperationException("from the native side"));
        }
    }

    /// <summary>
    /// xUnit makes a new instance for each test case, so the class is registered again before each
    /// one.
    /// </summary>
    public NativeBridgeTests() => NativeBridge.Register(new EchoClass());

    [Fact]
    public void A_class_word_names_its_class_twice()
    {
        Assert.Equal("com.zklibset.Utilities.Utilities", NativeBridge.ClassNameOf("Utilities"));
        Assert.Equal("com.zklibset.ZkNetworkReachability.ZkNetworkReachability", NativeBridge.ClassNameOf("ZkNetworkReachability"));
    }

    public static TheoryData<NativeValue, object?> EveryKind => new()
    {
        { true, true },
        { -7, -7 },
        { long.MaxValue, long.MaxValue },
        { 1.5f, 1.5f },
        { Math.PI, Math.PI },
        { "tekst", "tekst" },
        { NativeValue.Of((string?)null), null },
        { new[] { 1, -2, 3 }, new[] { 1, -2, 3 } },
        { new string?[] { "a", null, "c" }, new string?[] { "a", null, "c" } },
    };

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Every_kind_of_value_crosses_unchanged(NativeValue value, object? expected)
    {
        // The untyped call shows that the kind survives the crossing; the typed calls below then
        // check the value.
        var result = NativeBridge.Find(EchoName).Call("EchoValue", new NativeArgs([value]));
        Assert.Equal(value.Kind, result.Kind);
        // The declared type is object, so each arm is boxed as its own type and an int is compared
        // as an int. A null expected value matches no type pattern and falls to the string arm.
        object? read = expected switch
        {
            bool => NativeBridge.CallStatic<bool>(EchoName, "EchoValue", value),
            int => NativeBridge.CallStatic<int>(EchoName, "EchoValue", value),
            long => NativeBridge.CallStatic<long>(EchoName, "EchoValue", value),
            float => NativeBridge.CallStatic<float>(EchoName, "EchoValue", value),
            double => NativeBridge.CallStatic<double>(EchoName, "EchoValue", value),
            int[] => NativeBridge.CallStatic<int[]>(EchoName, "EchoValue", value),
            string?[] => NativeBridge.CallStatic<string[]>(EchoName, "EchoValue", value),
            _ => NativeBridge.CallStatic<string>(EchoName, "EchoValue", value),
        };
        Assert.Equal(expected, read);
    }

    [Fact]
    public void Long_and_int_array_arguments_are_read_by_kind()
    {
        // 5,000,000,000 + 1 + (2 + 3) = 5,000,000,006, too large for an int, so a first argument
        // cut to 32 bits would show.
        Assert.Equal(5_000_000_006L, NativeBridge.CallStatic<long>(EchoName, "EchoSum", 5_000_000_000L, 1, new[] { 2, 3 }));
    }

    /// <summary>
    /// Each row is a class, a method, its arguments and a part of the expected message. The rows
    /// fail at successive stages: finding the class, finding the method, counting arguments and
    /// reading one.
    /// </summary>
    public static TheoryData<string, string, NativeValue[], string> Refusals => new()
    {
        { "com.zklibset.Missing.Missing", "EchoValue", [1], "No native class com.zklibset.Missing.Missing." },
        { EchoName, "EchoMissing", [], "Native class com.zklibset.Echo.Echo has no method EchoMissing." },
        { EchoName, "EchoValue", [], "takes 1 arguments, not 0" },
        // An int where a long is expected is a caller's mistake, told at the call and by position.
        { EchoName, "EchoSum", [1, 1, NativeValue.None], "Argument 0: A native int was read as long." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Unknown_classes_methods_and_mismatched_arguments_throw(string className, string method, NativeValue[] args, string message)
    {
        var error = Assert.Throws<NativeBridgeException>(() => NativeBridge.CallStatic(className, method, args));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_result_of_another_kind_throws_and_an_exception_of_the_native_side_reaches_the_caller()
    {
        // The call itself succeeds and returns a string; reading that as an int is what throws.
        Assert.Throws<NativeBridgeException>(() => NativeBridge.CallStatic<int>(EchoName, "EchoValue", "seven"));
        // Assert.Throws accepts only the exact type, so the native side's exception must arrive
        // without being wrapped in a NativeBridgeException.
        Assert.Throws<InvalidOperationException>(() => NativeBridge.CallStatic(EchoName, "EchoThrow"));
    }

    [Fact]
    public void Callbacks_arrive_in_order_on_the_one_plugin_thread()
    {
        var received = new List<(string? Text, int Thread, bool OnPlugin)>();
        using var done = new CountdownEvent(3);
        var callback = new NativeCallback(values =>
        {
            lock (received)
                received.Add((values.String(0), Environment.CurrentManagedThreadId, PluginThread.IsCurrent));
            // Signalled after the entry is added, so once the wait below returns, all three
            // entries are in the list and can be read without the lock.
            done.Signal();
        });

        foreach (var text in new[] { "one", "two", "three" })
            NativeBridge.CallStatic(EchoName, "EchoLater", text, NativeValue.Of(callback));

        // The callbacks run on another thread, so the test must wait; the limit turns a lost
        // callback into a failure instead of a hang.
        Assert.True(done.Wait(TimeSpan.FromSeconds(5)));
        Assert.Equal(["one", "two", "three"], received.Select(r => r.Text));
        Assert.All(received, r => Assert.True(r.OnPlugin));
        // One distinct id means that all three callbacks ran on the same thread, and the next
        // check that it is not the test's own.
        Assert.Single(received.Select(r => r.Thread).Distinct());
        Assert.NotEqual(Environment.CurrentManagedThreadId, received[0].Thread);
        Assert.False(PluginThread.IsCurrent);
    }

    [Fact]
    public void Work_that_throws_on_the_plugin_thread_is_logged_and_the_thread_goes_on()
    {
        // Made before the work is posted, so that it is there to collect the logged exception.
        using var loop = new TestLoop();
        using var after = new ManualResetEventSlim();
        PluginThread.Post(() => throw new InvalidOperationException("broken callback"));
        // Queued behind the failing work on the same thread, so when it runs the exception has
        // been dealt with and the thread has survived it.
        PluginThread.Post(after.Set);
        Assert.True(after.Wait(TimeSpan.FromSeconds(5)));
        Assert.Contains(loop.Exceptions, e => e.Contains("broken callback", StringComparison.Ordinal));
    }

    [Fact]
    public void Reachability_raises_only_on_a_change()
    {
        var seen = new List<Reachability>();
        Action<Reachability> listener = seen.Add;
        // Reachability is static and may hold any value from before, so it is set to a known one
        // before listening starts.
        InternetReachability.Set(Reachability.ViaLocalNetwork);
        InternetReachability.Changed += listener;
        try
        {
            // Of these four calls the first and third repeat the current value and raise nothing;
            // the second and fourth change it, which gives the two entries expected below.
            InternetReachability.Set(Reachability.ViaLocalNetwork);
            InternetReachability.Set(Reachability.NotReachable);
            InternetReachability.Set(Reachability.NotReachable);
            InternetReachability.Set(Reachability.ViaCarrierData);
        }
        finally
        {
            // The listener is removed before the value is put back, so that last change is not
            // recorded, and later tests find neither a stale listener nor a changed state.
            InternetReachability.Changed -= listener;
            InternetReachability.Set(Reachability.ViaLocalNetwork);
        }
        Assert.Equal([Reachability.NotReachable, Reachability.ViaCarrierData], seen);
    }
}
