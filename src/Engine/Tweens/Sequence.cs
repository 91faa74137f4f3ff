using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Tweens;

/// <summary>
/// A handle to a sequence: tweens, intervals and callbacks laid on one timeline and played as one tween. Tweens
/// added to it stop running on their own and take their start values when the sequence reaches them. Entries can
/// be added until the sequence starts; a sequence with none completes on its first step.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly Tween handle;

    internal Sequence(SequenceCore core) => handle = new Tween(core);

    private SequenceCore? Core => handle.Core as SequenceCore;

    public bool IsActive => handle.IsActive;

    /// <summary>Adds <paramref name="tween"/> after everything already on the timeline.</summary>
    public Sequence Append(Tween tween) => Place(tween, static s => s.AppendAt);

    /// <summary>Adds <paramref name="tween"/> to start with the entry added last.</summary>
    public Sequence Join(Tween tween) => Place(tween, static s => s.JoinAt);

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="seconds"/> into the timeline.</summary>
    public Sequence Insert(float seconds, Tween tween)
    {
        if (Core is not { } sequence || !sequence.CanAdd("a tween"))
            return this;
        if (Adoptable(sequence, tween) is { } child)
        {
            sequence.Engine.Adopt(sequence, child);
            sequence.Add(seconds, child, null, extend: false);
        }
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Core is { } sequence && sequence.CanAdd("an interval"))
            sequence.AddInterval(seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Core?.AppendAt ?? 0, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches <paramref name="seconds"/>.</summary>
    public Sequence InsertCallback(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Core is { } sequence && sequence.CanAdd("a callback"))
            sequence.Add(seconds, null, callback, extend: true);
        return this;
    }

    public Sequence SetId(object? id) => With(handle.SetId(id));

    public Sequence SetTarget(object? target) => With(handle.SetTarget(target));

    public Sequence SetDelay(float seconds) => With(handle.SetDelay(seconds));

    public Sequence SetLoops(int count, LoopType type = LoopType.Restart) => With(handle.SetLoops(count, type));

    public Sequence SetUpdate(bool realTime) => With(handle.SetUpdate(realTime));

    public Sequence SetAutoKill(bool autoKill) => With(handle.SetAutoKill(autoKill));

    public Sequence OnComplete(Action? callback) => With(handle.OnComplete(callback));

    public Sequence Pause() => With(handle.Pause());

    public Sequence Play() => With(handle.Play());

    /// <summary>The sequence as a plain tween, for everything else a tween can do.</summary>
    public Tween AsTween => handle;

    public static implicit operator Tween(Sequence sequence) => sequence.handle;

    public bool Equals(Sequence other) => handle.Equals(other.handle);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => handle.GetHashCode();

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    private Sequence With(Tween _) => this;

    private Sequence Place(Tween tween, Func<SequenceCore, float> at)
    {
        if (Core is not { } sequence || !sequence.CanAdd("a tween"))
            return this;
        if (Adoptable(sequence, tween) is { } child)
        {
            var start = at(sequence);
            sequence.Engine.Adopt(sequence, child);
            sequence.Add(start, child, null, extend: false);
        }
        return this;
    }

    private static TweenCore? Adoptable(SequenceCore sequence, Tween tween)
    {
        if (tween.Core is not { } child)
        {
            Log.Warning("A tween that is no longer active was not added to a sequence.");
            return null;
        }
        if (child.Parent != null)
            throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        if (sequence.IsOrIsInside(child))
            throw new ArgumentException("A sequence cannot hold itself.", nameof(tween));
        if (child.Engine != sequence.Engine)
            throw new ArgumentException("The tween runs on another engine.", nameof(tween));
        return child;
    }
}
