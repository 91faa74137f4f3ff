/*
 * Runs a real window inside the test process through being minimized and restored, to check that
 * the game stays paused and undrawn meanwhile. The test counts camera renders into the probe, and
 * the window host reports frames to the probe, which decides by its own counters when to iconify,
 * restore and stop. The results are read only after the host's run has returned.
 */
using System.Globalization;
using BrindleHollow.Desktop.Host;
using BrindleHollow.Desktop.Rendering;
using BrindleHollow.Desktop.Tests.Rendering;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Window;

[Collection(SharedEngineState.Name)]
public sealed class MinimizedWindowTests
{
    [WindowFact]
    public void A_minimized_window_keeps_the_game_paused_and_draws_nothing_until_it_is_restored()
    {
        using var test = new TestLoop();
        var camera = test.Scene.Create("Camera").Add<Camera>();
        using var probe = new IconifyingProbe(Environment.GetEnvironmentVariable("DISPLAY")!, test.Loop);
        camera.BeforeRender += _ => probe.Renders++;
        using var signals = new QuitSignals();

        Assert.True(new WindowHost(test.Loop, signals, probe).Run());

        Assert.True(probe.RendersBefore > 0);
        Assert.True(probe.MinimizedFrames >= IconifyingProbe.HeldFrames, $"only {probe.MinimizedFrames} frames were seen minimized");
        Assert.Equal(probe.RendersAtIconic, probe.RendersAtRestore);
        Assert.True(probe.PausedThroughout);
        Assert.True(probe.Renders > probe.RendersAtRestore);
        Assert.False(test.Loop.IsPaused);
    }

    // Iconifies the window after a few drawn frames, holds it so, restores it and closes it a few frames later. A
    // loop that stops while minimized is woken by restoring the window from another thread, so that it fails, not hangs.
    private sealed class IconifyingProbe(string display, GameLoop loop) : IFrameProbe, IDisposable
    {
        public const int HeldFrames = 10;
        private const int Patience = 200;

        private string window = "";
        private int frame;
        private int restoredFrames;
        private Timer? rescue;

        public int Renders;
        public int RendersBefore;
        /// <summary>
        /// The two snapshots start at different values, so the test's equality check fails if the
        /// window was never seen minimized.
        /// </summary>
        public int RendersAtIconic = -1;
        public int RendersAtRestore = -2;
        public int MinimizedFrames;
        public bool PausedThroughout = true;

        /// <summary>
        /// Trimming first keeps the output's final newline from making the last entry empty.
        /// </summary>
        public void Opened(GameLoop loop, WindowRenderer renderer) =>
            window = GameProcess.Run(display, "xdotool", "search", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture)).Trim().Split('\n')[^1];

        public bool Frame(in FrameTimes times)
        {
            // Gives up at frame 201, so a window that never reports the expected states ends the
            // run and fails the assertions.
            if (++frame > Patience)
                return false;
            if (frame == 5)
            {
                RendersBefore = Renders;
                X11WindowManager.SetState(display, window, X11WindowManager.Iconic);
                rescue = new Timer(_ => X11WindowManager.SetState(display, window, X11WindowManager.Normal), null, TimeSpan.FromSeconds(5), Timeout.InfiniteTimeSpan);
                return true;
            }
            if (times.Minimized)
            {
                // The snapshot is taken on the first frame seen minimized, not when the request is
                // sent at frame 5, because frames may still be drawn between the two.
                if (MinimizedFrames++ == 0)
                    RendersAtIconic = Renders;
                PausedThroughout &= loop.IsPaused;
                if (MinimizedFrames == HeldFrames)
                {
                    RendersAtRestore = Renders;
                    rescue?.Dispose();
                    X11WindowManager.SetState(display, window, X11WindowManager.Normal);
                }
                return true;
            }
            // Frames before the hold is complete keep the loop going; after it, the fifth restored
            // frame returns false and ends the run.
            return MinimizedFrames < HeldFrames || ++restoredFrames < 5;
        }

        public void Dispose() => rescue?.Dispose();
    }
}
