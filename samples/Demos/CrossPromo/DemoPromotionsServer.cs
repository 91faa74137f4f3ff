/*
 * Serves the demo's promotions list and media files over HTTP from inside the process. StartAsync
 * is the way in: it constructs the server, starts it and only then fills in Address, which the
 * promotions list needs for its absolute links. Each request goes through AnswerAsync, which
 * checks the credentials, then answers with the JSON from Promotions, a file from the media folder
 * or an error status. The caller owns the server and ends it with DisposeAsync.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;

namespace BrindleHollow.Demos.CrossPromo;

/// <summary>
/// A promotions server on loopback for the demo: the grouped promotions of the invented games, and their files by
/// game and name with an ETag. It answers only the credentials it was started with, and serves only the files it
/// knows by name.
/// </summary>
internal sealed class DemoPromotionsServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly string mediaFolder;
    /// <summary>
    /// The whole Authorization header expected of a client, built once so that each request needs
    /// only a string comparison.
    /// </summary>
    private readonly string authorization;

    private DemoPromotionsServer(string mediaFolder, string appId, string secretKey)
    {
        this.mediaFolder = mediaFolder;
        authorization = "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(appId + ":" + secretKey));
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so the address is known only once the server
        // has started.
        builder.WebHost.UseKestrel(options => options.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(AnswerAsync);
    }

    /// <summary>The server's address, such as "http://127.0.0.1:40123".</summary>
    public string Address { get; private set; } = "";

    public static async Task<DemoPromotionsServer> StartAsync(string mediaFolder, string appId, string secretKey)
    {
        var server = new DemoPromotionsServer(mediaFolder, appId, secretKey);
        await server.app.StartAsync().ConfigureAwait(false);
        // Kestrel puts the port it really bound into this feature during StartAsync, so reading it
        // earlier would not give the final address. The trailing slash goes because Url adds its
        // own.
        server.Address = server.app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
        return server;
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
        // This comes before any routing, so the list and the files need the same credentials.
        if (request.Headers.Authorization.ToString() != authorization)
        {
            response.StatusCode = 401;
            return;
        }
        var segments = (request.Path.Value ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (request.Path == "/api/promotions/v2/grouped")
        {
            response.ContentType = "application/json";
            await response.WriteAsync(Promotions()).ConfigureAwait(false);
            return;
        }
        // A path such as "/files/tiny-tugboat/icon.png" splits into exactly three segments. The id
        // and the name are looked up in the fixed lists, and the disk path is joined from the
        // entries found rather than from the request's text.
        var game = segments.Length == 3 && segments[0] == "files" ? Array.Find(PromoGame.All, g => g.Id == segments[1]) : null;
        var name = game == null ? null : Array.Find(PromoGame.FileNames, n => n == segments[2]);
        var path = game == null || name == null ? null : Path.Combine(mediaFolder, game.Id, name);
        // Covers unknown names and also known files that are not on disk, such as a trailer that
        // could not be made without ffmpeg.
        if (path == null || !File.Exists(path))
        {
            response.StatusCode = 404;
            return;
        }
        // The tag is the last write time in hex, within the quotes that HTTP requires, so a
        // rewritten file gets a new tag. It is set before the comparison so that a 304 carries it
        // too.
        var eTag = "\"" + File.GetLastWriteTimeUtc(path).Ticks.ToString("x", CultureInfo.InvariantCulture) + "\"";
        response.Headers.ETag = eTag;
        if (request.Headers.IfNoneMatch.ToString() == eTag)
        {
            response.StatusCode = 304;
            return;
        }
        await response.SendFileAsync(path).ConfigureAwait(false);
    }

    /// <summary>
    /// Builds the list anew for each request. The anonymous types' property names become the JSON
    /// names exactly as spelled, CampainId included, so renaming one changes what clients receive.
    /// </summary>
    private string Promotions()
    {
        string Url(PromoGame game, string name) => $"{Address}/files/{game.Id}/{name}";
        object Promotion(PromoGame game, object[] arts) => new
        {
            AppBundleId = "com.puddlejump." + game.Id.Replace("-", "", StringComparison.Ordinal),
            AppName = game.Name,
            AppStoreUrl = "https://store.invalid/puddlejump/" + game.Id,
            game.Priority,
            CampainId = "demo-" + game.Id,
            PromotionName = game.Name + " spring",
            Arts = arts,
        };
        object Art(string type, PromoGame game, string portrait, string landscape) =>
            new { ContentType = type, PortraitUrl = Url(game, portrait), LandscapeUrl = Url(game, landscape), Text = game.Line, PortraitContentName = game.Id };
        var games = PromoGame.All;
        return JsonConvert.SerializeObject(new Dictionary<string, object[]>
        {
            ["xPromo_Cord"] = [],
            ["xPromo_Inter"] = [.. games.Select(g => Promotion(g,
            [
                Art("VIDEO", g, "trailer.mp4", "trailer.mp4"),
                Art("PLAYABLE", g, "playable.html", "playable.html"),
                Art("IMAGE", g, "card-portrait.jpg", "card-landscape.jpg"),
            ]))],
            ["xPromo_Window"] = [.. games.Select(g => Promotion(g, [Art("VIDEO", g, "trailer.mp4", "trailer.mp4")]))],
        });
    }
}
