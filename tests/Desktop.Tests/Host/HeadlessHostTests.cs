/*
 * Drives the game loop through HeadlessHost, without a window, and checks what components are
 * told. Start gives the host a fake clock and a fixed seed; a Recorder in the active scene turns
 * its callbacks into strings, so a test compares the whole sequence at once. Window changes are
 * passed on by SetWindow and Quit, while input is queued on the running loop and delivered by
 * Step. The last test checks the key map alone.
 */
using System.Numerics;
using BrindleHollow.Desktop.Host;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace BrindleHollow.Desktop.Tests.Host;

[Collection(SharedEngineState.Name)]
public sealed class HeadlessHostTests
{
    /// <summary>
    /// Reads touches and the escape key once per frame, so an event lasting two frames would be
    /// listed twice.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = [];

        protected override void OnFrame()
        {
            foreach (var touch in GameLoop.Running.Input.Touches)
                Calls.Add($"touch {touch.Id} {touch.Phase} {touch.Position.X},{touch.Position.Y}");
            if (GameLoop.Running.Input.WasPressed(Key.Escape))
                Calls.Add("back");
        }

        protected override void OnFocus(bool focused) => Calls.Add(focused ? "focus" : "blur");

        protected override void OnPaused(bool paused) => Calls.Add(paused ? "pause" : "resume");

        protected override void OnQuit() => Calls.Add("quit");
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    private static HeadlessHost Start() => new(new LoopOptions { Clock = new FakeTimeProvider(), Seed = 7 });

    [Fact]
    public void Going_away_blurs_then_pauses_and_coming_back_resumes_then_focuses()
    {
        var host = Start();
        var recorder = host.Loop.Scenes.Active.Create("r").Add<Recorder>();

        host.SetWindow(focused: false, minimized: true);
        Assert.True(AudioMixer.Shared.Paused);
        // Repeating the same window state must not add a second blur or pause.
        host.SetWindow(focused: false, minimized: true);
        host.SetWindow(focused: true, minimized: false);
        Assert.False(AudioMixer.Shared.Paused);
        // Losing focus without being minimised blurs but does not pause.
        host.SetWindow(focused: false, minimized: false);
        host.Quit();
        // A second Quit adds no second "quit" to the list.
        host.Quit();

        Assert.Equal(["blur", "pause", "resume", "focus", "blur", "quit"], recorder.Calls);
    }

    [Fact]
    public void Injected_input_reaches_components_and_a_failing_frame_does_not_stop_the_game()
    {
        var host = Start();
        host.Loop.Scenes.Active.Create("t").Add<Thrower>();
        var recorder = host.Loop.Scenes.Active.Create("r").Add<Recorder>();

        // The finger goes down and up before the first step, yet both phases must be seen, so they
        // are spread over separate frames.
        GameLoop.Running.Input.PointerDown(0, new Vector2(10, 20));
        GameLoop.Running.Input.PointerUp(0);
        GameLoop.Running.Input.KeyDown(Key.Escape);
        host.Step();
        host.Step();
        GameLoop.Running.Input.KeyUp(Key.Escape);
        host.Step();

        // Events keep their order, so the key waits behind the finger's second phase.
        Assert.Equal(["touch 0 Began 10,20", "touch 0 Ended 10,20", "back"], recorder.Calls);
    }

    [Fact]
    public void Every_key_the_game_reads_has_a_window_key()
    {
        // One enum value has no window key, hence the minus one. A key added without a pair fails
        // here, and a window key used twice fails on the next line.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, KeyMap.Pairs.Count);
        Assert.Equal(KeyMap.Pairs.Count, KeyMap.Pairs.Select(p => p.Window).Distinct().Count());
    }
}
