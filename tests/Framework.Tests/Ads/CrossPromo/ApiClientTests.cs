/*
 * Drives the promotions API client against a real loopback server and checks both what goes over
 * the wire and how the connection behaves. Connecting asks for the configuration, retries failed
 * answers with growing waits and ends in the connected state; disconnecting stops that work.
 * Downloads go through the same client but follow their own rules for credentials and entity tags.
 * Most tests run the client on a TestLoop and then read the requests the server recorded.
 */
using System.Globalization;
using System.Text;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Tests.Device.Net;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Framework.Tests.Ads.CrossPromo.CrossPromoTestSupport;

namespace BrindleHollow.Framework.Tests.Ads.CrossPromo;

[Collection(SharedEngineState.Name)]
public sealed class ApiClientTests : IAsyncLifetime, IDisposable
{
    private readonly NetTestSupport.TempFolder folder = new();
    private PromotionsServer server = null!;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own server with
    /// an empty request list, and Assert.Single can count from zero.
    /// </summary>
    public async Task InitializeAsync() => server = await PromotionsServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Connecting_sends_one_authorized_request_with_encoded_values_and_yields_the_promotions()
    {
        using var loop = new TestLoop();
        server.Answer = Answer(inter: [Promotion("b", 1, null, ("VIDEO", "v"))], window: [Promotion("w", 0, null, ("VIDEO", "wv"))]);
        // Both values contain characters that separate query parts. Sent raw, a&b=#c would break
        // into a second parameter and a fragment, and the server could not read it back whole.
        var client = Client(server, campaign: "a&b=#c", advertisingId: "id&x");
        var states = new List<ConnectionStatus>();
        client.Connecting += c => states.Add(c.Status);
        client.Connected += c => states.Add(c.Status);

        var configuration = loop.Connect(client);

        Assert.Equal([ConnectionStatus.Connecting, ConnectionStatus.Connected], states);
        Assert.Equal([AdType.Interstitial, AdType.InGameVideo], configuration.AffectedAdTypes);
        var request = Assert.Single(server.Requests);
        Assert.Equal("/api/promotions/v2/grouped", request.Path);
        Assert.Equal("Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes("app:secret")), request.Headers["Authorization"]);
        // Comparing the keys as a sequence pins their order too, and shows that idfv is sent even
        // though its value is empty.
        Assert.Equal(["countryCode", "width", "height", "uaCampaignName", "idfv", "idKey", "idValue"], request.Query.Keys);
        Assert.Equal(("US", GameLoop.Running.Screen.Width.ToString(CultureInfo.InvariantCulture), GameLoop.Running.Screen.Height.ToString(CultureInfo.InvariantCulture), "a&b=#c", "", "advertising_id", "id&x"),
            (request.Query["countryCode"], request.Query["width"], request.Query["height"], request.Query["uaCampaignName"],
             request.Query["idfv"], request.Query["idKey"], request.Query["idValue"]));

        // A second connect while connected starts nothing.
        client.Connect();
        loop.Frames(5);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void Values_that_are_absent_are_not_sent()
    {
        using var loop = new TestLoop();
        // An empty campaign and a null advertising id both count as absent and their parameters
        // are left out, unlike idfv, which goes out empty.
        loop.Connect(Client(server, campaign: "", advertisingId: null));

        var query = Assert.Single(server.Requests).Query;
        Assert.False(query.ContainsKey("uaCampaignName"));
        Assert.False(query.ContainsKey("idValue"));
        Assert.Equal("", query["idfv"]);
    }

    [Fact]
    public void Failed_answers_are_retried_with_a_doubling_wait()
    {
        using var loop = new TestLoop();
        // The first two answers are scripted and the third is the normal one. A 304 counts as a
        // failure here just as the 500 does.
        server.ScriptConfiguration(500, 304);
        var start = loop.Clock.GetUtcNow();
        var client = Client(server);

        loop.Connect(client);

        Assert.Equal(3, server.Requests.Count);
        // The waits are 1 s and then 2 s, so at least 3000 ms pass on the loop's clock; the upper
        // bound leaves 500 ms for the frames spent on the requests.
        Assert.InRange((loop.Clock.GetUtcNow() - start).TotalMilliseconds, 3000, 3500);
    }

    [Fact]
    public void A_placeholder_endpoint_is_never_asked_and_is_noted_once_a_run() =>
        Isolated.Run(typeof(ApiClientTests), nameof(PlaceholderBody));

    private static void PlaceholderBody()
    {
        using var loop = new TestLoop();
        var clients = new[] { new ApiClient("https://promotions.example.invalid/api", "app", "secret"), new ApiClient("https://other.invalid/api", "app", "secret") };
        var configurations = 0;
        foreach (var client in clients)
        {
            Assert.False(client.IsServerSetUp);
            client.AdSourcesConfigurationReceived += _ => configurations++;
            // Two clients connecting twice make four calls, yet the log must hold exactly one
            // entry, and the status stays Disconnected with no configuration delivered.
            client.Connect();
            client.Connect();
        }
        loop.Run(70);

        Assert.All(clients, c => Assert.Equal(ConnectionStatus.Disconnected, c.Status));
        Assert.Equal(0, configurations);
        Assert.Equal([(Engine.Runtime.LogLevel.Info, BaseApiClient.NoServerNote)], loop.Logged);
    }

    [Fact]
    public void Downloads_carry_credentials_only_to_the_endpoint_and_never_leak_revalidation_into_the_configuration()
    {
        using var loop = new TestLoop();
        server.Files["a"] = ("body", "e1");
        var client = Client(server);
        // The lambda throws the task away, so only an exception raised before the task is returned
        // can be caught here. A failure stored in the task would go unseen.
        Assert.IsType<InvalidOperationException>(Record.Exception(() => { _ = client.DownloadFileAsync("/files/a", folder.File("x"), null, default); }));
        loop.Connect(client);

        // The tag goes in bare and is sent quoted: e0 becomes "e0" in If-None-Match. It differs
        // from the server's e1, so the full body comes back with 200.
        var own = loop.Result(client.DownloadFileAsync(server.Address + "/files/a", folder.File("own"), "e0", default));
        // The same server under another host name is another origin.
        var elsewhere = loop.Result(client.DownloadFileAsync(server.Address.Replace("127.0.0.1", "localhost") + "/files/a", folder.File("other"), null, default));
        loop.Result(client.GetAdSourcesConfigurationAsync(default));

        Assert.Equal((200, "e1"), (own.ResponseCode, own.ETag));
        Assert.Equal(200, elsewhere.ResponseCode);
        var files = server.RequestsTo("/files/a").ToList();
        Assert.True(files[0].Headers.ContainsKey("Authorization"));
        Assert.Equal("\"e0\"", files[0].Headers["If-None-Match"]);
        Assert.False(files[1].Headers.ContainsKey("Authorization"));
        // A tag left over from a download could bring a 304 for the configuration, which the
        // client treats as a failed answer.
        Assert.False(server.RequestsTo("/api/promotions/v2/grouped").Last().Headers.ContainsKey("If-None-Match"));
    }

    [Fact]
    public void Disconnecting_ends_the_connection_and_a_connect_meanwhile_is_refused()
    {
        using var loop = new TestLoop();
        // Failing answers keep the client in its retry phase, so Disconnect interrupts a
        // connection that has not been made yet.
        server.ScriptConfiguration(500, 500, 500);
        var client = Client(server);
        var disconnected = false;
        Exception? refused = null;
        // The handler runs while the client is still disconnecting, and a Connect at that moment
        // throws instead of being queued or ignored.
        client.Disconnecting += c => refused = Record.Exception(c.Connect);
        client.Disconnected += _ => disconnected = true;

        client.Connect();
        loop.RunUntilTrue(() => server.Requests.Count == 1);
        client.Disconnect();
        loop.RunUntilTrue(() => disconnected);

        Assert.Equal(ConnectionStatus.Disconnected, client.Status);
        Assert.IsType<InvalidOperationException>(refused);
        // Running on gives a leftover retry the chance to show itself as a second request.
        loop.Run(5);
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData("", "app", "key", "Endpoint is null or empty.")]
    [InlineData("https://x.invalid/api", "", "key", "AppId is null or empty.")]
    [InlineData("https://x.invalid/api", "app", "", "SecretKey is null or empty.")]
    public void Settings_refuse_to_make_a_client_without_an_endpoint_or_credentials(string endpoint, string appId, string secretKey, string message)
    {
        var settings = new CrossPromoSettings { EndpointSource = () => endpoint };
        settings.androidSettings.AppId = appId;
        settings.androidSettings.SecretKey = secretKey;

        // Each case empties one value, so the message names exactly that one. Assert.Throws wants
        // the exact exception type, so changing it to another one, even a derived one, fails here.
        Assert.Equal(message, Assert.Throws<NullReferenceException>(() => settings.CreateApiClient()).Message);
    }

    [Fact]
    public void A_client_without_credentials_sends_no_authorization()
    {
        using var loop = new TestLoop();
        // Building the client directly goes round the check in CrossPromoSettings. One missing
        // half is enough: the secret is set, but without an app id no header is sent.
        var client = new ApiClient(server.Address + "/api", "", "secret") { CampaignNameSource = () => "", AdvertisingIdSource = () => Task.FromResult<string?>(null) };

        loop.Result(client.GetAdSourcesConfigurationAsync(default));

        Assert.False(Assert.Single(server.Requests).Headers.ContainsKey("Authorization"));
    }
}
