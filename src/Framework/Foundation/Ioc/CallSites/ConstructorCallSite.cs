using System.Reflection;

namespace BrindleHollow.Framework.Foundation.Ioc.CallSites;

/// <summary>An instance made through a chosen constructor whose parameters are resolved from the container.</summary>
public sealed class ConstructorCallSite(ConstructorInfo constructorInfo, Type[] serviceTypes) : ICallSite
{
    public ConstructorInfo ConstructorInfo { get; } = constructorInfo;

    /// <summary>The parameter types, in parameter order.</summary>
    public Type[] ServiceTypes { get; } = serviceTypes;

    public CallSiteKind Kind => CallSiteKind.Constructor;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitConstructorCallSite(this, scope);
}
