/*
 * Drives a promotions client through its connection states and holds its HTTP clients and download
 * queue. Connect starts RunConnectionAsync, which repeats the subclass's request until it gives a
 * configuration, then reports Connected and hands the configuration to subscribers. Disconnect
 * cancels the shared connectionSource, whose token reaches both the retry loop and the downloads
 * linked to it. ConnectionEnded completes the change to Disconnected when the loop is cancelled or
 * fails. Downloads are accepted only while the status is Connected.
 */
using System.Text;
using BrindleHollow.Engine.Net;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Device.Net;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>
/// The connection to the promotions server: it keeps asking for the configuration until one arrives, then stays
/// connected so that creatives can be downloaded, one at a time, with the application's credentials. A placeholder
/// endpoint means that no server is set up: the client then never connects, and says so once a run.
/// </summary>
public abstract class BaseApiClient : IApiClient
{
    private const int FirstRetryMilliseconds = 1000;
    private const int LongestRetryMilliseconds = 60000;

    public const string NoServerNote = "Cross-promotion: no promotions server is set up (the endpoint is a placeholder), so no promotions are loaded.";

    private static int noServerNoted;
    private readonly DownloadingQueue downloadingQueue;
    private EngineCancellationTokenSource? connectionSource;
    private Task? connectionTask;

    protected BaseApiClient(string endpoint, string appId, string secretKey)
    {
        HttpClient = new WebRequestHttpClient(endpoint);
        // Downloads get their own header set, so that their "If-None-Match" never rides along with a configuration request.
        DownloadHttpClient = new WebRequestHttpClient(endpoint);
        // An identifier "app" with the key "key" gives the Base64 form of "app:key", as HTTP Basic
        // authentication wants it. If either is empty, neither client gets a token.
        if (!string.IsNullOrEmpty(appId) && !string.IsNullOrEmpty(secretKey))
        {
            var token = Convert.ToBase64String(Encoding.UTF8.GetBytes(appId + ":" + secretKey));
            HttpClient.SetBasicAuthorizationToken(token);
            DownloadHttpClient.SetBasicAuthorizationToken(token);
        }
        downloadingQueue = new DownloadingQueue(DownloadHttpClient);
        // Only an address that parses as absolute and is a placeholder counts as not set up; one
        // that does not parse counts as set up.
        IsServerSetUp = !Uri.TryCreate(HttpClient.Endpoint, UriKind.Absolute, out var address) || !PlaceholderAddress.IsPlaceholder(address);
    }

    public event Action<IAdSourcesConfigurationContext>? AdSourcesConfigurationReceived;

    public event Action<IApiClient>? Connecting;

    public event Action<IApiClient>? Connected;

    public event Action<IApiClient>? Disconnecting;

    public event Action<IApiClient>? Disconnected;

    public ConnectionStatus Status { get; private set; }

    public bool IsReady => Status == ConnectionStatus.Connected;

    /// <summary>False for a placeholder endpoint, which no request is ever sent to.</summary>
    public bool IsServerSetUp { get; }

    public WebRequestHttpClient HttpClient { get; }

    protected WebRequestHttpClient DownloadHttpClient { get; }

    /// <summary>
    /// Does nothing while connecting or connected. Starting a connection needs a synchronization
    /// context on the calling thread, since FromCurrentSynchronizationContext throws without one;
    /// ConnectionEnded then runs on that context.
    /// </summary>
    public virtual void Connect()
    {
        if (!IsServerSetUp)
        {
            if (Interlocked.Exchange(ref noServerNoted, 1) == 0)
                Engine.Runtime.Log.Info(NoServerNote);
            return;
        }
        switch (Status)
        {
            case ConnectionStatus.Connecting or ConnectionStatus.Connected:
                return;
            case ConnectionStatus.Disconnecting:
                throw new InvalidOperationException("Cannot perform connect while disconnecting.");
        }
        SetStatus(ConnectionStatus.Connecting, Connecting);
        connectionSource = new EngineCancellationTokenSource();
        var task = RunConnectionAsync(connectionSource.Token);
        connectionTask = task;
        _ = task.ContinueWith(ConnectionEnded, TaskScheduler.FromCurrentSynchronizationContext());
    }

    /// <summary>
    /// The status changes before the cancel, so that ConnectionEnded finds Disconnecting and does
    /// not raise that event a second time. If the request loop has already finished, as it normally
    /// has once connected, no continuation is left to act, so Disconnected is reported right here;
    /// otherwise that is left to ConnectionEnded.
    /// </summary>
    public virtual void Disconnect()
    {
        if (Status is ConnectionStatus.Connecting or ConnectionStatus.Connected)
        {
            Status = ConnectionStatus.Disconnecting;
            connectionSource?.Cancel();
            Raise(Disconnecting);
        }
        if (Status == ConnectionStatus.Disconnecting && (connectionTask == null || connectionTask.IsCompleted))
            SetStatus(ConnectionStatus.Disconnected, Disconnected);
    }

    public abstract Task<IAdSourcesConfigurationContext?> GetAdSourcesConfigurationAsync(CancellationToken cancellationToken);

    public virtual Task<DownloadFileResponse> DownloadFileAsync(string url, string path, string? eTag, CancellationToken cancellationToken)
    {
        // Thrown at the call itself, not through the returned task.
        if (Status != ConnectionStatus.Connected || connectionSource == null)
            throw new InvalidOperationException("Connection is not ready.");
        // Either the end of the connection or the caller's own token cancels the download. The
        // linked source is disposed when the request's task ends, whatever its outcome, as it
        // would otherwise stay registered with the longer-lived connection token.
        var linked = CancellationTokenSource.CreateLinkedTokenSource(connectionSource.Token, cancellationToken);
        var request = new DownloadFileRequest(url, path, eTag, linked.Token);
        downloadingQueue.Enqueue(request);
        _ = request.Task.ContinueWith(static (_, state) => ((CancellationTokenSource)state!).Dispose(), linked,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return request.Task;
    }

    public virtual string GetCountryCode() => "US";

    /// <summary>Asks until a configuration arrives, waiting 1 s, 2 s, 4 s and so on up to a minute between tries.</summary>
    protected async Task<IAdSourcesConfigurationContext> RequestAdSourcesConfigurationAsync(CancellationToken cancellationToken)
    {
        var clock = GameLoop.Current?.Clock.Provider ?? TimeProvider.System;
        var wait = FirstRetryMilliseconds;
        while (true)
        {
            await Device.Net.TaskExtensions.WaitForInternetReachableAsync(cancellationToken);
            try
            {
                if (await GetAdSourcesConfigurationAsync(cancellationToken) is { } configuration)
                    return configuration;
            }
            catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
            {
                // Only cancelling this token ends the loop; a cancellation from elsewhere, such as
                // a request's own timeout, falls to the next catch and counts as a failed try.
                throw;
            }
            catch (Exception e)
            {
                CrossPromoDebug.Log(CrossPromoDebug.ApiClientTag, e);
            }
            CrossPromoDebug.Log(CrossPromoDebug.ApiClientTag, "Failed to get cross-promo promotion data.");
            await Task.Delay(TimeSpan.FromMilliseconds(wait), clock, cancellationToken);
            // After 32000 the doubling gives 64000, which is cut to 60000, and the wait stays
            // there.
            wait = Math.Min(wait * 2, LongestRetryMilliseconds);
        }
    }

    private async Task RunConnectionAsync(CancellationToken cancellationToken)
    {
        downloadingQueue.SetExecutionCancellationToken(cancellationToken);
        var configuration = await RequestAdSourcesConfigurationAsync(cancellationToken);
        // Connected comes first, so that a subscriber can call DownloadFileAsync as soon as it
        // gets the configuration.
        SetStatus(ConnectionStatus.Connected, Connected);
        AdSourcesConfigurationReceived?.Invoke(configuration);
    }

    /// <summary>
    /// After a success it returns early and keeps connectionSource, whose token downloads still
    /// need. A cancelled or failed run ends in Disconnected; after a failure Disconnecting is
    /// raised first, so listeners see both steps.
    /// </summary>
    private void ConnectionEnded(Task task)
    {
        if (task.IsFaulted)
            CrossPromoDebug.Log(CrossPromoDebug.ApiClientTag, task.Exception);
        if (task.IsCompletedSuccessfully)
            return;
        if (Status != ConnectionStatus.Disconnecting)
        {
            Status = ConnectionStatus.Disconnecting;
            Raise(Disconnecting);
        }
        if (Status == ConnectionStatus.Disconnecting)
            SetStatus(ConnectionStatus.Disconnected, Disconnected);
        connectionSource?.Dispose();
        connectionSource = null;
    }

    private void SetStatus(ConnectionStatus status, Action<IApiClient>? changed)
    {
        Status = status;
        Raise(changed);
    }

    /// <summary>
    /// An exception from a handler is logged and not passed on, so the status change goes through;
    /// handlers later in the same event's list are then not called.
    /// </summary>
    private void Raise(Action<IApiClient>? changed)
    {
        try
        {
            changed?.Invoke(this);
        }
        catch (Exception e)
        {
            CrossPromoDebug.Log(CrossPromoDebug.ApiClientTag, e);
        }
    }
}
