/*
 * Checks how UpdaterService hands its ticks to registered objects according to the interfaces they
 * implement. Small private classes write a line into the calls list shared with the test, so one
 * list shows the order across objects and roles. The tests tick the service by hand through its
 * three Custom methods, with no loop running.
 */
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Game.Services.Updater;

namespace BrindleHollow.Game.Tests.Services;

[Collection(SharedEngineState.Name)]
public sealed class UpdaterServiceTests
{
    private readonly List<string> calls = [];
    private readonly UpdaterService updater = new();

    [Fact]
    public void Each_tick_calls_only_the_objects_of_its_role_in_registration_order()
    {
        updater.Register(new Both(calls, "a"));
        updater.Register(new Fixed(calls, "f"));
        updater.Register(new Both(calls, "b"));
        // An object with none of the roles is accepted and simply never called.
        updater.Register(new object());

        updater.CustomUpdate(0.5f);
        updater.CustomFixedUpdate(0.02f);
        updater.CustomLateUpdate(0.25f);

        Assert.Equal(["a update 0.5", "b update 0.5", "f fixed 0.02", "a late 0.25", "b late 0.25"], calls);
    }

    [Fact]
    public void A_double_registration_is_called_twice_and_one_unregistration_removes_one_of_them()
    {
        var twice = new Both(calls, "a");
        updater.Register(twice);
        updater.Register(twice);
        // Both defines no equality of its own, so another instance of the same type does not
        // match, and removing a stranger does nothing.
        updater.Unregister(new Both(calls, "never registered"));
        updater.CustomUpdate(1);
        Assert.Equal(2, calls.Count);

        calls.Clear();
        // Takes one entry out of each role: one update and one late call remain out of two each.
        updater.Unregister(twice);
        updater.CustomUpdate(1);
        updater.CustomLateUpdate(1);
        Assert.Equal(["a update 1", "a late 1"], calls);
    }

    [Fact]
    public void Changes_made_during_a_tick_count_from_the_next_tick()
    {
        var later = new Both(calls, "later");
        var added = new Both(calls, "added");
        // Registered first, so it makes its changes before the tick would reach later.
        updater.Register(new Hook(calls, () =>
        {
            updater.Unregister(later);
            updater.Register(added);
        }));
        updater.Register(later);

        updater.CustomUpdate(1);
        // The object removed in mid-tick still gets this one call, so a handler must bear being
        // called once after it unregisters. The added one waits for the next tick.
        Assert.Equal(["hook", "later update 1"], calls);

        calls.Clear();
        updater.CustomUpdate(1);
        Assert.Equal(["hook", "added update 1"], calls);
    }

    [Fact]
    public void A_failing_handler_ends_the_tick_and_reaches_the_caller()
    {
        updater.Register(new Hook(calls, () => throw new InvalidOperationException("broken")));
        updater.Register(new Both(calls, "after"));

        Assert.Throws<InvalidOperationException>(() => updater.CustomUpdate(1));
        // The exception cuts the tick short, so objects registered after the failing one miss
        // their call.
        Assert.Equal(["hook"], calls);
        // The failing object stays registered and throws again on the next tick.
        Assert.Throws<InvalidOperationException>(() => updater.CustomUpdate(1));
    }

    [Fact]
    public void Registering_at_start_up_binds_the_instance_and_completes_at_once()
    {
        var container = new ServiceContainer();
        var completed = 0;
        // This overload binds the service itself in a container; the one with a single argument
        // adds an object to be ticked.
        updater.Register(container, () => completed++, (_, _) => Assert.Fail("no error"));

        Assert.Equal(1, completed);
        Assert.Same(updater, container.GetService(typeof(IUpdaterService)));
        Assert.Equal(0, updater.Order);
    }

    private sealed class Both(List<string> calls, string name) : IUpdatable, ILateUpdatable
    {
        /// <summary>
        /// The invariant culture keeps the decimal point as the expected texts have it, whatever
        /// the machine's settings.
        /// </summary>
        public void CustomUpdate(float deltaTime) => calls.Add(FormattableString.Invariant($"{name} update {deltaTime}"));

        public void CustomLateUpdate(float deltaTime) => calls.Add(FormattableString.Invariant($"{name} late {deltaTime}"));
    }

    private sealed class Fixed(List<string> calls, string name) : IFixedUpdatable
    {
        public void CustomFixedUpdate(float fixedDeltaTime) => calls.Add(FormattableString.Invariant($"{name} fixed {fixedDeltaTime}"));
    }

    private sealed class Hook(List<string> calls, Action action) : IUpdatable
    {
        public void CustomUpdate(float deltaTime)
        {
            // Recorded before the action, so a throwing action still leaves its trace in the list.
            calls.Add("hook");
            action();
        }
    }
}
