namespace BrindleHollow.Framework.Device.Net;

/// <summary>Reading one header of an answer.</summary>
public static class HttpResponseExtensions
{
    public static string? GetHeader(this IHttpResponse response, string key) =>
        response.Headers.TryGetValue(key, out var value) ? value : null;
}
