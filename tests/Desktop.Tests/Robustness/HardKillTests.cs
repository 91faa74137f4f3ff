using System.Diagnostics;
using System.Globalization;
using BrindleHollow.Desktop.Host;
using BrindleHollow.Desktop.Tests.Window;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Storage;

namespace BrindleHollow.Desktop.Tests.Robustness;

/// <summary>
/// The real game killed outright at random moments, while it starts, while it is clicked at and while it saves:
/// each next start comes up with the progress whole and never behind what had been saved. BRINDLE_KILL_RUNS sets
/// how many kills (a few by default) and BRINDLE_KILL_SEED plays other kills than the default ones, or replays
/// the run a failure names.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class HardKillTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int ShortRunKills = 4;

    // The same kills every time unless BRINDLE_KILL_SEED asks for others.
    private const int DefaultSeed = 4242;
    private const string Level = "current_level_number";

    private readonly string display;
    private readonly List<string> earlierLogs = [];
    private readonly string dataHome = Directory.CreateTempSubdirectory("hard-kill-").FullName;

    public HardKillTests(VirtualDisplay virtualDisplay) => display = virtualDisplay.Name;

    private string PlayerFolder => Path.Combine(dataHome, Desktop.Host.PlayerFolder.Name);

    public void Dispose() => Directory.Delete(dataHome, recursive: true);

    [Fact]
    public void The_game_killed_at_random_moments_always_starts_again_with_its_progress()
    {
        var kills = Setting("BRINDLE_KILL_RUNS") ?? ShortRunKills;
        var seed = Setting("BRINDLE_KILL_SEED") ?? DefaultSeed;
        try
        {
            Kill(kills, seed);
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"The kills of seed {seed} (BRINDLE_KILL_SEED={seed}) failed: {e}");
        }
    }

    private void Kill(int kills, int seed)
    {
        var random = new RandomSource(seed);
        // A player past the first levels, outside the European Economic Area: only the terms of use are asked.
        Directory.CreateDirectory(Path.Combine(PlayerFolder, "settings"));
        File.WriteAllText(Path.Combine(PlayerFolder, DesktopSettingsReader.RelativePath), """{ "region": "other" }""");
        File.WriteAllText(Path.Combine(PlayerFolder, PreferencesFile.FileName), """{ "ints": { "current_level_number": 5, "is_first_launch": 0 }, "floats": {}, "texts": {} }""");
        var saved = 5;
        for (var kill = 0; kill < kills; kill++)
        {
            NextRun();
            using (var game = GameProcess.Start(dataHome, display))
            {
                // Killed before the window is up now and then; else once the game is in, after some clicks.
                if (random.Range(0, 4) > 0)
                {
                    WaitFor(() => Count("('main_menu')") > 0, $"start {kill + 1} (seed {seed})");
                    Click(random);
                }
                Thread.Sleep(random.Range(0, 2500));
                saved = Math.Max(saved, SavedLevel() ?? saved);
                Assert.False(game.HasExited, $"The game ended by itself before kill {kill + 1} (seed {seed}):\n{game.Errors}");
                game.KillHard();
            }
            var level = SavedLevel();
            Assert.True(level >= saved, $"After kill {kill + 1} (seed {seed}) the saved level is {level?.ToString(CultureInfo.InvariantCulture) ?? "unreadable"}, below {saved}.");
        }
        // And a last start from where the kills left it reaches the menu with that progress.
        NextRun();
        using (var last = GameProcess.Start(dataHome, display))
        {
            WaitFor(() => Count("('main_menu')") > 0, $"the start after the kills (seed {seed})");
            last.Terminate();
            Assert.Equal(0, last.WaitForExit());
        }
        Assert.True(SavedLevel() >= saved);
        NextRun();
        Assert.DoesNotContain(earlierLogs, l => l.Contains(" EXCEPTION ", StringComparison.Ordinal));
    }

    private static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    // The level in the file the next start reads: the preferences, or their backup where the file is missing or torn.
    private int? SavedLevel()
    {
        var file = new PreferencesFile(PlayerFolder);
        foreach (var path in (string[])[file.Path, file.BackupPath])
        {
            try
            {
                return PreferencesFile.Parse(File.ReadAllText(path)).Ints.GetValueOrDefault(Level);
            }
            catch (Exception e) when (e is IOException or FormatException or Newtonsoft.Json.JsonException)
            {
            }
        }
        return null;
    }

    private string[] LogLines()
    {
        var path = Path.Combine(PlayerFolder, PlayerLog.FileName);
        if (!File.Exists(path))
            return [];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd().Split('\n');
    }

    // Each run replaces the log of the one before: that one's lines are kept here before the next run begins.
    private void NextRun()
    {
        earlierLogs.AddRange(LogLines());
        File.Delete(Path.Combine(PlayerFolder, PlayerLog.FileName));
    }

    private int Count(string text) => LogLines().Count(l => l.Contains(text, StringComparison.Ordinal));

    private void WaitFor(Func<bool> done, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(60))
                throw new TimeoutException($"Waited in vain for {what}:\n{string.Join('\n', LogLines().TakeLast(40))}");
            Thread.Sleep(100);
        }
    }

    // A few clicks where the menu's and the popups' buttons are, the terms of use's first of all.
    private void Click(RandomSource random)
    {
        string window;
        try
        {
            (window, _) = GameProcess.FindWindow(display);
        }
        catch (TimeoutException)
        {
            return;
        }
        for (var i = random.Range(1, 5); i > 0; i--)
        {
            var x = ((int)(random.Value * 500 + 20)).ToString(CultureInfo.InvariantCulture);
            var y = ((int)(random.Value * 900 + 30)).ToString(CultureInfo.InvariantCulture);
            try
            {
                GameProcess.Run(display, "xdotool", "mousemove", "--window", window, x, y, "click", "1");
            }
            catch (InvalidOperationException)
            {
                return;
            }
            Thread.Sleep(random.Range(50, 600));
        }
    }
}
