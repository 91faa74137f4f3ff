using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Framework.Device.Assets;

/// <summary>
/// A download of a shipped file by its local URL ("jar:file://" and a path). Read at once it is done on return;
/// started in the background it is read on a pool thread and counts as done from the next frame on.
/// </summary>
public sealed class StreamingRequest : IDisposable
{
    private byte[]? bytes;
    private string? error;
    private volatile bool done;

    private StreamingRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => done;

    public bool IsDisposed { get; private set; }

    /// <summary>Why the file could not be read, once done; none when it was.</summary>
    public string? Error => done ? error : null;

    /// <summary>The file's bytes once done; none on an error or after disposal.</summary>
    public byte[]? Bytes => done && !IsDisposed ? bytes : null;

    /// <summary>The file read as UTF-8 text; empty when there are no bytes.</summary>
    public string Text => Bytes is { } data ? System.Text.Encoding.UTF8.GetString(data) : "";

    /// <summary>Reads the file on this thread; the request is done on return.</summary>
    public static StreamingRequest Read(string url)
    {
        var request = new StreamingRequest(url);
        (request.bytes, request.error) = ReadFile(PathOf(url));
        request.done = true;
        return request;
    }

    /// <summary>Reads the file on a pool thread and hands the result to the main thread at its next frame.</summary>
    public static StreamingRequest Start(string url)
    {
        var request = new StreamingRequest(url);
        var path = PathOf(url);
        _ = Task.Run(() =>
        {
            var (read, failure) = ReadFile(path);
            MainThread.Post(() =>
            {
                (request.bytes, request.error) = (read, failure);
                request.done = true;
            });
        });
        return request;
    }

    public void Dispose()
    {
        IsDisposed = true;
        bytes = null;
    }

    private static (byte[]?, string?) ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? (File.ReadAllBytes(path), null) : (null, "File not found: " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, e.Message);
        }
    }

    private static string PathOf(string url)
    {
        var path = url;
        if (path.StartsWith(AssetPaths.JarPrefix, StringComparison.Ordinal))
            path = path[AssetPaths.JarPrefix.Length..];
        if (path.StartsWith(AssetPaths.FilePrefix, StringComparison.Ordinal))
            path = path[AssetPaths.FilePrefix.Length..];
        return path;
    }
}
