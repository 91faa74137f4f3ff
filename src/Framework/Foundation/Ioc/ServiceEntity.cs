/*
 * Holds what the engine needs to know about one registration, read from its descriptor at
 * construction. The engine stores the entity by implementation type and puts the same object in
 * the collection of each abstraction it binds. The call site starts out null and is filled in by
 * the engine's GetCallSite, which uses the entity itself as the lock. Matches later decides
 * whether a descriptor given for removal means this entity.
 */
using BrindleHollow.Framework.Foundation.Ioc.CallSites;

namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>The stored form of one registration; its implementation type is its identity in a container.</summary>
public sealed class ServiceEntity
{
    public ServiceEntity(IServiceDescriptor descriptor)
    {
        Lifetime = descriptor.Lifetime;
        // The array is kept as the descriptor returns it, without a copy here.
        Bindings = descriptor.Bindings;
        // A null gets through at this point; the engine's AddService and Validate each test for
        // it.
        ImplementationType = descriptor.ImplementationType!;
        ImplementationInstance = descriptor.ImplementationInstance;
        ImplementationFactory = descriptor.ImplementationFactory;
    }

    /// <summary>
    /// Used for the engine's own services. The call site is ready from the start, so GetCallSite
    /// returns it without building anything.
    /// </summary>
    internal ServiceEntity(Type abstraction, object instance)
    {
        Lifetime = ServiceLifetime.Singleton;
        Bindings = [new ServiceBinding(abstraction, ServiceBindingOptions.None)];
        ImplementationType = abstraction;
        ImplementationInstance = instance;
        CallSite = new ConstantCallSite(instance);
    }

    public ServiceLifetime Lifetime { get; }

    public ServiceBinding[] Bindings { get; }

    public Type ImplementationType { get; }

    public object? ImplementationInstance { get; }

    public Func<IServiceProvider, object>? ImplementationFactory { get; }

    /// <summary>Built by the first resolution and kept for the entity's life.</summary>
    public ICallSite? CallSite { get; internal set; }

    /// <summary>The entity's last binding of <paramref name="type"/>, and whether there was one.</summary>
    public bool TryGetServiceAbstraction(Type type, out ServiceBinding binding)
    {
        // Runs backwards so that the last binding wins: with IFoo as None and later IFoo as
        // Exclusive, the result is Exclusive.
        for (var i = Bindings.Length - 1; i >= 0; i--)
        {
            if (Bindings[i].Type == type)
            {
                binding = Bindings[i];
                return true;
            }
        }
        binding = default;
        return false;
    }

    /// <summary>Checks that the entity could be built and bound as it says.</summary>
    public void Validate()
    {
        // Has to come first, because the later checks call members of ImplementationType.
        if (ImplementationType == null)
            throw new ArgumentNullException(nameof(ImplementationType));
        if (Bindings == null || Bindings.Length == 0)
            throw new ArgumentException("Bindings is null or empty.");
        if (ImplementationInstance != null)
        {
            if (!ImplementationType.IsInstanceOfType(ImplementationInstance))
                throw new InvalidCastException(ServiceProviderUtils.NotAssignable(ImplementationType, ImplementationInstance.GetType()));
            if (ImplementationFactory != null)
                throw new InvalidOperationException("Ambiguous between ImplementationInstance and ImplementationFactory.");
            if (Lifetime != ServiceLifetime.Singleton)
                throw new InvalidOperationException("A service implementation defined by ImplementationInstance can only be a singleton.");
        }
        else if (ImplementationFactory == null && (!ImplementationType.IsClass || ImplementationType.IsAbstract || ImplementationType.IsGenericTypeDefinition))
        {
            // Reached with neither instance nor factory, when a constructor would have to be
            // called. Interfaces, structs, abstract classes and open generics fail here, yet an
            // interface with a factory passes.
            throw new ArgumentException($"Cannot instantiate implementation type '{TypeNameHelper.GetTypeDisplayName(ImplementationType)}'.");
        }
        foreach (var binding in Bindings)
        {
            if (!binding.Type.IsAssignableFrom(ImplementationType))
                throw new InvalidCastException(ServiceProviderUtils.CannotResolveBy(ImplementationType, binding.Type));
        }
    }

    /// <summary>True when <paramref name="descriptor"/> describes exactly this registration.</summary>
    internal bool Matches(IServiceDescriptor descriptor)
    {
        if (descriptor.Lifetime != Lifetime || descriptor.ImplementationType != ImplementationType)
            return false;
        // Compared by reference, so an equal but separate instance does not match.
        if (!ReferenceEquals(descriptor.ImplementationInstance, ImplementationInstance))
            return false;
        // Delegate equality compares target and method, so a second delegate over the same method
        // and target still matches.
        if (!Equals(descriptor.ImplementationFactory, ImplementationFactory))
            return false;
        var bindings = descriptor.Bindings;
        if (bindings.Length != Bindings.Length)
            return false;
        for (var i = 0; i < bindings.Length; i++)
        {
            // Compares type and option at the same position: bindings A, B do not match B, A.
            if (bindings[i] != Bindings[i])
                return false;
        }
        return true;
    }
}
