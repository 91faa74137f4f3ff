using System.Globalization;
using System.Numerics;
using BrindleHollow.Desktop.Host;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Host;

public sealed class WindowInputTests
{
    private static readonly Vector2 Inside = new(100, 200);

    /// <summary>
    /// Frames of the mouse, each "held changes" (the button's state and how often it went down or up since the
    /// frame before) with an "out" for a pointer outside the game, and the finger 0 that the game sees in each
    /// frame: its phase, or "-" when there is none.
    /// </summary>
    [Theory]
    // Pressed and released between two frames: a whole tap, the release on the frame after the press.
    [InlineData("up 2|up 0|up 0", "Began|Ended|-")]
    // A press held over frames.
    [InlineData("down 1|down 0|up 1|up 0", "Began|Stationary|Ended|-")]
    // Let go and pressed again between two frames: the first finger ends, and the next begins a frame later.
    [InlineData("down 1|down 2|down 0|up 1|up 0", "Began|Ended|Began|Ended|-")]
    // Two whole clicks between two slow frames are two taps, one after the other.
    [InlineData("up 4|up 0|up 0|up 0|up 0", "Began|Ended|Began|Ended|-")]
    // A press outside the game is no finger, even when the pointer comes inside before the release.
    [InlineData("down 1 out|down 0|up 1|up 2 out", "-|-|-|-")]
    // Dragged out of the game and let go there: the finger ends all the same.
    [InlineData("down 1|down 0 out|up 1 out|up 0", "Began|Moved|Ended|-")]
    public void The_mouse_becomes_finger_0_with_every_press_and_release_seen_whole(string frames, string phases)
    {
        using var test = new TestLoop();
        using var input = new WindowInput(test.Loop.Input, countButtonEvents: false);
        var seen = new List<string>();
        foreach (var frame in frames.Split('|'))
        {
            var parts = frame.Split(' ');
            var inside = parts.Length < 3;
            input.FeedMouse(inside ? Inside : new Vector2(-5, 200), inside, parts[0] == "down", int.Parse(parts[1], CultureInfo.InvariantCulture));
            test.Frames();
            seen.Add(GameLoop.Running.Input.TryGetTouch(WindowInput.MouseFinger, out var touch) ? touch.Phase.ToString() : "-");
        }
        Assert.Equal(phases, string.Join("|", seen));
    }

    [Theory]
    // Pressed and let go between two frames: only the window's queue of presses shows it.
    [InlineData(false, false, true, true, true)]
    [InlineData(true, false, true, true, false)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, false, false, false, false)]
    public void A_key_reaches_the_game_also_when_pressed_and_released_within_one_frame(bool pressed, bool released, bool queued, bool seenPressed, bool seenReleased)
    {
        using var test = new TestLoop();
        if (released)
        {
            GameLoop.Running.Input.KeyDown(Key.Escape);
            test.Frames();
        }
        using var input = new WindowInput(test.Loop.Input, countButtonEvents: false);
        input.FeedKey(Key.Escape, pressed, released, queued);
        test.Frames();
        Assert.Equal((seenPressed, seenReleased), (GameLoop.Running.Input.WasPressed(Key.Escape), GameLoop.Running.Input.WasReleased(Key.Escape)));
    }
}
