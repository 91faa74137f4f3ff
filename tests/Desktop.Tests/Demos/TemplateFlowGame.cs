using System.Diagnostics;
using System.Numerics;
using BrindleHollow.Content;
using BrindleHollow.Demos;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Native;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Demos;

/// <summary>
/// The template-flow demo scene without a window, played by injected input alone: taps on buttons found by name or
/// caption, and the desktop's placeholder ads watched or skipped. The flow's states are read from the scene's log.
/// </summary>
public sealed class TemplateFlowGame : IDisposable
{
    private const double Patience = 60;
    private const string Entered = "Template flow: entered ";
    private const string BlankMark = "blank:";

    private readonly NativePlugin native;
    private readonly string folder;

    public TemplateFlowGame()
    {
        folder = Directory.CreateTempSubdirectory("brindle-template-flow-").FullName;
        Application.DataFolder = folder;
        Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        Test = new TestLoop();
        native = NativePlugin.Install(Test.Loop, new NativeOptions
        {
            DataFolder = folder,
            AssetsFolder = Application.AssetsFolder,
            InstallId = "template-flow",
            Network = NetworkSetting.Wifi,
            Region = RegionSetting.Other,
            CheckNotificationsByTimer = false,
            StartOpener = static _ => true,
        });
        SilentSounds.Register(Application.AssetsFolder);
        GameScenes.Register();
        DemoScenes.Register();
        Test.Loop.Scenes.Load("TemplateFlow", SceneLoadMode.Single);
        Test.Frames();
    }

    public TestLoop Test { get; }

    /// <summary>The states the flow entered, in order.</summary>
    public List<string> States => [.. Test.Logged.Where(e => e.Message.StartsWith(Entered, StringComparison.Ordinal)).Select(e => e.Message[Entered.Length..])];

    public string? State => States.LastOrDefault();

    /// <summary>Each visit of a state with the prizes the scene granted during it.</summary>
    public List<(string State, int Grants)> Visits()
    {
        var visits = new List<(string State, int Grants)>();
        foreach (var (_, message) in Test.Logged)
        {
            if (message.StartsWith(Entered, StringComparison.Ordinal))
                visits.Add((message[Entered.Length..], 0));
            else if (message.StartsWith("Template flow: got ", StringComparison.Ordinal) && visits.Count > 0)
                visits[^1] = (visits[^1].State, visits[^1].Grants + 1);
        }
        return visits;
    }

    public string? Screen => UiManager.Instance?.ScreenManager.GetActiveScreen<UiScreen>()?.ItemType?.ToString();

    public bool IsAdShown => native.Mediation.Overlay.Card != null;

    public int Count(string logged) => Test.Logged.Count(e => e.Message.Contains(logged, StringComparison.Ordinal));

    /// <summary>The flow's states, the screen and the buttons shown, for a failure's message.</summary>
    public string Describe() => $"states {string.Join(" ", States)}; the screen '{Screen}'; the buttons {string.Join(", ", ShownButtons())}\n"
        + string.Join("\n", Test.Logged.TakeLast(30).Select(e => $"{e.Level} {e.Message}"));

    public void RunUntil(Func<bool> condition, string what, double maxSeconds = Patience)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > maxSeconds)
            {
                throw new TimeoutException($"Waited in vain for {what}; the flow is in '{State}', the screen '{Screen}', the buttons {string.Join(", ", ShownButtons())}.\n"
                    + string.Join("\n", Test.Logged.Select(e => $"{e.Level} {e.Message}")));
            }
            Test.Frames();
            Thread.Sleep(1);
        }
    }

    public void Run(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / TestLoop.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            Test.Frames();
            if (i % 10 == 0)
                Thread.Sleep(1);
        }
    }

    public void WaitForState(string alias) => RunUntil(() => State == alias, $"the state '{alias}'");

    /// <summary>Waits until the button is up and nothing covers it, then taps it.</summary>
    public void Tap(string button)
    {
        Vector2 at = default;
        RunUntil(() => TryFindTappable(button, out at), $"a tappable '{button}'");
        Press(at);
    }

    public bool IsTappable(string button) => TryFindTappable(button, out _);

    /// <summary>A button named <paramref name="name"/> that shows no words yet, such as a chest still shut.</summary>
    public static string Blank(string name) => BlankMark + name;

    /// <summary>Waits for the ad asked for, then watches it to the end and collects, or skips it at once.</summary>
    public void FinishAd(bool watch)
    {
        var overlay = native.Mediation.Overlay;
        RunUntil(() => overlay.Card != null, "an ad");
        if (watch)
            RunUntil(() => overlay.Card is { } card && (card.IsWatched || !card.IsRewarded), "the ad to be watched");
        var shown = overlay.Card!;
        shown.Layout();
        Press(shown.Button.Area.Center);
        RunUntil(() => overlay.Card == null, "the ad to close");
    }

    public void Dispose()
    {
        native.Dispose();
        Test.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Press(Vector2 at)
    {
        GameLoop.Running.Input.PointerDown(0, at);
        Test.Frames();
        GameLoop.Running.Input.PointerUp(0);
        Test.Frames(2);
    }

    private bool TryFindTappable(string name, out Vector2 at) => ButtonFinder.TryFind(Test.Loop.Scenes, b => Names(b.Owner, name), out at);

    private IEnumerable<string> ShownButtons() => ButtonFinder.Shown(Test.Loop.Scenes);

    private static bool Names(SceneObject button, string name)
    {
        if (!name.StartsWith(BlankMark, StringComparison.Ordinal))
            return ButtonFinder.IsCalled(button, name);
        var labels = new List<Label>();
        button.FindAllInChildren(labels);
        return button.Name == name[BlankMark.Length..] && labels.All(l => !l.Owner.ActiveInHierarchy || string.IsNullOrEmpty(l.Text));
    }
}
