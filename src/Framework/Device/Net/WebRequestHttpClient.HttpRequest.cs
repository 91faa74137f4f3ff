using System.Text;

namespace BrindleHollow.Framework.Device.Net;

public partial class WebRequestHttpClient
{
    /// <summary>What every request of the client shares: its complete URL, the client's headers and its own parameters.</summary>
    public abstract class HttpRequest
    {
        private protected readonly WebRequestHttpClient httpClient;
        private OrderedDictionary<string, string>? parameters;

        private protected HttpRequest(WebRequestHttpClient httpClient, string url)
        {
            this.httpClient = httpClient;
            Url = url;
        }

        /// <summary>The client's own header set, not a copy.</summary>
        public IDictionary<string, string> Headers => httpClient.Headers;

        public IDictionary<string, string> Parameters => parameters ??= new(StringComparer.Ordinal);

        public string Url { get; }

        /// <summary>The URL of a send: <see cref="Url"/>, then "?" and each parameter, key and value percent-encoded.</summary>
        public string BuildUrl()
        {
            if (parameters == null || parameters.Count == 0)
                return Url;
            var url = new StringBuilder(Url).Append('?');
            foreach (var (key, value) in parameters)
                url.Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value)).Append('&');
            url.Length--;
            return url.ToString();
        }
    }
}
