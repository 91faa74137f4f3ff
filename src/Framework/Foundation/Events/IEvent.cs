namespace BrindleHollow.Framework.Foundation.Events;

/// <summary>Marks a class whose objects are published through the event hub.</summary>
public interface IEvent;

/// <summary>What a subscribe call hands back; removing by it ends that subscription.</summary>
public interface ISubscriptionToken;

/// <summary>An object that handles whole events of type <typeparamref name="T"/> (and of types derived from it).</summary>
public interface IEventSubscriber<in T> where T : IEvent
{
    Task OnHandleEventAsync(T evt);
}
