using System.Globalization;

namespace BrindleHollow.Framework.Device.Net;

/// <summary>Chained setting of headers (on the request's client) and of query parameters; a null value changes nothing.</summary>
public static class HttpRequestExtensions
{
    public static TRequest SetHeader<TRequest>(this TRequest request, string key, string? value)
        where TRequest : IHttpRequest
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value != null)
            request.Headers[key] = value;
        return request;
    }

    public static TRequest SetParameter<TRequest>(this TRequest request, string key, string? value)
        where TRequest : IHttpRequest
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value != null)
            request.Parameters[key] = value;
        return request;
    }

    public static TRequest SetParameter<TRequest>(this TRequest request, string key, int value)
        where TRequest : IHttpRequest
    {
        ArgumentNullException.ThrowIfNull(key);
        request.Parameters[key] = value.ToString(CultureInfo.InvariantCulture);
        return request;
    }
}
