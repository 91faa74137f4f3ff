using BrindleHollow.Framework.Device.Net;
using BrindleHollow.Framework.Telemetry.Analytics;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>Fetches "android/{project}.json" from the manifest server, revalidated with the stored entity tag.</summary>
public sealed class WebApiClient : AbTestApiClient
{
    private readonly IHttpClient httpClient;
    private readonly string projectName;
    private readonly Func<bool> useTestUrl;

    /// <param name="useTestUrl">Whether to ask the server's test path; by default the service's own switch.</param>
    public WebApiClient(IEventLogger? eventLogger, string endpoint, string projectName, string? dataFolder = null, Func<bool>? useTestUrl = null)
        : base(eventLogger, dataFolder)
    {
        httpClient = new WebRequestHttpClient(endpoint);
        this.projectName = projectName;
        this.useTestUrl = useTestUrl ?? (() => AbTestService.Instance.ShouldUseTestUrl);
    }

    public string ManifestUrl => (useTestUrl() ? "/test/" : "/") + "android" + "/" + projectName + ".json";

    public override async Task<(int Code, AbTestManifest? Manifest, string? ETag)> DownloadManifestAsync(string? eTag, CancellationToken cancellationToken)
    {
        var response = await httpClient.Get(ManifestUrl).IfNonMatch(eTag).AddUniformRepeater().SendAsync(cancellationToken);
        var manifest = response.ResponseCode == 200 ? CreateManifestFromJson(response.Body ?? "") : null;
        return (response.ResponseCode, manifest, response.ETag);
    }
}
