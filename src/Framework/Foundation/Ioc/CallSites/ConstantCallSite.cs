/*
 * Holds an object that already exists, so resolving it creates nothing and returns the same
 * reference whatever the scope.
 */
namespace BrindleHollow.Framework.Foundation.Ioc.CallSites;

/// <summary>A ready instance, always the same object.</summary>
public sealed class ConstantCallSite(object implementationInstance) : ICallSite
{
    public object ImplementationInstance { get; } = implementationInstance;

    public CallSiteKind Kind => CallSiteKind.Constant;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitConstantCallSite(this, scope);
}
