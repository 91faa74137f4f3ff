using BrindleHollow.Framework.Foundation.Ioc;

namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>
/// A start-up service. The start-up queue registers services one after another in ascending <see cref="Order"/>;
/// each calls exactly one of its two callbacks, at once or later, on the main thread.
/// </summary>
public interface IRegisterable
{
    /// <summary>Position in the start order; smaller starts earlier.</summary>
    int Order { get; }

    /// <summary>An identifying number of the service; the queue does not read it.</summary>
    int ServiceId { get; }

    void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback);
}
