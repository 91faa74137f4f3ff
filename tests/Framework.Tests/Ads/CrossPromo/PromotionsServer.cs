using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace BrindleHollow.Framework.Tests.Ads.CrossPromo;

/// <summary>
/// A promotions server on loopback: "/api/promotions/v2/grouped" answers with <see cref="Answer"/> (or the next
/// scripted code), "/files/NAME" with the file's bytes and ETag (304 when revalidated), "/cut/NAME" with a cut body.
/// </summary>
public sealed class PromotionsServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly ConcurrentQueue<Seen> requests = new();
    private readonly ConcurrentQueue<int> configurationCodes = new();

    private PromotionsServer()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(options => options.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(AnswerAsync);
    }

    public sealed record Seen(string Path, IReadOnlyDictionary<string, string> Query, string RawQuery, IReadOnlyDictionary<string, string> Headers);

    public string Address { get; private set; } = "";

    public string Answer { get; set; } = "{}";

    /// <summary>The file bodies by name, and their ETag (bare) by name.</summary>
    public ConcurrentDictionary<string, (string Body, string ETag)> Files { get; } = new();

    public IReadOnlyList<Seen> Requests => [.. requests];

    public IEnumerable<Seen> RequestsTo(string path) => Requests.Where(r => r.Path == path);

    public static async Task<PromotionsServer> StartAsync()
    {
        var server = new PromotionsServer();
        await server.app.StartAsync().ConfigureAwait(false);
        server.Address = server.app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
        return server;
    }

    public void ScriptConfiguration(params int[] codes)
    {
        foreach (var code in codes)
            configurationCodes.Enqueue(code);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    private async Task AnswerAsync(HttpContext context)
    {
        var request = context.Request;
        var response = context.Response;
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
            response.ContentLength = 100_000;
            await response.Body.WriteAsync(new byte[1000]).ConfigureAwait(false);
            await response.Body.FlushAsync().ConfigureAwait(false);
            context.Abort();
            return;
        }
        response.StatusCode = 404;
    }
}
