using BrindleHollow.Framework.Device.Net;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>The client of the promotions server: a connection that yields one configuration, and creative downloads.</summary>
public interface IApiClient
{
    event Action<IAdSourcesConfigurationContext>? AdSourcesConfigurationReceived;

    event Action<IApiClient>? Connecting;

    event Action<IApiClient>? Connected;

    event Action<IApiClient>? Disconnecting;

    event Action<IApiClient>? Disconnected;

    ConnectionStatus Status { get; }

    bool IsReady { get; }

    void Connect();

    void Disconnect();

    /// <summary>One request; none for any answer other than 200.</summary>
    Task<IAdSourcesConfigurationContext?> GetAdSourcesConfigurationAsync(CancellationToken cancellationToken);

    /// <summary>Queues a download to <paramref name="path"/>, revalidating with the bare <paramref name="eTag"/> when given.</summary>
    /// <exception cref="InvalidOperationException">The client is not connected.</exception>
    Task<DownloadFileResponse> DownloadFileAsync(string url, string path, string? eTag, CancellationToken cancellationToken);
}
