using System.Diagnostics;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Native;
using BrindleHollow.Native.Notifications;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Native;

/// <summary>
/// A test loop with the native side installed on a fresh player's folder, a recording desktop notifier and an
/// opener that records what it would start.
/// </summary>
public sealed class NativeFixture : IDisposable
{
    public NativeFixture(NetworkSetting network = NetworkSetting.Wifi, string? folder = null, string installId = "install-1")
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("native-tests").FullName;
        Assets = Path.Combine(Folder, "assets");
        Directory.CreateDirectory(Assets);
        Loop = new TestLoop();
        Plugin = Install(network, installId);
    }

    public TestLoop Loop { get; }

    public NativePlugin Plugin { get; private set; }

    public string Folder { get; }

    public string Assets { get; }

    public RecordingNotifier Notifier { get; } = new();

    public List<ProcessStartInfo> Started { get; } = [];

    /// <summary>Installs the native side again on the same folder, as a new run of the game would.</summary>
    public NativePlugin Restart(NetworkSetting network = NetworkSetting.Wifi, string installId = "install-1") =>
        Plugin = Install(network, installId);

    private NativePlugin Install(NetworkSetting network, string installId) => NativePlugin.Install(Loop.Loop, new NativeOptions
    {
        DataFolder = Folder,
        AssetsFolder = Assets,
        InstallId = installId,
        Network = network,
        Notifier = Notifier,
        CheckNotificationsByTimer = false,
        OpenerProgram = "opener",
        StartOpener = info =>
        {
            Started.Add(info);
            return true;
        },
    });

    /// <summary>Waits until everything posted to the plugin thread so far has run.</summary>
    public static void DrainPluginThread()
    {
        using var done = new ManualResetEventSlim();
        PluginThread.Post(done.Set);
        Assert.True(done.Wait(TimeSpan.FromSeconds(5)), "The plugin thread did not come round.");
    }

    public void Dispose()
    {
        DrainPluginThread();
        Plugin.Dispose();
        Loop.Dispose();
        InternetReachability.Set(Reachability.ViaLocalNetwork);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A native callback that keeps every call with the thread it came on.</summary>
public sealed class RecordingCallback : INativeCallback
{
    private readonly Lock gate = new();
    private readonly List<(NativeArgs Values, bool OnPluginThread)> calls = [];

    public IReadOnlyList<(NativeArgs Values, bool OnPluginThread)> Calls
    {
        get
        {
            lock (gate)
                return [.. calls];
        }
    }

    public void OnCallback(NativeArgs values)
    {
        lock (gate)
            calls.Add((values, PluginThread.IsCurrent));
    }

    public static implicit operator NativeValue(RecordingCallback callback) => NativeValue.Of(callback);
}

/// <summary>A desktop notifier that keeps what it was asked to show.</summary>
public sealed class RecordingNotifier : IDesktopNotifier
{
    public List<(string Title, string Text)> Shown { get; } = [];

    public bool Show(string title, string text, string? iconPath)
    {
        lock (Shown)
            Shown.Add((title, text));
        return true;
    }
}
