using BrindleHollow.Desktop.Host;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Host;

public sealed class PlayerFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("player-files-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string[] LogLines(string name = PlayerLog.FileName) => File.ReadAllLines(Path.Combine(folder, name));

    [Fact]
    public void The_log_writes_a_line_an_entry_keeps_lines_appended_elsewhere_and_rolls_over_at_its_limit()
    {
        File.WriteAllText(Path.Combine(folder, PlayerLog.FileName), "the last run\n");
        using (var log = new PlayerLog(folder, limit: 400))
        {
            var time = new DateTime(2026, 3, 4, 5, 6, 7, 89);
            log.Write(time, LogLevel.Info, "started");
            PlayerLog.Append(folder, LogLevel.Error, "a second copy was refused");
            log.Write(time, LogLevel.Exception, "failed\n   at Somewhere()");
            Assert.Equal(
                [
                    "2026-03-04 05:06:07.089 INFO started",
                    LogLines()[1],
                    "2026-03-04 05:06:07.089 EXCEPTION failed |    at Somewhere()",
                ],
                LogLines());
            Assert.EndsWith(" ERROR a second copy was refused", LogLines()[1]);

            for (var i = 0; i < 20; i++)
                log.Write(time, LogLevel.Warning, $"entry {i}");
        }
        Assert.True(new FileInfo(Path.Combine(folder, PlayerLog.FileName)).Length <= 400);
        Assert.True(new FileInfo(Path.Combine(folder, PlayerLog.FileName + ".1")).Length <= 400);
        Assert.EndsWith("entry 19", LogLines()[^1]);
    }

    [Fact]
    public void Only_one_copy_holds_the_folder_at_a_time()
    {
        using (var first = InstanceLock.TryAcquire(folder))
        {
            Assert.NotNull(first);
            Assert.Null(InstanceLock.TryAcquire(folder));
        }
        using var again = InstanceLock.TryAcquire(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void The_device_id_is_made_once_and_a_damaged_one_is_replaced()
    {
        var id = DeviceIdentity.Load(folder);
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, DeviceIdentity.Load(folder));
        Assert.NotEqual(id, DeviceIdentity.Load(Path.Combine(folder, "other")));

        File.WriteAllText(Path.Combine(folder, DeviceIdentity.FileName), "not an id");
        var replaced = DeviceIdentity.Load(folder);
        Assert.Matches("^[0-9a-f]{32}$", replaced);
        Assert.Equal(replaced, DeviceIdentity.Load(folder));
    }

    [Fact]
    public void The_players_settings_replace_shipped_members_and_mistakes_name_their_file_and_member()
    {
        using var test = new TestLoop();
        var assets = Path.Combine(folder, "assets");
        var data = Path.Combine(folder, "data");
        Write(assets, """{ "network": "mobile", "region": "eea", "adFill": ["RewardedVideo", "Banner"], "cheats": true }""");
        Write(data, """{ "Network": "offline", "region": "moon", "adFill": ["Banner", "Popup"], "debug": true, "colour": 3 }""");

        var settings = DesktopSettingsReader.Read(assets, data);

        Assert.Equal(NetworkSetting.Offline, settings.Network);
        Assert.Equal(RegionSetting.Auto, settings.Region);
        Assert.Equal(["Banner"], settings.AdFill);
        Assert.True(settings.Debug);
        Assert.True(settings.Cheats);
        var errors = test.Logged.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("settings/DesktopSettings.json in the player's folder: member '", e));
        Assert.Contains(errors, e => e.Contains("'region'") && e.Contains("moon"));
        Assert.Contains(errors, e => e.Contains("'adFill'") && e.Contains("'Popup'"));
        Assert.Contains(errors, e => e.Contains("'colour'"));
    }

    [Theory]
    [InlineData("{ \"network\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"adFill\": null, \"region\": 1 }")]
    public void A_broken_players_file_leaves_the_shipped_settings(string text)
    {
        using var test = new TestLoop();
        var assets = Path.Combine(folder, "assets");
        var data = Path.Combine(folder, "data");
        Write(assets, """{ "network": "mobile" }""");
        Write(data, text);

        var settings = DesktopSettingsReader.Read(assets, data);

        Assert.Equal(new DesktopSettings { Network = NetworkSetting.Mobile }.Network, settings.Network);
        Assert.Equal(RegionSetting.Auto, settings.Region);
        Assert.Equal(["RewardedVideo"], settings.AdFill);
        Assert.Contains(test.Logged, e => e.Level == LogLevel.Error && e.Message.StartsWith("settings/DesktopSettings.json in the player's folder"));
    }

    private static void Write(string root, string text)
    {
        var path = Path.Combine(root, DesktopSettingsReader.RelativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
