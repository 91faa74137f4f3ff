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
/// around the centre (fingers 100 to 103) for as long as it is held, while cheats are on.
/// </summary>
public sealed class WindowInput
{
    public const int MouseFinger = 0;
    public const int FirstGestureFinger = 100;

    private static readonly Vector2[] GestureOffsets = [new(-40, -40), new(40, -40), new(40, 40), new(-40, 40)];

    private bool mouseDown;
    private bool gestureDown;
    private Vector2 lastPosition = new(float.NaN);

    /// <param name="viewport">Where the game lies in the window.</param>
    public void Feed(GameViewport viewport)
    {
        var position = viewport.WindowToGame(Raylib.GetMousePosition());

        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !mouseDown && viewport.Contains(position))
        {
            mouseDown = true;
            FingerDown(MouseFinger, position);
        }
        else if (mouseDown && position != lastPosition)
        {
            InputState.PointerMove(MouseFinger, position);
        }
        if (mouseDown && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            mouseDown = false;
            InputState.PointerUp(MouseFinger);
        }
        if (!mouseDown && position != lastPosition)
            InputState.Hover(position);
        lastPosition = position;

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            InputState.Wheel(wheel);

        var keys = KeyMap.Pairs;
        for (var i = 0; i < keys.Count; i++)
        {
            var (windowKey, key) = keys[i];
            if (Raylib.IsKeyPressed(windowKey))
                InputState.KeyDown(key);
            else if (Raylib.IsKeyReleased(windowKey))
                InputState.KeyUp(key);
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
}
