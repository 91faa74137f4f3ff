namespace BrindleHollow.Framework.Device.Net;

/// <summary>The answer to a GET.</summary>
public interface IHttpGetResponse : IHttpResponse
{
    /// <summary>The answer's ETag without its quotes; null when it has none.</summary>
    string? ETag { get; }

    string? Body { get; }
}
