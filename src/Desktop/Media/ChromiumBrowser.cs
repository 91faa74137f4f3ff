using System.Diagnostics;
using PuppeteerSharp;

namespace BrindleHollow.Desktop.Media;

/// <summary>
/// The machine's Chromium run headless for one web view, on a throw-away profile folder, with its one page. The
/// browser's sandbox stays on unless the game runs as root, where Chromium refuses to start with it. Ending it ends
/// the browser with all its children and deletes the profile.
/// </summary>
internal sealed class ChromiumBrowser
{
    private const string ListeningLine = "DevTools listening on ";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private readonly Lock gate = new();
    private Process? process;
    private IBrowser? connection;
    private bool ended;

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
    /// screens, no extensions, and a loopback debugging port of the system's choosing.
    /// </summary>
    public static List<string> Arguments(string profileFolder, bool asRoot)
    {
        List<string> arguments =
        [
            "--headless",
            "--user-data-dir=" + profileFolder,
            "--remote-debugging-address=127.0.0.1",
            "--remote-debugging-port=0",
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
    /// <exception cref="System.ComponentModel.Win32Exception">The program does not exist.</exception>
    /// <exception cref="IOException">The browser exited or did not answer in time.</exception>
    public async Task<IPage> StartAsync(string program, int width, int height, CancellationToken cancellation)
    {
        Directory.CreateDirectory(ProfileFolder);
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (var argument in Arguments(ProfileFolder, Environment.IsPrivilegedProcess))
            info.ArgumentList.Add(argument);
        var started = ChildProcesses.Start(info);
        lock (gate)
        {
            if (ended)
            {
                ChildProcesses.End(started);
                throw new OperationCanceledException(cancellation);
            }
            process = started;
        }
        started.OutputDataReceived += static (_, _) => { };
        started.BeginOutputReadLine();

        var endpoint = await ReadEndpointAsync(started, cancellation).ConfigureAwait(false);
        var browser = await Puppeteer.ConnectAsync(new ConnectOptions { BrowserWSEndpoint = endpoint, DefaultViewport = null }).ConfigureAwait(false);
        lock (gate)
        {
            if (ended)
            {
                browser.Disconnect();
                throw new OperationCanceledException(cancellation);
            }
            connection = browser;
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

    /// <summary>Reads the browser's error output up to the line that gives its debugging address, then drains it.</summary>
    private static async Task<string> ReadEndpointAsync(Process browser, CancellationToken cancellation)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(StartTimeout);
        var last = "";
        try
        {
            while (await browser.StandardError.ReadLineAsync(timeout.Token).ConfigureAwait(false) is { } line)
            {
                if (line.StartsWith(ListeningLine, StringComparison.Ordinal))
                {
                    _ = DrainAsync(browser.StandardError);
                    return line[ListeningLine.Length..].Trim();
                }
                if (line.Length > 0)
                    last = line;
            }
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            throw new IOException("Chromium did not answer within " + StartTimeout.TotalSeconds + " seconds.");
        }
        throw new IOException("Chromium exited at start" + (last.Length > 0 ? ": " + last : "."));
    }

    private static async Task DrainAsync(StreamReader reader)
    {
        try
        {
            while (await reader.ReadLineAsync().ConfigureAwait(false) != null)
            {
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The browser ended.
        }
    }
}
