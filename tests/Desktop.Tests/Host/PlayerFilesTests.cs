/*
 * Checks what the desktop host keeps in and reads from the player's folder: the run log, the lock
 * that admits one copy, the device id, the settings, and the start that takes the folder for a
 * game. xUnit builds a new instance for each test case, so each case works in its own temporary
 * folder, which Dispose deletes at the end. A test first lays out files, or folders in their
 * place, then calls the host code and checks both the result and what is left on disk. Tests that
 * expect engine log entries create a TestLoop before the call and search its Logged list
 * afterwards.
 */
using BrindleHollow.Desktop.Host;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Host;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others that name the same collection.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class PlayerFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("player-files-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Also called while a PlayerLog is still open, so entries must be on disk and readable by
    /// others as soon as Write returns.
    /// </summary>
    private string[] LogLines(string name = PlayerLog.FileName) => File.ReadAllLines(Path.Combine(folder, name));

    [Fact]
    public void The_log_keeps_the_last_runs_log_writes_a_line_an_entry_keeps_lines_appended_elsewhere_and_rolls_over_at_its_limit()
    {
        // Stands for the log of an earlier run; opening the new log has to move it to
        // PreviousFileName, which is checked at the end.
        File.WriteAllText(Path.Combine(folder, PlayerLog.FileName), "the last run\n");
        using (var log = new PlayerLog(folder, limit: 400))
        {
            var time = new DateTime(2026, 3, 4, 5, 6, 7, 89);
            log.Write(time, LogLevel.Info, "started", null);
            // Goes in by a second way while the log is open, so the next Write must add after this
            // line and not over it.
            PlayerLog.Append(folder, LogLevel.Error, "a second copy was refused");
            // The line break turns into " | ", which keeps the entry on one line, its three
            // leading spaces included.
            log.Write(time, LogLevel.Exception, "failed\n   at Somewhere()", null);
            // Append takes no time from the caller, so its line is compared with itself here and
            // only its ending is checked below.
            Assert.Equal(
                [
                    "2026-03-04 05:06:07.089 INFO started",
                    LogLines()[1],
                    "2026-03-04 05:06:07.089 EXCEPTION failed |    at Somewhere()",
                ],
                LogLines());
            Assert.EndsWith(" ERROR a second copy was refused", LogLines()[1]);

            // With its line end an entry takes 40 bytes, or 41 from entry 10 on: 810 in all, more
            // than two files of 400 can hold, so the log must roll over more than once.
            for (var i = 0; i < 20; i++)
                log.Write(time, LogLevel.Warning, $"entry {i}", null);
        }
        // Rolling over writes to the ".1" file, so the previous run's log is still whole after it.
        Assert.Equal(["the last run"], LogLines(PlayerLog.PreviousFileName));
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
            // A second attempt gives null and does not throw, even from the same process.
            Assert.Null(InstanceLock.TryAcquire(folder));
        }
        // Disposing the first lock is what frees the folder.
        using var again = InstanceLock.TryAcquire(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_log_kept_from_the_last_run_that_cannot_be_moved_is_said_in_the_new_log()
    {
        File.WriteAllText(Path.Combine(folder, PlayerLog.FileName), "the last run\n");
        // A folder under the previous log's name makes the move fail.
        Directory.CreateDirectory(Path.Combine(folder, PlayerLog.PreviousFileName));

        using (var log = new PlayerLog(folder))
            log.Write(new DateTime(2026, 3, 4), LogLevel.Info, "started", null);

        // The warning comes first and the old text is gone from the top, so a failed move does not
        // stop the new log from starting afresh.
        Assert.Contains("WARNING The last run's log could not be kept as", LogLines()[0]);
        Assert.EndsWith("INFO started", LogLines()[1]);
    }

    [Fact]
    public void The_device_id_is_made_once_and_a_damaged_one_is_kept_aside_and_logged_before_it_is_replaced()
    {
        using var test = new TestLoop();
        var id = DeviceIdentity.Load(folder);
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, DeviceIdentity.Load(folder));
        // The id belongs to the folder, not the machine: another folder, not even there yet, gets
        // a different one.
        Assert.NotEqual(id, DeviceIdentity.Load(Path.Combine(folder, "other")));

        var path = Path.Combine(folder, DeviceIdentity.FileName);
        // The order matters: the first round takes the name ".unreadable", so the second has to
        // move on to ".unreadable-2" and leave the earlier copy alone. An empty file counts as
        // damaged too.
        foreach (var (damaged, aside) in new[] { ("not an id", ".unreadable"), ("", ".unreadable-2") })
        {
            File.WriteAllText(path, damaged);
            var replaced = DeviceIdentity.Load(folder);
            Assert.Matches("^[0-9a-f]{32}$", replaced);
            // A second load gives the same id, which shows that the replacement was written and
            // not only returned.
            Assert.Equal(replaced, DeviceIdentity.Load(folder));
            Assert.Equal(damaged, File.ReadAllText(path + aside));
            Assert.Contains(test.Logged, e => e.Level == LogLevel.Error && e.Message.Contains($"'{path}'") && e.Message.Contains($"'{path + aside}'"));
        }
    }

    public enum Blocker
    {
        FileForFolder,
        FolderForLock,
        FolderForLog,
        FolderForDeviceId,
        HeldLock,
    }

    /// <summary>What stands in the way of each start, and the problem the start then names.</summary>
    [Theory]
    [InlineData(Blocker.FileForFolder, "", StartProblem.FileInPlace)]
    [InlineData(Blocker.FolderForLock, InstanceLock.FileName, StartProblem.FolderInPlace)]
    [InlineData(Blocker.FolderForLog, PlayerLog.FileName, StartProblem.FolderInPlace)]
    [InlineData(Blocker.FolderForDeviceId, DeviceIdentity.FileName, StartProblem.FolderInPlace)]
    [InlineData(Blocker.HeldLock, InstanceLock.FileName, StartProblem.AlreadyRunning)]
    public void A_start_that_cannot_take_its_folder_names_the_file_and_the_cause_and_throws_nothing(Blocker blocker, string file, string cause)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // Taken before the start and held to the end of the test; in the other cases it is null,
        // which using accepts.
        using var held = blocker == Blocker.HeldLock ? InstanceLock.TryAcquire(data) : null;
        switch (blocker)
        {
            case Blocker.FileForFolder:
                // The folder is still empty, so a delete that is not recursive is enough to make
                // room for a file of the same name.
                Directory.Delete(data);
                File.WriteAllText(data, "");
                break;
            case Blocker.HeldLock:
                Assert.NotNull(held);
                break;
            default:
                // A folder now has the name of the file that the start needs to open.
                Directory.CreateDirectory(Path.Combine(data, file));
                break;
        }

        using var start = GameStart.Take(new StartOptions { DataFolder = data, AssetsFolder = Path.Combine(folder, "assets"), FirstScene = "" });
        // Called even when Take has already met the obstacle, so it must not throw then either.
        // Problem is read after both steps.
        start.ReadPlayersFiles();

        // An empty file name means that the data folder itself is the one named.
        Assert.Equal(new StartProblem(file.Length == 0 ? data : Path.Combine(data, file), cause), start.Problem);
    }

    [Fact]
    public void A_start_leaves_the_folder_to_the_next_once_it_is_done()
    {
        var options = new StartOptions { DataFolder = folder, AssetsFolder = Path.Combine(folder, "assets"), FirstScene = "" };
        using (var first = GameStart.Take(options))
        {
            Assert.Null(first.Problem);
            // Taken while the first is still held, so it has a problem but is still an object that
            // can be disposed.
            using var second = GameStart.Take(options);
            Assert.NotNull(second.Problem);
        }
        using var next = GameStart.Take(options);
        Assert.Null(next.Problem);
    }

    [Fact]
    public void The_players_settings_replace_shipped_members_and_mistakes_name_their_file_and_member()
    {
        using var test = new TestLoop();
        var assets = Path.Combine(folder, "assets");
        var data = Path.Combine(folder, "data");
        Write(assets, """{ "network": "mobile", "region": "eea", "adFill": ["RewardedVideo", "Banner"], "cheats": true }""");
        // "Network" differs in case from the shipped "network" and still replaces it; "moon",
        // "Popup" and "colour" are the three mistakes.
        Write(data, """{ "Network": "offline", "region": "moon", "adFill": ["Banner", "Popup"], "debug": true, "colour": 3 }""");

        var settings = DesktopSettingsReader.Read(assets, data);

        Assert.Equal(NetworkSetting.Offline, settings.Network);
        // A value that is not known gives Auto, not the shipped "eea".
        Assert.Equal(RegionSetting.Auto, settings.Region);
        // The player's list replaces the shipped one, so RewardedVideo is gone; of its two entries
        // only the unknown one is dropped.
        Assert.Equal(["Banner"], settings.AdFill);
        Assert.True(settings.Debug);
        // The player's file does not mention cheats, so the shipped value stays.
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
        // Only the network is shipped, so the region and ad fill expected below are the defaults.
        Write(assets, """{ "network": "mobile" }""");
        Write(data, text);

        var settings = DesktopSettingsReader.Read(assets, data);

        Assert.Equal(new DesktopSettings { Network = NetworkSetting.Mobile }.Network, settings.Network);
        Assert.Equal(RegionSetting.Auto, settings.Region);
        Assert.Equal(["RewardedVideo"], settings.AdFill);
        Assert.Contains(test.Logged, e => e.Level == LogLevel.Error && e.Message.StartsWith("settings/DesktopSettings.json in the player's folder", StringComparison.Ordinal));
    }

    private static void Write(string root, string text)
    {
        // Both roots use the same relative path, so a test picks the shipped or the player's file
        // by the root alone.
        var path = Path.Combine(root, DesktopSettingsReader.RelativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
