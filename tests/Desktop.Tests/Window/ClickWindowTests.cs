using System.Diagnostics;
using System.Globalization;
using BrindleHollow.Content.Theme;
using BrindleHollow.Desktop.Host;
using BrindleHollow.Desktop.Rendering;
using BrindleHollow.Desktop.Tests.Rendering;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Services.Touch;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Window;

/// <summary>
/// Real clicks and key presses, made by xdotool, on the game's window host: every one, short or long, between fast
/// frames or slow ones, is one tap on the level's touch surface, one flip of a switch and one press of the back key.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class ClickWindowTests
{
    private static readonly int[] PressMilliseconds = [0, 5, 10, 20, 50, 100];

    // Slow frames are long enough that a press can fall anywhere in one, and a short click wholly between two.
    private const int SlowFrameRate = 12;
    private const int SlowWorkMilliseconds = 70;

    /// <summary>
    /// How the frames run: as fast as the game aims for; slow by a low frame rate, so that each frame waits at its
    /// end, where the window takes in its events, as it does for a slow buffer swap; or slow by work done between
    /// the end of one frame and the start of the next.
    /// </summary>
    private enum Frames
    {
        Fast,
        SlowAtTheEnd,
        SlowBetween,
    }

    [WindowFact]
    public void Each_click_and_key_press_is_one_tap_whatever_its_length_and_the_frame_time()
    {
        using var test = new TestLoop();
        var screen = ScreenCanvas.Create(test.Scene, "Clicks");
        // The level's touch surface beneath the screens: a finger that lands on it reaches the touch service, whose
        // starts the level takes as taps.
        var surface = screen.Child("Touch surface");
        surface.Get<UiRect>()!.Fill(top: ScreenCanvas.Reference.Y / 2);
        surface.Add<Image>().Color = Color.Clear;
        var touches = screen.Add<TouchService>();
        surface.Add<SurfaceToTouches>().Service = touches;
        var button = screen.Child("Switch");
        button.Get<UiRect>()!.Fill(bottom: ScreenCanvas.Reference.Y / 2);
        button.Add<Image>().Color = new Color(0.3f, 0.6f, 0.9f, 1);
        var toggle = button.Add<Toggle>();
        var keys = screen.Add<BackKeyCounter>();

        var taps = 0;
        var flips = 0;
        Action<int, TouchInfo> began = (_, _) => taps++;
        toggle.ValueChanged += _ => flips++;
        TouchService.OnTouchBegan += began;
        var display = Environment.GetEnvironmentVariable("DISPLAY")!;
        var probe = new ClickingProbe(display, () => (taps, flips, keys.Presses));
        using var signals = new QuitSignals();
        var frameRate = test.Loop.Time.TargetFrameRate;
        try
        {
            Assert.True(new WindowHost(test.Loop, signals, probe).Run());
        }
        finally
        {
            TouchService.OnTouchBegan -= began;
            test.Loop.Time.TargetFrameRate = frameRate;
        }

        if (probe.Failure != null)
            throw new InvalidOperationException("The clicks could not be made.", probe.Failure);
        Assert.Equal(PressMilliseconds.Length * 3 * Enum.GetValues<Frames>().Length, probe.Seen.Count);
        Assert.True(probe.Seen.All(s => s.Count == 1), "Not one tap each:\n" + string.Join('\n', probe.Seen));
    }

    private readonly record struct Seen(Frames Frames, string Target, int Milliseconds, int Count)
    {
        public override string ToString() => $"{Frames} frames, {Target}, {Milliseconds} ms: {Count}";
    }

    /// <summary>Hands the pointer notices it gets to the touch service, as the game's touch surface does.</summary>
    private sealed class SurfaceToTouches : Component, IPointerDownHandler, IPointerUpHandler
    {
        public TouchService? Service;

        public void OnPointerDown(PointerEvent e) => Service?.TouchBegan(e.PointerId, e.Position);

        public void OnPointerUp(PointerEvent e) => Service?.TouchEnded(e.PointerId);
    }

    private sealed class BackKeyCounter : Component
    {
        public int Presses;

        protected override void OnFrame()
        {
            if (GameLoop.Running.Input.WasPressed(Key.Escape))
                Presses++;
        }
    }

    /// <summary>
    /// Clicks from a thread of its own while the window runs: on the touch surface, on the switch and on the back
    /// key, each with every length of press, between fast frames and then between slow ones of either kind. It
    /// counts what each click did once a few frames have passed, and closes the window when all are done.
    /// </summary>
    private sealed class ClickingProbe(string display, Func<(int Taps, int Flips, int Keys)> counts) : IFrameProbe
    {
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

        private readonly Stopwatch clock = Stopwatch.StartNew();
        private readonly Lock gate = new();
        private (int Taps, int Flips, int Keys) latest;
        private int frames;
        private volatile Frames running = Frames.Fast;
        private volatile bool done;

        public List<Seen> Seen { get; } = [];

        public Exception? Failure { get; private set; }

        public void Opened(GameLoop loop, WindowRenderer renderer)
        {
            var window = GameProcess.Run(display, "xdotool", "search", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture)).Trim().Split('\n')[^1];
            new Thread(() => Click(window)) { IsBackground = true }.Start();
        }

        public bool Frame(in FrameTimes times)
        {
            Interlocked.Increment(ref frames);
            lock (gate)
                latest = counts();
            var kind = running;
            GameLoop.Running.Time.TargetFrameRate = kind == Frames.SlowAtTheEnd ? SlowFrameRate : 60;
            if (kind == Frames.SlowBetween)
                Thread.Sleep(SlowWorkMilliseconds);
            return !done && clock.Elapsed < Patience;
        }

        private void Click(string window)
        {
            try
            {
                WaitFrames(20);
                var size = GameProcess.Run(display, "xdotool", "getwindowgeometry", window).Split("Geometry:")[1].Trim().Split('\n')[0].Split('x');
                var (width, height) = (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
                var middle = (width / 2).ToString(CultureInfo.InvariantCulture);
                var item = (height * 3 / 4).ToString(CultureInfo.InvariantCulture);
                var button = (height / 4).ToString(CultureInfo.InvariantCulture);
                foreach (var frameKind in Enum.GetValues<Frames>())
                {
                    running = frameKind;
                    WaitFrames(3);
                    foreach (var milliseconds in PressMilliseconds)
                    {
                        var hold = milliseconds == 0 ? [] : new[] { "sleep", (milliseconds / 1000.0).ToString(CultureInfo.InvariantCulture) };
                        Seen.Add(new(frameKind, "item", milliseconds, Count(c => c.Taps,
                            () => GameProcess.Run(display, "xdotool", ["mousemove", "--window", window, middle, item, "mousedown", "1", .. hold, "mouseup", "1"]))));
                        Seen.Add(new(frameKind, "switch", milliseconds, Count(c => c.Flips,
                            () => GameProcess.Run(display, "xdotool", ["mousemove", "--window", window, middle, button, "mousedown", "1", .. hold, "mouseup", "1"]))));
                        Seen.Add(new(frameKind, "back key", milliseconds, Count(c => c.Keys,
                            () => GameProcess.Run(display, "xdotool", ["keydown", "Escape", .. hold, "keyup", "Escape"]))));
                    }
                }
            }
            catch (Exception e)
            {
                Failure = e;
            }
            finally
            {
                done = true;
            }
        }

        // What one input did, read once enough frames have passed for a press and its release to reach the game.
        private int Count(Func<(int Taps, int Flips, int Keys), int> of, Action input)
        {
            WaitFrames(2);
            var before = of(Latest());
            input();
            WaitFrames(6);
            return of(Latest()) - before;
        }

        private (int Taps, int Flips, int Keys) Latest()
        {
            lock (gate)
                return latest;
        }

        private void WaitFrames(int count)
        {
            var until = Volatile.Read(ref frames) + count;
            while (Volatile.Read(ref frames) < until)
            {
                if (clock.Elapsed > Patience)
                    throw new TimeoutException("The window stopped drawing frames.");
                Thread.Sleep(5);
            }
        }
    }
}
