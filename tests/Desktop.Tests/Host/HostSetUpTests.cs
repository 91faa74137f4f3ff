using BrindleHollow.Desktop.Host;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Desktop.Tests.Host;

public sealed class HostSetUpTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("host-set-up-").FullName;
    private readonly DesktopSettings settings = DesktopSettings.Current;
    private readonly string deviceId = Application.DeviceId;
    private readonly bool debug = Application.IsDebug;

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
        Directory.CreateDirectory(Path.Combine(data, "settings"));
        File.WriteAllText(Path.Combine(data, DesktopSettingsReader.RelativePath), """{ "network": "offline", "cheats": true }""");

        using var start = GameStart.Take(new StartOptions { DataFolder = data, AssetsFolder = assets, FirstScene = "" });
        using var device = HostSetUp.Begin(start).Finish();

        Assert.Equal(NetworkSetting.Offline, DesktopSettings.Current.Network);
        Assert.True(DesktopSettings.Current.Cheats);
        Assert.Equal(DeviceIdentity.Load(data), Application.DeviceId);
        Assert.Equal(device.IsActive, AudioMixer.Shared.Device == device);
    }

    [Fact]
    public void What_stops_the_start_on_its_thread_is_the_starts_problem_once_it_is_finished()
    {
        // A folder where the install's identifier should be: it can be neither read nor written.
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(Path.Combine(data, DeviceIdentity.FileName));
        using var start = GameStart.Take(new StartOptions { DataFolder = data, AssetsFolder = Path.Combine(folder, "assets"), FirstScene = "" });
        Assert.Null(start.Problem);

        using var device = HostSetUp.Begin(start).Finish();

        Assert.Equal(new StartProblem(Path.Combine(data, DeviceIdentity.FileName), StartProblem.FolderInPlace), start.Problem);
    }
}
