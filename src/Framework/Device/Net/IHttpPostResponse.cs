namespace BrindleHollow.Framework.Device.Net;

/// <summary>The answer to a POST.</summary>
public interface IHttpPostResponse : IHttpResponse
{
    string? Body { get; }
}
