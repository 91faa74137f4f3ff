/*
 * Carries the result of a finished request: the base holds the status code and headers, and each
 * sealed answer adds a body or an output path. Values are set once, at construction. The ETag of a
 * GET or a download is not stored separately but looked up in the headers on each read.
 */
namespace BrindleHollow.Framework.Device.Net;

public partial class WebRequestHttpClient
{
    /// <summary>The code and headers shared by every answer; immutable.</summary>
    public abstract class HttpResponse : IHttpResponse
    {
        /// <summary>
        /// GetResponseHeaders trims the quotes from the value under this same name, so a header
        /// sent as "abc" with its quotes reads here as plain abc.
        /// </summary>
        internal const string ETagHeader = "ETag";

        private protected HttpResponse(int responseCode, IReadOnlyDictionary<string, string>? headers)
        {
            // SendWebRequestAsync gives 0 when no complete answer arrived, so 0 is not an HTTP
            // status.
            ResponseCode = responseCode;
            // The fallback ignores case, like the dictionary GetResponseHeaders builds. A
            // dictionary passed in keeps its own comparer, and the ETag lookup follows it.
            Headers = headers ?? new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        }

        public int ResponseCode { get; }

        public IReadOnlyDictionary<string, string> Headers { get; }

        private protected string? HeaderETag => Headers.TryGetValue(ETagHeader, out var eTag) ? eTag : null;
    }

    /// <summary>The answer to a GET.</summary>
    public sealed class HttpGetResponse(int responseCode, IReadOnlyDictionary<string, string>? headers, string? body)
        : HttpResponse(responseCode, headers), IHttpGetResponse
    {
        public string? Body { get; } = body;

        public string? ETag => HeaderETag;
    }

    /// <summary>The answer to a POST.</summary>
    public sealed class HttpPostResponse(int responseCode, IReadOnlyDictionary<string, string>? headers, string? body)
        : HttpResponse(responseCode, headers), IHttpPostResponse
    {
        public string? Body { get; } = body;
    }

    /// <summary>The answer to a download.</summary>
    public sealed class HttpDownloadFileResponse(int responseCode, IReadOnlyDictionary<string, string>? headers, string outputPath)
        : HttpResponse(responseCode, headers), IHttpDownloadFileResponse
    {
        public string OutputPath { get; } = outputPath;

        public string? ETag => HeaderETag;
    }
}
