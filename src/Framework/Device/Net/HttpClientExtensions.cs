namespace BrindleHollow.Framework.Device.Net;

/// <summary>Setting the client's own headers.</summary>
public static class HttpClientExtensions
{
    public static void SetHeader(this IHttpClient client, string key, string value) => client.Headers[key] = value;

    /// <summary>Sends "Basic " and <paramref name="token"/>, the Base64 text the caller built, to the endpoint.</summary>
    public static void SetBasicAuthorizationToken(this IHttpClient client, string token) =>
        client.SetHeader("Authorization", "Basic " + token);
}
