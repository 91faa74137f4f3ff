namespace BrindleHollow.Engine.Net;

/// <summary>
/// Server addresses that are shipped as placeholders: hosts in the reserved ".invalid" domain, which never
/// resolve. A request to one fails at once, without a name lookup, so that a default build sends nothing.
/// </summary>
public static class PlaceholderAddress
{
    private const string Domain = "invalid";

    public static bool IsPlaceholder(Uri url)
    {
        if (!url.IsAbsoluteUri)
            return false;
        var host = url.IdnHost.TrimEnd('.');
        return host.Equals(Domain, StringComparison.OrdinalIgnoreCase)
            || host.EndsWith("." + Domain, StringComparison.OrdinalIgnoreCase);
    }
}
