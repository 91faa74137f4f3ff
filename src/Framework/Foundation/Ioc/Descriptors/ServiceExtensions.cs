/*
 * Offers two ways to register a service and a set of helpers to resolve it. CreateService wraps
 * the container in a fluent descriptor, and the chain ends with AsSingleton, AsScoped or
 * AsTransient, which set the lifetime and then apply the registration. The one-call methods skip
 * the chain and hand the container a finished descriptor with a single binding. For resolution,
 * the provider extensions turn the untyped GetService into typed, required and list forms, in
 * which a missing service is either null or an InvalidOperationException.
 */
namespace BrindleHollow.Framework.Foundation.Ioc.Descriptors;

/// <summary>Starting fluent registrations on a container.</summary>
public static class ServiceFluentDescriptorExtensions
{
    /// <summary>
    /// Neither a type nor an instance is set yet, so the rest of the chain must supply one; the
    /// container refuses a registration that has no implementation type.
    /// </summary>
    public static IServiceFluentDescriptor CreateService(this IServiceContainer container) => new ServiceFluentDescriptor(container);

    public static IServiceFluentDescriptor CreateService(this IServiceContainer container, Type type) =>
        new ServiceFluentDescriptor(container).SetImplementationType(type);

    /// <summary>
    /// Chosen when the argument's compile-time type is object. A variable typed Foo binds better to
    /// the generic overload, and a Type to the overload above. The implementation type then comes
    /// from the instance's runtime class.
    /// </summary>
    public static IServiceFluentDescriptor CreateService(this IServiceContainer container, object instance) =>
        new ServiceFluentDescriptor(container).SetImplementationInstance(instance);

    public static IServiceFluentDescriptor<T> CreateService<T>(this IServiceContainer container) where T : class =>
        new ServiceFluentDescriptor<T>(container);

    /// <summary>
    /// Keyed by the compile-time T: after IFoo x = new Foo(), CreateService(x) registers IFoo as
    /// the implementation type, whereas the object overload would register Foo.
    /// </summary>
    public static IServiceFluentDescriptor<T> CreateService<T>(this IServiceContainer container, T instance) where T : class =>
        new ServiceFluentDescriptor<T>(container).SetImplementationInstance(instance);
}

/// <summary>Finishing a fluent registration with its lifetime.</summary>
public static class FluentGeneralExtensions
{
    public static void AsSingleton<T>(this IFluentGeneral<T> chain) => Finish(chain, ServiceLifetime.Singleton);

    public static void AsScoped<T>(this IFluentGeneral<T> chain) => Finish(chain, ServiceLifetime.Scoped);

    public static void AsTransient<T>(this IFluentGeneral<T> chain) => Finish(chain, ServiceLifetime.Transient);

    private static void Finish<T>(IFluentGeneral<T> chain, ServiceLifetime lifetime)
    {
        // The result can be dropped because the fluent descriptors change themselves and return
        // this. Apply has to follow, so that the lifetime is in place when the registration is
        // made.
        chain.SetLifetime(lifetime);
        chain.Apply();
    }
}

/// <summary>One-call registrations of an implementation under one abstraction.</summary>
public static class ServiceDescriptorExtensions
{
    /// <summary>
    /// Descriptors carry an array of bindings, so the single abstraction is wrapped in one. None
    /// lets other services bind TService too; Exclusive makes any further binding of it throw.
    /// </summary>
    private static ServiceBinding[] Bind<TService>(ServiceBindingOptions options) => [new ServiceBinding(typeof(TService), options)];

    /// <summary>
    /// The container accepts an implementation type once, so a class that must answer for two
    /// abstractions needs one fluent registration with two BindTo calls, not two calls of this
    /// method.
    /// </summary>
    public static void AddSingletonService<TService, TImplementation>(this IServiceContainer container, ServiceBindingOptions options = ServiceBindingOptions.None)
        where TImplementation : class, TService =>
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Singleton, Bind<TService>(options)));

    public static void AddSingletonService<TService, TImplementation>(this IServiceContainer container, Func<IServiceProvider, TImplementation> factory, ServiceBindingOptions options = ServiceBindingOptions.None)
        where TImplementation : class, TService =>
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Singleton, Bind<TService>(options), factory));

    /// <summary>
    /// Takes no lifetime, because a ready instance can only be a singleton; ServiceEntity.Validate
    /// holds the same rule.
    /// </summary>
    public static void AddSingletonService<TService, TImplementation>(this IServiceContainer container, TImplementation instance, ServiceBindingOptions options = ServiceBindingOptions.None)
        where TImplementation : class, TService =>
        container.AddService(new ServiceDescriptor<TImplementation>(instance, Bind<TService>(options)));

    public static void AddScopedService<TService, TImplementation>(this IServiceContainer container, ServiceBindingOptions options = ServiceBindingOptions.None)
        where TImplementation : class, TService =>
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Scoped, Bind<TService>(options)));

    public static void AddScopedService<TService, TImplementation>(this IServiceContainer container, Func<IServiceProvider, TImplementation> factory, ServiceBindingOptions options = ServiceBindingOptions.None)
        where TImplementation : class, TService =>
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Scoped, Bind<TService>(options), factory));

    public static void AddTransientService<TService, TImplementation>(this IServiceContainer container, ServiceBindingOptions options = ServiceBindingOptions.None)
        where TImplementation : class, TService =>
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Transient, Bind<TService>(options)));

    public static void AddTransientService<TService, TImplementation>(this IServiceContainer container, Func<IServiceProvider, TImplementation> factory, ServiceBindingOptions options = ServiceBindingOptions.None)
        where TImplementation : class, TService =>
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Transient, Bind<TService>(options), factory));
}

/// <summary>Typed resolution from any provider: the container, a scope, or the provider handed to a factory.</summary>
public static class ServiceProviderExtension
{
    /// <summary>
    /// Null means that the provider found nothing or that its result is not a T.
    /// </summary>
    public static T? GetService<T>(this IServiceProvider provider) where T : class => provider.GetService(typeof(T)) as T;

    public static T GetRequiredService<T>(this IServiceProvider provider) where T : class =>
        provider.GetService<T>() ?? throw new InvalidOperationException(ServiceProviderUtils.NoService(typeof(T)));

    public static object GetRequiredService(this IServiceProvider provider, Type type) =>
        provider.GetService(type) ?? throw new InvalidOperationException(ServiceProviderUtils.NoService(type));

    /// <summary>
    /// Gives null, not an empty list, when the container has nothing bound to T. With A registered
    /// before B, the list is A, B.
    /// </summary>
    public static IReadOnlyList<T>? GetServices<T>(this IServiceProvider provider) =>
        provider.GetService(typeof(IReadOnlyList<T>)) as IReadOnlyList<T>;

    /// <summary>
    /// Closes the list type at run time: typeof(IFoo) becomes a request for a read-only list of
    /// IFoo, and the result can be cast to that.
    /// </summary>
    public static object? GetServices(this IServiceProvider provider, Type type) =>
        provider.GetService(typeof(IReadOnlyList<>).MakeGenericType(type));

    /// <summary>
    /// The message names T and not the list type, since a registration of T is what the caller has
    /// to add.
    /// </summary>
    public static IReadOnlyList<T> GetRequiredServices<T>(this IServiceProvider provider) =>
        provider.GetServices<T>() ?? throw new InvalidOperationException(ServiceProviderUtils.NoService(typeof(T)));

    public static object GetRequiredServices(this IServiceProvider provider, Type type) =>
        provider.GetServices(type) ?? throw new InvalidOperationException(ServiceProviderUtils.NoService(type));
}
