namespace BrindleHollow.Framework.Device.Net;

/// <summary>Something that can be sent and answers with <typeparamref name="T"/>: a request, or a repeater around one.</summary>
public interface IHttpOperation<T>
{
    /// <summary>Sends; the task fails with the failure of the send, cancellation included.</summary>
    Task<T> SendAsync(CancellationToken cancellationToken);
}
