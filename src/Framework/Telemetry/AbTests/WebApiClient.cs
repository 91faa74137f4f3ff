using BrindleHollow.Engine.Net;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Net;
using BrindleHollow.Framework.Telemetry.Analytics;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>
/// Fetches "android/{project}.json" from the manifest server, revalidated with the stored entity tag. A placeholder
/// address means that no server is set up: nothing is sent, and the manifest counts as not received.
/// </summary>
public sealed class WebApiClient : AbTestApiClient
{
    public const string UnsetServerNote = "The A/B-test server is not set up, so the stored or default groups are used.";

    private readonly IHttpClient httpClient;
    private readonly bool isServerSetUp;
    private readonly string projectName;
    private readonly Func<bool> useTestUrl;

    /// <param name="useTestUrl">Whether to ask the server's test path; by default the service's own switch.</param>
    public WebApiClient(IEventLogger? eventLogger, string endpoint, string projectName, string? dataFolder = null, Func<bool>? useTestUrl = null)
        : base(eventLogger, dataFolder)
    {
        httpClient = new WebRequestHttpClient(endpoint);
        isServerSetUp = !Uri.TryCreate(endpoint, UriKind.Absolute, out var address) || !PlaceholderAddress.IsPlaceholder(address);
        this.projectName = projectName;
        this.useTestUrl = useTestUrl ?? (() => AbTestService.Instance.ShouldUseTestUrl);
    }

    public string ManifestUrl => (useTestUrl() ? "/test/" : "/") + "android" + "/" + projectName + ".json";

    public override async Task<(int Code, AbTestManifest? Manifest, string? ETag)> DownloadManifestAsync(string? eTag, CancellationToken cancellationToken)
    {
        if (!isServerSetUp)
        {
            Log.Info(UnsetServerNote);
            return (0, null, null);
        }
        var response = await httpClient.Get(ManifestUrl).IfNonMatch(eTag).AddUniformRepeater().SendAsync(cancellationToken);
        var manifest = response.ResponseCode == 200 ? CreateManifestFromJson(response.Body ?? "") : null;
        return (response.ResponseCode, manifest, response.ETag);
    }
}
