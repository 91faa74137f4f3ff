using System.Diagnostics;
using System.Numerics;
using BrindleHollow.Content;
using BrindleHollow.Demos;
using BrindleHollow.Engine.Audio;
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
        // A short silent clip under each sound name: some screens wait for a sound to end.
        foreach (var score in Directory.EnumerateFiles(Path.Combine(Application.AssetsFolder, "audio"), "*.score"))
        {
            var name = Path.GetFileNameWithoutExtension(score);
            AudioClips.Register(name, () => new AudioClip(name, new float[4410], 1, 44100));
        }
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
        InputState.PointerDown(0, at);
        Test.Frames();
        InputState.PointerUp(0);
        Test.Frames(2);
    }

    private bool TryFindTappable(string name, out Vector2 at)
    {
        at = default;
        var corners = new Vector3[4];
        foreach (var button in Buttons())
        {
            if (!button.Owner.ActiveInHierarchy || !button.IsInteractable || !Names(button.Owner, name))
                continue;
            var rect = button.Owner.Get<UiRect>();
            if (rect == null)
                continue;
            rect.GetWorldCorners(corners);
            var centre = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
            var hit = UiRaycast.Topmost(centre)?.Owner;
            if (hit == null || !IsWithin(hit, button.Owner))
                continue;
            at = centre;
            return true;
        }
        return false;
    }

    private List<Button> Buttons()
    {
        var buttons = new List<Button>();
        foreach (var root in Test.Loop.Scenes.AllRoots())
            root.FindAllInChildren(buttons);
        return buttons;
    }

    private IEnumerable<string> ShownButtons()
    {
        foreach (var button in Buttons().Where(b => b.Owner.ActiveInHierarchy))
        {
            var labels = new List<Label>();
            button.Owner.FindAllInChildren(labels);
            yield return $"'{button.Owner.Name}' ({string.Join("/", labels.Select(l => l.Text))}){(button.IsInteractable ? "" : " not interactable")}";
        }
    }

    private static bool Names(SceneObject button, string name)
    {
        var labels = new List<Label>();
        button.FindAllInChildren(labels);
        if (name.StartsWith(BlankMark, StringComparison.Ordinal))
            return button.Name == name[BlankMark.Length..] && labels.All(l => !l.Owner.ActiveInHierarchy || string.IsNullOrEmpty(l.Text));
        return button.Name == name || labels.Any(l => l.Owner.ActiveInHierarchy && l.Text == name);
    }

    private static bool IsWithin(SceneObject hit, SceneObject button)
    {
        for (var node = hit; node != null; node = node.Parent)
        {
            if (node == button)
                return true;
        }
        return false;
    }
}
