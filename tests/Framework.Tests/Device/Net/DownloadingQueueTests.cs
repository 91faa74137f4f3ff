/*
 * Checks the download queue against a real loopback server. Jobs are enqueued, one worker takes
 * them in turn, and each job reports through its Task; the test loop has to be run for them to
 * finish. The server's record of requests shows order, overlap and retries, while the temporary
 * folder shows which files were kept.
 */
using BrindleHollow.Framework.Device.Net;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Device.Net;

[Collection(SharedEngineState.Name)]
public sealed class DownloadingQueueTests : IAsyncLifetime, IDisposable
{
    private readonly NetTestSupport.TempFolder folder = new();
    /// <summary>
    /// xUnit awaits InitializeAsync before each test, so the field is set by the time a test body
    /// reads it.
    /// </summary>
    private LoopbackServer server = null!;

    public async Task InitializeAsync() => server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Jobs_run_one_at_a_time_in_enqueue_order()
    {
        using var loop = new TestLoop();
        var queue = new DownloadingQueue(new WebRequestHttpClient(server.Address));
        var jobs = new[] { "1", "2", "3" }.Select(n => new DownloadFileRequest("/slow/" + n, folder.File(n), null, default)).ToList();

        jobs.ForEach(queue.Enqueue);
        Assert.True(queue.InProgress);
        loop.RunUntilDone(Task.WhenAll(jobs.Select(j => j.Task)));

        Assert.Equal(["/slow/1", "/slow/2", "/slow/3"], server.Requests.Select(r => r.Path));
        // Order alone would not prove that the jobs ran singly, so the server's highest number of
        // simultaneous requests is checked too.
        Assert.Equal(1, server.MostAtOnce);
        Assert.All(jobs, job => Assert.Equal("file " + Path.GetFileName(job.Path), File.ReadAllText(job.Path)));
        Assert.False(queue.InProgress);

        // A job after the worker went idle starts a new one.
        var later = new DownloadFileRequest("/slow/4", folder.File("4"), null, default);
        queue.Enqueue(later);
        Assert.Equal(200, loop.Result(later.Task).ResponseCode);
        Assert.False(queue.InProgress);
    }

    /// <summary>
    /// A matching tag gives 304 and no file, a stale one gives 200 with the file and the new tag.
    /// An error status or a connection cut midway leaves no file behind, and the cut one reports
    /// code 0.
    /// </summary>
    [Theory]
    [InlineData("/etag", LoopbackServer.FreshETag, 304, false, LoopbackServer.FreshETag)]
    [InlineData("/etag", "v1", 200, true, LoopbackServer.FreshETag)]
    [InlineData("/status/404", "v1", 404, false, null)]
    [InlineData("/cut", null, 0, false, null)]
    public void A_job_completes_with_code_path_and_etag_by_the_answer(string url, string? stored, int code, bool kept, string? eTag)
    {
        using var loop = new TestLoop();
        var queue = new DownloadingQueue(new WebRequestHttpClient(server.Address));
        var output = folder.File("creative.tmp");
        var job = new DownloadFileRequest(url, output, stored, default);

        queue.Enqueue(job);
        var answer = loop.Result(job.Task);

        Assert.Equal((code, kept ? output : null, eTag), (answer.ResponseCode, answer.Path, answer.ETag));
        Assert.Equal(kept, File.Exists(output));
        // Adding null to a string adds nothing, so for a job without a stored tag the expected
        // header is a pair of quotes.
        Assert.Equal("\"" + stored + "\"", server.Requests[0].Headers["If-None-Match"]);
        // An error status is requested a second time before the job ends; a 304 or a cut
        // connection is not.
        Assert.Equal(code >= 400 ? 2 : 1, server.Requests.Count);
    }

    /// <summary>
    /// Cancelling ends the waiting job's task at once, without the loop being run. Its place in the
    /// queue is still worked through: the server sees /slow/2 between the other two.
    /// </summary>
    [Fact]
    public void A_job_cancelled_while_waiting_ends_at_once_and_the_rest_go_on()
    {
        using var loop = new TestLoop();
        var queue = new DownloadingQueue(new WebRequestHttpClient(server.Address));
        using var cancel = new CancellationTokenSource();
        var first = new DownloadFileRequest("/slow/1", folder.File("1"), null, default);
        var dropped = new DownloadFileRequest("/slow/2", folder.File("2"), null, cancel.Token);
        var last = new DownloadFileRequest("/slow/3", folder.File("3"), null, default);
        queue.Enqueue(first);
        queue.Enqueue(dropped);
        queue.Enqueue(last);

        cancel.Cancel();
        Assert.True(dropped.Task.IsCanceled);
        Assert.Equal(200, loop.Result(last.Task).ResponseCode);
        Assert.Equal(200, loop.Result(first.Task).ResponseCode);
        Assert.Equal(["/slow/1", "/slow/2", "/slow/3"], server.Requests.Select(r => r.Path));
    }

    [Fact]
    public void The_worker_token_cancels_the_running_job_and_every_waiting_one()
    {
        using var loop = new TestLoop();
        var queue = new DownloadingQueue(new WebRequestHttpClient(server.Address));
        using var cancel = new CancellationTokenSource();
        queue.SetExecutionCancellationToken(cancel.Token);
        var stalled = new DownloadFileRequest("/stall", folder.File("stalled"), null, default);
        var waiting = new DownloadFileRequest("/slow/2", folder.File("2"), null, default);
        queue.Enqueue(stalled);
        queue.Enqueue(waiting);
        // Waits until the stalled request has reached the server, so that the cancellation meets
        // one running and one waiting job.
        loop.RunUntilTrue(() => server.Requests.Count == 1);

        cancel.Cancel();
        // The continuation ends normally even though the tasks are cancelled, so waiting for them
        // does not throw.
        loop.RunUntilDone(Task.WhenAll(stalled.Task, waiting.Task).ContinueWith(_ => { }, TaskScheduler.Default));

        Assert.True(stalled.Task.IsCanceled && waiting.Task.IsCanceled);
        Assert.False(queue.InProgress);
        Assert.Empty(Directory.GetFiles(folder.Path));
        // One request in total shows that the waiting job was cancelled without being sent.
        Assert.Single(server.Requests);
    }
}
