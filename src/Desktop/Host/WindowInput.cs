using System.Globalization;
using System.Numerics;
using BrindleHollow.Desktop.Rendering;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using Raylib_cs;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Feeds the window's mouse and keyboard to the input state once a frame. The mouse is a finger (the left button is
/// finger 0) in game screen pixels, the wheel scrolls, Escape is the back key, and F1 holds four fingers down
/// around the centre (fingers 100 to 103) for as long as it is held, while cheats are on. A click whose press and
/// release both fall between two frames still reaches the game as a whole tap, from the button's counted events.
/// </summary>
public sealed class WindowInput : IDisposable
{
    public const int MouseFinger = 0;
    public const int FirstGestureFinger = 100;

    private static readonly Vector2[] GestureOffsets = [new(-40, -40), new(40, -40), new(40, 40), new(-40, 40)];

    private readonly RawButtonEvents? buttonEvents;
    private bool mouseDown;
    private bool wasHeld;
    private bool gestureDown;
    private readonly HashSet<int> queuedKeys = [];
    private Vector2 lastPosition = new(float.NaN);

    /// <param name="countButtonEvents">Whether to count the button's presses and releases from the display's events, where it has them.</param>
    public WindowInput(bool countButtonEvents = true)
    {
        if (countButtonEvents)
            buttonEvents = RawButtonEvents.TryOpen();
    }

    /// <summary>
    /// Counts the clicks made since the last call. Called before the window takes in its events for the next
    /// frame, so that no click is counted before the window's own state could have seen it.
    /// </summary>
    public void CatchButtons() =>
        // Clicks on other windows are not the game's.
        buttonEvents?.Drain(count: Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen());

    /// <param name="viewport">Where the game lies in the window.</param>
    public void Feed(GameViewport viewport)
    {
        var position = viewport.WindowToGame(Raylib.GetMousePosition());
        var (presses, releases) = buttonEvents?.Take() ?? (0, 0);
        FeedMouse(position, viewport.Contains(position), Raylib.IsMouseButtonDown(MouseButton.Left), presses, releases);

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            InputState.Wheel(wheel);

        queuedKeys.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            queuedKeys.Add(k);
        var keys = KeyMap.Pairs;
        for (var i = 0; i < keys.Count; i++)
        {
            var (windowKey, key) = keys[i];
            FeedKey(key, Raylib.IsKeyPressed(windowKey), Raylib.IsKeyReleased(windowKey), queuedKeys.Contains((int)windowKey));
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            TypeCodePoint(c);

        // The gesture only opens the developer menu, so it exists only while cheats are on.
        var gesture = DesktopSettings.Current.Cheats && Raylib.IsKeyDown(KeyboardKey.F1);
        if (gesture && !gestureDown)
        {
            for (var i = 0; i < GestureOffsets.Length; i++)
                FingerDown(FirstGestureFinger + i, viewport.Centre + GestureOffsets[i]);
        }
        else if (!gesture && gestureDown)
        {
            for (var i = 0; i < GestureOffsets.Length; i++)
                InputState.PointerUp(FirstGestureFinger + i);
        }
        gestureDown = gesture;
    }

    /// <summary>
    /// Turns one frame's mouse into finger 0: <paramref name="held"/> is the button's state now, and
    /// <paramref name="presses"/> and <paramref name="releases"/> count its events since the frame before, which
    /// show a click that began and ended in between. A press begins a finger only inside the game.
    /// </summary>
    internal void FeedMouse(Vector2 position, bool inside, bool held, int presses, int releases)
    {
        // A release, counted or seen, ends the finger first; a press after it may begin the next one.
        if (mouseDown && (releases > 0 || !held))
        {
            mouseDown = false;
            InputState.PointerUp(MouseFinger);
        }
        var pressed = presses > 0 || (held && !wasHeld);
        wasHeld = held;
        if (!mouseDown && pressed && inside)
        {
            mouseDown = true;
            FingerDown(MouseFinger, position);
            // Already let go: the input state hands the game the release on the frame after the press.
            if (!held)
            {
                mouseDown = false;
                InputState.PointerUp(MouseFinger);
            }
        }
        else if (mouseDown && position != lastPosition)
        {
            InputState.PointerMove(MouseFinger, position);
        }
        if (!mouseDown && position != lastPosition)
            InputState.Hover(position);
        lastPosition = position;
    }

    /// <summary>Ends every finger held, as when the window loses focus in the middle of a press.</summary>
    public void CancelFingers()
    {
        if (mouseDown)
            InputState.PointerCancel(MouseFinger);
        if (gestureDown)
        {
            for (var i = 0; i < GestureOffsets.Length; i++)
                InputState.PointerCancel(FirstGestureFinger + i);
        }
        mouseDown = false;
        gestureDown = false;
    }

    public void Dispose() => buttonEvents?.Dispose();

    // With debug output on, every finger that goes down is logged, so that a run can be followed from its log.
    private static void FingerDown(int id, Vector2 position)
    {
        InputState.PointerDown(id, position);
        if (Application.IsDebug)
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Input: finger {id} down at ({position.X:0}, {position.Y:0})"));
    }

    private static void TypeCodePoint(int codePoint)
    {
        if (codePoint < 0x20 || codePoint > 0x10FFFF || codePoint is >= 0xD800 and <= 0xDFFF)
            return;
        if (codePoint <= 0xFFFF)
        {
            InputState.Type((char)codePoint);
            return;
        }
        var pair = char.ConvertFromUtf32(codePoint);
        InputState.Type(pair[0]);
        InputState.Type(pair[1]);
    }

    /// <summary>
    /// Turns one frame's key into the game's: <paramref name="pressed"/> and <paramref name="released"/> are the
    /// window's state changes, <paramref name="queued"/> whether the window's queue of presses holds it. A key
    /// pressed and let go between two frames shows only in the queue, and reaches the game as a press and a release
    /// in the same frame.
    /// </summary>
    internal static void FeedKey(Key key, bool pressed, bool released, bool queued)
    {
        if (pressed)
            InputState.KeyDown(key);
        else if (released)
            InputState.KeyUp(key);
        else if (queued)
        {
            InputState.KeyDown(key);
            InputState.KeyUp(key);
        }
    }
}
