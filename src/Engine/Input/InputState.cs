using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Input;

/// <summary>
/// Input as the current frame sees it: touches with their phases, keys, wheel and typed text. A host (the window
/// or a test) feeds raw events at any time; they are applied at the start of the next frame, and a finger that
/// goes down and up between two frames still shows one frame as began and the next as ended.
/// </summary>
public static class InputState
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

    private readonly record struct RawEvent(EventKind Kind, int Id, Vector2 Position, Key Key, char Character, float Amount)
    {
        // The loop the event was fed to; input belongs to its loop, so a later loop never sees an earlier one's.
        public GameLoop? Loop { get; init; } = GameLoop.Current;
    }

    private static readonly Lock Gate = new();
    private static readonly Queue<RawEvent> Pending = new();
    private static readonly List<Touch> TouchList = [];
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> PressedThisFrame = [];
    private static readonly HashSet<Key> ReleasedThisFrame = [];
    private static readonly HashSet<int> ChangedThisFrame = [];
    private static readonly System.Text.StringBuilder Typed = new();
    private static string typedText = "";
    private static GameLoop? servedLoop;
    // Claims belong to the loop that made them, so an overlay of an earlier loop never holds a later one's input.
    private static readonly LoopLocal<List<object>> ClaimantsByLoop = new();

    /// <summary>
    /// What holds all input now: an overlay above the game (a modal popup, a full-screen card) claims it, and code
    /// that reads input for the game (the UI's event system, touch tracking) stands aside while another holds it.
    /// </summary>
    public static object? Claimant
    {
        get
        {
            var claimants = ClaimantsByLoop.Value;
            lock (claimants)
                return claimants.Count > 0 ? claimants[^1] : null;
        }
    }

    /// <summary>Takes all input for <paramref name="owner"/> until it lets go; the latest claim holds it.</summary>
    public static void Claim(object owner)
    {
        var claimants = ClaimantsByLoop.Value;
        lock (claimants)
        {
            claimants.Remove(owner);
            claimants.Add(owner);
        }
    }

    public static void ReleaseClaim(object owner)
    {
        var claimants = ClaimantsByLoop.Value;
        lock (claimants)
            claimants.Remove(owner);
    }

    /// <summary>True when someone other than <paramref name="reader"/> holds all input.</summary>
    public static bool IsClaimedByOther(object reader) => Claimant is { } holder && holder != reader;

    /// <summary>The fingers of this frame, in the order they went down; ended ones show for one frame.</summary>
    public static IReadOnlyList<Touch> Touches => TouchList;

    /// <summary>Fingers down this frame (ended ones not counted).</summary>
    public static int TouchCount
    {
        get
        {
            var count = 0;
            foreach (var touch in TouchList)
            {
                if (touch.IsDown)
                    count++;
            }
            return count;
        }
    }

    /// <summary>Where the mouse is, in screen pixels from the lower left, also while no button is held.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Wheel movement this frame; positive away from the player.</summary>
    public static float Scroll { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public static string TypedText => typedText;

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WasPressed(Key key) => PressedThisFrame.Contains(key);

    public static bool WasReleased(Key key) => ReleasedThisFrame.Contains(key);

    public static bool TryGetTouch(int id, out Touch touch)
    {
        foreach (var t in TouchList)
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

    public static void PointerDown(int id, Vector2 position) => Enqueue(new(EventKind.Down, id, position, Key.None, '\0', 0));

    public static void PointerMove(int id, Vector2 position) => Enqueue(new(EventKind.Move, id, position, Key.None, '\0', 0));

    public static void PointerUp(int id) => Enqueue(new(EventKind.Up, id, default, Key.None, '\0', 0));

    /// <summary>Ends a finger without a release, as when the window loses it.</summary>
    public static void PointerCancel(int id) => Enqueue(new(EventKind.Cancel, id, default, Key.None, '\0', 0));

    /// <summary>Where the mouse hovers, with no button held.</summary>
    public static void Hover(Vector2 position)
    {
        lock (Gate)
            PointerPosition = position;
    }

    public static void KeyDown(Key key) => Enqueue(new(EventKind.KeyDown, 0, default, key, '\0', 0));

    public static void KeyUp(Key key) => Enqueue(new(EventKind.KeyUp, 0, default, key, '\0', 0));

    public static void Type(char character) => Enqueue(new(EventKind.Text, 0, default, Key.None, character, 0));

    public static void Wheel(float amount) => Enqueue(new(EventKind.Scroll, 0, default, Key.None, '\0', amount));

    private static void Enqueue(RawEvent e)
    {
        lock (Gate)
            Pending.Enqueue(e);
    }

    /// <summary>
    /// Drops this frame's input: fingers, keys pressed or released, wheel and typed text, so that what reads input
    /// later in the frame sees none. Fingers still down come back only when they go down again.
    /// </summary>
    public static void ResetFrame()
    {
        TouchList.Clear();
        PressedThisFrame.Clear();
        ReleasedThisFrame.Clear();
        Held.Clear();
        Scroll = 0;
        typedText = "";
    }

    /// <summary>Turns the events fed since the last frame into this frame's state. The loop calls it first thing.</summary>
    public static void BeginFrame()
    {
        var loop = GameLoop.Current;
        if (loop != servedLoop)
        {
            // A new loop starts with no finger down and no key held.
            servedLoop = loop;
            TouchList.Clear();
            Held.Clear();
        }
        PressedThisFrame.Clear();
        ReleasedThisFrame.Clear();
        ChangedThisFrame.Clear();
        Scroll = 0;
        Typed.Clear();

        // Fingers that ended last frame leave; the rest stand still unless an event moves them.
        for (var i = TouchList.Count - 1; i >= 0; i--)
        {
            var touch = TouchList[i];
            if (!touch.IsDown)
                TouchList.RemoveAt(i);
            else
                TouchList[i] = touch with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }

        lock (Gate)
        {
            while (Pending.Count > 0)
            {
                var e = Pending.Peek();
                var isFinger = e.Kind is EventKind.Down or EventKind.Up or EventKind.Cancel;
                // One change of phase per finger per frame, so that no frame misses a began or an ended.
                if (isFinger && ChangedThisFrame.Contains(e.Id))
                    break;
                Pending.Dequeue();
                if (e.Loop == loop)
                    Apply(e);
            }
        }
        typedText = Typed.Length == 0 ? "" : Typed.ToString();
    }

    private static void Apply(RawEvent e)
    {
        switch (e.Kind)
        {
            case EventKind.Down:
                if (Find(e.Id) >= 0)
                    return;
                TouchList.Add(new Touch(e.Id, e.Position, Vector2.Zero, TouchPhase.Began, Time.RealSinceStart));
                ChangedThisFrame.Add(e.Id);
                PointerPosition = e.Position;
                break;
            case EventKind.Move:
                {
                    PointerPosition = e.Position;
                    var at = Find(e.Id);
                    if (at < 0)
                        return;
                    var touch = TouchList[at];
                    var phase = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                    TouchList[at] = touch with { Position = e.Position, Delta = touch.Delta + (e.Position - touch.Position), Phase = phase };
                    break;
                }
            case EventKind.Up or EventKind.Cancel:
                {
                    var at = Find(e.Id);
                    if (at < 0)
                        return;
                    TouchList[at] = TouchList[at] with { Phase = e.Kind == EventKind.Up ? TouchPhase.Ended : TouchPhase.Canceled };
                    ChangedThisFrame.Add(e.Id);
                    break;
                }
            case EventKind.KeyDown:
                if (Held.Add(e.Key))
                    PressedThisFrame.Add(e.Key);
                break;
            case EventKind.KeyUp:
                if (Held.Remove(e.Key))
                    ReleasedThisFrame.Add(e.Key);
                break;
            case EventKind.Text:
                Typed.Append(e.Character);
                break;
            case EventKind.Scroll:
                Scroll += e.Amount;
                break;
        }
    }

    private static int Find(int id)
    {
        for (var i = 0; i < TouchList.Count; i++)
        {
            if (TouchList[i].Id == id)
                return i;
        }
        return -1;
    }
}
