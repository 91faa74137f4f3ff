/*
 * Stores registrations and resolves services from them. AddService and RemoveService keep two
 * dictionaries in step, both guarded by the lock on _implementations. GetService copies the
 * collection of the requested abstraction under that lock, then resolves outside it: GetCallSite
 * builds or reuses the entity's call site, and the resolver runs it against the given scope.
 * Requests made on the engine itself use the root scope.
 */
using BrindleHollow.Framework.Foundation.Ioc.CallSites;

namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>
/// The registration store and resolver behind a container: registrations by implementation type, collections by
/// abstraction, call sites built once per registration, and the root scope that holds the singletons. Safe for
/// use from several threads.
/// </summary>
public sealed class ServiceProviderEngine : IServiceContainer, IServiceScopeFactory
{
    private readonly CallSiteFactory _callSiteFactory = new();
    private readonly CallSiteResolver _callSiteResolver = new();
    /// <summary>
    /// Doubles as the lock for _bindings, so neither dictionary may be touched without it once the
    /// constructor is done.
    /// </summary>
    private readonly Dictionary<Type, ServiceEntity> _implementations = [];
    /// <summary>
    /// May also hold empty collections, stored for abstractions that were looked up but have no
    /// registration.
    /// </summary>
    private readonly Dictionary<Type, ServiceEntityCollection> _bindings = [];
    private volatile bool _disposed;

    public ServiceProviderEngine(ServiceContainerOptions options)
    {
        Options = options;
        RootScope = new ServiceProviderEngineScope(this);
        AddSelf(typeof(IServiceProvider));
        AddSelf(typeof(IServiceContainer));
        AddSelf(typeof(IServiceScopeFactory));
    }

    public ServiceContainerOptions Options { get; }

    public ServiceProviderEngineScope RootScope { get; }

    public int Count
    {
        get
        {
            lock (_implementations)
                return _implementations.Count;
        }
    }

    /// <summary>
    /// Registers the engine under an interface that also serves as the implementation type. Using a
    /// different key each time lets one object be stored three times, so a fresh container has a
    /// Count of 3.
    /// </summary>
    private void AddSelf(Type abstraction)
    {
        var entity = new ServiceEntity(abstraction, this);
        _implementations[abstraction] = entity;
        _bindings[abstraction] = default(ServiceEntityCollection).Add(entity, abstraction, ServiceBindingOptions.None);
    }

    public void AddService(IServiceDescriptor descriptor)
    {
        ThrowIfDisposed();
        var entity = new ServiceEntity(descriptor);
        lock (_implementations)
        {
            if (entity.ImplementationType == null)
                throw new ArgumentNullException(nameof(descriptor), "The registration names no implementation type.");
            if (_implementations.ContainsKey(entity.ImplementationType))
                throw new InvalidOperationException(ServiceProviderUtils.Duplicate(entity.ImplementationType));

            // Every new collection is computed before any is stored, so a failing binding changes nothing.
            var updates = new List<(Type, ServiceEntityCollection)>(entity.Bindings.Length);
            foreach (var binding in entity.Bindings)
            {
                // A type bound twice in one descriptor builds on its own earlier result, not on
                // the stored one. If 1 entity is stored, the updates hold 2 and then 3 entries.
                var current = updates.FindLastIndex(u => u.Item1 == binding.Type) is var at and >= 0
                    ? updates[at].Item2
                    : CollectionLocked(binding.Type);
                updates.Add((binding.Type, current.Add(entity, binding.Type, binding.Options)));
            }
            // Stored in order, so for a repeated type the last and fullest collection remains.
            foreach (var (type, collection) in updates)
                _bindings[type] = collection;
            _implementations[entity.ImplementationType] = entity;
        }
    }

    public bool RemoveService(IServiceDescriptor descriptor)
    {
        ThrowIfDisposed();
        lock (_implementations)
        {
            // The same implementation type is not enough: lifetime, instance, factory and bindings
            // must match too, or nothing is removed.
            if (descriptor.ImplementationType == null
                || !_implementations.TryGetValue(descriptor.ImplementationType, out var entity)
                || !entity.Matches(descriptor))
            {
                return false;
            }
            foreach (var binding in entity.Bindings)
            {
                // Happens when the descriptor bound a type twice: the first pass removes every
                // entry of the entity and may drop the key, leaving nothing for the second.
                if (!_bindings.TryGetValue(binding.Type, out var collection))
                    continue;
                var rest = collection.Remove(entity);
                if (rest.Empty)
                    _bindings.Remove(binding.Type);
                else
                    _bindings[binding.Type] = rest;
            }
            _implementations.Remove(entity.ImplementationType);
            return true;
        }
    }

    /// <summary>A copy of the registrations bound to <paramref name="abstraction"/>, filled in lazily.</summary>
    public ServiceEntityCollection GetCollection(Type abstraction)
    {
        lock (_implementations)
            return CollectionLocked(abstraction);
    }

    private ServiceEntityCollection CollectionLocked(Type abstraction)
    {
        if (_bindings.TryGetValue(abstraction, out var stored))
            return stored;
        var collection = default(ServiceEntityCollection);
        foreach (var entity in _implementations.Values)
        {
            if (entity.TryGetServiceAbstraction(abstraction, out var binding))
                collection = collection.Add(entity, abstraction, binding.Options);
        }
        // Stored even when empty, so an unknown type costs one scan; AddService later replaces the
        // entry if it binds that type.
        _bindings[abstraction] = collection;
        return collection;
    }

    /// <summary>The call site of <paramref name="entity"/>, built the first time under the entity's lock.</summary>
    public ICallSite GetCallSite(ServiceEntity entity, CallSiteChain? chain)
    {
        if (entity.CallSite is { } built)
            return built;
        lock (entity)
        {
            // Another thread may have built the site while this one waited for the lock.
            if (entity.CallSite is { } raced)
                return raced;
            // If this throws, CallSite stays null and the next resolution tries again.
            var site = _callSiteFactory.CreateCallSite(entity, RootScope, chain);
            entity.CallSite = site;
            return site;
        }
    }

    public object? GetService(Type serviceType) => GetService(serviceType, RootScope);

    public object? GetService(Type serviceType, ServiceProviderEngineScope scope)
    {
        ThrowIfDisposed();
        var exact = GetCollection(serviceType);
        // The newest registration wins: after A and then B for IFoo, this gives B. A list type
        // registered in its own right is also found here, before a list is assembled.
        if (!exact.Empty && Resolve(exact.Last!, scope) is { } instance)
            return instance;
        if (!ServiceProviderUtils.TryGetListElement(serviceType, out var element))
            return null;
        var all = GetCollection(element);
        if (all.Empty)
            return null;
        // An array of the element type can be cast to each list interface that TryGetListElement
        // accepts. The collection cannot change during the loop, since adding and removing create
        // new ones.
        var array = Array.CreateInstance(element, all.Count);
        for (var i = 0; i < all.Count; i++)
            array.SetValue(Resolve(all[i], scope), i);
        return array;
    }

    private object? Resolve(ServiceEntity entity, ServiceProviderEngineScope scope) =>
        _callSiteResolver.Resolve(GetCallSite(entity, null), scope);

    public IServiceScope CreateScope()
    {
        ThrowIfDisposed();
        return new ServiceProviderEngineScope(this);
    }

    public void Dispose()
    {
        // Set before the root scope is disposed, so a Dispose method that calls back into the
        // engine for a service gets ObjectDisposedException. Scopes from CreateScope are not
        // disposed here, but they can no longer resolve.
        _disposed = true;
        RootScope.Dispose();
    }

    private void ThrowIfDisposed()
    {
        if (_disposed)
            throw new ObjectDisposedException(nameof(IServiceContainer));
    }
}
