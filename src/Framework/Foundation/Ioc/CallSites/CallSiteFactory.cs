/*
 * Turns a registration into a call site: a constant, a factory call or a constructor call, the
 * last two wrapped for their lifetime. To choose a constructor it checks each parameter type
 * against the engine, which is asked for the call sites of those services in turn. The same
 * CallSiteChain is passed through these nested requests, so a type that depends on itself is
 * caught while call sites are built, before its constructor is run.
 */
using System.Reflection;

namespace BrindleHollow.Framework.Foundation.Ioc.CallSites;

/// <summary>Builds the call site of a registration, choosing a constructor for a type the container builds itself.</summary>
public sealed class CallSiteFactory
{
    /// <summary>The call site of <paramref name="entity"/> wrapped for its lifetime.</summary>
    public ICallSite CreateCallSite(ServiceEntity entity, ServiceProviderEngineScope scope, CallSiteChain? chain)
    {
        ICallSite site;
        // An instance takes precedence over a factory, and a factory over a type. It needs no
        // lifetime wrapper because the same object is handed out each time, so the resolver
        // neither caches nor captures it.
        if (entity.ImplementationInstance != null)
            return new ConstantCallSite(entity.ImplementationInstance);
        if (entity.ImplementationFactory != null)
            site = new FactoryCallSite(entity.ImplementationFactory);
        else if (entity.ImplementationType != null)
            site = CreateConstructorCallSite(entity.ImplementationType, scope, chain);
        else
            throw new InvalidOperationException(ServiceProviderUtils.InvalidDescriptor);

        // The implementation type becomes the key under which the resolver caches the instance,
        // also when a factory makes it. Transient sites have no key because nothing is cached.
        return entity.Lifetime switch
        {
            ServiceLifetime.Singleton => new SingletonCallSite(site, entity.ImplementationType!),
            ServiceLifetime.Scoped => new ScopedCallSite(site, entity.ImplementationType!),
            ServiceLifetime.Transient => new TransientCallSite(site),
            _ => throw new ArgumentOutOfRangeException("descriptorLifetime"),
        };
    }

    public ICallSite CreateConstructorCallSite(Type implementationType, ServiceProviderEngineScope scope, CallSiteChain? chain)
    {
        var constructors = implementationType.GetConstructors(BindingFlags.Instance | BindingFlags.Public);
        if (constructors.Length == 0)
            throw new InvalidOperationException(ServiceProviderUtils.NoConstructor(implementationType));
        // With no parameters there is nothing to resolve, so the chain is not touched.
        if (constructors.Length == 1 && constructors[0].GetParameters().Length == 0)
            return new ActivatorCallSite(implementationType);

        // Longest first, so the usable constructor with the most parameters is chosen.
        var sorted = constructors.OrderByDescending(c => c.GetParameters().Length).ToArray();
        chain ??= new CallSiteChain();
        // Must come before the parameters are examined: a parameter that leads back to this type
        // then fails in Add.
        chain.Add(implementationType);
        // When defaults may be injected, a missing service does not rule a constructor out.
        var requireAll = !scope.Engine.Options.AllowToInjectDefaults;
        ConstructorInfo? chosen = null;
        Type[]? chosenTypes = null;
        HashSet<Type>? chosenSet = null;
        foreach (var constructor in sorted)
        {
            var types = GetServiceTypes(implementationType, constructor.GetParameters(), scope, chain, requireAll);
            if (types == null)
                continue;
            if (chosen == null)
            {
                chosen = constructor;
                chosenTypes = types;
                chosenSet = [.. types];
                continue;
            }
            // Later usable constructors may only take types the chosen one also takes. After (A,
            // B), a constructor (A) is accepted, while (C) with C registered is ambiguous and
            // throws.
            if (!types.All(chosenSet!.Contains))
                throw new InvalidOperationException(ServiceProviderUtils.Ambiguous(implementationType, chosen.ToString()!, constructor.ToString()!));
        }
        if (chosen == null)
            throw new InvalidOperationException(ServiceProviderUtils.NoApplicableConstructor(implementationType));
        // The type is finished, so a sibling dependency that needs it as well is not mistaken for
        // a cycle.
        chain.Remove(implementationType);
        return new ConstructorCallSite(chosen, chosenTypes!);
    }

    /// <summary>The parameter types of a constructor, or none when a required service is missing.</summary>
    public Type[]? GetServiceTypes(Type clientType, ParameterInfo[] parameters, ServiceProviderEngineScope scope, CallSiteChain chain, bool requireServiceExistance)
    {
        var types = new Type[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            types[i] = parameters[i].ParameterType;
            // The check stands first in the condition because it also requests the dependency's
            // call sites, and so finds cycles, even when missing services are tolerated.
            if (!CheckCircularDependency(clientType, types[i], scope, chain, throwIfServiceNotFound: false) && requireServiceExistance)
                return null;
        }
        return types;
    }

    public bool CheckCircularDependency(Type clientType, Type serviceType, ServiceProviderEngineScope scope, CallSiteChain chain, bool throwIfServiceNotFound)
    {
        if (CheckServiceExact(serviceType, scope, chain) || CheckServiceCollection(serviceType, scope, chain))
            return true;
        if (throwIfServiceNotFound)
            throw new InvalidOperationException(ServiceProviderUtils.CannotResolveFor(serviceType, clientType));
        return false;
    }

    /// <summary>
    /// The last registration of a type wins. The call site is requested only for its effect: it
    /// carries the chain into the dependency.
    /// </summary>
    public bool CheckServiceExact(Type serviceType, ServiceProviderEngineScope scope, CallSiteChain chain)
    {
        var collection = scope.Engine.GetCollection(serviceType);
        if (collection.Empty)
            return false;
        scope.Engine.GetCallSite(collection.Last!, chain);
        return true;
    }

    /// <summary>
    /// Handles a parameter that asks for a list of services by requesting the call site of each
    /// registration of the element type. An element type without registrations counts as not found.
    /// </summary>
    public bool CheckServiceCollection(Type serviceType, ServiceProviderEngineScope scope, CallSiteChain chain)
    {
        if (!ServiceProviderUtils.TryGetListElement(serviceType, out var element))
            return false;
        var collection = scope.Engine.GetCollection(element);
        if (collection.Empty)
            return false;
        for (var i = 0; i < collection.Count; i++)
            scope.Engine.GetCallSite(collection[i], chain);
        return true;
    }
}
