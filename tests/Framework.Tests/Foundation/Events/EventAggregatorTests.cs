/*
 * Covers the static EventDispatcher, which takes plain actions, and EventAggregator, which takes
 * handlers, typed subscribers and untyped objects. An event is delivered by the type argument of
 * the publish call, not by the runtime type of the event. Removal works by token, by subscriber
 * and type, or by disposing a scope, and the tests check that each takes away no more than its own
 * subscriptions.
 */
using BrindleHollow.Framework.Foundation.Events;

namespace BrindleHollow.Framework.Tests.Foundation.Events;

[Collection(SharedEngineState.Name)]
public sealed class EventAggregatorTests
{
    public class Base : IEvent;

    public sealed class Derived : Base;

    public sealed class Other : IEvent;

    /// <summary>
    /// Listens for two event types and counts them apart, so one object can hold two independent
    /// subscriptions in a hub.
    /// </summary>
    private sealed class Counter : IEventSubscriber<Base>, IEventSubscriber<Other>
    {
        public int Bases;
        public int Others;

        public Task OnHandleEventAsync(Base evt)
        {
            Bases++;
            return Task.CompletedTask;
        }

        public Task OnHandleEventAsync(Other evt)
        {
            Others++;
            return Task.CompletedTask;
        }
    }

    private sealed class Everything : IEventSubscriber<IEvent>
    {
        public int Count;

        public Task OnHandleEventAsync(IEvent evt)
        {
            Count++;
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void Same_action_twice_gives_two_subscriptions()
    {
        var runs = 0;
        Action<Other> action = _ => runs++;
        var first = EventDispatcher.Subscribe(action);
        var second = EventDispatcher.Subscribe(action);
        // Subscriptions are counted per call, not per delegate: two runs here, one after the first
        // is removed and none after the second, which makes three.
        EventDispatcher.Dispatch(new Other());
        EventDispatcher.Unsubscribe(first);
        EventDispatcher.Dispatch(new Other());
        EventDispatcher.Unsubscribe(second);
        EventDispatcher.Dispatch(new Other());
        Assert.Equal(3, runs);
    }

    [Fact]
    public void Subscribers_get_exactly_their_type_and_objects_get_what_they_implement()
    {
        var hub = new EventAggregator();
        var counter = new Counter();
        var everything = new Everything();
        var token = hub.AddSubscriber<Base>(counter);
        // Adding the same object again for the same type returns the existing token, so the count
        // below is three: Base and Other for counter, plus everything.
        Assert.Equal(token, hub.AddSubscriber<Base>(counter));
        hub.AddSubscriber<Other>(counter);
        hub.AddSubscriber((object)everything);
        Assert.Equal(3, hub.SubscribersCount);

        hub.PublishEventAsync(new Base());
        // Published as Base, a Derived event reaches the Base subscriber; published as Derived on
        // the next line it does not, so Bases ends at two. The object added untyped through IEvent
        // sees both, four events in all, and the null event reaches nobody.
        hub.PublishEventAsync<Base>(new Derived());
        hub.PublishEventAsync(new Derived());
        hub.PublishEventAsync(new Other());
        hub.PublishEventAsync<Other>(null);

        Assert.Equal((2, 1), (counter.Bases, counter.Others));
        Assert.Equal(4, everything.Count);
        Assert.True(hub.RemoveSubscriber(token));
        // The token has already removed this subscription, so a second removal finds nothing.
        Assert.False(hub.RemoveSubscriber<Base>(counter));
    }

    [Fact]
    public async Task A_throwing_subscriber_stops_the_publish_and_the_next_publish_works()
    {
        var hub = new EventAggregator();
        var after = 0;
        hub.AddSubscriber<Other>(_ => throw new InvalidOperationException("first"));
        hub.AddSubscriber<Other>(_ =>
        {
            after++;
            return Task.CompletedTask;
        });
        // The exception leaves the call itself rather than the returned task, which is why the
        // task is discarded and the synchronous Assert.Throws is enough. Subscribers run in order,
        // so the second one is not reached.
        Assert.Throws<InvalidOperationException>(() => { _ = hub.PublishEventAsync(new Other()); });
        Assert.Equal(0, after);
        // Another thread does the adding, because a lock still held after the failed publish could
        // be re-entered by this thread and go unnoticed. The time limit turns a hang into a
        // failure.
        var worker = Task.Run(() => hub.AddSubscriber<Base>(_ => Task.CompletedTask));
        await worker.WaitAsync(TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void Disposing_a_scope_removes_exactly_its_subscriptions()
    {
        var hub = new EventAggregator();
        var direct = new Counter();
        var scoped = new Counter();
        hub.AddSubscriber<Other>(direct);
        var scope = hub.CreateScope();
        scope.AddSubscriber<Other>(scoped);
        scope.AddSubscriber<Base>(scoped);
        Assert.False(scope.RemoveSubscriber<Base>(direct));
        Assert.True(scope.RemoveSubscriber<Base>(scoped));
        // Only the scoped Other subscription is still left in the scope; the one made directly on
        // the hub survives and is the single one counted below.
        scope.Dispose();
        hub.PublishEventAsync(new Other());
        Assert.Equal((1, 0), (direct.Others, scoped.Others));
        Assert.Equal(1, hub.SubscribersCount);
    }
}
