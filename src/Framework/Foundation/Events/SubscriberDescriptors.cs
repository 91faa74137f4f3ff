/*
 * Wraps whatever was subscribed so that the hub can keep, match and call it from one set. On a
 * publish the hub asks HandlesEvent first, then calls PublishEventAsync through the single-event
 * or multi-event interface. Each descriptor is also the token handed back to the caller. Equality
 * rests on the wrapped object, because the hub removes an object or handler by building a new
 * descriptor and looking up its equal.
 */
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Framework.Foundation.Events;

/// <summary>One subscription as the hub holds it.</summary>
public interface ISubscriberDescriptor
{
    /// <summary>
    /// T is the type argument of the publish call, not the runtime type of the event.
    /// </summary>
    bool HandlesEvent<T>() where T : IEvent;
}

/// <summary>A subscription to exactly one event type.</summary>
public interface ISingleEventSubscriberDescriptor<in T> : ISubscriberDescriptor where T : IEvent
{
    /// <summary>
    /// The hub leaves a null task out of what the publisher awaits.
    /// </summary>
    Task? PublishEventAsync(T evt);
}

/// <summary>A subscription that decides per event type whether it handles it.</summary>
public interface IMultiEventsSubscriberDescriptor : ISubscriberDescriptor
{
    Task? PublishEventAsync<T>(T evt) where T : IEvent;
}

/// <summary>An <see cref="IEventSubscriber{T}"/> subscribed for exactly <typeparamref name="TEvent"/>.</summary>
public sealed class SimpleSubscriberDescriptor<TEvent>(IEventSubscriber<TEvent> subscriber)
    : ISingleEventSubscriberDescriptor<TEvent>, ISubscriptionToken
    where TEvent : IEvent
{
    private readonly IEventSubscriber<TEvent> subscriber = subscriber;

    public bool HandlesEvent<T>() where T : IEvent => typeof(T) == typeof(TEvent);

    public Task? PublishEventAsync(TEvent evt) => subscriber.OnHandleEventAsync(evt);

    public override bool Equals(object? obj) =>
        obj is SimpleSubscriberDescriptor<TEvent> other && Equals(subscriber, other.subscriber);

    /// <summary>
    /// Must agree with Equals, or the hub's set could not find the entry; unchecked lets the
    /// product wrap.
    /// </summary>
    public override int GetHashCode() => unchecked((17 * 31 + (subscriber?.GetHashCode() ?? 0)) * 31 + typeof(TEvent).GetHashCode());
}

/// <summary>A handler delegate subscribed for exactly <typeparamref name="TEvent"/>.</summary>
public sealed class DelegateSubscriberDescriptor<TEvent>(Func<TEvent, Task> handler)
    : ISingleEventSubscriberDescriptor<TEvent>, ISubscriptionToken
    where TEvent : IEvent
{
    private readonly Func<TEvent, Task> handler = handler;

    public bool HandlesEvent<T>() where T : IEvent => typeof(T) == typeof(TEvent);

    public Task? PublishEventAsync(TEvent evt) => handler(evt);

    /// <summary>
    /// Delegates are equal when target and method are, so passing the same method of the same
    /// object again matches the earlier subscription.
    /// </summary>
    public override bool Equals(object? obj) => obj is DelegateSubscriberDescriptor<TEvent> other && handler.Equals(other.handler);

    public override int GetHashCode() => handler.GetHashCode();
}

/// <summary>Any object, which receives every event type that it implements a subscriber interface for.</summary>
public sealed class ComplexSubscriberDescriptor(object subscriber) : IMultiEventsSubscriberDescriptor, ISubscriptionToken
{
    private readonly object subscriber = subscriber;

    /// <summary>
    /// IEventSubscriber is contravariant, so a subscriber to a base event class also accepts events
    /// published as a derived class.
    /// </summary>
    public bool HandlesEvent<T>() where T : IEvent => subscriber is IEventSubscriber<T>;

    public Task? PublishEventAsync<T>(T evt) where T : IEvent
    {
        if (subscriber is IEventSubscriber<T> handler)
            return handler.OnHandleEventAsync(evt);
        Log.Warning($"Failed to pass an event of type '{typeof(T)}' to subscriber of type '{subscriber.GetType()}' because the subscriber doesn't inherit interface IEventSubscriber");
        return null;
    }

    /// <summary>
    /// Never equal to a SimpleSubscriberDescriptor, so an object subscribed both ways is called
    /// twice.
    /// </summary>
    public override bool Equals(object? obj) => obj is ComplexSubscriberDescriptor other && Equals(subscriber, other.subscriber);

    public override int GetHashCode() => subscriber.GetHashCode();
}
