namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>A scope of resolution: its cache of scoped (or, for the root, singleton) instances and what it disposes.</summary>
public sealed class ServiceProviderEngineScope : IServiceScope
{
    private List<IDisposable>? _disposables;
    private bool _disposed;

    internal ServiceProviderEngineScope(ServiceProviderEngine engine) => Engine = engine;

    public ServiceProviderEngine Engine { get; }

    /// <summary>The cached instances by cache key; also the lock of this scope.</summary>
    public Dictionary<Type, object?> ResolvedServices { get; } = [];

    public IServiceContainer ServiceContainer => Engine;

    public object? GetService(Type serviceType)
    {
        if (_disposed)
            throw new ObjectDisposedException(nameof(IServiceProvider));
        return Engine.GetService(serviceType, this);
    }

    internal void Capture(object? instance)
    {
        if (instance == this || instance is not IDisposable disposable)
            return;
        lock (ResolvedServices)
            (_disposables ??= []).Add(disposable);
    }

    public void Dispose()
    {
        lock (ResolvedServices)
        {
            if (_disposed)
                return;
            _disposed = true;
            if (_disposables != null)
            {
                for (var i = _disposables.Count - 1; i >= 0; i--)
                    _disposables[i].Dispose();
                _disposables.Clear();
            }
            ResolvedServices.Clear();
        }
    }
}
