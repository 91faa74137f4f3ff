/*
 * Carries the data of one registration: lifetime, bindings, and an implementation given as a type,
 * a factory or an instance. The constructor used decides which of these are set, and
 * CallSiteFactory reads them to choose the kind of call site. The generic form offers the same
 * data with static types and adapts it to the untyped interface through explicit members.
 */
namespace BrindleHollow.Framework.Foundation.Ioc.Descriptors;

/// <summary>A plain registration request.</summary>
public sealed class ServiceDescriptor : IServiceDescriptor
{
    /// <summary>
    /// With neither factory nor instance set, the container builds the type through one of its
    /// public constructors.
    /// </summary>
    public ServiceDescriptor(ServiceLifetime lifetime, Type implementationType, ServiceBinding[] bindings)
    {
        Lifetime = lifetime;
        ImplementationType = implementationType;
        Bindings = bindings;
    }

    /// <summary>
    /// The type is still needed beside the factory, since it is the cache key for singleton and
    /// scoped lifetimes.
    /// </summary>
    public ServiceDescriptor(ServiceLifetime lifetime, Type implementationType, ServiceBinding[] bindings, Func<IServiceProvider, object> factory)
        : this(lifetime, implementationType, bindings) => ImplementationFactory = factory;

    /// <summary>
    /// A ready instance is a singleton by nature, and its implementation type is its runtime type.
    /// The generic form reports TImplementation instead, even when the instance is of a derived
    /// class.
    /// </summary>
    public ServiceDescriptor(object instance, ServiceBinding[] bindings)
        : this(ServiceLifetime.Singleton, instance.GetType(), bindings) => ImplementationInstance = instance;

    public ServiceLifetime Lifetime { get; }

    public Type? ImplementationType { get; }

    public ServiceBinding[] Bindings { get; }

    public object? ImplementationInstance { get; }

    public Func<IServiceProvider, object>? ImplementationFactory { get; }
}

/// <summary>A registration request whose implementation type is <typeparamref name="TImplementation"/>.</summary>
public sealed class ServiceDescriptor<TImplementation> : IServiceDescriptor
    where TImplementation : class
{
    private readonly Func<IServiceProvider, TImplementation>? factory;

    public ServiceDescriptor(ServiceLifetime lifetime, ServiceBinding[] bindings)
    {
        Lifetime = lifetime;
        Bindings = bindings;
    }

    public ServiceDescriptor(ServiceLifetime lifetime, ServiceBinding[] bindings, Func<IServiceProvider, TImplementation> factory)
        : this(lifetime, bindings)
    {
        this.factory = factory;
        ImplementationFactory = factory;
    }

    public ServiceDescriptor(TImplementation instance, ServiceBinding[] bindings)
        : this(ServiceLifetime.Singleton, bindings) => ImplementationInstance = instance;

    public ServiceLifetime Lifetime { get; }

    public Type ImplementationType => typeof(TImplementation);

    public ServiceBinding[] Bindings { get; }

    public TImplementation? ImplementationInstance { get; }

    public Func<IServiceProvider, TImplementation>? ImplementationFactory { get; }

    Type? IServiceDescriptor.ImplementationType => typeof(TImplementation);

    /// <summary>
    /// An interface property must be matched with its exact type, so the typed property cannot
    /// serve here by itself.
    /// </summary>
    object? IServiceDescriptor.ImplementationInstance => ImplementationInstance;

    /// <summary>
    /// Func is covariant in its result and TImplementation is a reference type, so the typed
    /// factory converts without a wrapping delegate.
    /// </summary>
    Func<IServiceProvider, object>? IServiceDescriptor.ImplementationFactory => factory;
}
