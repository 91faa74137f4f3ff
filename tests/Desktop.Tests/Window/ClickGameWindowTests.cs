using System.Diagnostics;
using BrindleHollow.Desktop.Host;
using BrindleHollow.Game.Level.Stage;

namespace BrindleHollow.Desktop.Tests.Window;

/// <summary>
/// The real game in its window, clicked by xdotool with presses of every length, between fast frames and between
/// slow ones: each click on an item of the first level finds it once and misses nothing, and each click on the
/// settings popup's Sound switch flips it once. The game's debug log tells what each sub-stage asks for, every
/// finger that goes down, every find and miss and every flip.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class ClickGameWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    // Every length of press, from a tap as short as xdotool makes it to a deliberate one.
    private static readonly int[] SwitchPresses = [0, 5, 10, 20, 50, 100];

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Long enough after a click's effect for a second tap of the same click, a frame later, to show.
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(400);

    // Where the screens' buttons are, as shares of the game area.
    private static readonly (float X, float Y) NotInTheEea = (0.30f, 0.663f);
    private static readonly (float X, float Y) Claim = (0.725f, 0.803f);
    private static readonly (float X, float Y) OpenChest = (0.5f, 0.825f);
    private static readonly (float X, float Y) MenuGear = (0.90f, 0.056f);
    private static readonly (float X, float Y) SoundSwitch = (0.778f, 0.458f);
    private static readonly (float X, float Y) MusicSwitch = (0.778f, 0.526f);

    private readonly string display;
    private readonly string dataHome = Directory.CreateTempSubdirectory("click-game-window-").FullName;

    public ClickGameWindowTests(VirtualDisplay virtualDisplay) => display = virtualDisplay.Name;

    private string PlayerFolder => Path.Combine(dataHome, Desktop.Host.PlayerFolder.Name);

    public void Dispose() => Directory.Delete(dataHome, recursive: true);

    /// <summary>
    /// The first level asks for four items, so each start of the game takes four press lengths on its items, the
    /// lengths that were doubled most often filling the places left over, and all of them on the switch. Frames are
    /// slow where the graphics driver draws on one thread alone: the software driver then spends most of each frame
    /// in the buffer swap, between the moment the game reads the button's raw events and the moment the window takes
    /// in its own, as a slow graphics card does.
    /// </summary>
    public static TheoryData<bool, int[]> Presses => new()
    {
        { false, [0, 5, 10, 20] },
        { false, [50, 100, 5, 10] },
        { true, [0, 5, 10, 20] },
        { true, [50, 100, 50, 20] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_click_on_an_item_or_a_switch_is_one_tap(bool slowFrames, int[] presses)
    {
        Directory.CreateDirectory(Path.Combine(PlayerFolder, "settings"));
        File.WriteAllText(Path.Combine(PlayerFolder, DesktopSettingsReader.RelativePath), """{ "debug": true }""");
        // A system that names no region, so that the game asks where it is played.
        var environment = new Dictionary<string, string> { ["LC_ALL"] = "C" };
        if (slowFrames)
            environment["LP_NUM_THREADS"] = "1";
        using var game = GameProcess.Start(dataHome, display, environment);
        WaitFor(l => l.Contains("Window open", StringComparison.Ordinal), 0);
        var window = new GameWindow(display);
        ClickUntil(() => Entered("gameplay"), () => window.Click(NotInTheEea.X, NotInTheEea.Y));

        var itemsFrom = LogLines().Length;
        var itemMarks = ClickItems(window, presses);
        var itemsTo = WaitFor(l => l.Contains("('pre_win_result')", StringComparison.Ordinal), itemsFrom);

        // Through the result and the chest to the menu, whose gear opens the settings. A flip of Music shows the
        // popup open and taking clicks.
        ClickUntil(() => Entered("single_chest"), () => window.Click(Claim.X, Claim.Y));
        ClickUntil(() => Entered("main_menu"), () => window.Click(OpenChest.X, OpenChest.Y));
        window.Click(MenuGear.X, MenuGear.Y);
        ClickUntil(() => LogLines().Any(l => l.Contains("Settings: Music", StringComparison.Ordinal)), () => window.Click(MusicSwitch.X, MusicSwitch.Y),
            again: () => window.Click(MenuGear.X, MenuGear.Y));
        Thread.Sleep(Settle);

        var switchesFrom = LogLines().Length;
        var switchMarks = new int[SwitchPresses.Length];
        for (var i = 0; i < SwitchPresses.Length; i++)
        {
            switchMarks[i] = LogLines().Length;
            window.Click(SoundSwitch.X, SoundSwitch.Y, SwitchPresses[i]);
            WaitFor(IsSoundFlip, switchMarks[i]);
            Thread.Sleep(Settle);
        }
        X11WindowManager.Close(display, window.Id);
        Assert.Equal(0, game.WaitForExit());

        var lines = LogLines();
        Assert.DoesNotContain(lines, l => l.Contains(" EXCEPTION ", StringComparison.Ordinal));
        // A second tap on the last item of a sub-stage finds the stage closed to taps and leaves no miss, so the
        // fingers that went down are counted too.
        var items = TallyClicks(lines, itemMarks, itemsTo, presses);
        Assert.True(items.All(t => t.Fingers == 1 && t.Finds == 1 && t.Misses == 0), "Not one find each:\n" + string.Join('\n', items));
        var switches = TallyClicks(lines, switchMarks, lines.Length, SwitchPresses);
        Assert.True(switches.All(t => t.Fingers == 1 && t.Flips == 1), "Not one flip each:\n" + string.Join('\n', switches));
        // Sound starts on, and each click turns it the other way.
        Assert.Equal(SwitchPresses.Select((_, i) => i % 2 == 0 ? "off" : "on"), lines[switchesFrom..].Where(IsSoundFlip).Select(l => l.Split(' ')[^1]));
    }

    /// <summary>
    /// Clicks each item the level asks for with one of <paramref name="presses"/>, waiting for each sub-stage to
    /// begin, and gives the log's length before each click.
    /// </summary>
    private int[] ClickItems(GameWindow window, int[] presses)
    {
        var marks = new int[presses.Length];
        var sought = new Queue<string>();
        StageData? stage = null;
        var subStagesSeen = 0;
        for (var i = 0; i < presses.Length; i++)
        {
            if (sought.Count == 0)
            {
                // "Stage Toilet_Tutorial: looking for Toothbrush, RubberDuck"
                var line = WaitUntil(lines => lines.Count(IsSubStage) > subStagesSeen).Where(IsSubStage).ElementAt(subStagesSeen);
                subStagesSeen++;
                var words = line[(line.IndexOf("Stage ", StringComparison.Ordinal) + "Stage ".Length)..].Split(": looking for ");
                stage ??= StageData.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "stages", words[0] + ".json")), words[0]);
                foreach (var name in words[1].Split(", "))
                    sought.Enqueue(name);
            }
            var item = sought.Dequeue();
            var place = stage!.items.Single(p => p.name == item);
            marks[i] = LogLines().Length;
            window.ClickStage(place.x, place.y, stage.size!, presses[i]);
            var at = WaitFor(l => IsFind(l) || IsMiss(l), marks[i]);
            var result = LogLines()[at];
            Assert.True(result.EndsWith(": found " + item, StringComparison.Ordinal), $"A click on {item} gave: {result}");
            Thread.Sleep(Settle);
        }
        return marks;
    }

    // What each click did: the lines from its mark to the next click's, the last one's up to the end.
    private static Tally[] TallyClicks(string[] lines, int[] marks, int end, int[] presses) =>
        [.. marks.Select((from, i) =>
        {
            var of = lines[from..(i + 1 < marks.Length ? marks[i + 1] : end)];
            return new Tally(presses[i], of.Count(IsFinger), of.Count(IsFind), of.Count(IsMiss), of.Count(IsSoundFlip));
        })];

    private static bool IsSubStage(string line) => line.Contains(": looking for ", StringComparison.Ordinal);

    private static bool IsFind(string line) => line.Contains(": found ", StringComparison.Ordinal);

    private static bool IsMiss(string line) => line.Contains(": missed at ", StringComparison.Ordinal);

    private static bool IsFinger(string line) => line.Contains("Input: finger 0 down", StringComparison.Ordinal);

    private static bool IsSoundFlip(string line) => line.Contains("Settings: Sound ", StringComparison.Ordinal);

    private string[] LogLines() => File.Exists(Path.Combine(PlayerFolder, PlayerLog.FileName))
        ? File.ReadAllLines(Path.Combine(PlayerFolder, PlayerLog.FileName))
        : [];

    // The flow logs every state it enters: "State: set from 6 (first_launch_fadeout) to 13 ('gameplay')".
    private bool Entered(string state) => LogLines().Any(l => l.Contains($"('{state}')", StringComparison.Ordinal));

    /// <summary>Waits for the first line from <paramref name="from"/> on that matches, and gives its index.</summary>
    private int WaitFor(Func<string, bool> match, int from)
    {
        var lines = WaitUntil(lines => lines.Skip(from).Any(match));
        return Array.FindIndex(lines, from, l => match(l));
    }

    /// <summary>Waits until the log is as <paramref name="done"/> wants it, and gives it.</summary>
    private string[] WaitUntil(Func<string[], bool> done)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var lines = LogLines();
            if (done(lines))
                return lines;
            if (waited.Elapsed > Patience)
                throw new TimeoutException("The game did not go on:\n" + string.Join('\n', lines));
            Thread.Sleep(50);
        }
    }

    // Clicks again every few seconds until the log shows the step done: screens take clicks only once they have
    // finished coming in. A click that went nowhere may need another first.
    private void ClickUntil(Func<bool> done, Action click, Action? again = null)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException("The game did not go on:\n" + string.Join('\n', LogLines()));
            click();
            var pause = Stopwatch.StartNew();
            while (!done() && pause.Elapsed < TimeSpan.FromSeconds(3))
                Thread.Sleep(100);
            if (!done())
                again?.Invoke();
        }
    }

    private readonly record struct Tally(int Milliseconds, int Fingers, int Finds, int Misses, int Flips)
    {
        public override string ToString() => $"{Milliseconds} ms: {Fingers} fingers down, {Finds} finds, {Misses} misses, {Flips} flips";
    }
}
