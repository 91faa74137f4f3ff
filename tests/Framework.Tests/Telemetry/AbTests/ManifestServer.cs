using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace BrindleHollow.Framework.Tests.Telemetry.AbTests;

/// <summary>
/// A manifest server on 127.0.0.1: answers every path with <see cref="Body"/> under <see cref="ETag"/>, 304 when the
/// request already holds that tag, <see cref="Code"/> in place of 200 when set, and never when <see cref="Hang"/>.
/// </summary>
public sealed class ManifestServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly ConcurrentQueue<(string Path, string? IfNoneMatch)> requests = new();

    private ManifestServer()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(options => options.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(AnswerAsync);
    }

    public string Address { get; private set; } = "";

    public string Body { get; set; } = "{}";

    public string ETag { get; set; } = "e1";

    public int? Code { get; set; }

    public bool Hang { get; set; }

    public IReadOnlyList<(string Path, string? IfNoneMatch)> Requests => [.. requests];

    public static async Task<ManifestServer> StartAsync()
    {
        var server = new ManifestServer();
        await server.app.StartAsync();
        server.Address = server.app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    private async Task AnswerAsync(HttpContext context)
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
