/*
 * Walks a call site as a visitor and returns the instance it describes. Lifetime wrappers are
 * visited first and pass on to the inner site that creates the object; constructor arguments go
 * back through the engine, which resolves each in the same scope. Scoped and singleton instances
 * share one caching routine and differ only in the scope whose cache is used.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace BrindleHollow.Framework.Foundation.Ioc.CallSites;

/// <summary>Produces instances from call sites, applying lifetimes through the scopes' caches.</summary>
public sealed class CallSiteResolver : ICallSiteVisitor
{
    public object? Resolve(ICallSite callSite, ServiceProviderEngineScope scope) => callSite.Accept(this, scope);

    public object? VisitTransientCallSite(TransientCallSite callSite, ServiceProviderEngineScope scope)
    {
        var instance = callSite.CallSite.Accept(this, scope);
        if (scope.Engine.Options.CaptureDisposableTransientServices)
            scope.Capture(instance);
        return instance;
    }

    public object? VisitScopedCallSite(ScopedCallSite callSite, ServiceProviderEngineScope scope) => ResolveCached(callSite, scope);

    /// <summary>
    /// Swapping in the root scope also applies to the dependencies, so what a singleton needs is
    /// resolved from the root and not from the caller's scope.
    /// </summary>
    public object? VisitSingletonCallSite(SingletonCallSite callSite, ServiceProviderEngineScope scope) =>
        ResolveCached(callSite, scope.Engine.RootScope);

    private object? ResolveCached(ScopedCallSite callSite, ServiceProviderEngineScope scope)
    {
        // The lock is held while the instance is created, so two threads cannot both build it.
        // Nested resolutions on the same thread may enter it again.
        lock (scope.ResolvedServices)
        {
            if (scope.ResolvedServices.TryGetValue(callSite.CacheKey, out var cached))
                return cached;
            var instance = callSite.CallSite.Accept(this, scope);
            scope.Capture(instance);
            // Stored only after creation succeeds; if creation throws, nothing is cached and the
            // next request tries again.
            scope.ResolvedServices[callSite.CacheKey] = instance;
            return instance;
        }
    }

    public object? VisitActivatorCallSite(ActivatorCallSite callSite, ServiceProviderEngineScope scope)
    {
        try
        {
            return Activator.CreateInstance(callSite.ImplementationType);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Reflection wraps a constructor's exception; rethrowing the inner one this way shows
            // callers the real error with its original stack trace. The throw after it only
            // satisfies the compiler's flow analysis.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    public object? VisitConstructorCallSite(ConstructorCallSite callSite, ServiceProviderEngineScope scope)
    {
        var parameters = callSite.ConstructorInfo.GetParameters();
        var arguments = new object?[callSite.ServiceTypes.Length];
        for (var i = 0; i < arguments.Length; i++)
        {
            var argument = scope.Engine.GetService(callSite.ServiceTypes[i], scope);
            // A missing service arrives as null, and a value-type parameter then gets its default,
            // such as 0 for int.
            if (argument == null && parameters[i].ParameterType.IsValueType)
                argument = Activator.CreateInstance(parameters[i].ParameterType);
            arguments[i] = argument;
        }
        try
        {
            return callSite.ConstructorInfo.Invoke(arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    public object? VisitConstantCallSite(ConstantCallSite callSite, ServiceProviderEngineScope scope) => callSite.ImplementationInstance;

    public object? VisitFactoryCallSite(FactoryCallSite callSite, ServiceProviderEngineScope scope) => callSite.ImplementationFactory(scope);

    /// <summary>Fails when <paramref name="instance"/> is not a <paramref name="serviceType"/>.</summary>
    public static void ValidateServiceImplementation(Type serviceType, object instance)
    {
        if (!serviceType.IsInstanceOfType(instance))
            throw new InvalidCastException(ServiceProviderUtils.NotAssignable(serviceType, instance.GetType()));
    }
}
