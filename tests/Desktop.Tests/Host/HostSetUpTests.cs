/*
 * Checks the handover between the start-up work and the game. GameStart.Take claims the data
 * folder, HostSetUp.Begin starts reading in the background, and Finish waits for it, makes the
 * results current and brings out failures. Tests therefore call them in that order and dispose the
 * device before the start. Settings, device id and debug flag are static, so the class saves them
 * when constructed and restores them in Dispose.
 */
using BrindleHollow.Desktop.Host;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Desktop.Tests.Host;

[Collection(SharedEngineState.Name)]
public sealed class HostSetUpTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so each gets an empty folder, and
    /// the statics below are captured before its body runs.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("host-set-up-").FullName;
    private readonly DesktopSettings settings = DesktopSettings.Current;
    private readonly string deviceId = Application.DeviceId;
    private readonly bool debug = Application.IsDebug;

    /// <summary>
    /// Runs after the test's own using declarations have ended, so the start has already been
    /// disposed when its folder is deleted.
    /// </summary>
    public void Dispose()
    {
        DesktopSettings.Current = settings;
        Application.DeviceId = deviceId;
        Application.IsDebug = debug;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void What_the_start_up_thread_read_is_the_games_once_it_is_finished()
    {
        var assets = Path.Combine(folder, "assets");
        var data = Path.Combine(folder, "data");
        // Writing a file does not create its directory, so this must come first.
        Directory.CreateDirectory(Path.Combine(data, "settings"));
        File.WriteAllText(Path.Combine(data, DesktopSettingsReader.RelativePath), """{ "network": "offline", "cheats": true }""");

        using var start = GameStart.Take(new StartOptions { DataFolder = data, AssetsFolder = assets, FirstScene = "" });
        using var device = HostSetUp.Begin(start).Finish();

        Assert.Equal(NetworkSetting.Offline, DesktopSettings.Current.Network);
        Assert.True(DesktopSettings.Current.Cheats);
        // Loading from the same folder again gives the same identifier, which shows that the
        // start-up stored it.
        Assert.Equal(DeviceIdentity.Load(data), Application.DeviceId);
        // Holds on machines with and without sound: the mixer has this device exactly when the
        // device is active.
        Assert.Equal(device.IsActive, AudioMixer.Shared.Device == device);
    }

    [Fact]
    public void What_stops_the_start_on_its_thread_is_the_starts_problem_once_it_is_finished()
    {
        // A folder where the install's identifier should be: it can be neither read nor written.
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(Path.Combine(data, DeviceIdentity.FileName));
        using var start = GameStart.Take(new StartOptions { DataFolder = data, AssetsFolder = Path.Combine(folder, "assets"), FirstScene = "" });
        // Take does not notice the blocked identifier; the problem is set only by the time Finish
        // returns.
        Assert.Null(start.Problem);

        using var device = HostSetUp.Begin(start).Finish();

        Assert.Equal(new StartProblem(Path.Combine(data, DeviceIdentity.FileName), StartProblem.FolderInPlace), start.Problem);
    }

    [Fact]
    public void What_the_first_scene_reads_ahead_is_read_once_it_is_finished_and_its_failure_is_thrown_there()
    {
        var data = Path.Combine(folder, "data");
        var assets = Path.Combine(folder, "assets");
        // The block disposes the first start before the second takes the same folder, which would
        // otherwise still be locked.
        using (var start = GameStart.Take(new StartOptions { DataFolder = data, AssetsFolder = assets, FirstScene = "" }))
        {
            var read = new ManualResetEventSlim();
            var setUp = HostSetUp.Begin(start, () =>
            {
                // The delay makes it likely that Finish is called while the read is still running,
                // so the set event shows that Finish waits for it.
                Thread.Sleep(100);
                read.Set();
            });
            using var device = setUp.Finish();
            Assert.True(read.IsSet);
        }

        using (var start = GameStart.Take(new StartOptions { DataFolder = data, AssetsFolder = assets, FirstScene = "" }))
        {
            var setUp = HostSetUp.Begin(start, static () => throw new InvalidDataException("unreadable"));
            // The exception arrives with its own type, not wrapped in an aggregate, and from
            // Finish rather than Begin.
            Assert.Equal("unreadable", Assert.Throws<InvalidDataException>(() => setUp.Finish()).Message);
        }
    }

    [Fact]
    public void A_start_that_cannot_go_on_reads_nothing_ahead()
    {
        var data = Path.Combine(folder, "data");
        using var first = GameStart.Take(new StartOptions { DataFolder = data, AssetsFolder = Path.Combine(folder, "assets"), FirstScene = "" });
        // The first start holds the folder's lock, so the second cannot go on.
        using var second = GameStart.Take(new StartOptions { DataFolder = data, AssetsFolder = Path.Combine(folder, "assets"), FirstScene = "" });
        Assert.NotNull(second.Problem);

        // Finish still returns a device for a start with a problem; only the read-ahead is
        // skipped.
        var readAhead = false;
        using var device = HostSetUp.Begin(second, () => readAhead = true).Finish();

        Assert.False(readAhead);
    }
}
