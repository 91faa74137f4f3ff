namespace BrindleHollow.Framework.Device.Assets;

/// <summary>
/// A download of a shipped file by its local URL ("jar:file://" and a path). The file is read on a pool thread;
/// <see cref="IsDone"/> turns true without a frame having to run, so a caller may wait for it on the spot.
/// </summary>
public sealed class StreamingRequest : IDisposable
{
    private byte[]? bytes;
    private string? error;
    private volatile bool done;

    private StreamingRequest(string url)
    {
        Url = url;
        var path = PathOf(url);
        _ = Task.Run(() =>
        {
            try
            {
                (bytes, error) = Read(path);
            }
            finally
            {
                if (bytes == null)
                    error ??= "The file could not be read: " + path;
                done = true;
            }
        });
    }

    public string Url { get; }

    public bool IsDone => done;

    public bool IsDisposed { get; private set; }

    /// <summary>Why the file could not be read, once done; none when it was.</summary>
    public string? Error
    {
        get => done ? error : null;
    }

    /// <summary>The file's bytes once done; none on an error or after disposal.</summary>
    public byte[]? Bytes
    {
        get => done && !IsDisposed ? bytes : null;
    }

    /// <summary>The file read as UTF-8 text; empty when there are no bytes.</summary>
    public string Text => Bytes is { } data ? System.Text.Encoding.UTF8.GetString(data) : "";

    public static StreamingRequest Start(string url) => new(url);

    /// <summary>Blocks this thread until the file is read, looking every millisecond.</summary>
    public void WaitUntilDone()
    {
        while (!IsDone)
            Thread.Sleep(1);
    }

    public void Dispose()
    {
        IsDisposed = true;
        bytes = null;
    }

    private static (byte[]?, string?) Read(string path)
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
