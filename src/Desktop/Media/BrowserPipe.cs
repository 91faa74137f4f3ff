using System.Runtime.InteropServices;
using PuppeteerSharp.Transport;

namespace BrindleHollow.Desktop.Media;

/// <summary>
/// The connection to a browser over its own pair of named pipes, each message a JSON text ended by a zero byte. Unlike
/// a debugging port, which any local program could open, the pipes sit in a folder only this user may enter.
/// </summary>
internal sealed partial class BrowserPipe : IConnectionTransport
{
    private const uint OwnerOnly = 0x180; // Read and write for the owner.
    private readonly SemaphoreSlim writing = new(1, 1);
    private readonly FileStream commands;
    private readonly FileStream replies;
    private bool reading = true;
    private int closed;

    private BrowserPipe(FileStream commands, FileStream replies)
    {
        this.commands = commands;
        this.replies = replies;
        new Thread(Read) { IsBackground = true, Name = "Browser pipe" }.Start();
    }

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    public event EventHandler<TransportClosedEventArgs>? Closed;

    public bool IsClosed => Volatile.Read(ref closed) != 0;

    /// <summary>Makes the two pipes in <paramref name="folder"/>: the browser reads the first and writes the second.</summary>
    /// <exception cref="IOException">A pipe could not be made.</exception>
    public static (string Commands, string Replies) Make(string folder)
    {
        var paths = (Path.Combine(folder, "commands"), Path.Combine(folder, "replies"));
        foreach (var path in new[] { paths.Item1, paths.Item2 })
        {
            if (MakeFifo(path, OwnerOnly) != 0)
                throw new IOException($"The pipe {Path.GetFileName(path)} could not be made (error {Marshal.GetLastPInvokeError()}).");
        }
        return paths;
    }

    /// <summary>
    /// Opens this side of the pipes once the browser opens its side; fails when <paramref name="browserEnded"/> ends
    /// first or <paramref name="cancellation"/> is cancelled.
    /// </summary>
    public static async Task<BrowserPipe> OpenAsync((string Commands, string Replies) paths, Task browserEnded, CancellationToken cancellation)
    {
        // Opened for reading too, so that opening does not wait for the browser; it is only ever written.
        var commands = new FileStream(paths.Commands, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 0);
        var opening = Task.Run(() => new FileStream(paths.Replies, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 0), CancellationToken.None);
        await Task.WhenAny(opening, browserEnded, Task.Delay(Timeout.Infinite, cancellation)).ConfigureAwait(false);
        if (opening.IsCompletedSuccessfully)
            return new BrowserPipe(commands, await opening.ConfigureAwait(false));

        // The browser will not open its side: open it here, so that the waiting open returns and can be closed.
        using (new FileStream(paths.Replies, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 0))
            (await opening.ConfigureAwait(false)).Dispose();
        await commands.DisposeAsync().ConfigureAwait(false);
        cancellation.ThrowIfCancellationRequested();
        throw new IOException("Chromium exited at start.");
    }

    public async Task SendAsync(byte[] message)
    {
        await writing.WaitAsync().ConfigureAwait(false);
        try
        {
            if (IsClosed)
                return;
            await commands.WriteAsync(message).ConfigureAwait(false);
            commands.WriteByte(0);
            await commands.FlushAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            Close("The browser's pipe closed: " + e.Message);
        }
        finally
        {
            writing.Release();
        }
    }

    public void StopReading() => reading = false;

    public void Dispose()
    {
        Close("The browser's pipe was closed.");
        commands.Dispose();
        replies.Dispose();
    }

    private void Read()
    {
        var buffer = new byte[64 * 1024];
        using var message = new MemoryStream();
        try
        {
            int read;
            while ((read = replies.Read(buffer, 0, buffer.Length)) > 0)
            {
                var start = 0;
                for (var i = 0; i < read; i++)
                {
                    if (buffer[i] != 0)
                        continue;
                    message.Write(buffer, start, i - start);
                    if (reading)
                        MessageReceived?.Invoke(this, new MessageReceivedEventArgs(message.ToArray()));
                    message.SetLength(0);
                    start = i + 1;
                }
                message.Write(buffer, start, read - start);
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Closed below.
        }
        Close("The browser closed its pipe.");
    }

    private void Close(string reason)
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
            return;
        Closed?.Invoke(this, new TransportClosedEventArgs(reason));
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MakeFifo(string path, uint mode);
}
