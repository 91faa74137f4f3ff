namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>A store of registrations; resolution comes from <see cref="IServiceProvider.GetService"/>.</summary>
public interface IServiceContainer : IServiceProvider
{
    /// <summary>The number of registered implementations.</summary>
    int Count { get; }

    void AddService(IServiceDescriptor descriptor);

    bool RemoveService(IServiceDescriptor descriptor);
}
