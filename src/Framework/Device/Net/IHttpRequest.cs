namespace BrindleHollow.Framework.Device.Net;

/// <summary>
/// A request made by a client. Its <see cref="Headers"/> are the client's own set, so a header set here goes out
/// with every later request of that client; its <see cref="Parameters"/> belong to the request alone.
/// </summary>
public interface IHttpRequest
{
    IDictionary<string, string> Headers { get; }

    /// <summary>Query parameters in the order they were first set; written raw, encoded when the URL is built.</summary>
    IDictionary<string, string> Parameters { get; }
}

/// <summary>A request that answers with <typeparamref name="T"/>.</summary>
public interface IHttpRequest<T> : IHttpRequest, IHttpOperation<T>;
