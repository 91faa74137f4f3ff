using System.Diagnostics;
using BrindleHollow.Desktop.Host;

namespace BrindleHollow.Desktop.Tests.Window;

/// <summary>The real game in its window: a new player wins the first level with the mouse and finds the second one waiting after a restart.</summary>
[Collection(SharedEngineState.Name)]
public sealed class FirstLevelWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly string display;
    private readonly string dataHome = Directory.CreateTempSubdirectory("first-level-window-").FullName;

    public FirstLevelWindowTests(VirtualDisplay virtualDisplay) => display = virtualDisplay.Name;

    private string PlayerFolder => Path.Combine(dataHome, Desktop.Host.PlayerFolder.Name);

    private string[] LogLines() => File.Exists(Path.Combine(PlayerFolder, PlayerLog.FileName))
        ? File.ReadAllLines(Path.Combine(PlayerFolder, PlayerLog.FileName))
        : [];

    // The flow logs every state it enters: "State: set from 6 (first_launch_fadeout) to 13 ('gameplay')".
    private bool Entered(string state) => LogLines().Any(l => l.Contains($"('{state}')", StringComparison.Ordinal));

    public void Dispose() => Directory.Delete(dataHome, recursive: true);

    [Fact]
    public void A_new_player_wins_the_first_level_by_mouse_and_the_next_start_offers_the_second()
    {
        // Outside the European Economic Area the game asks only for the terms of use.
        Directory.CreateDirectory(Path.Combine(PlayerFolder, "settings"));
        File.WriteAllText(Path.Combine(PlayerFolder, DesktopSettingsReader.RelativePath), """{ "region": "other" }""");
        using (var game = GameProcess.Start(dataHome, display))
        {
            var window = new GameWindow(display);
            // The terms of use, once, then the first level straight away.
            ClickUntil(() => Entered("gameplay"), () => window.Click(0.70f, 0.59f), 60);
            // Its four things in the order the tutorial wants them: the toothbrush, the duck, the soap and the paper.
            ClickUntil(() => Entered("pre_win_result"), () =>
            {
                foreach (var (x, y) in (ValueTuple<float, float>[])[(0.42f, 0.48f), (0.80f, 0.456f), (0.867f, 0.328f), (0.557f, 0.783f)])
                {
                    window.Click(x, y);
                    Thread.Sleep(700);
                }
            }, 60);
            ClickUntil(() => Entered("single_chest"), () => window.Click(0.725f, 0.803f), 40);
            ClickUntil(() => Entered("main_menu"), () => window.Click(0.5f, 0.825f), 40);
            X11WindowManager.Close(display, window.Id);
            Assert.Equal(0, game.WaitForExit());
        }
        Assert.DoesNotContain(LogLines(), l => l.Contains(" EXCEPTION ", StringComparison.Ordinal));
        Assert.Contains("\"current_level_number\": 2", File.ReadAllText(Path.Combine(PlayerFolder, "preferences.json")), StringComparison.Ordinal);
    }

    // Clicks again every few seconds until the log shows the step done: the first frames of a cold start are long,
    // and screens take clicks only once they have finished coming in.
    private void ClickUntil(Func<bool> done, Action click, double seconds)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(seconds))
                throw new TimeoutException("The game did not go on:\n" + string.Join('\n', LogLines()));
            click();
            var pause = Stopwatch.StartNew();
            while (!done() && pause.Elapsed < TimeSpan.FromSeconds(3))
                Thread.Sleep(100);
        }
    }
}
