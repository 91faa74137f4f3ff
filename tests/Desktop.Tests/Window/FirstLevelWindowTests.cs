using System.Diagnostics;
using BrindleHollow.Desktop.Host;

namespace BrindleHollow.Desktop.Tests.Window;

/// <summary>
/// The real game in its window: a new player wins the first level with the mouse and finds the second one waiting
/// after a restart. The game runs with its debug log, which tells each find.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class FirstLevelWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    // The first level's four things, two for each of its sub-stages, and where each lies in the game area.
    private static readonly (string Item, float X, float Y)[] Items =
        [("Toothbrush", 0.42f, 0.48f), ("RubberDuck", 0.80f, 0.456f), ("Shampoo", 0.867f, 0.328f), ("ToiletRoll", 0.557f, 0.783f)];

    private static readonly TimeSpan PollEvery = TimeSpan.FromMilliseconds(100);

    private readonly string display;
    private readonly string dataHome = Directory.CreateTempSubdirectory("first-level-window-").FullName;

    public FirstLevelWindowTests(VirtualDisplay virtualDisplay) => display = virtualDisplay.Name;

    private string PlayerFolder => Path.Combine(dataHome, Desktop.Host.PlayerFolder.Name);

    private string[] LogLines() => File.Exists(Path.Combine(PlayerFolder, PlayerLog.FileName))
        ? File.ReadAllLines(Path.Combine(PlayerFolder, PlayerLog.FileName))
        : [];

    // The flow logs every state it enters: "State: set from 6 (first_launch_fadeout) to 13 ('gameplay')".
    private bool Entered(string state) => LogLines().Any(l => l.Contains($"('{state}')", StringComparison.Ordinal));

    // A sub-stage's start: "Stage Toilet_Tutorial: looking for Toothbrush, RubberDuck".
    private static bool AsksFor(string line, string item) =>
        line.Split(": looking for ") is [_, var items] && items.Split(", ").Contains(item);

    public void Dispose() => Directory.Delete(dataHome, recursive: true);

    [Fact]
    public void A_new_player_wins_the_first_level_by_mouse_and_the_next_start_offers_the_second()
    {
        // Outside the European Economic Area the game asks only for the terms of use.
        Directory.CreateDirectory(Path.Combine(PlayerFolder, "settings"));
        File.WriteAllText(Path.Combine(PlayerFolder, DesktopSettingsReader.RelativePath), """{ "region": "other", "debug": true }""");
        using (var game = GameProcess.Start(dataHome, display))
        {
            var window = new GameWindow(display);
            // The terms of use, once, then the first level straight away.
            ClickUntil(() => Entered("gameplay"), () => window.Click(0.70f, 0.59f), 60, "the first level to begin");
            // Each thing once the stage asks for it, found before the next is clicked.
            foreach (var (item, x, y) in Items)
            {
                WaitUntil(() => LogLines().Any(l => AsksFor(l, item)), 60, $"the stage to ask for {item}");
                ClickUntil(() => LogLines().Any(l => l.EndsWith(": found " + item, StringComparison.Ordinal)), () => window.Click(x, y), 30,
                    $"a click at ({x}, {y}) to find {item}");
            }
            WaitUntil(() => Entered("pre_win_result"), 30, "the level to be won");
            ClickUntil(() => Entered("single_chest"), () => window.Click(0.725f, 0.803f), 40, "the result's claim to open the chest");
            ClickUntil(() => Entered("main_menu"), () => window.Click(0.5f, 0.825f), 40, "the chest to lead to the menu");
            X11WindowManager.Close(display, window.Id);
            Assert.Equal(0, game.WaitForExit());
        }
        Assert.DoesNotContain(LogLines(), l => l.Contains(" EXCEPTION ", StringComparison.Ordinal));
        Assert.Contains("\"current_level_number\": 2", File.ReadAllText(Path.Combine(PlayerFolder, "preferences.json")), StringComparison.Ordinal);
    }

    // Clicks again every few seconds until the log shows the step done: the first frames of a cold start are long,
    // and screens take clicks only once they have finished coming in.
    private void ClickUntil(Func<bool> done, Action click, double seconds, string awaited)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(seconds))
                throw Stuck(awaited, seconds);
            click();
            var pause = Stopwatch.StartNew();
            while (!done() && pause.Elapsed < TimeSpan.FromSeconds(3))
                Thread.Sleep(PollEvery);
        }
    }

    /// <summary>Waits, reading the log again and again, until <paramref name="done"/>.</summary>
    private void WaitUntil(Func<bool> done, double seconds, string awaited)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(seconds))
                throw Stuck(awaited, seconds);
            Thread.Sleep(PollEvery);
        }
    }

    private TimeoutException Stuck(string awaited, double seconds) =>
        new($"Waited {seconds} s for {awaited}, which never happened. The game's log:\n" + string.Join('\n', LogLines()));
}
