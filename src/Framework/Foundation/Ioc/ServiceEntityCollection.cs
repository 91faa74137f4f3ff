namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>
/// The registrations bound to one abstraction, oldest first: one held inline, two or more in a list. Copied by
/// value; adding and removing give a new collection and leave this one as it was.
/// </summary>
public readonly record struct ServiceEntityCollection
{
    private readonly ServiceEntity? _entity;
    private readonly List<ServiceEntity>? _entities;
    private readonly ServiceBindingOptions _bindingOptions;

    private ServiceEntityCollection(ServiceEntity? entity, List<ServiceEntity>? entities, ServiceBindingOptions options)
    {
        _entity = entity;
        _entities = entities;
        _bindingOptions = options;
    }

    public bool Empty => _entity == null && _entities == null;

    public int Count => _entities?.Count ?? (_entity != null ? 1 : 0);

    public ServiceEntity? Last => _entities != null ? _entities[^1] : _entity;

    /// <summary>The option of the binding added last.</summary>
    public ServiceBindingOptions BindingOptions => _bindingOptions;

    public ServiceEntity this[int index]
    {
        get
        {
            if (_entities != null)
                return _entities[index];
            if (index != 0 || _entity == null)
                throw new IndexOutOfRangeException();
            return _entity;
        }
    }

    /// <summary>The collection with <paramref name="entity"/> appended by the binding rules.</summary>
    public ServiceEntityCollection Add(ServiceEntity entity, Type abstraction, ServiceBindingOptions options)
    {
        if (_bindingOptions == ServiceBindingOptions.Exclusive)
            throw new InvalidOperationException(ServiceProviderUtils.ExclusiveOverride(entity.ImplementationType, abstraction));
        if (options == ServiceBindingOptions.Exclusive && !Empty)
            throw new InvalidOperationException(ServiceProviderUtils.ExclusiveApply(entity.ImplementationType, abstraction));
        if (Empty)
            return new(entity, null, options);
        if (_entities == null)
            return new(null, [_entity!, entity], options);
        return new(null, [.. _entities, entity], options);
    }

    /// <summary>The collection without <paramref name="entity"/>; a list of one shrinks back to the inline form.</summary>
    public ServiceEntityCollection Remove(ServiceEntity entity)
    {
        if (_entities == null)
            return _entity == entity ? default : this;
        var rest = _entities.Where(e => e != entity).ToList();
        return rest.Count switch
        {
            0 => default,
            1 => new(rest[0], null, _bindingOptions),
            _ => new(null, rest, _bindingOptions),
        };
    }
}
