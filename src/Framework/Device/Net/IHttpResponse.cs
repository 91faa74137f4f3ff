namespace BrindleHollow.Framework.Device.Net;

/// <summary>What came back: the status code (0 when no complete answer arrived) and the answer's headers.</summary>
public interface IHttpResponse
{
    int ResponseCode { get; }

    /// <summary>Never null; empty when no answer arrived. Names are matched without regard to case.</summary>
    IReadOnlyDictionary<string, string> Headers { get; }
}
