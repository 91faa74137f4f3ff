namespace BrindleHollow.Framework.Foundation.Events;

/// <summary>The process's one event hub. Dispatch returns once every matching subscription has been started.</summary>
public static class EventDispatcher
{
    private static readonly EventAggregator Aggregator = new();

    /// <summary>Subscribes <paramref name="action"/>; each call is a new subscription, removed only through its token.</summary>
    public static ISubscriptionToken Subscribe<T>(Action<T> action) where T : IEvent =>
        Subscribe<T>(evt =>
        {
            action(evt);
            return Task.CompletedTask;
        });

    internal static ISubscriptionToken Subscribe<T>(Func<T, Task> handler) where T : IEvent => Aggregator.AddSubscriber(handler)!;

    /// <summary>Publishes <paramref name="evt"/> to the subscriptions of exactly <typeparamref name="T"/>; does not wait for asynchronous ones.</summary>
    public static void Dispatch<T>(T evt) where T : IEvent => _ = Aggregator.PublishEventAsync(evt);

    public static void Unsubscribe(ISubscriptionToken? token) => Aggregator.RemoveSubscriber(token);
}
