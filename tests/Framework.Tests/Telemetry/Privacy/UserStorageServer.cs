using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace BrindleHollow.Framework.Tests.Telemetry.Privacy;

/// <summary>One request as the user-storage server saw it: method, raw path, body and the two headers that matter.</summary>
public sealed record SeenRequest(string Method, string Path, string Body, string Authorization, string ContentType);

/// <summary>
/// A user-storage server on 127.0.0.1, its address without the "/api" path the game adds. Each path prefix answers
/// from its own queue of (code, body) pairs, the last one repeating; a code of -1 never answers. Unlisted paths
/// answer 404.
/// </summary>
public sealed class UserStorageServer : LoopbackHost
{
    public const int Hang = -1;

    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentQueue<SeenRequest> requests = new();
    private readonly ConcurrentDictionary<string, ConcurrentQueue<(int Code, string Body)>> answers = new();
    private int answered;

    private UserStorageServer()
    {
    }

    public IReadOnlyList<SeenRequest> Requests => [.. requests];

    /// <summary>How many answers have been sent whole; a request that hangs is never answered.</summary>
    public int Answered => Volatile.Read(ref answered);

    /// <summary>How long every answer waits before it is given.</summary>
    public TimeSpan Delay { get; set; }

    public static Task<UserStorageServer> StartAsync() => StartAsync(new UserStorageServer());

    /// <summary>Sets the answers of the paths beginning with <paramref name="prefix"/> (after "/api"), in order.</summary>
    public void Answer(string prefix, params (int Code, string Body)[] sequence) => answers[prefix] = new(sequence);

    public IReadOnlyList<SeenRequest> To(string method, string prefix) =>
        [.. Requests.Where(r => r.Method == method && r.Path.StartsWith("/api" + prefix, StringComparison.Ordinal))];

    public override async ValueTask DisposeAsync()
    {
        // Requests left hanging end first, so that stopping does not wait for them.
        await stopping.CancelAsync();
        await base.DisposeAsync();
        stopping.Dispose();
    }

    protected override async Task AnswerAsync(HttpContext context)
    {
        var path = context.Features.Get<IHttpRequestFeature>()!.RawTarget;
        using var reader = new StreamReader(context.Request.Body);
        var body = await reader.ReadToEndAsync();
        requests.Enqueue(new SeenRequest(context.Request.Method, path, body,
            context.Request.Headers.Authorization.ToString(), context.Request.Headers.ContentType.ToString()));
        // The longest prefix that matches answers.
        var match = answers.Keys.Where(k => path.StartsWith("/api" + k, StringComparison.Ordinal)).OrderByDescending(k => k.Length).FirstOrDefault();
        if (match == null)
        {
            context.Response.StatusCode = 404;
            await context.Response.CompleteAsync();
            Interlocked.Increment(ref answered);
            return;
        }
        var queue = answers[match];
        var (code, text) = queue.Count > 1 && queue.TryDequeue(out var next) ? next : queue.TryPeek(out var last) ? last : (404, "");
        if (code == Hang)
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, stopping.Token);
            await Task.Delay(Timeout.Infinite, either.Token).ContinueWith(_ => { }, TaskScheduler.Default);
            return;
        }
        if (Delay > TimeSpan.Zero)
            await Task.Delay(Delay, stopping.Token).ContinueWith(_ => { }, TaskScheduler.Default);
        context.Response.StatusCode = code;
        await context.Response.WriteAsync(text);
        await context.Response.CompleteAsync();
        Interlocked.Increment(ref answered);
    }
}
