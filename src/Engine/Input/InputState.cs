using System.Numerics;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Input;

/// <summary>
/// A loop's input as its current frame sees it: touches with their phases, keys, wheel and typed text. A host (the window
/// or a test) feeds raw events at any time; they are applied at the start of the next frame, and a finger that
/// goes down and up between two frames still shows one frame as began and the next as ended.
/// </summary>
public sealed class InputState
{
    private enum EventKind
    {
        Down,
        Move,
        Up,
        Cancel,
        KeyDown,
        KeyUp,
        Text,
        Scroll,
    }

    private readonly record struct RawEvent(EventKind Kind, int Id, Vector2 Position, Key Key, char Character, float Amount);

    private readonly Lock gate = new();
    private readonly Queue<RawEvent> pending = new();
    private readonly List<Touch> touchList = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressedThisFrame = [];
    private readonly HashSet<Key> releasedThisFrame = [];
    private readonly HashSet<int> changedThisFrame = [];
    private readonly System.Text.StringBuilder typed = new();
    private readonly List<object> claimants = [];
    private readonly FrameTime time;
    private string typedText = "";

    /// <summary>Input stamped with the real time of <paramref name="time"/>, the loop's frame time.</summary>
    public InputState(FrameTime time) => this.time = time;

    /// <summary>
    /// What holds all input now: an overlay above the game (a modal popup, a full-screen card) claims it, and code
    /// that reads input for the game (the UI's event system, touch tracking) stands aside while another holds it.
    /// </summary>
    public object? Claimant
    {
        get
        {
            lock (claimants)
                return claimants.Count > 0 ? claimants[^1] : null;
        }
    }

    /// <summary>Takes all input for <paramref name="owner"/> until it lets go; the latest claim holds it.</summary>
    public void Claim(object owner)
    {
        lock (claimants)
        {
            claimants.Remove(owner);
            claimants.Add(owner);
        }
    }

    public void ReleaseClaim(object owner)
    {
        lock (claimants)
            claimants.Remove(owner);
    }

    /// <summary>True when someone other than <paramref name="reader"/> holds all input.</summary>
    public bool IsClaimedByOther(object reader) => Claimant is { } holder && holder != reader;

    /// <summary>The fingers of this frame, in the order they went down; ended ones show for one frame.</summary>
    public IReadOnlyList<Touch> Touches => touchList;

    /// <summary>Fingers down this frame (ended ones not counted).</summary>
    public int TouchCount
    {
        get
        {
            var count = 0;
            foreach (var touch in touchList)
            {
                if (touch.IsDown)
                    count++;
            }
            return count;
        }
    }

    /// <summary>Where the mouse is, in screen pixels from the lower left, also while no button is held.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Wheel movement this frame; positive away from the player.</summary>
    public float Scroll { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText => typedText;

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WasPressed(Key key) => pressedThisFrame.Contains(key);

    public bool WasReleased(Key key) => releasedThisFrame.Contains(key);

    public bool TryGetTouch(int id, out Touch touch)
    {
        foreach (var t in touchList)
        {
            if (t.Id == id)
            {
                touch = t;
                return true;
            }
        }
        touch = default;
        return false;
    }

    public void PointerDown(int id, Vector2 position) => Enqueue(new(EventKind.Down, id, position, Key.None, '\0', 0));

    public void PointerMove(int id, Vector2 position) => Enqueue(new(EventKind.Move, id, position, Key.None, '\0', 0));

    public void PointerUp(int id) => Enqueue(new(EventKind.Up, id, default, Key.None, '\0', 0));

    /// <summary>Ends a finger without a release, as when the window loses it.</summary>
    public void PointerCancel(int id) => Enqueue(new(EventKind.Cancel, id, default, Key.None, '\0', 0));

    /// <summary>Where the mouse hovers, with no button held.</summary>
    public void Hover(Vector2 position)
    {
        lock (gate)
            PointerPosition = position;
    }

    public void KeyDown(Key key) => Enqueue(new(EventKind.KeyDown, 0, default, key, '\0', 0));

    public void KeyUp(Key key) => Enqueue(new(EventKind.KeyUp, 0, default, key, '\0', 0));

    public void Type(char character) => Enqueue(new(EventKind.Text, 0, default, Key.None, character, 0));

    public void Wheel(float amount) => Enqueue(new(EventKind.Scroll, 0, default, Key.None, '\0', amount));

    private void Enqueue(RawEvent e)
    {
        lock (gate)
            pending.Enqueue(e);
    }

    /// <summary>
    /// Drops this frame's input: fingers, keys pressed or released, wheel and typed text, so that what reads input
    /// later in the frame sees none. Fingers still down come back only when they go down again.
    /// </summary>
    public void ResetFrame()
    {
        touchList.Clear();
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        held.Clear();
        Scroll = 0;
        typedText = "";
    }

    /// <summary>Turns the events fed since the last frame into this frame's state. The loop calls it first thing.</summary>
    public void BeginFrame()
    {
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        changedThisFrame.Clear();
        Scroll = 0;
        typed.Clear();

        // Fingers that ended last frame leave; the rest stand still unless an event moves them.
        for (var i = touchList.Count - 1; i >= 0; i--)
        {
            var touch = touchList[i];
            if (!touch.IsDown)
                touchList.RemoveAt(i);
            else
                touchList[i] = touch with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }

        lock (gate)
        {
            while (pending.Count > 0)
            {
                var e = pending.Peek();
                var isFinger = e.Kind is EventKind.Down or EventKind.Up or EventKind.Cancel;
                // One change of phase per finger per frame, so that no frame misses a began or an ended.
                if (isFinger && changedThisFrame.Contains(e.Id))
                    break;
                pending.Dequeue();
                Apply(e);
            }
        }
        typedText = typed.Length == 0 ? "" : typed.ToString();
    }

    private void Apply(RawEvent e)
    {
        switch (e.Kind)
        {
            case EventKind.Down:
                if (Find(e.Id) >= 0)
                    return;
                touchList.Add(new Touch(e.Id, e.Position, Vector2.Zero, TouchPhase.Began, time.RealSinceStart));
                changedThisFrame.Add(e.Id);
                PointerPosition = e.Position;
                break;
            case EventKind.Move:
                {
                    PointerPosition = e.Position;
                    var at = Find(e.Id);
                    if (at < 0)
                        return;
                    var touch = touchList[at];
                    var phase = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                    touchList[at] = touch with { Position = e.Position, Delta = touch.Delta + (e.Position - touch.Position), Phase = phase };
                    break;
                }
            case EventKind.Up or EventKind.Cancel:
                {
                    var at = Find(e.Id);
                    if (at < 0)
                        return;
                    touchList[at] = touchList[at] with { Phase = e.Kind == EventKind.Up ? TouchPhase.Ended : TouchPhase.Canceled };
                    changedThisFrame.Add(e.Id);
                    break;
                }
            case EventKind.KeyDown:
                if (held.Add(e.Key))
                    pressedThisFrame.Add(e.Key);
                break;
            case EventKind.KeyUp:
                if (held.Remove(e.Key))
                    releasedThisFrame.Add(e.Key);
                break;
            case EventKind.Text:
                typed.Append(e.Character);
                break;
            case EventKind.Scroll:
                Scroll += e.Amount;
                break;
        }
    }

    private int Find(int id)
    {
        for (var i = 0; i < touchList.Count; i++)
        {
            if (touchList[i].Id == id)
                return i;
        }
        return -1;
    }
}
