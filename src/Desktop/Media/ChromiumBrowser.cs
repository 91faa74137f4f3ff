using System.Collections.Concurrent;
using System.Diagnostics;
using PuppeteerSharp;
using PuppeteerSharp.Transport;

namespace BrindleHollow.Desktop.Media;

/// <summary>
/// The machine's Chromium run headless for one web view, on a throw-away profile folder, with its one page. The
/// browser's sandbox stays on unless the game runs as root, where Chromium refuses to start with it. Ending it ends
/// the browser with all its children and deletes the profile; whatever is not ended when the game exits is ended then.
/// </summary>
internal sealed class ChromiumBrowser
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly ConcurrentDictionary<ChromiumBrowser, byte> Live = new();
    private readonly Lock gate = new();
    private Process? process;
    private IBrowser? connection;
    private bool ended;

    static ChromiumBrowser() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        foreach (var browser in Live.Keys)
            browser.End();
    };

    private ChromiumBrowser(string profileFolder) => ProfileFolder = profileFolder;

    public string ProfileFolder { get; }

    public IPage? Page { get; private set; }

    /// <summary>The browser's main process; none before it started or after it ended.</summary>
    public Process? Process
    {
        get
        {
            lock (gate)
                return process;
        }
    }

    /// <summary>Makes a browser that is not started yet, so that it can be ended while it starts.</summary>
    public static ChromiumBrowser Create() =>
        new(Path.Combine(Path.GetTempPath(), "brindle-web-" + Guid.NewGuid().ToString("N")));

    /// <summary>
    /// The arguments of a headless browser on <paramref name="profileFolder"/>: no network of its own, no first-run
    /// screens, no extensions, driven over its pipes.
    /// </summary>
    public static List<string> Arguments(string profileFolder, bool asRoot)
    {
        List<string> arguments =
        [
            "--headless",
            "--user-data-dir=" + profileFolder,
            "--remote-debugging-pipe",
            "--no-first-run",
            "--no-default-browser-check",
            "--disable-extensions",
            "--disable-sync",
            "--disable-background-networking",
            "--disable-component-update",
            "--disable-default-apps",
            "--disable-crash-reporter",
            "--hide-scrollbars",
            // Every connection of the network stack goes to a closed local port, so that no page reaches any host.
            "--proxy-server=127.0.0.1:9",
            "--proxy-bypass-list=<-loopback>",
        ];
        if (asRoot)
            arguments.Add("--no-sandbox");
        arguments.Add("about:blank");
        return arguments;
    }

    /// <summary>Starts the browser at <paramref name="program"/> and connects to its page.</summary>
    /// <exception cref="FileNotFoundException">The program does not exist.</exception>
    /// <exception cref="IOException">The browser exited or did not answer in time.</exception>
    /// <exception cref="PlatformNotSupportedException">The system has no named pipes.</exception>
    public async Task<IPage> StartAsync(string program, int width, int height, CancellationToken cancellation)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("The web view drives Chromium over named pipes, which this system lacks.");
        var executable = FindProgram(program) ?? throw new FileNotFoundException("No browser program " + program + ".", program);
        lock (gate)
        {
            if (ended)
                throw new OperationCanceledException(cancellation);
            Live[this] = 0;
        }
        Directory.CreateDirectory(ProfileFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var pipes = BrowserPipe.Make(ProfileFolder);

        // The shell hands the pipes to the browser as the descriptors it reads and writes, then becomes the browser.
        var info = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (var argument in new[] { "-c", "commands=$1; replies=$2; shift 2; exec \"$@\" 3<\"$commands\" 4>\"$replies\"", "sh", pipes.Commands, pipes.Replies, executable })
            info.ArgumentList.Add(argument);
        foreach (var argument in Arguments(ProfileFolder, Environment.IsPrivilegedProcess))
            info.ArgumentList.Add(argument);
        var started = ChildProcesses.Start(info);
        bool endedMeanwhile;
        lock (gate)
        {
            process = started;
            endedMeanwhile = ended;
        }
        if (endedMeanwhile)
        {
            End();
            throw new OperationCanceledException(cancellation);
        }
        var lastError = "";
        started.OutputDataReceived += static (_, _) => { };
        started.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrWhiteSpace(e.Data))
                lastError = e.Data;
        };
        started.BeginOutputReadLine();
        started.BeginErrorReadLine();

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(StartTimeout);
        var exited = started.WaitForExitAsync(CancellationToken.None);
        BrowserPipe pipe;
        try
        {
            pipe = await BrowserPipe.OpenAsync(pipes, exited, timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            throw new IOException("Chromium did not answer within " + StartTimeout.TotalSeconds + " seconds.");
        }
        catch (IOException)
        {
            throw new IOException("Chromium exited at start" + (lastError.Length > 0 ? ": " + lastError : "."));
        }

        // Connecting waits for answers, which a browser that exits or hangs never gives.
        var connecting = Puppeteer.ConnectAsync(new ConnectOptions
        {
            BrowserWSEndpoint = "pipe:",
            DefaultViewport = null,
            TransportFactory = (_, _, _) => Task.FromResult<IConnectionTransport>(pipe),
        });
        if (await Task.WhenAny(connecting, exited, Task.Delay(Timeout.Infinite, timeout.Token)).ConfigureAwait(false) != connecting)
        {
            pipe.Dispose();
            _ = connecting.ContinueWith(static task => task.Exception, TaskScheduler.Default);
            cancellation.ThrowIfCancellationRequested();
            throw new IOException(exited.IsCompleted
                ? "Chromium exited at start" + (lastError.Length > 0 ? ": " + lastError : ".")
                : "Chromium did not answer within " + StartTimeout.TotalSeconds + " seconds.");
        }
        var browser = await connecting.ConfigureAwait(false);
        lock (gate)
        {
            connection = browser;
            endedMeanwhile = ended;
        }
        if (endedMeanwhile)
        {
            End();
            throw new OperationCanceledException(cancellation);
        }
        var page = (await browser.PagesAsync().ConfigureAwait(false)).FirstOrDefault()
            ?? await browser.NewPageAsync().ConfigureAwait(false);
        await page.SetViewportAsync(new ViewPortOptions { Width = width, Height = height }).ConfigureAwait(false);
        cancellation.ThrowIfCancellationRequested();
        Page = page;
        return page;
    }

    /// <summary>Ends the browser with all its children and deletes its profile; safe to call more than once and while starting.</summary>
    public void End()
    {
        Process? running;
        IBrowser? browser;
        lock (gate)
        {
            ended = true;
            Live.TryRemove(this, out _);
            running = process;
            browser = connection;
            process = null;
            connection = null;
        }
        try
        {
            browser?.Disconnect();
        }
        catch (Exception e) when (e is PuppeteerException or ObjectDisposedException or InvalidOperationException)
        {
            // The connection is gone with the browser.
        }
        ChildProcesses.End(running);
        try
        {
            if (Directory.Exists(ProfileFolder))
                Directory.Delete(ProfileFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Runtime.Log.Warning("The web view's browser profile could not be deleted: " + e.Message);
        }
    }

    /// <summary>The full path of <paramref name="program"/>, looked up on the search path when it names no folder.</summary>
    private static string? FindProgram(string program)
    {
        if (program.Contains(Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return File.Exists(program) ? Path.GetFullPath(program) : null;
        return (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
    }
}
