namespace BrindleHollow.Framework.Device.Net;

/// <summary>The answer to a download. The path is reported whatever the code, even when no file was kept.</summary>
public interface IHttpDownloadFileResponse : IHttpResponse
{
    /// <summary>The answer's ETag without its quotes; null when it has none.</summary>
    string? ETag { get; }

    string OutputPath { get; }
}
