using System.Numerics;
using BrindleHollow.Engine.Input;

namespace BrindleHollow.Native.Overlay;

/// <summary>A panel of buttons drawn by an overlay, numbered from 0, with the one held down shown pressed.</summary>
internal interface IButtonSurface
{
    int? PressedButton { get; set; }

    int? ButtonAt(Vector2 point);
}

/// <summary>What one touch did to an overlay's buttons.</summary>
internal enum TouchStep
{
    None,

    /// <summary>The finger went down and is followed from now on.</summary>
    Began,

    /// <summary>The finger lifted.</summary>
    Lifted,
}

/// <summary>
/// Follows one finger over an overlay's buttons: a button is pressed where the finger goes down, let go when the
/// finger slides off it, and clicked when the finger lifts still on it. Other fingers are passed over meanwhile.
/// </summary>
internal sealed class ButtonTouch
{
    private int? touchId;

    /// <summary>Stops following the finger, as when what it pressed has gone.</summary>
    public void Forget() => touchId = null;

    /// <summary>
    /// Applies <paramref name="touch"/> to <paramref name="surface"/>. On <see cref="TouchStep.Lifted"/>,
    /// <paramref name="clicked"/> is the button lifted on, and <paramref name="followed"/> says whether the finger
    /// went down while this surface was up (not before it came).
    /// </summary>
    public TouchStep Follow(Touch touch, IButtonSurface surface, out int? clicked, out bool followed)
    {
        clicked = null;
        followed = false;
        if (touchId != null && touch.Id != touchId)
            return TouchStep.None;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                touchId = touch.Id;
                surface.PressedButton = surface.ButtonAt(touch.Position);
                return TouchStep.Began;
            case TouchPhase.Moved or TouchPhase.Stationary:
                if (surface.PressedButton is { } held && surface.ButtonAt(touch.Position) != held)
                    surface.PressedButton = null;
                return TouchStep.None;
            case TouchPhase.Ended:
                followed = touchId != null;
                touchId = null;
                var pressed = surface.PressedButton;
                surface.PressedButton = null;
                if (pressed is { } index && surface.ButtonAt(touch.Position) == index)
                    clicked = index;
                return TouchStep.Lifted;
            default:
                touchId = null;
                surface.PressedButton = null;
                return TouchStep.None;
        }
    }
}
