using System.Collections.Concurrent;
using System.Diagnostics;
using PuppeteerSharp;
using PuppeteerSharp.Transport;

namespace BrindleHollow.Desktop.Media;

/// <summary>
/// The machine's Chromium run headless for one web view, on a throw-away profile folder, with its one page. The
/// browser's sandbox stays on unless the game runs as root, where Chromium refuses to start with it. Ending it ends
/// the browser with all its children and deletes the profile; whatever is not ended when the game exits is ended then.
/// While the browser runs the game holds a lock file beside the profile, so that a later start can tell the profiles
/// a killed game left behind from those in use.
/// </summary>
internal sealed class ChromiumBrowser
{
    private const string ProfilePrefix = "brindle-web-";
    private const string HoldSuffix = ".lock";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly ConcurrentDictionary<ChromiumBrowser, byte> Live = new();
    private readonly Lock gate = new();
    private Process? process;
    private IBrowser? connection;
    private FileStream? hold;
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
        new(Path.Combine(Path.GetTempPath(), ProfilePrefix + Guid.NewGuid().ToString("N")));

    /// <summary>
    /// Deletes the profiles in <paramref name="folder"/> (the temporary folder when none is given) that browsers of
    /// killed games left behind: only folders named as this game names them, and only those whose lock no running game
    /// holds and whose browser no longer runs.
    /// </summary>
    public static void RemoveStaleProfiles(string? folder = null)
    {
        folder ??= Path.GetTempPath();
        IEnumerable<string> profiles;
        try
        {
            profiles = Directory.EnumerateDirectories(folder, ProfilePrefix + "*").ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var profile in profiles)
        {
            if (!IsProfileName(Path.GetFileName(profile)) || new DirectoryInfo(profile).LinkTarget != null)
                continue;
            // The lock is taken before the profile is made, so a profile whose lock can be had belongs to no game.
            var holdPath = profile + HoldSuffix;
            try
            {
                using (new FileStream(holdPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None))
                {
                    if (BrowserRuns(profile))
                        continue;
                    Directory.Delete(profile, recursive: true);
                }
                File.Delete(holdPath);
                Engine.Runtime.Log.Info("Deleted the web view's browser profile that a game left behind: " + profile);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Held by a running game, or not ours to delete.
            }
        }
    }

    /// <summary>"brindle-web-" and the 32 hexadecimal digits of a GUID, as <see cref="Create"/> names a profile.</summary>
    private static bool IsProfileName(string name) =>
        name.Length == ProfilePrefix.Length + 32 && name.StartsWith(ProfilePrefix, StringComparison.Ordinal)
        && !name.AsSpan(ProfilePrefix.Length).ContainsAnyExcept("0123456789abcdef");

    /// <summary>Whether the browser that Chromium's own lock in <paramref name="profile"/> names still runs here.</summary>
    private static bool BrowserRuns(string profile)
    {
        // Chromium's lock is a link to "host-pid".
        var target = new FileInfo(Path.Combine(profile, "SingletonLock")).LinkTarget;
        if (target == null)
            return false;
        var dash = target.LastIndexOf('-');
        return dash > 0
            && target[..dash] == Environment.MachineName
            && int.TryParse(target.AsSpan(dash + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid)
            && Directory.Exists("/proc/" + pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The arguments of a headless browser on <paramref name="profileFolder"/>: no network at all, no first-run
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
            // Every host name and address fails to resolve in the browser's network stack, so that no connection of a
            // page (web sockets included, which no request interception sees) reaches any host, loopback included.
            "--host-resolver-rules=MAP * ~NOTFOUND",
            // WebRTC may send only through a proxy, and there is none: no packet of a peer connection leaves.
            "--webrtc-ip-handling-policy=disable_non_proxied_udp",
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
            hold = new FileStream(ProfileFolder + HoldSuffix, FileMode.CreateNew, FileAccess.Write, FileShare.None);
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
        FileStream? held;
        lock (gate)
        {
            ended = true;
            Live.TryRemove(this, out _);
            running = process;
            browser = connection;
            held = hold;
            process = null;
            connection = null;
            hold = null;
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
            // The lock is let go all the same: the next start deletes what is left.
            held?.Dispose();
            return;
        }
        if (held == null)
            return;
        held.Dispose();
        try
        {
            File.Delete(ProfileFolder + HoldSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An empty lock file; the next start's clean-up does not need it.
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
