namespace BrindleHollow.Framework.Foundation.Ioc.CallSites;

/// <summary>A recipe for one registration's instance, built once and reused by every resolution.</summary>
public interface ICallSite
{
    CallSiteKind Kind { get; }

    object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope);
}
