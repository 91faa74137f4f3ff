using System.Text;
using BrindleHollow.Engine.Net;

namespace BrindleHollow.Framework.Device.Net;

public partial class WebRequestHttpClient
{
    /// <summary>A POST of <see cref="PostData"/> as raw UTF-8, typed by the "Content-Type" header or as JSON.</summary>
    public sealed class HttpPostRequest : HttpRequest, IHttpPostRequest
    {
        private const string ContentTypeHeader = "Content-Type";
        private const string DefaultContentType = "application/json";

        internal HttpPostRequest(WebRequestHttpClient httpClient, string url)
            : base(httpClient, url)
        {
        }

        public string? PostData { get; set; }

        public async Task<IHttpPostResponse> SendAsync(CancellationToken cancellationToken)
        {
            using var request = new WebRequest(BuildUrl(), "POST");
            var contentType = Headers.TryGetValue(ContentTypeHeader, out var given) ? given : DefaultContentType;
            request.SetUpload(Encoding.UTF8.GetBytes(PostData ?? ""), contentType);
            var code = await httpClient.SendWebRequestAsync(request, Headers, cancellationToken);
            var headers = GetResponseHeaders(request);
            return new HttpPostResponse(code, headers, code == 0 ? null : request.Text);
        }
    }
}
