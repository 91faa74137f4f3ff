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

        using var device = HostSetUp.Begin(assets, data).Finish();

        Assert.Equal(NetworkSetting.Offline, DesktopSettings.Current.Network);
        Assert.True(DesktopSettings.Current.Cheats);
        Assert.Equal(DeviceIdentity.Load(data), Application.DeviceId);
        Assert.Equal(device.IsActive, AudioMixer.Shared.Device == device);
    }

    [Fact]
    public void A_failure_on_the_start_up_thread_is_thrown_where_it_is_finished()
    {
        // A file where the player's folder should be: its identifier cannot be written.
        var data = Path.Combine(folder, "data");
        File.WriteAllText(data, "");
        var setUp = HostSetUp.Begin(Path.Combine(folder, "assets"), data);

        Assert.Throws<IOException>(() => setUp.Finish());
    }
}
