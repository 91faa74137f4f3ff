namespace BrindleHollow.Framework.Device.Net;

/// <summary>
/// Downloads files over one client, one at a time in the order they were asked for, revalidating each with its
/// ETag and repeating an error answer once. A failure reaches only its own job; the worker goes on with the next.
/// </summary>
public sealed class DownloadingQueue
{
    private readonly IHttpClient httpClient;
    private readonly Queue<DownloadFileRequest> queue = new();
    private CancellationToken executionCancellationToken;

    public DownloadingQueue(IHttpClient httpClient)
    {
        ArgumentNullException.ThrowIfNull(httpClient);
        this.httpClient = httpClient;
    }

    /// <summary>True while the worker runs.</summary>
    public bool InProgress { get; private set; }

    /// <summary>Appends the job and starts the worker when it is idle; await <see cref="DownloadFileRequest.Task"/>.</summary>
    public void Enqueue(DownloadFileRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        queue.Enqueue(request);
        if (!InProgress)
            _ = ExecuteAsync(executionCancellationToken);
    }

    /// <summary>The token of later starts of the worker; cancelling it cancels the running job and every waiting one.</summary>
    public void SetExecutionCancellationToken(CancellationToken cancellationToken) =>
        executionCancellationToken = cancellationToken;

    /// <summary>The worker: runs the jobs until the queue is empty or the token is cancelled.</summary>
    public async Task ExecuteAsync(CancellationToken cancellationToken)
    {
        InProgress = true;
        while (queue.Count > 0 && !cancellationToken.IsCancellationRequested)
        {
            var job = queue.Dequeue();
            try
            {
                // The worker's token, not the job's: a job's own cancellation only ends its task.
                var answer = await httpClient.DownloadFile(job.Url, job.Path)
                    .IfNonMatch(job.ETag)
                    .AddUniformRepeater()
                    .SendAsync(cancellationToken);
                job.TrySetResult(answer.ResponseCode switch
                {
                    200 => new DownloadFileResponse(200, answer.OutputPath, answer.ETag),
                    304 => new DownloadFileResponse(304, null, answer.ETag),
                    var code => new DownloadFileResponse(code, null, null),
                });
            }
            catch (OperationCanceledException)
            {
                job.TrySetCanceled();
            }
            catch (Exception e)
            {
                job.TrySetException(e);
            }
        }
        while (queue.TryDequeue(out var waiting))
            waiting.TrySetCanceled();
        InProgress = false;
    }
}
