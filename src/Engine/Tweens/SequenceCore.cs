using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks. Each entry has a start time on the timeline; the sequence puts
/// every entry it has reached at its own local time, in timeline order, and raises callbacks as the play head
/// passes them going forward. Entries can be added until the sequence starts.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    internal readonly List<Entry> Entries = [];
    private float head = -1;
    private int headLoop;
    private float lastStart;
    private bool sorted;

    internal struct Entry
    {
        public float Start;
        public TweenCore? Child;
        public Action? Callback;
        public int Order;
    }

    internal override bool IsSequence => true;

    protected override void ResetKind()
    {
        Entries.Clear();
        head = -1;
        headLoop = 0;
        lastStart = 0;
        sorted = false;
    }

    internal bool CanAdd(string what)
    {
        if (!Started)
            return true;
        Log.Warning($"A sequence that has started cannot take more entries; {what} was left out.");
        return false;
    }

    internal void Add(float at, TweenCore? child, Action? callback, bool extend)
    {
        at = Math.Max(0, at);
        lastStart = at;
        Entries.Add(new Entry { Start = at, Child = child, Callback = callback, Order = Entries.Count });
        var endsAt = at + (child?.FullDuration ?? 0);
        if (endsAt > Span)
            Span = endsAt;
        if (extend && at > Span)
            Span = at;
    }

    internal float AppendAt => Span;

    internal float JoinAt => lastStart;

    internal void AddInterval(float seconds) => Span += Math.Max(0, seconds);

    /// <summary>True when <paramref name="core"/> is this sequence or one that holds it, which a sequence cannot adopt.</summary>
    internal bool IsOrIsInside(TweenCore core)
    {
        for (TweenCore? s = this; s != null; s = s.Parent)
        {
            if (s == core)
                return true;
        }
        return false;
    }

    protected override void CaptureStart()
    {
        if (sorted)
            return;
        sorted = true;
        // Stable: entries at the same time keep the order they were added in.
        Entries.Sort(static (a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Order.CompareTo(b.Order));
    }

    protected override void Apply(int loop, float fraction)
    {
        var version = Version;
        if (loop != headLoop)
        {
            // Finish the loop the play head was in, then enter the new one from its own beginning.
            var forwardBefore = !(LoopType == LoopType.Yoyo && (headLoop & 1) == 1);
            MoveHead(forwardBefore ? Span : 0);
            if (!IsAlive(version))
                return;
            headLoop = loop;
            if (LoopType != LoopType.Yoyo)
            {
                MoveHead(0);
                head = -1;
            }
        }
        MoveHead(Span * LoopProgress(loop, fraction));
    }

    internal override void ClearHead()
    {
        head = -1;
        headLoop = 0;
    }

    protected override void Rewound()
    {
        CompletedLoops = 0;
        Complete = false;
        MoveHead(0);
        head = -1;
        headLoop = 0;
    }

    private void MoveHead(float to)
    {
        var version = Version;
        var from = head;
        head = to;
        if (to >= from)
        {
            for (var i = 0; i < Entries.Count; i++)
            {
                var entry = Entries[i];
                if (entry.Start > to)
                    break;
                if (entry.Child == null)
                {
                    if (entry.Start > from && entry.Callback != null)
                        Invoke(entry.Callback);
                }
                else
                {
                    RenderChild(entry.Child, to - entry.Start, skipIfDone: from >= entry.Start + entry.Child.FullDuration);
                }
                if (!IsAlive(version) || head != to)
                    return;
            }
            return;
        }
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            var entry = Entries[i];
            if (entry.Child is { Started: true } child && entry.Start <= from)
                RenderChild(child, to - entry.Start, skipIfDone: false);
            if (!IsAlive(version) || head != to)
                return;
        }
    }

    private static void RenderChild(TweenCore child, float local, bool skipIfDone)
    {
        if (!child.Active || (skipIfDone && child.Complete))
            return;
        if (child.TargetDestroyed)
        {
            child.Engine.EndQuietly(child);
            return;
        }
        child.Render(local);
    }
}
