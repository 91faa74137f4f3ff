using System.Globalization;
using System.Numerics;
using BrindleHollow.Desktop.Rendering;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using Raylib_cs;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Feeds the window's mouse and keyboard to its loop's input once a frame. The mouse is a finger (the left button is
/// finger 0) in game screen pixels, the wheel scrolls, Escape is the back key, and F1 holds four fingers down
/// around the centre (fingers 100 to 103) for as long as it is held, while cheats are on. Where the display has
/// them, the button's raw events alone say when finger 0 goes down and up: a click whose press and release both
/// fall between two frames still reaches the game as a whole tap, and no click is seen twice, as it could be if
/// those events and the window's own button state, which reach the game over two connections at their own
/// moments, were both taken as presses.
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

    private readonly InputState input;

    /// <param name="input">The input of the loop the window feeds.</param>
    /// <param name="countButtonEvents">Whether to follow the button by the display's events, where it has them.</param>
    public WindowInput(InputState input, bool countButtonEvents = true)
    {
        this.input = input;
        if (countButtonEvents)
            buttonEvents = RawButtonEvents.TryOpen();
    }

    /// <summary>
    /// Reads the button's events that have come so far. Called just before the window takes in its own events for
    /// the next frame, so that every press read here is one the window's pointer position has caught up with.
    /// </summary>
    public void CatchButtons() => buttonEvents?.Drain();

    /// <summary>Reads the button's events while no frame takes them, as while minimized, and forgets their clicks.</summary>
    public void SkipButtons()
    {
        buttonEvents?.Drain();
        buttonEvents?.Take();
    }

    /// <param name="viewport">Where the game lies in the window.</param>
    public void Feed(GameViewport viewport)
    {
        var position = viewport.WindowToGame(Raylib.GetMousePosition());
        var inside = viewport.Contains(position);
        if (buttonEvents != null)
        {
            var (changes, held) = buttonEvents.Take();
            // Raw events come from every window: a press is the game's only while its window has focus and the pointer.
            FeedMouse(position, inside && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen(), held, changes);
        }
        else
        {
            var held = Raylib.IsMouseButtonDown(MouseButton.Left);
            FeedMouse(position, inside, held, held != wasHeld ? 1 : 0);
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            input.Wheel(wheel);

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
                input.PointerUp(FirstGestureFinger + i);
        }
        gestureDown = gesture;
    }

    /// <summary>
    /// Turns one frame's mouse into finger 0: <paramref name="held"/> is the button's state now, and
    /// <paramref name="changes"/> how often it went down or up since the frame before, which shows clicks that
    /// began and ended in between. A press begins a finger only while <paramref name="inside"/> the game.
    /// </summary>
    internal void FeedMouse(Vector2 position, bool inside, bool held, int changes)
    {
        // The changes alternate and end in the state the button has now, so the first goes the other way.
        var down = held ^ ((changes & 1) != 0);
        for (var i = 0; i < changes; i++)
        {
            down = !down;
            if (down && !mouseDown && inside)
            {
                mouseDown = true;
                FingerDown(MouseFinger, position);
            }
            else if (!down && mouseDown)
            {
                // Let go in the frame of its press, the input state hands the game the release a frame later, and
                // a next press a frame after that.
                mouseDown = false;
                input.PointerUp(MouseFinger);
            }
        }
        wasHeld = held;
        if (mouseDown && position != lastPosition)
            input.PointerMove(MouseFinger, position);
        if (!mouseDown && position != lastPosition)
            input.Hover(position);
        lastPosition = position;
    }

    /// <summary>Ends every finger held, as when the window loses focus in the middle of a press.</summary>
    public void CancelFingers()
    {
        if (mouseDown)
            input.PointerCancel(MouseFinger);
        if (gestureDown)
        {
            for (var i = 0; i < GestureOffsets.Length; i++)
                input.PointerCancel(FirstGestureFinger + i);
        }
        mouseDown = false;
        gestureDown = false;
    }

    public void Dispose() => buttonEvents?.Dispose();

    // With debug output on, every finger that goes down is logged, so that a run can be followed from its log.
    private void FingerDown(int id, Vector2 position)
    {
        input.PointerDown(id, position);
        if (Application.IsDebug)
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Input: finger {id} down at ({position.X:0}, {position.Y:0})"));
    }

    private void TypeCodePoint(int codePoint)
    {
        if (codePoint < 0x20 || codePoint > 0x10FFFF || codePoint is >= 0xD800 and <= 0xDFFF)
            return;
        if (codePoint <= 0xFFFF)
        {
            input.Type((char)codePoint);
            return;
        }
        var pair = char.ConvertFromUtf32(codePoint);
        input.Type(pair[0]);
        input.Type(pair[1]);
    }

    /// <summary>
    /// Turns one frame's key into the game's: <paramref name="pressed"/> and <paramref name="released"/> are the
    /// window's state changes, <paramref name="queued"/> whether the window's queue of presses holds it. A key
    /// pressed and let go between two frames shows only in the queue, and reaches the game as a press and a release
    /// in the same frame.
    /// </summary>
    internal void FeedKey(Key key, bool pressed, bool released, bool queued)
    {
        if (pressed)
            input.KeyDown(key);
        else if (released)
            input.KeyUp(key);
        else if (queued)
        {
            input.KeyDown(key);
            input.KeyUp(key);
        }
    }
}
