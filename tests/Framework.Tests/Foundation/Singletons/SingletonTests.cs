/*
 * Checks how singletons come into being: components that are made on demand or register themselves
 * when added to a scene, and settings that fall back to default values. It also covers
 * CallbackCache, which keeps callbacks under a key until they are called. Each scenario reads
 * static members of its own nested type, so a test must not borrow another test's type, or it
 * would start with that test's state.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Singletons;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Singletons;

[Collection(SharedEngineState.Name)]
public sealed class SingletonTests
{
    // Each scenario has its own type: a singleton's registry lasts for the process.
    public sealed class AutoMade : SingletonComponent<AutoMade>;

    public sealed class Doubled : SingletonComponent<Doubled>;

    public sealed class Destroyed : SingletonComponent<Destroyed>;

    /// <summary>
    /// Opts out through IsSingletonObject, so adding it to a scene must leave the registry empty.
    /// </summary>
    public sealed class NotRegistered : SingletonComponent<NotRegistered>
    {
        public override bool IsSingletonObject => false;
    }

    public sealed class UnshippedSettings : ScriptableSingleton<UnshippedSettings>
    {
        /// <summary>
        /// A default that can be told from an unset int, which would be 0.
        /// </summary>
        public int volume = 7;
    }

    [Fact]
    public void A_missing_instance_is_made_once_under_the_shared_root()
    {
        Application.IsDebug = true;
        using var test = new TestLoop();
        var made = AutoMade.Instance!;
        Assert.Equal("AutoMade", made.Owner.Name);
        Assert.Equal(SingletonCore<AutoMade>.autocreateRooName, made.Owner.Parent!.Name);
        Assert.Same(test.Loop.Scenes.Persistent, made.Owner.Scene);
        // Counted before the second access and compared after it, so a second creation would show
        // up as 2.
        var warnings = test.Logged.Count(e => e.Message == "Create singleton : AutoMade");
        Assert.Same(made, AutoMade.Instance);
        Assert.Equal(1, warnings);
        Assert.Equal(1, test.Logged.Count(e => e.Message == "Create singleton : AutoMade"));
    }

    [Fact]
    public void A_second_instance_lives_but_the_first_stays_registered()
    {
        Application.IsDebug = true;
        using var test = new TestLoop();
        // Added first, so it takes the registration; the second one causes the warning but is not
        // destroyed.
        var first = test.Scene.Create("first").Add<Doubled>();
        var second = test.Scene.Create("second").Add<Doubled>();
        Assert.Contains(test.Logged, e => e.Level == LogLevel.Warning && e.Message == "More than one awake of SingletonComponent Doubled");
        Assert.Same(first, Doubled.Instance);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void After_the_last_instance_is_destroyed_nothing_is_made_again()
    {
        using var test = new TestLoop();
        var only = test.Scene.Create("only").Add<Destroyed>();
        only.Owner.Destroy();
        // A frame passes before the checks so that the destruction has taken effect.
        test.Frames();
        Assert.Null(Destroyed.Instance);
        Assert.Null(Destroyed.InstanceIfExist);
        Assert.False(Destroyed.HasFoundInstance);
        // The ban covers automatic creation, not registration: a component added by hand becomes
        // the instance again.
        var later = test.Scene.Create("later").Add<Destroyed>();
        Assert.Same(later, Destroyed.InstanceIfExist);
    }

    [Fact]
    public void An_opted_out_component_never_registers()
    {
        using var test = new TestLoop();
        test.Scene.Create("plain").Add<NotRegistered>();
        Assert.False(NotRegistered.HasFoundInstance);
    }

    [Fact]
    public void Settings_without_a_file_default_once_with_a_warning()
    {
        using var test = new TestLoop();
        // Has to come before the first use of Instance, which creates the settings object.
        Assert.False(UnshippedSettings.DoesInstanceExist);
        var settings = UnshippedSettings.Instance;
        Assert.Equal(7, settings.volume);
        Assert.Same(settings, UnshippedSettings.Instance);
        Assert.True(UnshippedSettings.DoesInstanceExist);
        Assert.Single(test.Logged, e => e.Message == "No instance of UnshippedSettings found, using default values");
    }

    [Fact]
    public void Callback_lists_run_once_in_order_and_skip_equal_callbacks()
    {
        var cache = new CallbackCache<int>();
        var calls = new List<string>();
        Action<int> first = n => calls.Add($"first {n}");
        cache.AddCallback("k", first);
        // The same delegate again is ignored. The lambda added next is a different delegate, so it
        // joins the list after the first.
        cache.AddCallback("k", first);
        cache.AddCallback("k", n => calls.Add($"second {n}"));
        Assert.True(cache.DoesCallersExist("k"));
        Assert.True(cache.Call("k", 3));
        // The first call used up the list, so this one finds no callers, returns false and logs
        // nothing with 4.
        Assert.False(cache.Call("k", 4));
        Assert.Equal(["first 3", "second 3"], calls);

        cache.AddCallback("bad", _ => throw new InvalidOperationException("boom"));
        Assert.Throws<InvalidOperationException>(() => cache.Call("bad", 0));
        // A callback that throws leaves its list in place, unlike a call that succeeds, so it
        // takes RemoveAll to clear the key.
        Assert.True(cache.DoesCallersExist("bad"));
        cache.RemoveAll("bad");
        Assert.False(cache.DoesCallersExist("bad"));
    }
}
