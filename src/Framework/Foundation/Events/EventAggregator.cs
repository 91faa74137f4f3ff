namespace BrindleHollow.Framework.Foundation.Events;

/// <summary>Adding and removing subscriptions, on the hub or on a scope of it.</summary>
public interface ISubscribersCollection
{
    int SubscribersCount { get; }

    ISubscriptionToken? AddSubscriber<T>(IEventSubscriber<T>? subscriber) where T : IEvent;

    ISubscriptionToken? AddSubscriber<T>(Func<T, Task>? handler) where T : IEvent;

    ISubscriptionToken? AddSubscriber(object? subscriber);

    bool RemoveSubscriber(ISubscriptionToken? token);

    bool RemoveSubscriber<T>(IEventSubscriber<T>? subscriber) where T : IEvent;

    bool RemoveSubscriber<T>(Func<T, Task>? handler) where T : IEvent;

    bool RemoveSubscriber(object? subscriber);
}

/// <summary>The hub: publishing to subscriptions, and scopes that drop their subscriptions together.</summary>
public interface IEventAggregator : ISubscribersCollection
{
    Task PublishEventAsync<T>(T? evt) where T : IEvent;

    IEventAggregatorScope CreateScope();
}

/// <summary>A set of subscriptions made through it, all removed when it is disposed.</summary>
public interface IEventAggregatorScope : ISubscribersCollection, IDisposable;

/// <summary>
/// The publish and subscribe hub. Every subscription for exactly the published type argument runs, one after
/// another, on the publishing thread; a subscriber that throws ends the publish and the failure reaches the
/// publisher. The subscriber set is also the hub's lock.
/// </summary>
public sealed partial class EventAggregator : IEventAggregator
{
    private readonly HashSet<ISubscriberDescriptor> subscribers = [];

    public int SubscribersCount => subscribers.Count;

    /// <summary>The live subscriber set (not a copy).</summary>
    public HashSet<ISubscriberDescriptor> GetSubscriberDescriptors() => subscribers;

    public ISubscriptionToken? AddSubscriber<T>(IEventSubscriber<T>? subscriber) where T : IEvent =>
        subscriber == null ? null : Add(new SimpleSubscriberDescriptor<T>(subscriber));

    public ISubscriptionToken? AddSubscriber<T>(Func<T, Task>? handler) where T : IEvent =>
        handler == null ? null : Add(new DelegateSubscriberDescriptor<T>(handler));

    public ISubscriptionToken? AddSubscriber(object? subscriber) =>
        subscriber == null ? null : Add(new ComplexSubscriberDescriptor(subscriber));

    private ISubscriptionToken Add<TDescriptor>(TDescriptor descriptor) where TDescriptor : ISubscriberDescriptor, ISubscriptionToken
    {
        lock (subscribers)
            subscribers.Add(descriptor);
        return descriptor;
    }

    public bool RemoveSubscriber(ISubscriptionToken? token)
    {
        if (token is not ISubscriberDescriptor descriptor)
            return false;
        lock (subscribers)
            return subscribers.Remove(descriptor);
    }

    public bool RemoveSubscriber<T>(IEventSubscriber<T>? subscriber) where T : IEvent => RemoveSubscriberInternal(subscriber) != null;

    public bool RemoveSubscriber<T>(Func<T, Task>? handler) where T : IEvent => RemoveSubscriberInternal(handler) != null;

    public bool RemoveSubscriber(object? subscriber) => RemoveSubscriberInternal(subscriber) != null;

    /// <summary>Removes the subscription of <paramref name="subscriber"/> and answers its descriptor, or none.</summary>
    internal ISubscriptionToken? RemoveSubscriberInternal<T>(IEventSubscriber<T>? subscriber) where T : IEvent =>
        subscriber == null ? null : Remove(new SimpleSubscriberDescriptor<T>(subscriber));

    internal ISubscriptionToken? RemoveSubscriberInternal<T>(Func<T, Task>? handler) where T : IEvent =>
        handler == null ? null : Remove(new DelegateSubscriberDescriptor<T>(handler));

    internal ISubscriptionToken? RemoveSubscriberInternal(object? subscriber) =>
        subscriber == null ? null : Remove(new ComplexSubscriberDescriptor(subscriber));

    private ISubscriptionToken? Remove<TDescriptor>(TDescriptor descriptor) where TDescriptor : ISubscriberDescriptor, ISubscriptionToken
    {
        lock (subscribers)
            return subscribers.Remove(descriptor) ? descriptor : null;
    }

    internal void RemoveAll(IEnumerable<ISubscriptionToken> tokens)
    {
        lock (subscribers)
        {
            foreach (var token in tokens)
            {
                if (token is ISubscriberDescriptor descriptor)
                    subscribers.Remove(descriptor);
            }
        }
    }

    public Task PublishEventAsync<T>(T? evt) where T : IEvent
    {
        if (evt == null)
            return Task.CompletedTask;
        List<Task>? tasks = null;
        lock (subscribers)
        {
            // A snapshot, so that a handler may subscribe or unsubscribe while the walk goes on.
            foreach (var descriptor in subscribers.ToArray())
            {
                if (!descriptor.HandlesEvent<T>())
                    continue;
                var task = descriptor switch
                {
                    ISingleEventSubscriberDescriptor<T> single => single.PublishEventAsync(evt),
                    IMultiEventsSubscriberDescriptor multi => multi.PublishEventAsync(evt),
                    _ => null,
                };
                if (task != null)
                    (tasks ??= []).Add(task);
            }
        }
        return tasks == null ? Task.CompletedTask : Task.WhenAll(tasks);
    }

    public IEventAggregatorScope CreateScope() => new Scope(this);
}
