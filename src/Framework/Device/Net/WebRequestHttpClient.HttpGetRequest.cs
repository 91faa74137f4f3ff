using BrindleHollow.Engine.Net;

namespace BrindleHollow.Framework.Device.Net;

public partial class WebRequestHttpClient
{
    /// <summary>A GET whose answer is kept in memory as text.</summary>
    public sealed class HttpGetRequest : HttpRequest, IHttpGetRequest
    {
        internal HttpGetRequest(WebRequestHttpClient httpClient, string url)
            : base(httpClient, url)
        {
        }

        public async Task<IHttpGetResponse> SendAsync(CancellationToken cancellationToken)
        {
            using var request = new WebRequest(BuildUrl(), "GET");
            var code = await httpClient.SendWebRequestAsync(request, Headers, cancellationToken);
            var headers = GetResponseHeaders(request);
            return new HttpGetResponse(code, headers, code == 0 ? null : request.Text);
        }
    }
}
