/*
 * Checks that the static entry points, such as Time, Screen, Input, Random, Tween and Application,
 * answer for the loop that is current where they are called. Creating a loop or stepping it makes
 * it current on that thread. A World pairs a loop with settings unlike its neighbour's: Make
 * builds it, the test steps it FrameCount times, and Check then compares what its Reader saw in
 * each frame. Other tests do the same for canvases, tweens, quit requests and log entries.
 */
using System.Numerics;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tests.Ui;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Tests.Harness;
using Microsoft.Extensions.Time.Testing;

namespace BrindleHollow.Engine.Tests.Scenes;

/// <summary>Two loops in one process, at once on two threads and in turn on one: each sees its own world alone.</summary>
public sealed class SideBySideLoopTests
{
    private const int FrameCount = 30;
    private const double FrameSeconds = 1.0 / 60.0;

    private sealed class Reader : Component
    {
        public readonly List<(float Delta, int Width, int Touches, int Roll, GameLoop? Current)> Seen = [];

        /// <summary>
        /// Reads through the statics on purpose, as they are what could answer for the wrong loop.
        /// </summary>
        protected internal override void OnFrame() =>
            Seen.Add((Time.Delta, Screen.Width, Input.TouchCount, Random.Range(0, 1_000_000), GameLoop.Current));
    }

    private sealed record World(int Seed, float Scale, int Width, int Height, bool Touched)
    {
        public GameLoop Loop { get; private set; } = null!;

        public Reader Reader { get; private set; } = null!;

        /// <summary>
        /// The loop must come first, since making it sets the current loop that the lines after it
        /// rely on. In the threaded test this runs on the thread that will step the loop.
        /// </summary>
        public void Make()
        {
            Loop = new GameLoop(new LoopOptions { Seed = Seed, Clock = new FakeTimeProvider() });
            Loop.Time.Scale = Scale;
            Loop.Screen.Resize(Width, Height, 1);
            var obj = new SceneObject("reader");
            Reader = obj.Add<Reader>();
            Loop.Scenes.Active.Add(obj);
            // The pointer is never lifted, so the touch count stays 1 through all the frames.
            if (Touched)
                Loop.Input.PointerDown(0, new Vector2(10, 10));
        }

        public void Check()
        {
            // A second source with the same seed must give the same rolls in the same order. A
            // single draw by the other loop would shift all that follow.
            var expected = new RandomSource(Seed);
            Assert.Equal(FrameCount, Reader.Seen.Count);
            foreach (var seen in Reader.Seen)
            {
                // At scale 0.5 a frame of 1/60 second is seen as 1/120.
                Assert.Equal((float)FrameSeconds * Scale, seen.Delta, 5);
                Assert.Equal(Width, seen.Width);
                Assert.Equal(Touched ? 1 : 0, seen.Touches);
                Assert.Equal(expected.Range(0, 1_000_000), seen.Roll);
                Assert.Same(Loop, seen.Current);
            }
        }
    }

    private static World[] Worlds() =>
    [
        new(Seed: 11, Scale: 1f, Width: 540, Height: 960, Touched: true),
        new(Seed: 97, Scale: 0.5f, Width: 1080, Height: 1920, Touched: false),
    ];

    [Fact]
    public void Two_loops_on_two_threads_at_once_each_see_their_own_time_input_screen_and_random()
    {
        var worlds = Worlds();
        using var step = new Barrier(worlds.Length);
        var failures = new List<Exception>();
        var threads = worlds.Select(world => new Thread(() =>
        {
            try
            {
                world.Make();
                step.SignalAndWait();
                for (var i = 0; i < FrameCount; i++)
                {
                    world.Loop.Step(FrameSeconds);
                    // Both loops finish each frame before either begins the next, so their frames overlap in time.
                    step.SignalAndWait();
                }
            }
            catch (Exception e)
            {
                // An exception that left the thread would end the process, so it is kept for the
                // test's own thread to assert on.
                lock (failures)
                    failures.Add(e);
                // Without this the other thread would wait at the barrier for a partner that never
                // comes.
                step.RemoveParticipant();
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Joining first makes the failures and the readers' lists complete before they are read
        // here.
        threads.ForEach(t => t.Join());

        Assert.Empty(failures);
        foreach (var world in worlds)
            world.Check();
    }

    [Fact]
    public void Two_loops_on_two_threads_opening_canvases_and_finding_what_lies_under_the_pointer_each_find_their_own()
    {
        var failures = new List<string>();
        using var start = new Barrier(2);
        var threads = Enumerable.Range(0, 2).Select(n => new Thread(() =>
        {
            try
            {
                using var ui = new UiFixture();
                // Both threads begin their rounds together, once both fixtures are built.
                start.SignalAndWait();
                for (var round = 0; round < 300; round++)
                {
                    // Each round a new canvas covers the screen; enabled last, it is the one on top.
                    var popup = ui.Test.Scene.Create($"popup {n}.{round}");
                    popup.Add<Canvas>();
                    var cover = UiFixture.Panel(popup, "cover", 0, 0, 1080, 1920);
                    // The var pattern also matches null, so finding nothing counts as a failure
                    // too. The point is the middle of the 1080 x 1920 cover.
                    if (UiRaycast.Topmost(new Vector2(540, 960)) is var hit && hit != cover)
                    {
                        lock (failures)
                            failures.Add($"loop {n}, round {round}: {hit?.Owner.Parent?.Name ?? "nothing"}");
                        return;
                    }
                    // Removed at once rather than queued, as no frame is stepped between the
                    // rounds.
                    popup.DestroyNow();
                }
            }
            catch (Exception e)
            {
                lock (failures)
                    failures.Add($"loop {n}: {e.GetType().Name}: {e.Message}");
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Empty(failures);
    }

    [Fact]
    public void Two_loops_stepped_in_turn_on_one_thread_each_see_their_own()
    {
        var worlds = Worlds();
        // Both are made before either is stepped, so the second is current when the first takes
        // its first step, and Step itself has to switch.
        foreach (var world in worlds)
            world.Make();
        for (var i = 0; i < FrameCount; i++)
        {
            foreach (var world in worlds)
                world.Loop.Step(FrameSeconds);
        }
        foreach (var world in worlds)
            world.Check();
    }

    [Fact]
    public void Loops_in_turn_on_one_thread_keep_their_own_tweens_and_quit_requests()
    {
        var first = new GameLoop(new LoopOptions { Seed = 1, Clock = new FakeTimeProvider() });
        var firstCalls = 0;
        Tween.DelayedCall(0.1f, () => firstCalls++);
        var second = new GameLoop(new LoopOptions { Seed = 2, Clock = new FakeTimeProvider() });
        var secondCalls = 0;
        Tween.DelayedCall(0.1f, () => secondCalls++);

        first.Step(FrameSeconds);
        // Stepping the first loop made it current again, so this call and the quit request go to
        // it although the second loop is newer.
        Tween.DelayedCall(0.1f, () => firstCalls++);
        Application.Quit();
        // The first loop holds two delayed calls and the second one, so the counts show whose
        // engine is current.
        Assert.Equal(2, TweenEngine.Current.ActiveCount);
        second.Step(FrameSeconds);
        Assert.Equal(1, TweenEngine.Current.ActiveCount);
        Assert.False(Application.QuitRequested);
        Assert.Equal((true, false), (first.QuitRequested, second.QuitRequested));

        // Twelve more frames are 0.2 seconds, enough for each delay of 0.1, and a loop asked to
        // quit still runs them when stepped.
        for (var i = 0; i < 12; i++)
        {
            first.Step(FrameSeconds);
            second.Step(FrameSeconds);
        }
        Assert.Equal((2, 1), (firstCalls, secondCalls));
    }

    [Fact]
    public void A_test_loop_records_the_entries_of_its_own_work_and_of_no_loop_but_not_a_neighbours()
    {
        using var first = new TestLoop();
        using var second = new TestLoop();
        // Blocks until the entry is written, which fixes the order of the entries; the time limit
        // turns a lost callback into a failure instead of a hang.
        static void Wait(Action<Action> start)
        {
            using var done = new ManualResetEventSlim();
            start(done.Set);
            Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        }

        // Makes the first loop current again, since the second was created after it.
        first.Frames();
        Log.Error("first, on its thread");
        // The pool work item carries the caller's execution context along, so its entry still
        // counts as the first loop's.
        Wait(done => ThreadPool.QueueUserWorkItem(_ =>
        {
            Log.Error("first, on the pool");
            done();
        }));
        second.Frames();
        Log.Error("second, on its thread");
        // Work posted here belongs to neither loop, so both record its entry.
        Wait(done => PluginThread.Post(() =>
        {
            Log.Error("no loop's");
            done();
        }));

        Assert.Equal(["first, on its thread", "first, on the pool", "no loop's"], first.Logged.Select(e => e.Message));
        Assert.Equal(["second, on its thread", "no loop's"], second.Logged.Select(e => e.Message));
    }
}
