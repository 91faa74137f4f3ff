/*
 * Forwards adds and removals to the hub it was given and keeps the resulting tokens in a set of
 * its own. The hub acts first in both directions; the token is recorded or forgotten afterwards.
 * Disposal hands whatever is still recorded to the hub's RemoveAll and then empties the set.
 */
namespace BrindleHollow.Framework.Foundation.Events;

public sealed partial class EventAggregator
{
    /// <summary>Records the subscriptions made through it so that its disposal removes exactly those.</summary>
    public sealed class Scope(EventAggregator aggregator) : IEventAggregatorScope
    {
        private readonly HashSet<ISubscriptionToken> tokens = [];

        public int SubscribersCount => tokens.Count;

        public ISubscriptionToken? AddSubscriber<T>(IEventSubscriber<T>? subscriber) where T : IEvent => Record(aggregator.AddSubscriber(subscriber));

        public ISubscriptionToken? AddSubscriber<T>(Func<T, Task>? handler) where T : IEvent => Record(aggregator.AddSubscriber(handler));

        public ISubscriptionToken? AddSubscriber(object? subscriber) => Record(aggregator.AddSubscriber(subscriber));

        private ISubscriptionToken? Record(ISubscriptionToken? token)
        {
            if (token == null)
                return null;
            // Subscribing the same object or handler twice yields equal tokens, so it is kept and
            // counted once, as in the hub.
            lock (tokens)
                tokens.Add(token);
            return token;
        }

        public bool RemoveSubscriber(ISubscriptionToken? token)
        {
            // The answer is the hub's, but the token is forgotten even on false.
            var removed = aggregator.RemoveSubscriber(token);
            if (token != null)
            {
                lock (tokens)
                    tokens.Remove(token);
            }
            return removed;
        }

        public bool RemoveSubscriber<T>(IEventSubscriber<T>? subscriber) where T : IEvent => Forget(aggregator.RemoveSubscriberInternal(subscriber));

        public bool RemoveSubscriber<T>(Func<T, Task>? handler) where T : IEvent => Forget(aggregator.RemoveSubscriberInternal(handler));

        public bool RemoveSubscriber(object? subscriber) => Forget(aggregator.RemoveSubscriberInternal(subscriber));

        /// <summary>
        /// The token is a descriptor the hub built for this removal, not the recorded instance; the
        /// set finds its entry because descriptors compare by value.
        /// </summary>
        private bool Forget(ISubscriptionToken? token)
        {
            if (token == null)
                return false;
            lock (tokens)
                tokens.Remove(token);
            return true;
        }

        public void Dispose()
        {
            lock (tokens)
            {
                if (tokens.Count == 0)
                    return;
                aggregator.RemoveAll(tokens);
                tokens.Clear();
            }
        }
    }
}
