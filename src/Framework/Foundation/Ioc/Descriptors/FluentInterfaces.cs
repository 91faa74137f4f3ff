namespace BrindleHollow.Framework.Foundation.Ioc.Descriptors;

/// <summary>The operations every fluent registration has: lifetime, bindings, and applying it to its container.</summary>
public interface IFluentGeneral<TFluentInterface>
{
    TFluentInterface SetLifetime(ServiceLifetime lifetime);

    TFluentInterface BindTo(Type type, ServiceBindingOptions options = ServiceBindingOptions.None);

    TFluentInterface BindTo<TAbstraction>(ServiceBindingOptions options = ServiceBindingOptions.None);

    void Apply();
}

public interface IFluentImplementationFactory<TFluentInterface, TServiceImplementation>
{
    TFluentInterface SetImplementationFactory(Func<IServiceProvider, TServiceImplementation> factory);
}

public interface IFluentImplementationInstance<TFluentInterface, TServiceImplementation>
{
    TFluentInterface SetImplementationInstance(TServiceImplementation instance);
}

public interface IFluentImplementationType<TFluentInterface>
{
    TFluentInterface SetImplementationType(Type type);

    TFluentInterface SetImplementationType<TImplementation>();
}

/// <summary>A fluent registration of any implementation, by type, instance or factory.</summary>
public interface IServiceFluentDescriptor :
    IFluentGeneral<IServiceFluentDescriptor>,
    IFluentImplementationType<IServiceFluentDescriptor>,
    IFluentImplementationInstance<IServiceFluentDescriptor, object>,
    IFluentImplementationFactory<IServiceFluentDescriptor, object>;

/// <summary>A fluent registration keyed by <typeparamref name="T"/>.</summary>
public interface IServiceFluentDescriptor<T> :
    IFluentGeneral<IServiceFluentDescriptor<T>>,
    IFluentImplementationInstance<IServiceFluentDescriptor<T>, T>,
    IFluentImplementationFactory<IServiceFluentDescriptor<T>, T>;
