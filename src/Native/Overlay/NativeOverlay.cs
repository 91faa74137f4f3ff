using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Native.Overlay;

/// <summary>
/// Toasts and modal popups drawn on the screen above everything else, with nothing of a UI kit: the native side
/// shows them from any thread, and they appear at the start of the next frame. Popups stack, the newest on top
/// and the only one that takes taps; a new toast replaces the one showing.
/// </summary>
public sealed class NativeOverlay : IDrawable, IDisposable
{
    private readonly OverlayQueue requests;
    private readonly List<PopupView> popups = [];
    private readonly ShapeBatch dim = new();
    private ToastView? toast;
    private readonly ButtonTouch touches = new();
    private bool touchBeganOutside;

    public NativeOverlay(GameLoop loop) => requests = new OverlayQueue(loop, this, OnFrame);

    /// <summary>The popups on screen, the top one last. Read on the main thread.</summary>
    public IReadOnlyList<PopupView> Popups => popups;

    /// <summary>The toast on screen, or none. Read on the main thread.</summary>
    public ToastView? Toast => toast;

    public int Layer => 0;

    // Above every sorting layer, also those registered later.
    public int SortingLayer => int.MaxValue;

    public int SortingOrder => int.MaxValue;

    public Vector3 SortPosition => Vector3.Zero;

    public bool IsVisible => popups.Count > 0 || toast != null;

    public bool IsScreenSpace => true;

    /// <summary>Shows a toast from any thread.</summary>
    public void ShowToast(string text)
    {
        var shown = text ?? "";
        requests.Enqueue(() => toast = new ToastView(shown));
    }

    /// <summary>Shows a popup from any thread.</summary>
    public void ShowPopup(PopupRequest request) => requests.Enqueue(() => popups.Add(new PopupView(request)));

    private void OnFrame(float delta)
    {
        if (toast != null)
        {
            toast.Age += delta;
            if (toast.IsOver)
                toast = null;
        }
        foreach (var popup in popups)
            popup.Age += delta;
        // A popup on screen is modal: the game beneath gets no input until it closes.
        if (popups.Count > 0)
        {
            GameLoop.Running.Input.Claim(this);
            HandleInput(popups[^1]);
        }
        if (popups.Count == 0)
            GameLoop.Running.Input.ReleaseClaim(this);
    }

    private void HandleInput(PopupView popup)
    {
        popup.Layout();
        if (popup.Request.IsCancelable && GameLoop.Running.Input.WasPressed(Key.Escape))
        {
            Close(popup);
            return;
        }
        foreach (var touch in GameLoop.Running.Input.Touches)
        {
            var step = touches.Follow(touch, popup, out var clicked, out _);
            if (step == TouchStep.Began)
            {
                touchBeganOutside = !popup.PanelContains(touch.Position);
                continue;
            }
            if (step != TouchStep.Lifted)
                continue;
            if (clicked is { } index)
            {
                Close(popup);
                popup.Buttons[index].Button.Click?.Invoke();
                return;
            }
            if (touchBeganOutside && popup.Request.IsCancelable && !popup.PanelContains(touch.Position))
            {
                Close(popup);
                return;
            }
        }
    }

    private void Close(PopupView popup)
    {
        popups.Remove(popup);
        touches.Forget();
    }

    public void Draw(DrawContext context)
    {
        for (var i = 0; i < popups.Count; i++)
        {
            var popup = popups[i];
            popup.Layout();
            if (i == popups.Count - 1)
            {
                dim.Begin(Vector2.Zero, 1, Math.Clamp(popup.Age / OverlayTheme.ShowSeconds, 0, 1));
                dim.Rectangle(new Rect(-1, -1, GameLoop.Running.Screen.Width + 2, GameLoop.Running.Screen.Height + 2), OverlayTheme.Dim);
                dim.Draw(context);
            }
            popup.Draw(context);
        }
        if (toast != null)
        {
            toast.Layout();
            toast.Draw(context);
        }
    }

    public void Dispose() => requests.Dispose();
}
