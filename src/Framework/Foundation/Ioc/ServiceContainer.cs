/*
 * Public face of the container: it checks the options once and passes every call on to a single
 * ServiceProviderEngine, which holds all the state.
 */
namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>The dependency container: registrations bind implementations to abstractions; resolution finds them.</summary>
public sealed class ServiceContainer : IServiceContainer, IServiceScopeFactory, IDisposable
{
    private readonly ServiceProviderEngine _engine;

    public ServiceContainer(ServiceContainerOptions? options = null)
    {
        // Containers created without options share the Default instance, so changing a property on
        // it reaches all of them.
        options ??= ServiceContainerOptions.Default;
        // Checked before the engine exists, so a refused mode leaves nothing to dispose.
        if (options.Mode != ServiceContainerMode.RuntimeMultiThread)
            throw new NotSupportedException("Mode");
        _engine = new ServiceProviderEngine(options);
    }

    public int Count => _engine.Count;

    public void AddService(IServiceDescriptor descriptor) => _engine.AddService(descriptor);

    public bool RemoveService(IServiceDescriptor descriptor) => _engine.RemoveService(descriptor);

    public object? GetService(Type serviceType) => _engine.GetService(serviceType);

    public IServiceScope CreateScope() => _engine.CreateScope();

    public void Dispose() => _engine.Dispose();
}
