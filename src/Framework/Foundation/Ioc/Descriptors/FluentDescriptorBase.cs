namespace BrindleHollow.Framework.Foundation.Ioc.Descriptors;

/// <summary>The state a fluent registration collects before it is applied to its container.</summary>
public abstract class FluentDescriptorBase : IServiceDescriptor
{
    private readonly List<ServiceBinding> _abstractions = [];

    protected FluentDescriptorBase(IServiceContainer container) => Container = container;

    protected IServiceContainer Container { get; }

    public ServiceLifetime Lifetime { get; protected set; } = ServiceLifetime.Singleton;

    public Type? ImplementationType { get; protected set; }

    public object? ImplementationInstance { get; protected set; }

    public Func<IServiceProvider, object>? ImplementationFactory { get; protected set; }

    /// <summary>A new copy of the bindings, in the order they were added.</summary>
    public ServiceBinding[] Bindings => [.. _abstractions];

    protected void AddBinding(Type type, ServiceBindingOptions options) => _abstractions.Add(new ServiceBinding(type, options));

    /// <summary>Completes the descriptor just before it is added.</summary>
    protected abstract void Build();

    public void Apply()
    {
        Build();
        Container.AddService(this);
    }
}
