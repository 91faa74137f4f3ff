using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace BrindleHollow.Framework.Tests.Telemetry.AbTests;

/// <summary>
/// A manifest server on 127.0.0.1: answers every path with <see cref="Body"/> under <see cref="ETag"/>, 304 when the
/// request already holds that tag, <see cref="Code"/> in place of 200 when set, and never when <see cref="Hang"/>.
/// </summary>
public sealed class ManifestServer : LoopbackHost
{
    private readonly ConcurrentQueue<(string Path, string? IfNoneMatch)> requests = new();

    private ManifestServer()
    {
    }

    public string Body { get; set; } = "{}";

    public string ETag { get; set; } = "e1";

    public int? Code { get; set; }

    public bool Hang { get; set; }

    public IReadOnlyList<(string Path, string? IfNoneMatch)> Requests => [.. requests];

    public static Task<ManifestServer> StartAsync() => StartAsync(new ManifestServer());

    protected override async Task AnswerAsync(HttpContext context)
    {
        var ifNoneMatch = context.Request.Headers.IfNoneMatch.ToString();
        requests.Enqueue((context.Request.Path, ifNoneMatch));
        if (Hang)
        {
            await Task.Delay(Timeout.Infinite, context.RequestAborted).ContinueWith(_ => { }, TaskScheduler.Default);
            return;
        }
        if (Code is { } code)
        {
            context.Response.StatusCode = code;
            return;
        }
        if (ifNoneMatch == "\"" + ETag + "\"")
        {
            context.Response.StatusCode = 304;
            return;
        }
        context.Response.Headers.ETag = "\"" + ETag + "\"";
        await context.Response.WriteAsync(Body);
    }
}
