using System.Diagnostics;
using System.Numerics;
using BrindleHollow.Content;
using BrindleHollow.Desktop.Host;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Tests.Level;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Native;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Flow;

/// <summary>
/// The whole game from its boot scene, without a window, played by injected input alone: taps on buttons found by
/// their name or caption, taps on a level's items, and the back key. The services answer some requests from other
/// threads, so each wait lets real time pass between frames. Each game wants a load context of its own.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private const double Patience = 60;

    private readonly GameStart start;
    private readonly List<string> entered = [];
    private readonly List<string> opened = [];
    private readonly List<string> popups = [];
    private readonly HashSet<Kit.Ui.Screens.UiPopup> shownPopups = [];

    /// <summary>What a player taps to go on from whatever is shown between two levels.</summary>
    public static readonly string[] Onwards = ["Let's go!", "Claim", "Open", "Continue", "Play", "Next", "No thanks", "Close", "Collect", "Tap to continue", "Build", "Retry", "No, thanks"];

    // The ways out of a popup, those that go on first, as above.
    private static readonly string[] WaysOut = [.. Onwards, "OK", "Later"];

    private HeadlessGame(string dataFolder, IReadOnlyDictionary<string, int>? saved, DateTimeOffset? now)
    {
        DataFolder = dataFolder;
        Test = new TestLoop(start: now);
        GameScenes.Register();
        // The desktop's own start-up, on the test's loop: online and outside the European Economic Area, so that
        // no consent popup waits for an answer; the shipped server addresses fail at once without touching the network.
        start = GameStart.Run(Test.Loop, new StartOptions
        {
            DataFolder = dataFolder,
            FirstScene = GameScenes.Boot,
            InstallId = "headless-game",
            Network = NetworkSetting.Wifi,
            Region = RegionSetting.Other,
            CheckNotificationsByTimer = false,
            StartOpener = static _ => true,
            RegisterSounds = SilentSounds.Register,
            BeforeFirstScene = () =>
            {
                foreach (var (key, value) in saved ?? new Dictionary<string, int>())
                    CustomPlayerPrefs.SetInt(key, value);
                FlowSequencer.Instance.OnEnterState += state => entered.Add(state.StateAlias ?? "");
                // The store page is noted rather than opened in a browser.
                RateUsService.Instance!.OpenUrl = opened.Add;
            },
        });
        Frames();
    }

    public TestLoop Test { get; }

    public string DataFolder { get; }

    /// <summary>The aliases of the states entered so far, in order.</summary>
    public IReadOnlyList<string> Entered => entered;

    /// <summary>The types of the popups shown so far, each once for each time it came up.</summary>
    public IReadOnlyList<string> Popups => popups;

    /// <summary>Whether a popup of <paramref name="type"/> is up now.</summary>
    public bool IsPopupShown(string type) =>
        CachedServices.UiManager?.PopupManager.ActiveItems.Any(p => p.ItemType?.ToString() == type && p.Owner.ActiveInHierarchy) == true;

    /// <summary>The addresses the game asked the system to open, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    public string? State => ((FlowSequencer)FlowSequencer.Instance).CurrentState?.StateAlias;

    /// <summary>The type of the screen shown now, or none.</summary>
    public string? Screen => CachedServices.UiManager?.ScreenManager.GetActiveScreen<Kit.Ui.Screens.UiScreen>()?.ItemType?.ToString();

    /// <summary>
    /// Boots the game over a new player's folder, with <paramref name="saved"/> already in the player's store and,
    /// when given, <paramref name="desktopSettings"/> (JSON) as the player's settings/DesktopSettings.json.
    /// </summary>
    public static HeadlessGame Start(IReadOnlyDictionary<string, int>? saved = null, string? desktopSettings = null)
    {
        var folder = Directory.CreateTempSubdirectory("brindle-game-").FullName;
        if (desktopSettings != null)
        {
            Directory.CreateDirectory(Path.Combine(folder, "settings"));
            File.WriteAllText(Path.Combine(folder, "settings", "DesktopSettings.json"), desktopSettings);
        }
        return new(folder, saved, null);
    }

    /// <summary>
    /// Boots the game again over the folder of an earlier one, as the next run would, with the wall clock at
    /// <paramref name="now"/> (the earlier run's <see cref="Now"/> or later: its saved timers count on it). Like
    /// every game, it wants a load context of its own, apart from the earlier one's.
    /// </summary>
    public static HeadlessGame Restart(string dataFolder, DateTimeOffset now) => new(dataFolder, null, now);

    /// <summary>The wall clock's time.</summary>
    public DateTimeOffset Now => Test.Clock.GetUtcNow();

    /// <summary>The desktop's native services under the game, for a test to change what they answer.</summary>
    public NativePlugin Native => start.Native ?? throw new InvalidOperationException($"The game did not start: {start.Problem}");

    /// <summary>Why the game could not start on its folder, with the stranded scene up; none when it started.</summary>
    public StartProblem? Problem => start.Problem;

    /// <summary>Moves the wall clock on by <paramref name="time"/> at once, as a player away from the game lets it pass, and runs a frame.</summary>
    public void Pass(TimeSpan time)
    {
        Test.Clock.Advance(time);
        Frames();
    }

    public void RunUntil(Func<bool> condition, string what, double maxSeconds = Patience)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > maxSeconds)
                throw new TimeoutException($"Waited in vain for {what}; {Situation()}.\nStates: {string.Join(", ", entered)}\n{Log()}");
            Frames();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time, letting real answers in between.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / TestLoop.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            Frames();
            if (i % 10 == 0)
                Thread.Sleep(1);
        }
    }

    public void WaitForState(string alias) => RunUntil(() => State == alias, $"the state '{alias}'");

    /// <summary>Waits until the button is up and nothing covers it, then taps it: a press and a release a frame apart.</summary>
    public void Tap(string button)
    {
        Vector2 at = default;
        RunUntil(() => TryFindTappable(button, out at), $"a tappable '{button}' among {string.Join(", ", ShownButtons())}");
        Press(at);
    }

    /// <summary>Taps the button named or captioned <paramref name="button"/> that lies inside the object named <paramref name="within"/>.</summary>
    public void Tap(string button, string within)
    {
        Vector2 at = default;
        RunUntil(() => TryFindTappable(button, out at, within), $"a tappable '{button}' in '{within}' among {string.Join(", ", ShownButtons())}");
        Press(at);
    }

    public bool IsAnyTappable(IEnumerable<string> buttons) => buttons.Any(IsTappable);

    /// <summary>Whether a popup covers the game and takes its taps: one of the game's own, or one of the system's above everything.</summary>
    public bool IsPopupUp => SystemPopups.Count > 0 || TopPopup() != null;

    /// <summary>
    /// Closes each popup that covers the game as a player wanting to get on would: the system's by their main
    /// button, the game's by the first of <see cref="Onwards"/> or of the other ways out that it shows, else by
    /// the back key.
    /// </summary>
    public void ClosePopups()
    {
        for (var tries = 0; IsPopupUp; tries++)
        {
            if (tries == 40)
                throw new TimeoutException($"The popups would not close; {Situation()}.\n{Log()}");
            if (SystemPopups is [.., var system] && system.Buttons.Count > 0)
            {
                system.Layout();
                var main = system.Buttons.FirstOrDefault(b => b.Button.IsMain) ?? system.Buttons[0];
                Press(main.Area.Center);
            }
            else if (TopPopup() is { } popup && WaysOut.FirstOrDefault(b => TryFindTappable(b, out _, popup.Owner)) is { } way)
            {
                TryFindTappable(way, out var at, popup.Owner);
                Press(at);
            }
            else if (tries % 10 == 9)
            {
                Back();
            }
            Run(0.2);
        }
    }

    /// <summary>
    /// Plays on as a player wanting to get ahead would, until <paramref name="done"/> holds: watches each ad that
    /// comes up, finds every item of a level and taps the first of <see cref="Onwards"/> that is shown otherwise.
    /// </summary>
    public void PlayUntil(Func<bool> done, string what)
    {
        while (!done())
        {
            RunUntil(() => done() || IsAdShown || IsPopupUp || IsInLevel || IsAnyTappable(Onwards), $"something to tap on the way to {what}");
            if (done())
                return;
            if (IsAdShown)
                WatchAd();
            else if (IsPopupUp)
                ClosePopups();
            else if (IsInLevel)
                FindAllItems();
            else
                TapFirst(Onwards);
            Run(0.2);
        }
    }

    /// <summary>Whether a level is being played, its in-game screen up.</summary>
    public bool IsInLevel => State == "gameplay" && Screen?.StartsWith("InGame", StringComparison.Ordinal) == true;

    /// <summary>Taps the first of <paramref name="buttons"/> that a finger can reach now.</summary>
    public void TapFirst(IEnumerable<string> buttons)
    {
        foreach (var button in buttons)
        {
            if (TryFindTappable(button, out var at))
            {
                Press(at);
                return;
            }
        }
        throw new InvalidOperationException($"None of {string.Join(", ", buttons)} can be tapped among {string.Join(", ", ShownButtons())}.");
    }

    /// <summary>Whether a button named or captioned <paramref name="button"/> is shown where a finger would reach it.</summary>
    public bool IsTappable(string button) => TryFindTappable(button, out _);

    /// <summary>Taps every item of the level, sub-stage after sub-stage, until none is left to find.</summary>
    public void FindAllItems()
    {
        var level = CachedServices.LevelManager?.CurrentLevel ?? throw new InvalidOperationException("No level is there.");
        var items = level.StageItemsContainer!;
        var camera = LevelCamera(level.Owner);
        // A running event hides an item of its own in the level; the player picks it up first, as its tutorial asks.
        for (var tries = 0; items.CurrentEventItem is { collider2D.Enabled: true } eventItem && eventItem.Owner.ActiveInHierarchy; tries++)
        {
            if (tries == 20)
                throw new TimeoutException($"The event item was not found; {Situation()}.\n{Log()}");
            if (IsAdShown)
                WatchAd();
            if (IsPopupUp)
                ClosePopups();
            var screen = camera.WorldToScreenPoint(LevelWorld.OwnSpot(eventItem, items.GetAllItems()));
            Press(new Vector2(screen.X, screen.Y));
            Run(0.4);
        }
        while (items.SubStages.Count > 0)
        {
            var current = items.CurrentSubStageItems;
            if (current.Count == 0)
            {
                Frames();
                continue;
            }
            // A tap can come while touches are locked, or a tutorial may want another item first: the player
            // then tries again, and moves on to the next item.
            var found = items.SubStages.Sum(s => s.subStageItems.Count);
            for (var tries = 0; items.SubStages.Sum(s => s.subStageItems.Count) == found && items.CurrentSubStageItems.Count > 0; tries++)
            {
                if (tries == 60)
                {
                    var p = camera.WorldToScreenPoint(items.CurrentSubStageItems[0].Owner.Position);
                    var hit = UiRaycast.Topmost(new Vector2(p.X, p.Y))?.Owner;
                    var path = "";
                    for (var n = hit; n != null; n = n.Parent) path = n.Name + "/" + path;
                    throw new TimeoutException($"No item of '{string.Join(", ", items.CurrentSubStageItems.Select(i => i.Name))}' was found at {p} hit {path} screen {GameLoop.Running.Screen.Width}x{GameLoop.Running.Screen.Height}; the flow is in '{State}', the screen '{Screen}', the buttons {string.Join(", ", ShownButtons())}, the popups {string.Join(", ", CachedServices.UiManager?.PopupManager.ActiveItems.Select(p => $"{p.ItemType} {p.Owner.ActiveInHierarchy}") ?? [])}.\n{Log()}");
                }
                // An ad or a popup may come up over the level between two taps.
                if (IsAdShown)
                    WatchAd();
                if (IsPopupUp)
                    ClosePopups();
                var shown = items.CurrentSubStageItems;
                var item = shown[tries / 2 % shown.Count];
                var screen = camera.WorldToScreenPoint(LevelWorld.OwnSpot(item, items.GetAllItems()));
                Press(new Vector2(screen.X, screen.Y));
                Run(0.4);
            }
        }
    }

    /// <summary>Whether a full-screen ad is up over the game.</summary>
    public bool IsAdShown => Native.Mediation.Overlay.Card != null;

    /// <summary>Watches the ad that is up to its end and taps its button, as a player wanting the reward would.</summary>
    public void WatchAd()
    {
        var overlay = Native.Mediation.Overlay;
        RunUntil(() => overlay.Card is { } card && (card.IsWatched || !card.IsRewarded), "the ad to be watched");
        var card = overlay.Card!;
        card.Layout();
        Press(card.Button.Area.Center);
        RunUntil(() => overlay.Card == null, "the ad to close");
    }

    /// <summary>Drags a finger from <paramref name="from"/> to <paramref name="to"/> over a third of a second, as a swipe.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        const int Steps = 20;
        GameLoop.Running.Input.PointerDown(0, from);
        Frames();
        for (var i = 1; i <= Steps; i++)
        {
            GameLoop.Running.Input.PointerMove(0, Vector2.Lerp(from, to, i / (float)Steps));
            Frames();
        }
        GameLoop.Running.Input.PointerUp(0);
        Frames(2);
    }

    public void Back()
    {
        GameLoop.Running.Input.KeyDown(Key.Escape);
        Frames();
        GameLoop.Running.Input.KeyUp(Key.Escape);
        Frames();
    }

    public void Quit() => Test.Loop.NotifyQuit();

    /// <summary>The log lines of this run, one a line.</summary>
    public string Log() => string.Join("\n", Test.Logged.Select(e => $"{e.Level} {e.Message}"));

    public void Dispose()
    {
        start.Dispose();
        Test.Dispose();
    }

    /// <summary>Runs frames, noting each popup that has come up since the frame before.</summary>
    private void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Test.Frames();
            var active = CachedServices.UiManager?.PopupManager.ActiveItems;
            if (active == null)
                continue;
            for (var p = 0; p < active.Count; p++)
            {
                var type = active[p].ItemType?.ToString() ?? "";
                if (!shownPopups.Contains(active[p]))
                {
                    shownPopups.Add(active[p]);
                    popups.Add(type);
                }
            }
            shownPopups.RemoveWhere(p => !active.Contains(p));
        }
    }

    /// <summary>A press at a screen point and a release a frame later, as a finger taps.</summary>
    public void Press(Vector2 at)
    {
        GameLoop.Running.Input.PointerDown(0, at);
        Frames();
        GameLoop.Running.Input.PointerUp(0);
        Frames(2);
    }

    private bool TryFindTappable(string name, out Vector2 at, string? within = null) =>
        ButtonFinder.TryFind(Test.Loop.Scenes, b => ButtonFinder.IsCalled(b.Owner, name) && (within == null || HasAncestor(b.Owner, within)), out at);

    private bool TryFindTappable(string name, out Vector2 at, SceneObject within) =>
        ButtonFinder.TryFind(Test.Loop.Scenes, b => ButtonFinder.IsCalled(b.Owner, name) && HasAncestor(b.Owner, within), out at);

    // The game's popup on top that is up and takes taps; one playing its hide takes none.
    private Kit.Ui.Screens.UiPopup? TopPopup()
    {
        var active = CachedServices.UiManager?.PopupManager.ActiveItems;
        for (var i = (active?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (active![i].Owner.ActiveInHierarchy && active[i].IsInteractable)
                return active[i];
        }
        return null;
    }

    /// <summary>Where the game is, for a failure's message.</summary>
    private string Situation() =>
        $"the flow is in '{State}', the screen '{Screen}', the buttons {string.Join(", ", ShownButtons())}, the popups {string.Join(", ", CachedServices.UiManager?.PopupManager.ActiveItems.Select(p => $"{p.ItemType} {p.Owner.ActiveInHierarchy}") ?? [])}, the system's popups {string.Join(", ", SystemPopups.Select(p => $"'{p.Request.Title}'"))}";

    private IReadOnlyList<Native.Overlay.PopupView> SystemPopups => start.Native?.Overlay.Popups ?? [];

    /// <summary>The names and captions of the buttons shown now, for a failure's message.</summary>
    private IEnumerable<string> ShownButtons() => ButtonFinder.Shown(Test.Loop.Scenes);

    private static bool HasAncestor(SceneObject node, SceneObject ancestor)
    {
        for (var parent = node.Parent; parent != null; parent = parent.Parent)
        {
            if (parent == ancestor)
                return true;
        }
        return false;
    }

    private static bool HasAncestor(SceneObject node, string name)
    {
        for (var parent = node.Parent; parent != null; parent = parent.Parent)
        {
            if (parent.Name == name)
                return true;
        }
        return false;
    }

    /// <summary>The camera that shows the level's stage.</summary>
    public static Camera LevelCamera(SceneObject level)
    {
        var cameras = new List<Camera>();
        foreach (var root in level.Scene!.Roots)
            root.FindAllInChildren(cameras);
        return cameras.FirstOrDefault(c => c.Owner.ActiveInHierarchy) ?? throw new InvalidOperationException("The level has no camera.");
    }
}
