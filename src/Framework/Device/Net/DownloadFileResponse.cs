namespace BrindleHollow.Framework.Device.Net;

/// <summary>How a queued download ended: the code, the written file (200 only) and the ETag (200 and 304).</summary>
public sealed class DownloadFileResponse(int responseCode, string? path, string? eTag)
{
    /// <summary>The HTTP status code; 0 when no complete answer arrived.</summary>
    public int ResponseCode { get; } = responseCode;

    public string? Path { get; } = path;

    /// <summary>Without quotes.</summary>
    public string? ETag { get; } = eTag;
}
