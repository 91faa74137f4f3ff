/*
 * Describes building a type with Activator; the visitor does the actual construction, and
 * CallSiteFactory picks this form only when the sole public constructor takes no parameters.
 */
namespace BrindleHollow.Framework.Foundation.Ioc.CallSites;

/// <summary>An instance made through the type's parameterless constructor.</summary>
public sealed class ActivatorCallSite(Type implementationType) : ICallSite
{
    public Type ImplementationType { get; } = implementationType;

    public CallSiteKind Kind => CallSiteKind.Activator;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitActivatorCallSite(this, scope);
}
