using System.Globalization;

namespace BrindleHollow.Framework.Device.Net;

/// <summary>Chained setting of headers (on the request's client) and of query parameters; a null value changes nothing.</summary>
public static class HttpRequestExtensions
{
    public static IHttpRequest<T> SetHeader<T>(this IHttpRequest<T> request, string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value != null)
            request.Headers[key] = value;
        return request;
    }

    public static IHttpRequest<T> SetParameter<T>(this IHttpRequest<T> request, string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value != null)
            request.Parameters[key] = value;
        return request;
    }

    public static IHttpRequest<T> SetParameter<T>(this IHttpRequest<T> request, string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        request.Parameters[key] = value.ToString(CultureInfo.InvariantCulture);
        return request;
    }
}
