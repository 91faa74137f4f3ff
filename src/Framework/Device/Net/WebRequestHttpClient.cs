using System.Runtime.ExceptionServices;
using BrindleHollow.Engine.Net;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Framework.Device.Net;

/// <summary>
/// The HTTP client over the engine's web requests: GET, POST of text and download to a file, each relative to the
/// endpoint or to a full URL, with one header set shared by all its requests. "Authorization" goes only to the
/// endpoint's own scheme, host and port, so that a full URL elsewhere never receives the client's secret.
/// </summary>
public partial class WebRequestHttpClient : IHttpClient
{
    private const string AuthorizationHeader = "Authorization";
    private readonly Uri? endpointUri;

    public WebRequestHttpClient(string endpoint)
    {
        ArgumentNullException.ThrowIfNull(endpoint);
        Endpoint = endpoint.TrimEnd('/');
        Uri.TryCreate(Endpoint, UriKind.Absolute, out endpointUri);
    }

    /// <summary>The base URL without trailing "/" characters.</summary>
    public string Endpoint { get; }

    public virtual IDictionary<string, string> Headers { get; } = new Dictionary<string, string>(StringComparer.Ordinal);

    public virtual IHttpGetRequest Get(string url) => new HttpGetRequest(this, GetCompleteUrl(url));

    public virtual IHttpDownloadFileRequest DownloadFile(string url, string outputPath)
    {
        ArgumentNullException.ThrowIfNull(outputPath);
        return new HttpDownloadFileRequest(this, GetCompleteUrl(url), outputPath);
    }

    public virtual IHttpPostRequest Post(string url, string? postData) =>
        new HttpPostRequest(this, GetCompleteUrl(url)) { PostData = postData };

    private string GetCompleteUrl(string url)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        return url[0] == '/' ? Endpoint + url : url;
    }

    /// <summary>
    /// Sends a prepared request with the header set and returns its status code: 0 when no complete answer arrived
    /// (logged as "Network exception"). A cancelled token aborts the request and ends the task cancelled once the
    /// request has let go of its output file.
    /// </summary>
    private async Task<int> SendWebRequestAsync(WebRequest request, IDictionary<string, string> headers, CancellationToken cancellationToken)
    {
        var mayAuthorize = IsEndpointOrigin(request.Url);
        foreach (var (key, value) in headers)
        {
            if (mayAuthorize || !key.Equals(AuthorizationHeader, StringComparison.OrdinalIgnoreCase))
                request.SetRequestHeader(key, value);
        }
        request.Start();
        if (!request.IsDone)
        {
            try
            {
                await request.Completion.WaitAsync(cancellationToken);
            }
            catch (OperationCanceledException)
            {
                request.Abort();
                await request.Completion;
                throw;
            }
        }
        if (request.Failure != null)
            ExceptionDispatchInfo.Throw(request.Failure);
        if (request.IsNetworkError)
        {
            Log.Error("Network exception");
            return 0;
        }
        return request.ResponseCode;
    }

    private bool IsEndpointOrigin(string url) =>
        endpointUri != null
        && Uri.TryCreate(url, UriKind.Absolute, out var target)
        && string.Equals(target.Scheme, endpointUri.Scheme, StringComparison.OrdinalIgnoreCase)
        && string.Equals(target.IdnHost, endpointUri.IdnHost, StringComparison.OrdinalIgnoreCase)
        && target.Port == endpointUri.Port;

    /// <summary>The answer's headers with the quotes of its ETag removed; empty when no answer arrived.</summary>
    private static IReadOnlyDictionary<string, string> GetResponseHeaders(WebRequest request)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (request.IsNetworkError || request.ResponseHeaders == null)
            return headers;
        foreach (var (key, value) in request.ResponseHeaders)
            headers[key] = value;
        if (headers.TryGetValue(HttpResponse.ETagHeader, out var eTag))
            headers[HttpResponse.ETagHeader] = eTag.Trim('"');
        return headers;
    }
}
