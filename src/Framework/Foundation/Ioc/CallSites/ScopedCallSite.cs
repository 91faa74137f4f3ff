namespace BrindleHollow.Framework.Foundation.Ioc.CallSites;

/// <summary>One instance per scope, cached under <see cref="CacheKey"/>.</summary>
public class ScopedCallSite(ICallSite callSite, Type cacheKey) : ICallSite
{
    public ICallSite CallSite { get; } = callSite;

    public Type CacheKey { get; } = cacheKey;

    public virtual CallSiteKind Kind => CallSiteKind.Scope;

    public virtual object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitScopedCallSite(this, scope);
}

/// <summary>One instance for the whole container, cached in its root scope.</summary>
public sealed class SingletonCallSite(ICallSite callSite, Type cacheKey) : ScopedCallSite(callSite, cacheKey)
{
    public override CallSiteKind Kind => CallSiteKind.Singleton;

    public override object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitSingletonCallSite(this, scope);
}
