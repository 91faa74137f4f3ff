namespace BrindleHollow.Framework.Device.Net;

/// <summary>
/// One job of a <see cref="DownloadingQueue"/>. Cancelling its token cancels <see cref="Task"/> at once; the
/// download itself still runs in its turn, and its result is dropped. Only the first completion counts.
/// </summary>
public sealed class DownloadFileRequest
{
    private readonly TaskCompletionSource<DownloadFileResponse> taskCompletionSource =
        new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenRegistration registration;

    /// <param name="url">Under the client's endpoint when it begins with "/", else a full URL.</param>
    /// <param name="path">The file to write.</param>
    /// <param name="eTag">The ETag, without quotes, of the copy already held; null for a first download.</param>
    /// <param name="cancellationToken">The job's own token.</param>
    public DownloadFileRequest(string url, string path, string? eTag, CancellationToken cancellationToken)
    {
        Url = url;
        Path = path;
        ETag = eTag;
        CancellationToken = cancellationToken;
        if (cancellationToken.CanBeCanceled)
            registration = cancellationToken.Register(static state => ((DownloadFileRequest)state!).TrySetCanceled(), this);
    }

    public string Url { get; }

    public string Path { get; }

    public string? ETag { get; }

    public CancellationToken CancellationToken { get; }

    public Task<DownloadFileResponse> Task => taskCompletionSource.Task;

    public bool TrySetResult(DownloadFileResponse response) => Done(taskCompletionSource.TrySetResult(response));

    public bool TrySetCanceled() => Done(taskCompletionSource.TrySetCanceled(CancellationToken));

    public bool TrySetException(Exception exception) => Done(taskCompletionSource.TrySetException(exception));

    private bool Done(bool completed)
    {
        if (completed)
            registration.Dispose();
        return completed;
    }
}
