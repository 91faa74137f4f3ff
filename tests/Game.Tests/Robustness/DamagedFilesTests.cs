using BrindleHollow.Engine.Runtime;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Tests.Flow;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;
using ILogFile = BrindleHollow.Framework.Foundation.Logging.ILogFile;

namespace BrindleHollow.Game.Tests.Robustness;

/// <summary>
/// Each file the game keeps in the player's folder, in turn empty, cut short, garbage or blocked by a folder in its
/// place (which no write gets past, even for the superuser): the game starts, says in its log what it did with the
/// file, and deletes nothing of the player's. Where it cannot go on (the saved preferences or a settings file of
/// the player's that cannot be read or saved), the loader says so instead and names the log file.
/// </summary>
public sealed class DamagedFilesTests(DamagedFilesTests.PlayedFolder played) : IClassFixture<DamagedFilesTests.PlayedFolder>
{
    public enum Damage
    {
        Empty,
        Cut,
        Garbage,
        Blocked,
    }

    // The files of a player who has played a level, and those written only on some roads, made up when missing.
    private static readonly string[] Files =
    [
        "preferences.json",
        "preferences.json.bak",
        "notifications.json",
        "player_services.json",
        "region.json",
        "ua_data.json",
        "ab_test_data.json",
        "attribution.jsonl",
        "settings/RateUsSettings.json",
        Cache + "/context.json",
    ];

    // The files read on every start, whose damage the log must name; the others are read later or on some roads only.
    private static readonly string[] ReadAtStart = ["preferences.json", "notifications.json", "player_services.json", "ab_test_data.json"];

    // The files without which start-up stops when a folder stands in their place: playing on would save nothing,
    // or ignore what the player set.
    private static readonly string[] NeededToGoOn = ["preferences.json", "preferences.json.bak", "settings/RateUsSettings.json"];

    // The cross-promotion cache holds only downloads, which it drops when its index cannot be read (the index itself
    // is set aside).
    private const string Cache = "xpromo-cache";

    /// <summary>What a start over a damaged file must do beyond deleting nothing.</summary>
    public enum Outcome
    {
        /// <summary>Starts; the file is not read on this road, so the log need not name it.</summary>
        Starts,

        /// <summary>Starts, and the log names the file.</summary>
        StartsAndLogs,

        /// <summary>Stays on the loader with the message that names the log, and the log names the file.</summary>
        Stops,
    }

    private static Outcome Expected(string file, Damage damage) =>
        damage == Damage.Blocked && NeededToGoOn.Contains(file) ? Outcome.Stops
        : ReadAtStart.Contains(file) ? Outcome.StartsAndLogs
        : Outcome.Starts;

    [Theory]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.Cut)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Blocked)]
    public void The_game_starts_over_each_damaged_file_logs_it_and_deletes_nothing(Damage damage)
    {
        var (seed, now) = (played.Folder, played.Now);
        var faults = new List<string>();
        foreach (var file in Files)
        {
            var folder = Copy(seed);
            var before = Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(folder, p)).ToList();
            Spoil(Path.Combine(folder, file), damage);
            try
            {
                Isolated.Run(typeof(DamagedFilesTests), nameof(StartOver), folder, now, file, Expected(file, damage));
                foreach (var entry in before.Append(file).Distinct().Where(e => !e.StartsWith(Cache, StringComparison.Ordinal)))
                {
                    var path = Path.Combine(folder, entry);
                    var aside = Directory.Exists(Path.GetDirectoryName(path)) && Directory.EnumerateFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".*").Any();
                    if (!File.Exists(path) && !Directory.Exists(path) && !aside)
                        faults.Add($"{file} {damage}: '{entry}' is gone.");
                }
                if (damage == Damage.Blocked && !file.StartsWith(Cache, StringComparison.Ordinal) && !File.Exists(Path.Combine(folder, file, "kept")))
                    faults.Add($"{file} {damage}: the folder in its place was emptied.");
            }
            catch (Exception e)
            {
                faults.Add($"{file} {damage}: {e.Message}");
            }
            Directory.Delete(folder, recursive: true);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The folder of a player who has played the first level, played once for every kind of damage; each start copies it.</summary>
    public sealed class PlayedFolder : IDisposable
    {
        public PlayedFolder() => (Folder, Now) = Isolated.Run<(string, DateTimeOffset)>(typeof(DamagedFilesTests), nameof(PlayFirstLevel));

        public string Folder { get; }

        public DateTimeOffset Now { get; }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    private static (string, DateTimeOffset) PlayFirstLevel()
    {
        using var game = HeadlessGame.Start();
        game.WaitForState("gameplay");
        game.PlayUntil(() => game.State == "main_menu", "the menu");
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "settings"));
        File.WriteAllText(Path.Combine(game.DataFolder, "settings", "RateUsSettings.json"), "{}");
        game.Quit();
        game.Run(0.5);
        Assert.Empty(game.Test.Exceptions);
        return (game.DataFolder, game.Now);
    }

    private static void StartOver(string folder, DateTimeOffset now, string file, Outcome outcome)
    {
        var logFile = Path.Combine(folder, "player.log");
        Facade.CreateServiceSingleton<ILogFile, NamedLog>(new NamedLog(logFile));
        using var game = HeadlessGame.Restart(folder, now);
        var loader = game.Test.Loop.Scenes.FindFirst<CustomLoaderScreen>(includeInactive: true)!;
        if (outcome == Outcome.Stops)
        {
            game.RunUntil(() => loader.IsFailureShown, "the loader's message");
            game.Run(2);
            Assert.Equal(GameFlowBuilder.LauncherAlias, game.State);
            Assert.Equal(logFile, loader.failureLogFile!.Text);
            Assert.True(loader.failureLogFile.Owner.ActiveInHierarchy);
        }
        else
        {
            game.RunUntil(() => CachedServices.PlayerPrefs != null && game.State is "main_menu" or "gameplay", "the game to start");
            game.Run(2);
            Assert.False(loader.IsFailureShown);
        }
        game.Quit();
        game.Run(0.5);
        Assert.Empty(game.Test.Exceptions);
        var name = Path.GetFileName(file);
        if (outcome != Outcome.Starts)
            Assert.True(game.Test.Logged.Any(e => e.Level is LogLevel.Warning or LogLevel.Error && e.Message.Contains(name, StringComparison.Ordinal)), $"The log does not name {name}:\n{game.Log()}");
    }

    private sealed record NamedLog(string FilePath) : ILogFile;

    private static string Copy(string seed)
    {
        var copy = Directory.CreateTempSubdirectory("brindle-damaged-").FullName;
        foreach (var path in Directory.EnumerateFiles(seed, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(seed, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }
        return copy;
    }

    private static void Spoil(string path, Damage damage)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var whole = File.Exists(path) ? File.ReadAllBytes(path) : "{\"version\": 1, \"items\": {\"a\": [1, 2, 3]}}"u8.ToArray();
        switch (damage)
        {
            case Damage.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Damage.Cut:
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case Damage.Garbage:
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 151 % 256))]);
                break;
            case Damage.Blocked:
                File.Delete(path);
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "kept"), "");
                break;
        }
    }
}
