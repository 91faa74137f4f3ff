/*
 * Checks the repeater that AddUniformRepeater wraps around a request: an answer of 400 or above is
 * sent once more after a pause of one second. The codes come from a LoopbackServer started afresh
 * for each test case, while the pause passes on the fake clock of a TestLoop. A test therefore has
 * to keep stepping the loop for a send to make progress.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Net;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Device.Net;

[Collection(SharedEngineState.Name)]
public sealed class RepeaterTests : IAsyncLifetime
{
    private const string RetryLine = "[BaseRepeater] Retry to perform operation in 1000 milliseconds.";
    private LoopbackServer server = null!;

    public async Task InitializeAsync() => server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Theory]
    [InlineData(new[] { 500, 200 }, 200)]
    [InlineData(new[] { 503, 503, 200 }, 503)]
    [InlineData(new[] { 404, 404 }, 404)]
    public void An_error_answer_is_sent_once_more_a_second_later(int[] script, int final)
    {
        using var loop = new TestLoop();
        // Arrivals are stamped from the loop's clock, so the pause is measured in fake time.
        server.Clock = loop.Clock.GetUtcNow;
        server.Script("a", script);
        var client = new WebRequestHttpClient(server.Address);

        var answer = loop.Result(client.Get("/script/a").AddUniformRepeater().SendAsync());

        Assert.Equal(final, answer.ResponseCode);
        // Two sends at most: with 503, 503, 200 the second 503 is final and the 200 stays unused
        // in the script.
        Assert.Equal(2, server.Requests.Count);
        // If an arrival had no stamp, the comparison with null would be false and the test would
        // fail.
        Assert.True(server.Requests[1].ClockTime - server.Requests[0].ClockTime >= TimeSpan.FromMilliseconds(1000));
        Assert.Single(loop.Logged, (LogLevel.Info, RetryLine));
    }

    [Theory]
    [InlineData("/status/200", 200)]
    [InlineData("/status/304", 304)]
    [InlineData(null, 0)]
    public void Answers_below_400_and_network_errors_are_not_repeated(string? path, int code)
    {
        using var loop = new TestLoop();
        // A null path stands for the network error: the connection is refused, giving code 0 and
        // nothing recorded by the server.
        var client = new WebRequestHttpClient(path == null ? NetTestSupport.ClosedAddress() : server.Address);

        var answer = loop.Result(client.Get(path ?? "/x").AddUniformRepeater().SendAsync());

        Assert.Equal(code, answer.ResponseCode);
        Assert.Equal(path == null ? 0 : 1, server.Requests.Count);
        Assert.DoesNotContain(loop.Logged, e => e.Message == RetryLine);
    }

    [Fact]
    public void Cancelling_during_the_pause_ends_cancelled_without_another_send()
    {
        using var loop = new TestLoop();
        server.Script("a", 500, 500);
        using var cancel = new CancellationTokenSource();

        var task = new WebRequestHttpClient(server.Address).Get("/script/a").AddUniformRepeater().SendAsync(cancel.Token);
        // The log line marks the start of the pause, so the cancellation falls between the two
        // sends.
        loop.RunUntilTrue(() => loop.Logged.Contains((LogLevel.Info, RetryLine)));
        cancel.Cancel();
        loop.RunUntilDone(task);
        // Two seconds outlast the pause, giving a wrongly kept retry time to go out.
        loop.Run(2);

        Assert.True(task.IsCanceled);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void Each_send_of_one_repeater_starts_its_count_afresh()
    {
        using var loop = new TestLoop();
        // Four codes for two rounds of two sends. A count carried over from the first round would
        // leave fewer than four requests.
        server.Script("a", 500, 500, 500, 500);
        var repeater = new WebRequestHttpClient(server.Address).Get("/script/a").AddUniformRepeater();

        Assert.Equal(500, loop.Result(repeater.SendAsync()).ResponseCode);
        Assert.Equal(500, loop.Result(repeater.SendAsync()).ResponseCode);
        Assert.Equal(4, server.Requests.Count);
    }
}
