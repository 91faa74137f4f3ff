using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace BrindleHollow.Framework.Tests.Device.Net;

/// <summary>
/// A real HTTP server on 127.0.0.1 and a free port that records every request and answers by path, under "/api"
/// as well:
/// "/status/N" with code N; "/script/NAME" with the next code of a script; "/etag" with 304 when revalidated;
/// "/cut" with a body cut short; "/big/N" with N zero bytes (gzip-encoded with "?gzip", with a length with "?length"); "/redirect?to=URL" with a redirect; "/stall" never, until the client goes away; "/slow/N" with 200 after a short wait.
/// </summary>
public sealed class LoopbackServer : LoopbackHost
{
    public const string FreshETag = "v2";
    private readonly ConcurrentQueue<Seen> requests = new();
    private readonly ConcurrentDictionary<string, ConcurrentQueue<int>> scripts = new();
    private int running;
    private int mostAtOnce;

    private LoopbackServer()
    {
    }

    /// <summary>One request as it arrived.</summary>
    public sealed record Seen(string Method, string Path, string Query, IReadOnlyDictionary<string, string> Parameters,
        IReadOnlyDictionary<string, string> Headers, string Body, DateTimeOffset? ClockTime);

    /// <summary>Read at each arrival, so that a test can tell when on its clock a request came.</summary>
    public Func<DateTimeOffset>? Clock { get; set; }

    public IReadOnlyList<Seen> Requests => [.. requests];

    /// <summary>The most requests that were being answered at the same time.</summary>
    public int MostAtOnce => Volatile.Read(ref mostAtOnce);

    /// <summary>Set when a stalled request saw its client go away.</summary>
    public TaskCompletionSource StallAborted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Url(string path) => Address + path;

    public static Task<LoopbackServer> StartAsync() => StartAsync(new LoopbackServer());

    /// <summary>The codes that "/script/<paramref name="name"/>" answers with, one a request; 200 once they run out.</summary>
    public void Script(string name, params int[] codes) => scripts[name] = new ConcurrentQueue<int>(codes);

    protected override async Task AnswerAsync(HttpContext context)
    {
        var request = context.Request;
        var response = context.Response;
        using var reader = new StreamReader(request.Body);
        var body = await reader.ReadToEndAsync().ConfigureAwait(false);
        requests.Enqueue(new Seen(request.Method, request.Path, request.QueryString.Value ?? "",
            request.Query.ToDictionary(q => q.Key, q => q.Value.ToString()),
            request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase),
            body, Clock?.Invoke()));
        var now = Interlocked.Increment(ref running);
        InterlockedMax(ref mostAtOnce, now);
        try
        {
            var segments = request.Path.Value!.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (segments[0] == "api")
                segments = segments[1..];
            switch (segments[0])
            {
                case "status":
                    await WriteAsync(response, int.Parse(segments[1], CultureInfo.InvariantCulture), "\"tag-" + segments[1] + "\"", "status " + segments[1]).ConfigureAwait(false);
                    break;
                case "script":
                    var code = scripts.TryGetValue(segments[1], out var script) && script.TryDequeue(out var next) ? next : 200;
                    await WriteAsync(response, code, null, "script " + code).ConfigureAwait(false);
                    break;
                case "etag":
                    if (request.Headers.IfNoneMatch.ToString() == "\"" + FreshETag + "\"")
                        await WriteAsync(response, 304, "\"" + FreshETag + "\"", null).ConfigureAwait(false);
                    else
                        await WriteAsync(response, 200, "\"" + FreshETag + "\"", "fresh").ConfigureAwait(false);
                    break;
                case "cut":
                    response.StatusCode = 200;
                    response.ContentLength = 100_000;
                    await response.Body.WriteAsync(new byte[1000]).ConfigureAwait(false);
                    await response.Body.FlushAsync().ConfigureAwait(false);
                    context.Abort();
                    break;
                case "big":
                    await WriteZerosAsync(context, long.Parse(segments[1], System.Globalization.CultureInfo.InvariantCulture)).ConfigureAwait(false);
                    break;
                case "stall":
                    try
                    {
                        await Task.Delay(TimeSpan.FromSeconds(30), context.RequestAborted).ConfigureAwait(false);
                    }
                    catch (OperationCanceledException)
                    {
                        StallAborted.TrySetResult();
                    }
                    break;
                case "redirect":
                    response.Redirect(request.Query["to"]!);
                    break;
                case "slow":
                    await Task.Delay(30).ConfigureAwait(false);
                    await WriteAsync(response, 200, "\"" + segments[1] + "\"", "file " + segments[1]).ConfigureAwait(false);
                    break;
                default:
                    await WriteAsync(response, 404, null, "unknown").ConfigureAwait(false);
                    break;
            }
        }
        finally
        {
            Interlocked.Decrement(ref running);
        }
    }

    private static async Task WriteZerosAsync(HttpContext context, long size)
    {
        var response = context.Response;
        response.StatusCode = 200;
        var gzip = context.Request.Query.ContainsKey("gzip");
        if (gzip)
            response.Headers.ContentEncoding = "gzip";
        else if (context.Request.Query.ContainsKey("length"))
            response.ContentLength = size;
        var body = gzip ? new System.IO.Compression.GZipStream(response.Body, System.IO.Compression.CompressionLevel.Optimal) : response.Body;
        var chunk = new byte[64 * 1024];
        try
        {
            for (var left = size; left > 0; left -= chunk.Length)
                await body.WriteAsync(chunk.AsMemory(0, (int)Math.Min(left, chunk.Length)), context.RequestAborted).ConfigureAwait(false);
            if (gzip)
                await body.DisposeAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The client stopped reading.
        }
    }

    private static async Task WriteAsync(HttpResponse response, int code, string? eTag, string? body)
    {
        response.StatusCode = code;
        if (eTag != null)
            response.Headers.ETag = eTag;
        if (body != null && code is not (204 or 304))
            await response.WriteAsync(body).ConfigureAwait(false);
    }

    private static void InterlockedMax(ref int target, int value)
    {
        int seen;
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen)
        {
        }
    }
}
