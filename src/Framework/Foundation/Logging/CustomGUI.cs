using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Framework.Foundation.Logging;

/// <summary>
/// The debug overlay switch of a debug build: four fingers, or a burst of taps in a corner rectangle, toggle the
/// overlay, and while it is on <see cref="OnDebugGUI"/> is raised once a frame after every frame hook. In a release
/// build the component removes itself as soon as it is created.
/// </summary>
public sealed class CustomGUI : SingletonComponent<CustomGUI>
{
    private static bool needShowDebugGui;
    private static bool needShowDebugSwitch;

    public bool shouldStopTouches;
    public int clicksCount = 5;
    public float secondsForClicks = 2;
    public Vector2 clicksRectMinRelativePosition;
    public Vector2 clicksRectMaxRelativePosition;

    private float[] clickTimes = [];
    private int clickTimesIndex;

    /// <summary>Raised while the overlay is on; adding and removing handlers is safe from any thread.</summary>
    public static event Action? OnDebugGUI;

    /// <summary>Whether the overlay is on; it outlives the component.</summary>
    public static bool IsDebugGuiShown => needShowDebugGui;

    /// <summary>True: the game is played by touch, the desktop's mouse and keys standing in for fingers.</summary>
    public static bool IsDevicePlatform => true;

    public static bool IsSimultaneousTouchesSwitchAvailable => IsDevicePlatform && GameLoop.Current?.Input.TouchCount == 4;

    /// <summary>The desktop gives no second mouse button of its own, so this switch never applies.</summary>
    public static bool IsRightMouseButtonSwitchAvailable => false;

    /// <summary>True when the last <see cref="clicksCount"/> taps in the rectangle all fell within <see cref="secondsForClicks"/>.</summary>
    public bool IsMultipleClicksSwitchAvailable
    {
        get
        {
            var since = (float)Time.RealSinceStart - secondsForClicks;
            foreach (var time in clickTimes)
            {
                if (time < since)
                    return false;
            }
            return true;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!CustomDebug.Enable)
        {
            Enabled = false;
            Destroy();
            return;
        }
        clickTimes = new float[clicksCount];
        ResetClicks();
    }

    /// <summary>Makes the tap switch wait for <see cref="clicksCount"/> new taps.</summary>
    public void ResetClicks() => Array.Fill(clickTimes, float.MinValue);

    protected override void OnFrame()
    {
        CheckClicksCount();
        var gesture = IsSimultaneousTouchesSwitchAvailable || IsRightMouseButtonSwitchAvailable || IsMultipleClicksSwitchAvailable;
        if (gesture)
        {
            // A held gesture toggles once; it has to end before it can toggle again.
            if (!needShowDebugSwitch)
            {
                needShowDebugSwitch = true;
                needShowDebugGui = !needShowDebugGui;
                ResetClicks();
            }
        }
        else
        {
            needShowDebugSwitch = false;
        }
        if (needShowDebugGui && shouldStopTouches)
            Input.ResetFrame();
    }

    protected override void OnLateFrame()
    {
        if (needShowDebugGui)
            OnDebugGUI?.Invoke();
    }

    /// <summary>Records the time of a tap that began this frame inside the rectangle.</summary>
    public void CheckClicksCount()
    {
        var touches = Input.Touches;
        if (touches.Count == 0 || touches[0].Phase != TouchPhase.Began)
            return;
        if (!IsClickInClicksRect(touches[0].Position))
            return;
        clickTimes[clickTimesIndex] = (float)Time.RealSinceStart;
        clickTimesIndex = (clickTimesIndex + 1) % clicksCount;
    }

    /// <summary>Whether <paramref name="position"/> (screen pixels) lies in the rectangle, its edges included.</summary>
    public bool IsClickInClicksRect(Vector2 position)
    {
        float w = Screen.Width;
        float h = Screen.Height;
        return position.X >= clicksRectMinRelativePosition.X * w && position.X <= clicksRectMaxRelativePosition.X * w &&
            position.Y >= clicksRectMinRelativePosition.Y * h && position.Y <= clicksRectMaxRelativePosition.Y * h;
    }
}
