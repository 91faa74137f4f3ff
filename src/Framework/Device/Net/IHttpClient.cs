namespace BrindleHollow.Framework.Device.Net;

/// <summary>Makes GET and download requests against one endpoint; nothing is sent until a request's send.</summary>
public interface IHttpClient
{
    /// <summary>The one header set of this client and of every request it makes.</summary>
    IDictionary<string, string> Headers { get; }

    /// <summary>A URL that begins with "/" is taken under the endpoint; any other is used as it is.</summary>
    IHttpGetRequest Get(string url);

    IHttpDownloadFileRequest DownloadFile(string url, string outputPath);
}
