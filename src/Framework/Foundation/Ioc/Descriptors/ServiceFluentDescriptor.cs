/*
 * Collects one registration step by step and changes itself at each step, returning this so that
 * calls can be chained. Build fills in an implementation type that the chain left open, and the
 * two classes differ in where they take it from: the untyped one asks the instance for its runtime
 * class, the generic one uses T. A setter called twice keeps the later value.
 */
namespace BrindleHollow.Framework.Foundation.Ioc.Descriptors;

/// <summary>A fluent registration whose implementation type is set, or taken from its instance.</summary>
public sealed class ServiceFluentDescriptor(IServiceContainer container) : FluentDescriptorBase(container), IServiceFluentDescriptor
{
    public IServiceFluentDescriptor SetLifetime(ServiceLifetime lifetime)
    {
        Lifetime = lifetime;
        return this;
    }

    public IServiceFluentDescriptor BindTo(Type type, ServiceBindingOptions options = ServiceBindingOptions.None)
    {
        AddBinding(type, options);
        return this;
    }

    public IServiceFluentDescriptor BindTo<TAbstraction>(ServiceBindingOptions options = ServiceBindingOptions.None) => BindTo(typeof(TAbstraction), options);

    public IServiceFluentDescriptor SetImplementationType(Type type)
    {
        ImplementationType = type;
        return this;
    }

    public IServiceFluentDescriptor SetImplementationType<TImplementation>() => SetImplementationType(typeof(TImplementation));

    public IServiceFluentDescriptor SetImplementationInstance(object instance)
    {
        ImplementationInstance = instance;
        return this;
    }

    public IServiceFluentDescriptor SetImplementationFactory(Func<IServiceProvider, object> factory)
    {
        ImplementationFactory = factory;
        return this;
    }

    protected override void Build()
    {
        // An explicit type wins: typeof(Animal) with a Dog instance stays Animal, while a Dog
        // alone gives Dog. With only a factory the type stays null, because a delegate does not
        // reveal what it will create, so SetImplementationType is needed as well.
        if (ImplementationType == null && ImplementationInstance != null)
            ImplementationType = ImplementationInstance.GetType();
    }
}

/// <summary>A fluent registration keyed by <typeparamref name="T"/>, not by its instance's class.</summary>
public sealed class ServiceFluentDescriptor<T>(IServiceContainer container) : FluentDescriptorBase(container), IServiceFluentDescriptor<T>
    where T : class
{
    public IServiceFluentDescriptor<T> SetLifetime(ServiceLifetime lifetime)
    {
        Lifetime = lifetime;
        return this;
    }

    public IServiceFluentDescriptor<T> BindTo(Type type, ServiceBindingOptions options = ServiceBindingOptions.None)
    {
        AddBinding(type, options);
        return this;
    }

    public IServiceFluentDescriptor<T> BindTo<TAbstraction>(ServiceBindingOptions options = ServiceBindingOptions.None) => BindTo(typeof(TAbstraction), options);

    public IServiceFluentDescriptor<T> SetImplementationInstance(T instance)
    {
        ImplementationInstance = instance;
        return this;
    }

    public IServiceFluentDescriptor<T> SetImplementationFactory(Func<IServiceProvider, T> factory)
    {
        // Compiles through delegate covariance, which works for reference types only; the class
        // constraint on T is therefore required.
        ImplementationFactory = factory;
        return this;
    }

    /// <summary>
    /// T may be an interface, since the instance or factory supplies the object. Two registrations
    /// made with the same T share one key and clash as duplicates.
    /// </summary>
    protected override void Build() => ImplementationType ??= typeof(T);
}
