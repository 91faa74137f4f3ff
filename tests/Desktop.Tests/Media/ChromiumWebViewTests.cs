using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using BrindleHollow.Desktop.Media;
using BrindleHollow.Engine.Media;

namespace BrindleHollow.Desktop.Tests.Media;

[Collection(SharedEngineState.Name)]
public sealed class ChromiumWebViewTests : IDisposable
{
    /// <summary>
    /// The page's buttons and the points clicked are laid out for this size; a smaller view would
    /// cut some of them off.
    /// </summary>
    private const int Width = 320;
    private const int Height = 240;

    /// <summary>A playable page: a teal ground, a button that opens, a link that closes, and a button that closes the window.</summary>
    private const string PlayablePage = """
        <!doctype html>
        <html><body style="margin:0;background:#2a9d8f">
        <button style="position:absolute;left:20px;top:20px;width:120px;height:60px" onclick="location.href='brindle://open?x'">Open</button>
        <a href="brindle://close" style="position:absolute;left:180px;top:20px;width:120px;height:60px;display:block">Close</a>
        <button style="position:absolute;left:20px;top:140px;width:120px;height:60px" onclick="window.close()">Done</button>
        </body></html>
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("bh-web-").FullName;
    /// <summary>
    /// Kept in order of arrival and shared by every view a test opens, so a test that loads more
    /// than once clears it first.
    /// </summary>
    private readonly List<string> notices = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string relativePath, string text)
    {
        var path = Path.Combine(folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Subscribes before anything is loaded, so no notice is missed. Addresses are cut to the file
    /// name because the temporary folder differs on each run.
    /// </summary>
    private ChromiumWebView Open(string? browserPath = null)
    {
        var view = new ChromiumWebView(browserPath);
        view.SetViewport(Width, Height);
        view.PageStarted += (_, address) => notices.Add("started " + Path.GetFileName(address));
        view.PageFinished += (_, status, address) => notices.Add($"finished {status} {Path.GetFileName(address)}");
        view.PageError += (_, code, _) => notices.Add("error " + code);
        view.MessageReceived += (_, address) => notices.Add("message " + address);
        view.ShouldClose += _ => notices.Add("close");
        return view;
    }

    /// <summary>
    /// The condition is tested before the first Update, so one that already holds returns at once.
    /// The limit is real time, not the time passed to Update, and makes a view that never gets
    /// there fail instead of hang.
    /// </summary>
    private static void Run(IWebView view, Func<bool> until)
    {
        var watch = Stopwatch.StartNew();
        while (!until())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "The web view did not get there in time.");
            Thread.Sleep(10);
            view.Update(0.01);
        }
    }

    /// <summary>
    /// Notices are not cleared here, so the expected one must not be in the list yet; otherwise the
    /// wait ends before the click has had any effect.
    /// </summary>
    private void Click(IWebView view, float x, float y, string expected)
    {
        view.SendPointer(WebPointerPhase.Move, x, y);
        view.SendPointer(WebPointerPhase.Down, x, y);
        view.SendPointer(WebPointerPhase.Up, x, y);
        Run(view, () => notices.Contains(expected));
    }

    [ChromiumFact]
    public void A_page_loads_shows_its_picture_and_posts_its_messages()
    {
        var path = Write("ad/index.html", PlayablePage);
        using var view = Open();
        view.LoadFile("file://" + path);
        Run(view, () => notices.Count >= 2);
        Assert.Equal(["started index.html", "finished 200 index.html"], notices);

        // The picture can come later than the finished notice, and Texture may be null until then.
        // The point (315, 235) lies clear of the buttons, so it shows the ground colour #2a9d8f.
        Run(view, () => view.Texture?.PixelAt(Width - 5, Height - 5) is { R: 0x2a, G: 0x9d, B: 0x8f });
        Assert.Equal((Width, Height), (view.Texture!.Width, view.Texture.Height));

        // Each message leaves the page where it is, so that the next click still reaches it.
        Click(view, 80, 50, "message brindle://open?x");
        // The point lies in the link, which spans 180 to 300 across and 20 to 80 down.
        Click(view, 240, 50, "message brindle://close");
        // This button calls window.close(), which arrives as ShouldClose and not as a message.
        Click(view, 80, 170, "close");
        // The first two notices are those of loading. The exact list also shows that no click was
        // reported twice.
        Assert.Equal(["message brindle://open?x", "message brindle://close", "close"], notices[2..]);

        // The size changes with the page open, and the texture follows only after further updates.
        view.SetViewport(160, 120);
        Run(view, () => view.Texture is { Width: 160, Height: 120 });
        // The point is near the corner of the new size, so the ground must fill the smaller
        // picture too.
        Assert.Equal(0x2a, view.Texture!.PixelAt(155, 115).R);
    }

    [ChromiumFact]
    public void Clearing_the_cache_forgets_what_the_page_stored()
    {
        // The page reads the mark before it sets it, so a first visit reports "fresh" and a later
        // one "kept".
        var path = Write("ad/index.html", """
            <!doctype html><script>
              location.href = 'brindle://' + (localStorage.getItem('seen') ? 'kept' : 'fresh');
              localStorage.setItem('seen', '1');
            </script>
            """);
        using var view = Open();
        string Visit()
        {
            // Without this the message of the visit before would end the wait at once and be
            // returned again.
            notices.Clear();
            view.LoadFile(path);
            Run(view, () => notices.Any(notice => notice.StartsWith("message", StringComparison.Ordinal)));
            return notices.First(notice => notice.StartsWith("message", StringComparison.Ordinal));
        }

        Assert.Equal("message brindle://fresh", Visit());
        // Shows that the mark outlasts a new load; only then does "fresh" after ClearCache mean
        // something.
        Assert.Equal("message brindle://kept", Visit());
        view.ClearCache();
        Assert.Equal("message brindle://fresh", Visit());
    }

    [Fact]
    public void The_browser_sandbox_is_given_up_only_as_root()
    {
        // Needs no browser, as only the argument list is built. Chromium will not start as root
        // with its sandbox on, which is why root is the one case that gets the switch.
        Assert.DoesNotContain("--no-sandbox", ChromiumBrowser.Arguments("/tmp/profile", asRoot: false));
        Assert.Contains("--no-sandbox", ChromiumBrowser.Arguments("/tmp/profile", asRoot: true));
    }

    [ChromiumFact]
    public void The_page_reaches_only_the_files_of_its_own_folder()
    {
        // Both secrets lie one level above the page's own folder "ad"; the star lies inside it.
        Write("secret.txt", "kept");
        Write("secret.js", "window.leaked = true;");
        Write("ad/art/star.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4'/></svg>");
        // Each image reports once, loaded or refused, and the page sends its report when all four
        // have done so. window.leaked is true only if the script from the parent folder ran.
        var path = Write("ad/index.html", """
            <!doctype html>
            <html><body>
            <script src="../secret.js"></script>
            <script>
              const tries = {
                own: 'art/star.svg',
                parent: '../secret.txt',
                absolute: 'file:///etc/hostname',
                web: 'http://example.com/a.png',
              };
              const results = [];
              const done = () => { if (results.length === Object.keys(tries).length)
                location.href = 'brindle://report?' + results.sort().join('&') + '&script=' + (window.leaked === true); };
              for (const [name, address] of Object.entries(tries)) {
                const image = new Image();
                image.onload = () => { results.push(name + '=loaded'); done(); };
                image.onerror = () => { results.push(name + '=refused'); done(); };
                image.src = address;
              }
            </script>
            </body></html>
            """);
        using var view = Open();
        view.LoadFile(path);
        Run(view, () => notices.Any(notice => notice.StartsWith("message", StringComparison.Ordinal)));
        // The page sorts its results, so the report reads the same whichever image settles first.
        // "own=loaded" shows that images in the page's folder do work.
        Assert.Contains("message brindle://report?absolute=refused&own=loaded&parent=refused&web=refused&script=false", notices);
    }

    [ChromiumFact]
    public void The_page_reaches_no_address_of_the_network_by_any_way()
    {
        // Port 0 lets the system choose a free port, so the real numbers are read back below and
        // written into the page.
        using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var tcp = new TcpListener(IPAddress.Loopback, 0);
        tcp.Start();
        var udpPort = ((IPEndPoint)udp.Client.LocalEndPoint!).Port;
        var tcpPort = ((IPEndPoint)tcp.LocalEndpoint).Port;
        // Both waits begin before the page loads and complete on the first packet or connection to
        // arrive.
        var packet = udp.ReceiveAsync();
        var connection = tcp.AcceptSocketAsync();
        // With two dollar signs only doubled braces insert a value, so the script's own braces
        // stay as they are. Each way has its own try, so one that throws does not stop the rest.
        // "tried" means only that the call did not throw; the report waits three seconds to give
        // the attempts time.
        var path = Write("ad/index.html", $$"""
            <!doctype html>
            <html><body><script>
              const host = '127.0.0.1:{{tcpPort}}';
              const tries = [];
              const attempt = (name, run) => { try { run(); tries.push(name + '=tried'); } catch (error) { tries.push(name + '=refused'); } };
              attempt('rtc', () => {
                const peer = new RTCPeerConnection({ iceServers: [
                  { urls: 'stun:127.0.0.1:{{udpPort}}' },
                  { urls: 'turn:' + host + '?transport=tcp', username: 'u', credential: 'c' }] });
                peer.createDataChannel('d');
                peer.createOffer().then(offer => peer.setLocalDescription(offer));
              });
              attempt('socket', () => new WebSocket('ws://' + host + '/'));
              attempt('fetch', () => fetch('http://' + host + '/f').catch(() => {}));
              attempt('events', () => new EventSource('http://' + host + '/e'));
              attempt('beacon', () => navigator.sendBeacon('http://' + host + '/b', 'x'));
              attempt('worker', () => new Worker(URL.createObjectURL(new Blob(
                ["new WebSocket('ws://" + host + "/w'); fetch('http://" + host + "/w').catch(() => {});"]))));
              attempt('frame', () => { const frame = document.createElement('iframe'); frame.src = 'http://' + host + '/i'; document.body.append(frame); });
              setTimeout(() => { location.href = 'brindle://done?' + tries.join('&'); }, 3000);
            </script></body></html>
            """);
        using var view = Open();
        view.LoadFile(path);
        Run(view, () => notices.Any(notice => notice.StartsWith("message brindle://done", StringComparison.Ordinal)));
        // The page got to every way; what it was let try, it tried and reached nothing. A connection started in its
        // last moments is given a little longer to arrive before nothing is taken for an answer.
        var done = notices.First(notice => notice.StartsWith("message brindle://done", StringComparison.Ordinal));
        // Every way must be named, as tried or refused, so a script that broke off early cannot
        // pass for one that reached nothing.
        Assert.All(new[] { "rtc", "socket", "fetch", "events", "beacon", "worker", "frame" }, way => Assert.Contains(way + "=", done, StringComparison.Ordinal));
        Thread.Sleep(500);

        // Must be read before the sockets are disposed at the end of the test, since that ends the
        // waits as well.
        Assert.False(packet.IsCompleted, "A packet of the page reached a UDP port.");
        Assert.False(connection.IsCompleted, "A connection of the page reached a TCP port.");
    }

    [ChromiumFact]
    public void Refused_paths_and_an_absent_browser_give_page_errors()
    {
        var page = Write("ad/index.html", PlayablePage);
        using (var view = Open())
        {
            // A missing file, a web address, a relative path and an empty one. The same view takes
            // all four in turn, so a refusal must leave it usable.
            foreach (var path in new[] { Path.Combine(folder, "ad/missing.html"), "http://example.com/index.html", "ad/index.html", "" })
            {
                notices.Clear();
                view.LoadFile(path);
                Run(view, () => notices.Count > 0);
                // Exactly one notice: a refused path does not also report a page as started.
                Assert.Equal(["error " + ChromiumWebView.FileRefused], notices);
            }
        }

        // A browser that is not there, and one that exits at once.
        foreach (var browser in new[] { Path.Combine(folder, "no-browser"), "/bin/false" })
        {
            notices.Clear();
            using var absent = Open(browser);
            absent.LoadFile(page);
            // Input sent when no browser came up must not throw.
            absent.SendPointer(WebPointerPhase.Down, 1, 1);
            Run(absent, () => notices.Count > 0);
            Assert.Equal(["error " + ChromiumWebView.BrowserUnavailable], notices);
            Assert.Null(absent.Texture);
        }
    }

    [ChromiumFact]
    public void Disposing_ends_every_browser_process_and_deletes_the_profile()
    {
        var path = Write("ad/index.html", PlayablePage);
        // Has no using, because disposing is what the test is about.
        var view = Open();
        view.LoadFile(path);
        Run(view, () => notices.Contains("finished 200 index.html"));
        var browser = view.BrowserProcess!.Id;
        // Gathered while the browser runs: once a parent ends, its children get another parent and
        // could no longer be found from here.
        var family = Descendants(browser).Append(browser).ToList();
        Assert.True(family.Count > 1, "The browser runs its pages in processes of their own.");
        var profile = view.ProfileFolder;
        Assert.True(Directory.Exists(profile));
        // The running game holds the profile's lock, so another game's clean-up leaves it alone.
        Assert.Throws<IOException>(() => new FileStream(profile + ".lock", FileMode.Open, FileAccess.Write, FileShare.None));

        view.Dispose();
        // Checked at once, with no waiting, so Dispose may return only when the processes have
        // ended.
        Assert.DoesNotContain(family, IsAlive);
        Assert.False(Directory.Exists(profile));
        Assert.False(File.Exists(profile + ".lock"));
    }

    [Fact]
    public void A_start_deletes_only_the_browser_profiles_that_killed_games_left()
    {
        // Builds a folder like a browser profile, with a file inside to look for later; the lock
        // lies beside the folder, not in it.
        string Profile(string name, bool withLock = true)
        {
            var path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.Combine(path, "Default"));
            File.WriteAllText(Path.Combine(path, "Default", "Preferences"), "{}");
            if (withLock)
                File.WriteAllText(path + ".lock", "");
            return path;
        }
        var id = () => "brindle-web-" + Guid.NewGuid().ToString("N");
        var left = Profile(id());
        // A missing lock file counts the same as one that nobody holds.
        var leftWithoutLock = Profile(id(), withLock: false);
        var held = Profile(id());
        var browserRuns = Profile(id());
        // Chromium marks a profile in use with a link named SingletonLock that points to host name
        // and process id. This one names the test's own process, which is running, so the profile
        // must stay although its .lock file is free.
        File.CreateSymbolicLink(Path.Combine(browserRuns, "SingletonLock"), Environment.MachineName + "-" + Environment.ProcessId);
        // The first has the right prefix but no id, the second an id but another prefix; neither
        // may be deleted.
        var notOurs = new[] { Profile("brindle-web-notes"), Profile("other-" + Guid.NewGuid().ToString("N")) };
        var outside = Path.Combine(folder, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "keep");
        var linked = Path.Combine(folder, id());
        // The link's name fits a profile, but it leads to a folder elsewhere whose content must
        // survive.
        Directory.CreateSymbolicLink(linked, outside);

        // The lock has to stay open through the clean-up, as an open handle is what marks this
        // profile as held.
        using (new FileStream(held + ".lock", FileMode.Open, FileAccess.Write, FileShare.None))
            ChromiumBrowser.RemoveStaleProfiles(folder);

        Assert.False(Directory.Exists(left) || File.Exists(left + ".lock") || Directory.Exists(leftWithoutLock));
        // Looks for the file inside, not just the folder, so a profile that was emptied but not
        // removed fails too.
        Assert.All(notOurs.Append(held).Append(browserRuns), path => Assert.True(File.Exists(Path.Combine(path, "Default", "Preferences")), path));
        Assert.Equal("keep", File.ReadAllText(Path.Combine(outside, "keep.txt")));
    }

    /// <summary>The processes below <paramref name="root"/>, read from the process table.</summary>
    private static IEnumerable<int> Descendants(int root)
    {
        // Reads the parent of every process once, then searches down from the root. With 11 under
        // 10 and 12 under 11, root 10 finds 11 first and 12 in the next round. The root itself is
        // not in the result.
        var parents = new Dictionary<int, int>();
        foreach (var entry in Directory.EnumerateDirectories("/proc"))
        {
            // Skips entries of /proc that are not process numbers, and processes that ended since
            // the listing.
            if (!int.TryParse(Path.GetFileName(entry), out var pid) || ParentOf(pid) is not { } parent)
                continue;
            parents[pid] = parent;
        }
        var found = new List<int>();
        var frontier = new Queue<int>([root]);
        while (frontier.TryDequeue(out var current))
        {
            foreach (var (child, parent) in parents)
            {
                if (parent != current)
                    continue;
                found.Add(child);
                frontier.Enqueue(child);
            }
        }
        return found;
    }

    private static int? ParentOf(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            // The name stands in parentheses and may itself hold spaces or parentheses, so the
            // text is cut after the last one. "42 (a b) S 7 ..." leaves "S 7 ...", where field 0
            // is the state and field 1 the parent, 7.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            // The process ended before its file could be read.
            return null;
        }
    }

    /// <summary>Whether the process still runs; one that ended but is not yet reaped counts as ended.</summary>
    private static bool IsAlive(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            // The first character after the name is the state: Z is a process that ended but is
            // not yet reaped, X a dead one.
            return stat[(stat.LastIndexOf(')') + 2)..][0] is not ('Z' or 'X');
        }
        catch (IOException)
        {
            return false;
        }
    }
}
