/*
 * Tracks the types whose constructors are being examined, so that meeting one again is reported as
 * a cycle instead of recursing without end. CallSiteFactory adds a type before walking its
 * parameters and removes it afterwards.
 */
using System.Text;

namespace BrindleHollow.Framework.Foundation.Ioc.CallSites;

/// <summary>The types being built by one top-level call-site build, in order, so that a cycle can be reported.</summary>
public sealed class CallSiteChain
{
    private readonly Dictionary<Type, int> _services = [];
    private int _order;

    public void Add(Type type)
    {
        if (_services.ContainsKey(type))
            throw new InvalidOperationException(CreateCircularDependencyExceptionMessage(type));
        // The counter only grows, even after removals, so sorting by it gives the nesting order.
        _services[type] = _order++;
    }

    public bool Remove(Type type) => _services.Remove(type);

    public string CreateCircularDependencyExceptionMessage(Type type)
    {
        var builder = new StringBuilder();
        builder.Append("A circular dependency was detected for the service of type '")
            .Append(TypeNameHelper.GetTypeDisplayName(type))
            .Append("'.")
            .Append('\n');
        AppendResolutionPath(builder, type);
        return builder.ToString();
    }

    public void AppendResolutionPath(StringBuilder builder, Type type)
    {
        // If A needs B and B needs A, the path reads A ->, B ->, A, one per line.
        foreach (var (service, _) in _services.OrderBy(pair => pair.Value))
            builder.Append(TypeNameHelper.GetTypeDisplayName(service)).Append(" ->").Append('\n');
        builder.Append(TypeNameHelper.GetTypeDisplayName(type));
    }
}
