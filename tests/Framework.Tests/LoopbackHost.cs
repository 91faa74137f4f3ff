using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace BrindleHollow.Framework.Tests;

/// <summary>
/// A real HTTP server on 127.0.0.1 and a free port, under the test servers: each answers every request in
/// <see cref="AnswerAsync"/>, and is started by its own factory through <see cref="StartAsync{T}"/>.
/// </summary>
public abstract class LoopbackHost : IAsyncDisposable
{
    private readonly WebApplication app;

    protected LoopbackHost()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(options => options.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(context => AnswerAsync(context));
    }

    /// <summary>The scheme, host and port, without a closing slash.</summary>
    public string Address { get; private set; } = "";

    public virtual async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    protected static async Task<T> StartAsync<T>(T server) where T : LoopbackHost
    {
        await server.app.StartAsync().ConfigureAwait(false);
        server.Address = server.app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
        return server;
    }

    protected abstract Task AnswerAsync(HttpContext context);
}
