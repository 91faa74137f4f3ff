/*
 * Records requests made to a loopback HTTP host and answers them by path, so a test can script the
 * replies first and check what was asked afterwards. AnswerAsync runs per request: it queues a
 * Seen snapshot, then tries the grouped configuration path, the files and the cut path, and ends
 * in a 404. The test side and the server side meet in concurrent collections, since a request can
 * be answered while the test reads or scripts.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace BrindleHollow.Framework.Tests.Ads.CrossPromo;

/// <summary>
/// A promotions server on loopback: "/api/promotions/v2/grouped" answers with <see cref="Answer"/> (or the next
/// scripted code), "/files/NAME" with the file's bytes and ETag (304 when revalidated), "/cut/NAME" with a cut body.
/// </summary>
public sealed class PromotionsServer : LoopbackHost
{
    private readonly ConcurrentQueue<Seen> requests = new();
    /// <summary>
    /// Used up one code per configuration request, in order; ScriptConfiguration(500, 503) fails
    /// two requests, and the third gets 200 with Answer again.
    /// </summary>
    private readonly ConcurrentQueue<int> configurationCodes = new();

    private PromotionsServer()
    {
    }

    public sealed record Seen(string Path, IReadOnlyDictionary<string, string> Query, string RawQuery, IReadOnlyDictionary<string, string> Headers);

    public string Answer { get; set; } = "{}";

    /// <summary>The file bodies by name, and their ETag (bare) by name.</summary>
    public ConcurrentDictionary<string, (string Body, string ETag)> Files { get; } = new();

    public IReadOnlyList<Seen> Requests => [.. requests];

    public IEnumerable<Seen> RequestsTo(string path) => Requests.Where(r => r.Path == path);

    public static Task<PromotionsServer> StartAsync() => StartAsync(new PromotionsServer());

    public void ScriptConfiguration(params int[] codes)
    {
        foreach (var code in codes)
            configurationCodes.Enqueue(code);
    }

    protected override async Task AnswerAsync(HttpContext context)
    {
        var request = context.Request;
        var response = context.Response;
        // Recorded before any branch, so revalidated, cut and unknown requests are seen as well.
        // The values are copied out because the context is only valid while the request runs.
        requests.Enqueue(new Seen(request.Path.Value ?? "", request.Query.ToDictionary(q => q.Key, q => q.Value.ToString()),
            request.QueryString.Value ?? "", request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase)));
        var segments = (request.Path.Value ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (request.Path == "/api/promotions/v2/grouped")
        {
            response.StatusCode = configurationCodes.TryDequeue(out var code) ? code : 200;
            await response.WriteAsync(response.StatusCode == 200 ? Answer : "error").ConfigureAwait(false);
            return;
        }
        if (segments.Length == 2 && segments[0] == "files" && Files.TryGetValue(segments[1], out var file))
        {
            response.Headers.ETag = "\"" + file.ETag + "\"";
            if (request.Headers.IfNoneMatch.ToString() == "\"" + file.ETag + "\"")
            {
                response.StatusCode = 304;
                return;
            }
            await response.WriteAsync(file.Body).ConfigureAwait(false);
            return;
        }
        if (segments.Length == 2 && segments[0] == "cut")
        {
            // Promises 100,000 bytes but sends 1,000; the flush gets the headers and that part out
            // before the abort, so the client sees a body that breaks off.
            response.ContentLength = 100_000;
            await response.Body.WriteAsync(new byte[1000]).ConfigureAwait(false);
            await response.Body.FlushAsync().ConfigureAwait(false);
            context.Abort();
            return;
        }
        response.StatusCode = 404;
    }
}
