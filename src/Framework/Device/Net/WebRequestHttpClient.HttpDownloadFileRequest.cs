using BrindleHollow.Engine.Net;

namespace BrindleHollow.Framework.Device.Net;

public partial class WebRequestHttpClient
{
    /// <summary>
    /// A GET whose answer is written to <see cref="OutputPath"/>. The file is kept only for an answer from 1 to 399
    /// other than 304; after any other answer, a network error, a cancellation or a failure no file is left.
    /// </summary>
    public sealed class HttpDownloadFileRequest : HttpRequest, IHttpDownloadFileRequest
    {
        internal HttpDownloadFileRequest(WebRequestHttpClient httpClient, string url, string outputPath)
            : base(httpClient, url) =>
            OutputPath = outputPath;

        public string OutputPath { get; }

        public async Task<IHttpDownloadFileResponse> SendAsync(CancellationToken cancellationToken)
        {
            using var request = new WebRequest(BuildUrl(), "GET") { OutputPath = OutputPath };
            try
            {
                var code = await httpClient.SendWebRequestAsync(request, Headers, cancellationToken);
                var headers = GetResponseHeaders(request);
                if (code <= 0 || code == 304 || code >= 400)
                    DeleteOutput();
                return new HttpDownloadFileResponse(code, headers, OutputPath);
            }
            catch
            {
                DeleteOutput();
                throw;
            }
        }

        private void DeleteOutput()
        {
            if (File.Exists(OutputPath))
                File.Delete(OutputPath);
        }
    }
}
