namespace BrindleHollow.Framework.Device.Net;

/// <summary>Sending without a cancellation token.</summary>
public static class HttpOperationExtensions
{
    public static Task<T> SendAsync<T>(this IHttpOperation<T> operation) => operation.SendAsync(CancellationToken.None);
}
