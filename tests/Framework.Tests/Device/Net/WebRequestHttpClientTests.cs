/*
 * Drives WebRequestHttpClient, and in one test WebRequest directly, against real loopback servers.
 * A request is built from the client, started by SendAsync and finished by stepping a TestLoop;
 * then the answer, the requests recorded by the server and the loop's log are compared. A failure
 * of the network shows up as response code 0 rather than as an exception, whereas cancellation and
 * an unwritable output file end the task as cancelled or faulted.
 */
using System.Text;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Net;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Net;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Device.Net;

/// <summary>
/// Tests of one collection do not run in parallel, which matters here because reachability is
/// process-wide state.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class WebRequestHttpClientTests : IAsyncLifetime
{
    private LoopbackServer server = null!;
    /// <summary>
    /// A second port makes a second origin, used to see what a request carries away from the
    /// client's endpoint.
    /// </summary>
    private LoopbackServer other = null!;

    public async Task InitializeAsync()
    {
        server = await LoopbackServer.StartAsync();
        other = await LoopbackServer.StartAsync();
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        await other.DisposeAsync();
    }

    /// <summary>
    /// Endpoint and path come out joined by a single slash, however many the endpoint ends with,
    /// and a full URL replaces the endpoint altogether.
    /// </summary>
    [Theory]
    [InlineData("http://host//", "/user", "http://host/user")]
    [InlineData("http://host", "https://cdn.example/a.png", "https://cdn.example/a.png")]
    [InlineData("http://host/", "/path?x=1", "http://host/path?x=1")]
    public void Urls_under_the_endpoint_and_full_urls(string endpoint, string url, string expected)
    {
        // The cast reaches the URL without sending anything, so no loop is needed.
        var request = (WebRequestHttpClient.HttpRequest)new WebRequestHttpClient(endpoint).Get(url);
        Assert.Equal(expected, request.Url);
        Assert.Equal(expected, request.BuildUrl());
    }

    [Fact]
    public void Parameters_go_out_in_order_each_key_and_value_encoded_once()
    {
        using var loop = new TestLoop();
        var client = new WebRequestHttpClient(server.Address);
        // The parameter with a null value is left out of the query, while a null name throws.
        var request = client.Get("/status/200")
            .SetParameter("a", 1)
            .SetParameter("b", "x")
            .SetParameter("text", "fish & chips=#1 100%")
            .SetParameter("k&y", "v")
            .SetParameter("skipped", null);

        Assert.Equal(server.Url("/status/200?a=1&b=x&text=fish%20%26%20chips%3D%231%20100%25&k%26y=v"),
            ((WebRequestHttpClient.HttpRequest)request).BuildUrl());
        Assert.Equal(200, loop.Result(request.SendAsync()).ResponseCode);

        var seen = Assert.Single(server.Requests).Parameters;
        Assert.Equal(["a", "b", "text", "k&y"], seen.Keys);
        // The server decodes once, so equality shows a single encoding: "100%" travels as
        // "100%25", and encoded twice it would come back as "100%25".
        Assert.Equal("fish & chips=#1 100%", seen["text"]);
        Assert.Throws<ArgumentNullException>(() => request.SetParameter(null!, "v"));
        Assert.Throws<ArgumentNullException>(() => request.SetHeader(null!, "v"));
    }

    [Fact]
    public void A_header_set_on_a_request_stays_on_the_client_and_goes_out_as_given()
    {
        using var loop = new TestLoop();
        var client = new WebRequestHttpClient(server.Address);
        loop.Result(client.Get("/status/200").SetHeader("Content-Type", "text/plain").IfNonMatch("abc").SendAsync());
        // Never sent: building the request is enough to change the client's headers, as the next
        // request shows.
        client.Get("/status/200").IfNonMatch(null);
        loop.Result(client.Get("/status/200").SendAsync());

        var first = server.Requests[0].Headers;
        Assert.Equal("\"abc\"", first["If-None-Match"]);
        Assert.Equal("text/plain", first["Content-Type"]);
        // A null tag goes out as an empty pair of quotes, replacing "abc" instead of removing the
        // header.
        Assert.Equal("\"\"", server.Requests[1].Headers["If-None-Match"]);
        Assert.Equal("text/plain", server.Requests[1].Headers["Content-Type"]);
        Assert.Equal("GET", server.Requests[1].Method);
    }

    [Fact]
    public void Answers_carry_code_body_and_the_etag_without_quotes()
    {
        using var loop = new TestLoop();
        var client = new WebRequestHttpClient(server.Address);

        var ok = loop.Result(client.Get("/status/200").SendAsync());
        // The server sends the tag in quotes, which both ETag and GetHeader take off.
        Assert.Equal((200, "status 200", "tag-200"), (ok.ResponseCode, ok.Body, ok.ETag));
        // The name is looked up without regard to letter case.
        Assert.Equal("tag-200", ok.GetHeader("etag"));

        var error = loop.Result(client.Get("/status/500").SendAsync());
        Assert.Equal((500, "status 500"), (error.ResponseCode, error.Body));
        Assert.Null(error.GetHeader("X-None"));
        // A 500 is still an answer from the server, so it is not logged as a network error.
        Assert.Empty(loop.Logged);
    }

    [Theory]
    [InlineData(null, "application/json")]
    [InlineData("text/csv; charset=utf-8", "text/csv; charset=utf-8")]
    public void Post_sends_raw_utf8_typed_by_the_content_type_header(string? given, string expected)
    {
        using var loop = new TestLoop();
        var client = new WebRequestHttpClient(server.Address);
        // With no Content-Type on the client, the post falls back to application/json.
        if (given != null)
            client.SetHeader("Content-Type", given);

        var answer = loop.Result(client.Post("/status/201", "{\"name\":\"Zoë\"}").SendAsync());

        Assert.Equal((201, "status 201"), (answer.ResponseCode, answer.Body));
        var seen = Assert.Single(server.Requests);
        // The ë takes two bytes in UTF-8 and the server reads the body as UTF-8, so any other
        // encoding would break the equality.
        Assert.Equal(("POST", "{\"name\":\"Zoë\"}", expected), (seen.Method, seen.Body, seen.Headers["Content-Type"]));
    }

    [Fact]
    public void Authorization_goes_only_to_the_endpoint_origin_and_is_never_logged()
    {
        using var loop = new TestLoop();
        using var folder = new NetTestSupport.TempFolder();
        const string token = "c2VjcmV0LWtleQ==";
        // The endpoint has a path of its own, so the second request below, outside "/api" but on
        // the same host and port, shows that the origin decides and not the path prefix.
        var client = new WebRequestHttpClient(server.Address + "/api/");
        client.SetBasicAuthorizationToken(token);

        Assert.Equal(200, loop.Result(client.Get("/status/200").SendAsync()).ResponseCode);
        loop.Result(client.Get(server.Url("/status/200")).SendAsync());
        loop.Result(client.Get(other.Url("/status/200")).SendAsync());
        loop.Result(client.DownloadFile(other.Url("/status/200"), folder.File("promo.png")).SendAsync());
        // A refused connection takes the error path, whose log output must not contain the token.
        loop.Result(client.Get(NetTestSupport.ClosedAddress() + "/x").SendAsync());
        // The first hop goes to the endpoint with the token; the redirect then leads to the other
        // origin, where it must be gone.
        var redirected = loop.Result(client.Get("/redirect").SetParameter("to", other.Url("/status/200")).SendAsync());

        Assert.Equal(200, redirected.ResponseCode);
        Assert.All(server.Requests, r => Assert.Equal("Basic " + token, r.Headers["Authorization"]));
        // The two direct requests and the first hop of the redirect.
        Assert.Equal(3, server.Requests.Count);
        // The plain request, the download and the target of the redirect.
        Assert.Equal(3, other.Requests.Count);
        Assert.All(other.Requests, r => Assert.False(r.Headers.ContainsKey("Authorization")));
        Assert.DoesNotContain(loop.Logged, e => e.Message.Contains(token, StringComparison.Ordinal));
    }

    /// <summary>
    /// A 204 keeps an empty file, since it is a success without a body. "/cut" promises 100,000
    /// bytes and sends 1,000, so the incomplete file is dropped and the code becomes 0.
    /// </summary>
    [Theory]
    [InlineData("/status/200", 200, true)]
    [InlineData("/status/204", 204, true)]
    [InlineData("/status/304", 304, false)]
    [InlineData("/status/404", 404, false)]
    [InlineData("/status/500", 500, false)]
    [InlineData("/cut", 0, false)]
    public void A_download_keeps_its_file_only_for_a_complete_answer_below_400_other_than_304(string path, int code, bool kept)
    {
        using var loop = new TestLoop();
        using var folder = new NetTestSupport.TempFolder();
        var output = folder.File("out.bin");

        var answer = loop.Result(new WebRequestHttpClient(server.Address).DownloadFile(path, output).SendAsync());

        // The output path is reported even when no file was kept there.
        Assert.Equal((code, output), (answer.ResponseCode, answer.OutputPath));
        Assert.Equal(kept, File.Exists(output));
        if (kept)
            Assert.Equal(code == 204 ? "" : "status " + code, File.ReadAllText(output));
        Assert.Equal(code == 0, loop.Logged.Contains((LogLevel.Error, "Network exception")));
    }

    [Fact]
    public void A_body_cut_short_is_a_network_error_without_body_or_headers()
    {
        using var loop = new TestLoop();
        // The server had already sent status 200 when it broke off, but the missing rest of the
        // body turns the whole answer into code 0.
        var answer = loop.Result(new WebRequestHttpClient(server.Address).Get("/cut").SendAsync());

        Assert.Equal(0, answer.ResponseCode);
        Assert.Null(answer.Body);
        Assert.Empty(answer.Headers);
        Assert.Contains((LogLevel.Error, "Network exception"), loop.Logged);
    }

    [Fact]
    public void Cancelling_a_stalled_download_aborts_it_and_leaves_no_file()
    {
        using var loop = new TestLoop();
        using var folder = new NetTestSupport.TempFolder();
        var output = folder.File("stalled.bin");
        using var cancel = new CancellationTokenSource();

        var task = new WebRequestHttpClient(server.Address).DownloadFile("/stall", output).SendAsync(cancel.Token);
        // Waiting for the arrival makes sure that a request in flight is cancelled, not one that
        // was never sent.
        loop.RunUntilTrue(() => server.Requests.Count == 1);
        loop.Frames(5);
        Assert.False(task.IsCompleted);
        cancel.Cancel();
        loop.RunUntilDone(task);

        Assert.True(task.IsCanceled);
        Assert.False(File.Exists(output));
        // Completes when the server sees its client disconnect, so cancelling closed the
        // connection and did not merely end the task.
        loop.RunUntilDone(server.StallAborted.Task);
    }

    [Fact]
    public void Requests_that_cannot_reach_a_server_end_with_code_0()
    {
        using var loop = new TestLoop();
        var unreachable = new WebRequestHttpClient(NetTestSupport.ClosedAddress()).Get("/user").SendAsync();
        Assert.Equal(0, loop.Result(unreachable).ResponseCode);
        Assert.Contains((LogLevel.Error, "Network exception"), loop.Logged);

        // Placeholder hosts fail at once, without a frame and without a name lookup.
        var placeholder = new WebRequestHttpClient("https://promo.brindle.invalid").Get("/promotions").SendAsync();
        // Asserted before any frame is run, which is what shows that it ended at once.
        Assert.True(placeholder.IsCompletedSuccessfully);
        Assert.Equal(0, loop.Result(placeholder).ResponseCode);
    }

    [Fact]
    public void While_offline_no_request_reaches_the_server()
    {
        using var loop = new TestLoop();
        InternetReachability.Set(Reachability.NotReachable);
        try
        {
            var answer = new WebRequestHttpClient(server.Address).Get("/status/200").SendAsync();
            Assert.Equal(0, loop.Result(answer).ResponseCode);
            // The server is up and would have answered 200, so the code 0 comes from the
            // reachability setting.
            Assert.Empty(server.Requests);
        }
        finally
        {
            // Put back even after a failed assertion, because the tests that follow share this
            // setting.
            InternetReachability.Set(Reachability.ViaLocalNetwork);
        }
    }

    [Fact]
    public void Only_web_addresses_are_fetched_and_a_local_file_is_never_read_or_copied()
    {
        using var loop = new TestLoop();
        using var folder = new NetTestSupport.TempFolder();
        var source = folder.File("secret.txt");
        // The file exists and is readable, so an empty result below cannot come from a missing
        // source.
        File.WriteAllText(source, "a=b", Encoding.UTF8);
        var client = new WebRequestHttpClient(server.Address);
        var copy = folder.File("copy.txt");

        // The scheme is tried as a plain file URI, with a host, in capitals and as ftp.
        foreach (var url in new[] { new Uri(source).AbsoluteUri, "file://localhost" + source, "FILE:" + source, "ftp://127.0.0.1/x" })
        {
            var get = client.Get(url).SendAsync();
            var download = client.DownloadFile(url, copy).SendAsync();
            // Refused at once, without a frame.
            Assert.True(get.IsCompletedSuccessfully && download.IsCompletedSuccessfully, url);
            Assert.Equal((0, null), (loop.Result(get).ResponseCode, loop.Result(get).Body));
            Assert.Equal(0, loop.Result(download).ResponseCode);
            Assert.False(File.Exists(copy), url);
        }
        // None of the refused addresses was taken for a path under the endpoint either.
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// The bound itself is accepted and one byte more is refused. The oversized cases cover a
    /// compressed body, a declared length, and neither of the two, where the size shows only as the
    /// bytes arrive.
    /// </summary>
    public static TheoryData<string, int, long> Sizes => new()
    {
        // query, code, decompressed size
        { "?gzip", 200, WebRequest.MaxMemoryBodyLength },
        { "?gzip", 0, WebRequest.MaxMemoryBodyLength + 1 },
        { "?length", 0, WebRequest.MaxMemoryBodyLength + 1 },
        { "", 0, 4 * WebRequest.MaxMemoryBodyLength },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void An_answer_larger_than_the_bound_once_decompressed_is_a_network_error(string query, int code, long size)
    {
        using var loop = new TestLoop();
        var answer = loop.Result(new WebRequestHttpClient(server.Address).Get($"/big/{size}{query}").SendAsync());

        Assert.Equal(code, answer.ResponseCode);
        // A zero byte decodes to one character, so the length of the text equals the size in
        // bytes. A refused answer has no body, hence null.
        Assert.Equal(code == 200 ? size : (long?)null, answer.Body?.Length);
        Assert.Equal(code == 0, loop.Logged.Contains((LogLevel.Error, "Network exception")));
    }

    [Fact]
    public void A_download_stops_at_its_bound_and_its_file_goes()
    {
        using var loop = new TestLoop();
        using var folder = new NetTestSupport.TempFolder();
        var output = folder.File("video.mp4");
        // Setting OutputPath is enough to switch the default bound to the one for files; this
        // request is never started.
        Assert.Equal(WebRequest.MaxFileBodyLength, new WebRequest(server.Url("/big/1")) { OutputPath = output }.MaxBodyLength);

        // A thousand zeros compress to far fewer bytes, so this pair, 1000 accepted and 1001
        // refused, shows that the decompressed size is counted.
        using var kept = new WebRequest(server.Url("/big/1000?gzip")) { OutputPath = output, MaxBodyLength = 1000 };
        kept.Start();
        // Used directly, a request is started by hand and Completion tells when it has ended.
        loop.RunUntilDone(kept.Completion);
        Assert.Equal((200, 1000L), (kept.ResponseCode, new FileInfo(output).Length));

        using var refused = new WebRequest(server.Url("/big/1001?gzip")) { OutputPath = output, MaxBodyLength = 1000 };
        refused.Start();
        loop.RunUntilDone(refused.Completion);
        Assert.True(refused.IsNetworkError);
        Assert.Contains("larger than 1000 bytes", refused.Error, StringComparison.Ordinal);

        // Through the client, the file of a refused answer is not kept.
        var large = WebRequest.MaxFileBodyLength + 1;
        var answer = loop.Result(new WebRequestHttpClient(server.Address).DownloadFile($"/big/{large}?length", output).SendAsync());
        Assert.Equal(0, answer.ResponseCode);
        // The direct requests above used the same path, so nothing of theirs may be left here
        // either.
        Assert.False(File.Exists(output));
    }

    [Fact]
    public void A_file_that_cannot_be_written_fails_the_download()
    {
        using var loop = new TestLoop();
        using var folder = new NetTestSupport.TempFolder();
        // The parent folder does not exist, so the file cannot be opened.
        var output = Path.Combine(folder.Path, "no-such-folder", "out.bin");

        var task = new WebRequestHttpClient(server.Address).DownloadFile("/status/200", output).SendAsync();
        // Result would fail here, as it asserts success; this task is meant to end faulted.
        loop.RunUntilDone(task);

        // A local file error reaches the caller as an exception, not as code 0 like a network
        // error.
        Assert.IsAssignableFrom<IOException>(task.Exception?.InnerException);
        Assert.False(File.Exists(output));
    }
}
