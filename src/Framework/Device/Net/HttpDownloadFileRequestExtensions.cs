namespace BrindleHollow.Framework.Device.Net;

/// <summary>Revalidation of a download against the ETag of the copy already held.</summary>
public static class HttpDownloadFileRequestExtensions
{
    /// <summary>Sends "If-None-Match" with the ETag in quotes; no ETag sends two quotes, which match nothing.</summary>
    public static IHttpDownloadFileRequest IfNonMatch(this IHttpDownloadFileRequest request, string? eTag)
    {
        request.SetHeader("If-None-Match", "\"" + eTag + "\"");
        return request;
    }
}
