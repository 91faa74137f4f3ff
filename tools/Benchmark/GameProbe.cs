using System.Diagnostics;
using System.Numerics;
using BrindleHollow.Desktop.Host;
using BrindleHollow.Desktop.Rendering;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Native;
using Raylib_cs;
using Services = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Benchmark;

/// <summary>
/// Drives the real game in its window to one of the measured scenes, by taps as a player would, and measures its
/// frames there: times, update alone, allocation, full collections, memory and what the renderer drew; then
/// minimizes the window and counts what is still drawn. In a climb it wins level after level instead, through the
/// level's own finish and the screens after it, and takes the memory at the first level and at the late one.
/// </summary>
public sealed class GameProbe(Scene scene, int lateLevel) : IFrameProbe
{
    private const int Settle = 90;
    private const int Measured = 300;
    private const int MinimizedFrames = 40;
    private const int Finger = 10;
    private const int ClimbSettle = 20;
    private const int TapEvery = 5;
    // A scene that never comes is a failure of the run, not a hang.
    private const int Patience = 60 * 30;
    // Between two levels of a climb, in time: uncapped, the screens after a level pass many times the frames.
    private static readonly TimeSpan ClimbPatience = TimeSpan.FromSeconds(60);
    // The climb's memory is the median of its readings over this span at either end: one reading lands anywhere in
    // the managed heap's swing from one collection to the next, several megabytes wide.
    private static readonly TimeSpan ReadingSpan = TimeSpan.FromSeconds(1);

    private readonly Samples frames = new(Measured);
    private readonly Samples updates = new(Measured);
    private readonly Samples resident = new(Measured);
    private readonly Samples committed = new(Measured);
    private readonly Vector3[] corners = new Vector3[4];
    private readonly List<Button> buttons = [];
    private readonly List<Label> labels = [];
    private WindowRenderer? renderer;
    private GameLoop? loop;
    private Stage stage = Stage.ToMenu;
    private int count;
    private int waited;
    private long levelSince;
    private bool pressed;
    private long allocatedAtStart;
    private long allAllocatedAtStart;
    private int collectionsAtStart;
    private long bindsAtStart;
    private int drawsWhileMinimized;
    private int minimizedSeen;
    private BaseLevel? climbed;
    private bool finished;
    private bool changing;
    private long readingSince;

    public Measurement Result { get; } = new() { Name = scene.ToString() };

    // The buttons that lead on from a won level to the next, as a player in a hurry takes them: no video offer.
    private static readonly string[] Onwards = ["Continue", "Claim", "No, thanks", "No thanks", "Collect", "Tap to continue", "Let's go!", "Next", "Play", "Close", "Build"];

    private static readonly string[] Dismissals = ["Let's go!", "No thanks", "Close", "Later", "Not now", "Claim", "Collect", "Continue", "Tap to continue", "OK"];

    private enum Stage { ToMenu, Tap, ToScene, Settle, Measure, Minimize, Climb, Done }

    public void Opened(GameLoop loop, WindowRenderer window)
    {
        renderer = window;
        this.loop = loop;
        loop.Time.TargetFrameRate = 0;
    }

    public bool Frame(in FrameTimes times)
    {
        // The game caps itself at 60 frames a second; measured uncapped, a frame shows its own cost.
        loop!.Time.TargetFrameRate = 0;
        if (pressed)
        {
            GameLoop.Running.Input.PointerUp(Finger);
            pressed = false;
        }
        var milliseconds = Stopwatch.GetElapsedTime(times.Start, times.Shown).TotalMilliseconds;
        if (++waited > Patience && stage < Stage.Measure)
        {
            Result.Note = $"gave up waiting at {stage} in state {State}, screen {ScreenName}";
            return false;
        }
        switch (stage)
        {
            case Stage.ToMenu:
                if (State != "main_menu")
                    break;
                Result.StartMs = StartupClock.SinceProcessStart();
                stage = scene == Scene.Menu ? Stage.Settle : Stage.Tap;
                count = 0;
                break;
            case Stage.Tap:
                // Let the menu finish entering before the tap.
                if (++count < Settle)
                    break;
                if (Tap(scene == Scene.Town ? "Town" : "Play"))
                {
                    stage = Stage.ToScene;
                    count = 0;
                    break;
                }
                // Whatever the game offers over the menu first is turned down, as a player on the way would.
                if (count % 30 == 0)
                {
                    foreach (var dismiss in Dismissals)
                    {
                        if (Tap(dismiss))
                            break;
                    }
                }
                break;
            case Stage.ToScene:
                Result.ChangeMs = Math.Max(Result.ChangeMs, milliseconds);
                if (scene is Scene.Level or Scene.Climb ? IsInLevel : ++count > Settle)
                {
                    stage = Stage.Settle;
                    count = 0;
                }
                break;
            case Stage.Settle:
                if (scene != Scene.Town)
                    Result.ChangeMs = Math.Max(Result.ChangeMs, milliseconds);
                if (++count < Settle)
                    break;
                if (scene == Scene.Climb)
                {
                    climbed = CurrentLevel;
                    stage = Stage.Climb;
                    count = 0;
                    levelSince = Stopwatch.GetTimestamp();
                    break;
                }
                stage = Stage.Measure;
                count = 0;
                collectionsAtStart = GC.CollectionCount(2);
                bindsAtStart = renderer!.Device.OffscreenBinds;
                allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                allAllocatedAtStart = GC.GetTotalAllocatedBytes(precise: true);
                break;
            case Stage.Measure:
                frames.Add(milliseconds);
                updates.Add(Stopwatch.GetElapsedTime(times.Start, times.Updated).TotalMilliseconds);
                Result.DrawCalls = Math.Max(Result.DrawCalls, renderer!.Renderer.DrawCalls);
                Result.Triangles = Math.Max(Result.Triangles, renderer.Renderer.Triangles);
                Result.MeshDraws = Math.Max(Result.MeshDraws, renderer.Renderer.MeshDraws);
                Result.MeshTriangles = Math.Max(Result.MeshTriangles, renderer.Renderer.MeshTriangles);
                if (++count < Measured)
                    break;
                Finish();
                stage = Stage.Minimize;
                count = 0;
                Raylib.MinimizeWindow();
                break;
            case Stage.Minimize:
                if (times.Minimized)
                {
                    minimizedSeen++;
                    if (renderer!.Renderer.DrawCalls > 0 && minimizedSeen > 1)
                        drawsWhileMinimized++;
                }
                if (++count < MinimizedFrames)
                    break;
                Result.MinimizedDraws = minimizedSeen > 0 ? drawsWhileMinimized : -1;
                stage = Stage.Done;
                return false;
            case Stage.Climb:
                if (Climb(milliseconds))
                    break;
                stage = Stage.Done;
                return false;
        }
        return stage != Stage.Done;
    }

    private void Finish()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var allAllocated = GC.GetTotalAllocatedBytes(precise: true);
        Result.MedianMs = frames.Median;
        Result.P99Ms = frames.P99;
        Result.MaxMs = frames.Max;
        Result.UpdateMs = updates.Median;
        Result.AllocatedPerFrame = (allocated - allocatedAtStart) / (double)frames.Count;
        Result.AllocatedAllThreadsPerFrame = (allAllocated - allAllocatedAtStart) / (double)frames.Count;
        Result.FullCollections = GC.CollectionCount(2) - collectionsAtStart;
        Result.Passes = (int)((renderer!.Device.OffscreenBinds - bindsAtStart) / frames.Count);
        Result.MemoryMiB = WorkingSetMiB();
    }

    private static double WorkingSetMiB()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }

    // What the collector holds of the working set, garbage not yet taken included.
    private static double CommittedMiB() => GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0);

    // One frame of the climb; false once the late level has settled, or when the way on was lost.
    private bool Climb(double milliseconds)
    {
        if (Stopwatch.GetElapsedTime(levelSince) > ClimbPatience)
        {
            Result.Note = $"gave up at level {LevelNumber} in state {State}, screen {ScreenName}";
            return false;
        }
        // Every frame from a won level to the next one settled is part of the change between them.
        if (changing && milliseconds > Result.ClimbChangeMs)
        {
            Result.ClimbChangeMs = milliseconds;
            Result.ClimbChangeAt = $"level {LevelNumber}, state {State}";
        }
        if (IsInLevel && CurrentLevel is { } level && level != climbed)
        {
            climbed = level;
            finished = false;
            count = 0;
            levelSince = Stopwatch.GetTimestamp();
        }
        if (IsInLevel && !finished)
        {
            // A new level is won only once its loading is done and it has been shown a while. The late level, whose
            // memory is compared with the first one's, is shown as long as the first was before its reading.
            var first = Result.FirstLevel == 0;
            var late = LevelNumber >= lateLevel;
            if (++count < (late ? Settle + ClimbSettle : ClimbSettle))
                return true;
            changing = false;
            if ((first || late) && Reading())
                return true;
            if (first)
            {
                Result.FirstLevel = LevelNumber;
                Result.FirstLevelMemoryMiB = resident.Median;
                Result.FirstLevelTextures = Texture.LiveCount;
                Result.FirstLevelCommittedMiB = committed.Median;
            }
            if (late)
            {
                Result.LastLevel = LevelNumber;
                Result.MemoryMiB = resident.Median;
                Result.Textures = Texture.LiveCount;
                Result.CommittedMiB = committed.Median;
                return false;
            }
            finished = true;
            changing = true;
            LevelEventServices.CommonEvents?.FinishLevel(true);
            return true;
        }
        if (NativePlugin.Current?.Mediation.Overlay.Card is { } card)
        {
            // An ad is watched to its end, as a player wanting its reward would.
            if (card.IsWatched || !card.IsRewarded)
                Press(card.Button.Area.Center);
            return true;
        }
        if (++count % TapEvery == 0)
        {
            foreach (var onward in Onwards)
            {
                if (Tap(onward))
                    break;
            }
        }
        return true;
    }

    // Takes a reading of the memory each frame; false once the span is over, with its readings in the samples.
    private bool Reading()
    {
        if (readingSince == 0)
        {
            resident.Clear();
            committed.Clear();
            readingSince = Stopwatch.GetTimestamp();
        }
        resident.Add(WorkingSetMiB());
        committed.Add(CommittedMiB());
        if (Stopwatch.GetElapsedTime(readingSince) < ReadingSpan)
            return true;
        readingSince = 0;
        return false;
    }

    private static int LevelNumber => Services.StatisticsManager?.CurrentLevelNumber ?? 0;

    private static BaseLevel? CurrentLevel => CachedServices.LevelManager?.CurrentLevel;

    private static string? State => ((FlowSequencer)FlowSequencer.Instance).CurrentState?.StateAlias;

    private static string? ScreenName => CachedServices.UiManager?.ScreenManager.GetActiveScreen<Kit.Ui.Screens.UiScreen>()?.ItemType?.ToString();

    private static bool IsInLevel => State == "gameplay" && ScreenName?.StartsWith("InGame", StringComparison.Ordinal) == true;

    // Presses the shown, uncovered button named or captioned so; the finger lifts on the next frame.
    private bool Tap(string name)
    {
        buttons.Clear();
        foreach (var root in GameLoop.Current!.Scenes.AllRoots())
            root.FindAllInChildren(buttons);
        foreach (var button in buttons)
        {
            if (!button.Owner.ActiveInHierarchy || !button.IsInteractable || !Names(button.Owner, name))
                continue;
            var rect = button.Owner.Get<UiRect>();
            if (rect == null)
                continue;
            rect.GetWorldCorners(corners);
            var centre = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
            if (UiRaycast.Topmost(centre)?.Owner is not { } hit || !IsWithin(hit, button.Owner))
                continue;
            Press(centre);
            return true;
        }
        return false;
    }

    private void Press(Vector2 at)
    {
        GameLoop.Running.Input.PointerDown(Finger, at);
        pressed = true;
    }

    private bool Names(SceneObject button, string name)
    {
        if (button.Name == name)
            return true;
        labels.Clear();
        button.FindAllInChildren(labels);
        return labels.Exists(l => l.Owner.ActiveInHierarchy && l.Text == name);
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
