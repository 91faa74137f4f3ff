using System.Buffers;
using System.Net;
using System.Text;
using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Engine.Net;

/// <summary>
/// One web request of the engine: a GET or POST with request headers and an optional upload, whose answer body is
/// kept in memory or written to a file as it arrives. It is started once and is done when the answer is complete,
/// the connection failed or it was aborted. Only "http" and "https" URLs are fetched: any other URL, a request to a
/// placeholder host and one made while the internet is not reachable are done when <see cref="Start"/> returns.
/// An answer body larger than <see cref="MaxBodyLength"/> once decompressed ends the request as a network error.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>
    /// The most a body kept in memory may hold once decompressed. Servers answer in JSON of a few kilobytes; a
    /// configuration with hundreds of promotions still fits many times over.
    /// </summary>
    public const long MaxMemoryBodyLength = 8L * 1024 * 1024;

    /// <summary>
    /// The most a body written to a file may hold once decompressed. Creatives are videos, pictures and playable pages
    /// made to download on a phone, some megabytes each; a long high-resolution video still fits.
    /// </summary>
    public const long MaxFileBodyLength = 128L * 1024 * 1024;

    private const int BufferSize = 81920;

    // One connection pool for the process. Certificates are checked as the system checks them; a send has no
    // time-out of its own and ends when the answer is complete or the request is aborted.
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly HttpRequestMessage message;
    private readonly Dictionary<string, string> requestHeaders = new(StringComparer.OrdinalIgnoreCase);
    private byte[]? upload;
    private string? uploadType;
    private readonly CancellationTokenSource abort = new();
    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Dictionary<string, string>? responseHeaders;
    private byte[]? body;
    private string? charset;
    private volatile bool isDone;
    private bool started;
    private volatile bool disposed;
    private long? maxBodyLength;

    /// <summary>A request of <paramref name="method"/> ("GET" or "POST") to <paramref name="url"/>.</summary>
    public WebRequest(string url, string method = "GET")
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        message = new HttpRequestMessage(new HttpMethod(method), (Uri?)null);
    }

    public string Url { get; }

    public string Method => message.Method.Method;

    /// <summary>When set before the start, the answer's body goes to this file instead of memory.</summary>
    public string? OutputPath { get; set; }

    /// <summary>
    /// The most bytes the answer's body may hold once decompressed; by default <see cref="MaxMemoryBodyLength"/>, or
    /// <see cref="MaxFileBodyLength"/> when the body goes to <see cref="OutputPath"/>.
    /// </summary>
    public long MaxBodyLength
    {
        get => maxBodyLength ?? (OutputPath == null ? MaxMemoryBodyLength : MaxFileBodyLength);
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            maxBodyLength = value;
        }
    }

    public bool IsDone => isDone;

    /// <summary>Completes, never faulted, once the request is done and has let go of its output file.</summary>
    public Task Completion => done.Task;

    /// <summary>True when no complete answer arrived: no connection, a body cut short, or an abort.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>What went wrong, for a network error or an answer of 400 or above; null otherwise.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's status code; 0 until a complete answer has arrived.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>Set when the request failed on this side (its output file could not be written); it stopped there.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The answer's headers, names matched without regard to case; null while no answer has arrived.</summary>
    public IReadOnlyDictionary<string, string>? ResponseHeaders => responseHeaders;

    /// <summary>The body kept in memory; null when it went to <see cref="OutputPath"/> or nothing arrived.</summary>
    public byte[]? Body => body;

    /// <summary>The body kept in memory as text, in the answer's character set (UTF-8 when it names none).</summary>
    public string? Text => body == null ? null : DecodeText(body);

    /// <summary>Sets a header of the request, replacing an earlier value of the same name.</summary>
    /// <exception cref="ArgumentException">The header cannot go out in a request.</exception>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        if (value.AsSpan().IndexOfAny('\r', '\n', '\0') >= 0)
            throw new ArgumentException($"The value of the header '{name}' holds a line break.", nameof(value));
        using var probe = new HttpRequestMessage();
        using var probeContent = new ByteArrayContent([]);
        if (!probe.Headers.TryAddWithoutValidation(name, value) && !probeContent.Headers.TryAddWithoutValidation(name, value))
            throw new ArgumentException($"The header '{name}' cannot be sent.", nameof(name));
        requestHeaders[name] = value;
    }

    /// <summary>Sends <paramref name="data"/> as the body, raw, with the given content type.</summary>
    public void SetUpload(byte[] data, string contentType)
    {
        ArgumentNullException.ThrowIfNull(data);
        upload = data;
        uploadType = contentType;
    }

    /// <summary>Starts the request; it can be started once.</summary>
    public void Start()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (started)
            throw new InvalidOperationException("The request was started already.");
        started = true;
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri))
        {
            FinishWithNetworkError("Malformed URL");
            return;
        }
        // Addresses come from servers, so no other scheme is followed: a "file" URL would copy a local file.
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            // A bare path parses as a file URL, but it is no URL at all.
            var isPath = uri.IsFile && !Url.StartsWith("file:", StringComparison.OrdinalIgnoreCase);
            FinishWithNetworkError(isPath ? "Malformed URL" : "Unsupported protocol");
            return;
        }
        if (PlaceholderAddress.IsPlaceholder(uri))
        {
            FinishWithNetworkError("Cannot resolve destination host");
            return;
        }
        if (InternetReachability.Current == Reachability.NotReachable)
        {
            FinishWithNetworkError("Cannot connect to destination host");
            return;
        }
        message.RequestUri = uri;
        PrepareMessage();
        _ = Task.Run(RunAsync);
    }

    /// <summary>Stops a running request; it ends as a network error. <see cref="Completion"/> tells when it has stopped.</summary>
    public void Abort()
    {
        if (isDone || disposed)
            return;
        abort.Cancel();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        Abort();
        disposed = true;
        // A running send lets go of its resources itself when it ends.
        if (!started || isDone)
            Release();
    }

    // Content headers such as "Content-Type" travel with a body, so a request without an upload gets an empty one.
    private void PrepareMessage()
    {
        if (upload != null)
        {
            message.Content = new ByteArrayContent(upload);
            if (uploadType != null)
                message.Content.Headers.TryAddWithoutValidation("Content-Type", uploadType);
        }
        foreach (var (name, value) in requestHeaders)
        {
            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;
            message.Content ??= new ByteArrayContent([]);
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
    }

    private async Task RunAsync()
    {
        try
        {
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, abort.Token)
                .ConfigureAwait(false);
            var headers = ReadHeaders(response);
            charset = response.Content.Headers.ContentType?.CharSet;
            // A body that says at once that it is too large is not read at all.
            var limit = MaxBodyLength;
            if (response.Content.Headers.ContentLength > limit)
                throw new AnswerTooLargeException(limit);
            var stream = await response.Content.ReadAsStreamAsync(abort.Token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                if (OutputPath != null)
                    await ReceiveToFileAsync(stream, OutputPath, limit).ConfigureAwait(false);
                else
                    body = await ReceiveToMemoryAsync(stream, limit, response.Content.Headers.ContentLength).ConfigureAwait(false);
            }
            if (Failure == null)
                SetAnswer((int)response.StatusCode, response.ReasonPhrase, headers);
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            SetNetworkError("Request aborted");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            SetNetworkError(e.Message);
        }
        catch (Exception e)
        {
            Failure = e;
        }
        finally
        {
            Finish();
            if (disposed)
                Release();
        }
    }

    // The count is of decompressed bytes, so that a small compressed answer cannot unfold into gigabytes.
    private async Task<byte[]> ReceiveToMemoryAsync(Stream stream, long limit, long? announced)
    {
        using var memory = new MemoryStream((int)Math.Min(announced ?? 0, BufferSize));
        var buffer = ArrayPool<byte>.Shared.Rent(BufferSize);
        try
        {
            while (true)
            {
                var read = await stream.ReadAsync(buffer.AsMemory(), abort.Token).ConfigureAwait(false);
                if (read == 0)
                    return memory.ToArray();
                if (memory.Length + read > limit)
                    throw new AnswerTooLargeException(limit);
                memory.Write(buffer, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    // Reading and writing are apart, so that a failing disk is told from a failing connection.
    private async Task ReceiveToFileAsync(Stream stream, string path, long limit)
    {
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, BufferSize, useAsync: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Failure = e;
            return;
        }
        var buffer = ArrayPool<byte>.Shared.Rent(BufferSize);
        long written = 0;
        try
        {
            await using (file.ConfigureAwait(false))
            {
                while (true)
                {
                    var read = await stream.ReadAsync(buffer.AsMemory(), abort.Token).ConfigureAwait(false);
                    if (read == 0)
                        return;
                    written += read;
                    if (written > limit)
                        throw new AnswerTooLargeException(limit);
                    try
                    {
                        await file.WriteAsync(buffer.AsMemory(0, read), abort.Token).ConfigureAwait(false);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        Failure = e;
                        return;
                    }
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var header in response.Headers.NonValidated)
            headers[header.Key] = string.Join(", ", header.Value);
        foreach (var header in response.Content.Headers.NonValidated)
            headers[header.Key] = string.Join(", ", header.Value);
        return headers;
    }

    private void SetAnswer(int code, string? reason, Dictionary<string, string> headers)
    {
        ResponseCode = code;
        responseHeaders = headers;
        Error = code >= 400 ? $"{code} {reason}".TrimEnd() : null;
    }

    private void SetNetworkError(string error)
    {
        IsNetworkError = true;
        Error = error;
        ResponseCode = 0;
        responseHeaders = null;
        body = null;
    }

    private void FinishWithNetworkError(string error)
    {
        SetNetworkError(error);
        Finish();
    }

    private void Finish()
    {
        isDone = true;
        done.TrySetResult();
    }

    private string DecodeText(byte[] bytes)
    {
        var encoding = TextEncoding();
        var preamble = encoding.Preamble;
        var text = bytes.AsSpan();
        if (preamble.Length > 0 && text.StartsWith(preamble))
            text = text[preamble.Length..];
        return encoding.GetString(text);
    }

    private Encoding TextEncoding()
    {
        if (string.IsNullOrEmpty(charset))
            return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(charset.Trim('"'));
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }

    private void Release()
    {
        message.Dispose();
        abort.Dispose();
    }

    /// <summary>An answer whose body is larger than the request takes; it counts as a failed connection.</summary>
    private sealed class AnswerTooLargeException(long limit)
        : IOException($"The answer is larger than {limit.ToString(System.Globalization.CultureInfo.InvariantCulture)} bytes");
}
