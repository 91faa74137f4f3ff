using System.Collections.Concurrent;
using System.ComponentModel;
using System.Text.Json;
using System.Threading.Channels;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Media;
using BrindleHollow.Engine.Runtime;
using PuppeteerSharp;

namespace BrindleHollow.Desktop.Media;

/// <summary>
/// A web view over the machine's Chromium, run headless on a throw-away profile with one page at the viewport size.
/// The browser starts on the first request, off the main thread; requests are sent to it in order by one worker, its
/// pictures arrive as a screencast and its notices are kept until <see cref="Update"/> raises them. The page may load
/// its own file and the files in its folder and nothing else. Without a working browser every load ends in a page
/// error.
/// </summary>
public sealed class ChromiumWebView : IWebView
{
    /// <summary>The code of a page error for a path that is not an existing local file.</summary>
    public const int FileRefused = -6;

    /// <summary>The code of a page error for a browser that is missing or did not start.</summary>
    public const int BrowserUnavailable = -2;

    /// <summary>The code of a page error for a load the browser could not finish.</summary>
    public const int LoadFailed = -3;

    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);
    private readonly ConcurrentQueue<Action> notices = new();
    private readonly Channel<Request> requests = Channel.CreateUnbounded<Request>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource lifetime = new();
    private readonly ChromiumBrowser browser = ChromiumBrowser.Create();
    private readonly string program;
    private DecodedImage? latestFrame;
    private volatile string? pageFolder;
    private int generation;
    private int width = 540;
    private int height = 960;
    private bool workerStarted;
    private bool disposed;

    /// <summary>A view over the browser at <paramref name="browserPath"/>, <see cref="ChromiumPath"/> when none is given.</summary>
    public ChromiumWebView(string? browserPath = null) => program = browserPath ?? ChromiumPath;

    public event Action<IWebView, string>? PageStarted;

    public event Action<IWebView, int, string>? PageFinished;

    public event Action<IWebView, int, string>? PageError;

    public event Action<IWebView, string>? MessageReceived;

    public event Action<IWebView>? ShouldClose;

    /// <summary>The browser program; "chromium" on the search path by default.</summary>
    public static string ChromiumPath { get; set; } = "chromium";

    public Texture? Texture { get; private set; }

    /// <summary>The browser's main process while it runs; its children end with it.</summary>
    internal System.Diagnostics.Process? BrowserProcess => browser.Process;

    /// <summary>The browser's throw-away profile folder; deleted when the view is disposed.</summary>
    internal string ProfileFolder => browser.ProfileFolder;

    public void SetViewport(int width, int height)
    {
        if (disposed)
            return;
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (width == this.width && height == this.height)
            return;
        this.width = width;
        this.height = height;
        if (workerStarted)
            Send(page => ResizeAsync(page, width, height));
    }

    public void LoadFile(string path)
    {
        if (disposed)
            return;
        var run = Interlocked.Increment(ref generation);
        if (!PageGuard.TryLocalFile(path, out var fullPath))
        {
            pageFolder = null;
            Post(run, () => PageError?.Invoke(this, FileRefused, "Only an existing local file can be shown: " + path));
            return;
        }
        pageFolder = Path.GetDirectoryName(fullPath);
        var address = new Uri(fullPath).AbsoluteUri;
        // The load is not waited for, so that the pointer and a following load are not held up behind it.
        Send(page =>
            {
                _ = NavigateAsync(page, address, run);
                return Task.CompletedTask;
            },
            reason => Post(run, () => PageError?.Invoke(this, BrowserUnavailable, reason)));
    }

    public void StopLoading()
    {
        if (disposed)
            return;
        // Whatever the stopped load still reports is dropped.
        Interlocked.Increment(ref generation);
        if (browser.Page is { } page)
            _ = Quietly(() => page.Client.SendAsync("Page.stopLoading"));
    }

    public void ClearCache()
    {
        if (disposed || !workerStarted)
            return;
        Send(async page =>
        {
            await page.Client.SendAsync("Network.clearBrowserCache").ConfigureAwait(false);
            await page.Client.SendAsync("Network.clearBrowserCookies").ConfigureAwait(false);
            await page.Client.SendAsync("Storage.clearDataForOrigin", new { origin = "file://", storageTypes = "all" }).ConfigureAwait(false);
        });
    }

    public void SendPointer(WebPointerPhase phase, float x, float y)
    {
        if (disposed || !workerStarted)
            return;
        var px = (decimal)x;
        var py = (decimal)y;
        Send(phase switch
        {
            WebPointerPhase.Down => async page =>
            {
                await page.Mouse.MoveAsync(px, py).ConfigureAwait(false);
                await page.Mouse.DownAsync().ConfigureAwait(false);
            }
            ,
            WebPointerPhase.Up => async page =>
            {
                await page.Mouse.MoveAsync(px, py).ConfigureAwait(false);
                await page.Mouse.UpAsync().ConfigureAwait(false);
            }
            ,
            _ => page => page.Mouse.MoveAsync(px, py),
        });
    }

    public void Update(double deltaSeconds)
    {
        while (notices.TryDequeue(out var notice))
        {
            if (disposed)
                return;
            notice();
        }
        if (disposed || Interlocked.Exchange(ref latestFrame, null) is not { } frame)
            return;
        if (Texture == null || Texture.Width != frame.Width || Texture.Height != frame.Height)
        {
            Texture?.Release();
            Texture = new Texture("web view", frame.Width, frame.Height);
        }
        Texture.SetPixels(frame.Rgba);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Interlocked.Increment(ref generation);
        lifetime.Cancel();
        requests.Writer.TryComplete();
        browser.End();
        notices.Clear();
        Texture?.Release();
        Texture = null;
        lifetime.Dispose();
    }

    /// <summary>Queues a request for the browser, starting it with the first one.</summary>
    private void Send(Func<IPage, Task> run, Action<string>? unavailable = null)
    {
        requests.Writer.TryWrite(new Request(run, unavailable));
        if (workerStarted)
            return;
        workerStarted = true;
        var token = lifetime.Token;
        var (w, h) = (width, height);
        Task.Run(() => WorkAsync(w, h, token));
    }

    private async Task WorkAsync(int startWidth, int startHeight, CancellationToken cancellation)
    {
        IPage? page = null;
        var failure = "";
        try
        {
            page = await browser.StartAsync(program, startWidth, startHeight, cancellation).ConfigureAwait(false);
            await PreparePageAsync(page, startWidth, startHeight).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e) when (e is FileNotFoundException or Win32Exception)
        {
            failure = "The web view needs Chromium, which is not installed.";
        }
        catch (Exception e)
        {
            failure = "Chromium could not be started: " + e.Message;
        }
        if (page == null || failure.Length > 0)
        {
            notices.Enqueue(() => Log.Warning("[Web View] " + failure));
            browser.End();
            page = null;
        }

        try
        {
            await foreach (var request in requests.Reader.ReadAllAsync(cancellation).ConfigureAwait(false))
            {
                if (page == null)
                {
                    request.Unavailable?.Invoke(failure);
                    continue;
                }
                await Quietly(() => request.Run(page)).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            // Disposed.
        }
    }

    /// <summary>Sets up the page once: the guard of what it loads, its message functions, and its pictures.</summary>
    private async Task PreparePageAsync(IPage page, int startWidth, int startHeight)
    {
        page.Request += (_, e) => _ = Quietly(() => PageGuard.MayLoad(e.Request.Url, pageFolder)
            ? e.Request.ContinueAsync()
            : e.Request.AbortAsync(RequestAbortErrorCode.AccessDenied));
        await page.SetRequestInterceptionAsync(true).ConfigureAwait(false);
        await page.ExposeFunctionAsync(PageGuard.MessageFunction, (string address) =>
        {
            if (PageGuard.IsMessageAddress(address))
                notices.Enqueue(() => MessageReceived?.Invoke(this, address));
            return true;
        }).ConfigureAwait(false);
        await page.ExposeFunctionAsync(PageGuard.CloseFunction, () =>
        {
            notices.Enqueue(() => ShouldClose?.Invoke(this));
            return true;
        }).ConfigureAwait(false);
        await page.EvaluateExpressionOnNewDocumentAsync(PageGuard.Script).ConfigureAwait(false);

        // A web view has one page: windows the page opens past its script (links to a new window) are closed at once.
        page.Browser.TargetCreated += (_, e) =>
        {
            if (e.Target.Type == TargetType.Page)
                _ = Quietly(() => CloseOtherAsync(e.Target, page));
        };
        page.Client.MessageReceived += (_, e) =>
        {
            if (e.MessageID == "Page.screencastFrame")
                _ = Task.Run(() => TakeFrameAsync(page, e.MessageData));
        };
        await page.Client.SendAsync("Page.enable").ConfigureAwait(false);
        await StartScreencastAsync(page, startWidth, startHeight).ConfigureAwait(false);
    }

    private static async Task CloseOtherAsync(ITarget target, IPage page)
    {
        var other = await target.PageAsync().ConfigureAwait(false);
        if (other != null && other != page)
            await other.CloseAsync().ConfigureAwait(false);
    }

    private static Task StartScreencastAsync(IPage page, int width, int height) =>
        page.Client.SendAsync("Page.startScreencast", new { format = "png", maxWidth = width, maxHeight = height, everyNthFrame = 1 });

    private static async Task ResizeAsync(IPage page, int width, int height)
    {
        await page.SetViewportAsync(new ViewPortOptions { Width = width, Height = height }).ConfigureAwait(false);
        await page.Client.SendAsync("Page.stopScreencast").ConfigureAwait(false);
        await StartScreencastAsync(page, width, height).ConfigureAwait(false);
    }

    /// <summary>Decodes one picture of the page for the next update, then asks for the next one.</summary>
    private async Task TakeFrameAsync(IPage page, JsonElement message)
    {
        try
        {
            var data = message.GetProperty("data").GetString();
            if (data != null)
                Volatile.Write(ref latestFrame, ImageDecoder.Decode(Convert.FromBase64String(data), "web view.png"));
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or InvalidOperationException or KeyNotFoundException)
        {
            var reason = e.Message;
            notices.Enqueue(() => Log.Warning("[Web View] A picture of the page could not be read: " + reason));
        }
        if (message.TryGetProperty("sessionId", out var session))
            await Quietly(() => page.Client.SendAsync("Page.screencastFrameAck", new { sessionId = session.GetInt32() })).ConfigureAwait(false);
    }

    private async Task NavigateAsync(IPage page, string address, int run)
    {
        Post(run, () => PageStarted?.Invoke(this, address));
        try
        {
            var response = await page.GoToAsync(address, new NavigationOptions
            {
                Timeout = (int)LoadTimeout.TotalMilliseconds,
                WaitUntil = [WaitUntilNavigation.Load],
            }).ConfigureAwait(false);
            var status = response == null ? 200 : (int)response.Status;
            Post(run, () => PageFinished?.Invoke(this, status, address));
        }
        catch (Exception e)
        {
            var reason = e.Message;
            Post(run, () => PageError?.Invoke(this, LoadFailed, reason));
        }
    }

    /// <summary>Keeps <paramref name="notice"/> for the next update, unless another load began since <paramref name="run"/>.</summary>
    private void Post(int run, Action notice) => notices.Enqueue(() =>
    {
        if (run == Volatile.Read(ref generation))
            notice();
    });

    /// <summary>Runs a request to the browser whose failure only means that the browser or its page is gone.</summary>
    private async Task Quietly(Func<Task> run)
    {
        try
        {
            await run().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            var reason = e.Message;
            notices.Enqueue(() => Log.Info("[Web View] A request to the browser was dropped: " + reason));
        }
    }

    private sealed record Request(Func<IPage, Task> Run, Action<string>? Unavailable);
}
