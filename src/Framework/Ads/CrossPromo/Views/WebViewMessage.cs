namespace BrindleHollow.Framework.Ads.CrossPromo.Views;

/// <summary>A message a page sends by asking for an address such as "game://close?now": its scheme, path and argument.</summary>
public readonly record struct WebViewMessage(string RawMessage, string Scheme, string Path, string Args)
{
    public static WebViewMessage Parse(string raw)
    {
        raw ??= "";
        var split = raw.IndexOf("://", StringComparison.Ordinal);
        var scheme = split < 0 ? "" : raw[..split];
        var rest = split < 0 ? raw : raw[(split + 3)..];
        var question = rest.IndexOf('?', StringComparison.Ordinal);
        var path = (question < 0 ? rest : rest[..question]).Trim('/');
        var args = question < 0 ? "" : rest[(question + 1)..];
        return new WebViewMessage(raw, scheme, Uri.UnescapeDataString(path), Uri.UnescapeDataString(args));
    }
}
