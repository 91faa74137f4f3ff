namespace BrindleHollow.Engine.Tweens;

/// <summary>
/// A tween of one value read and written through a getter and a setter. Accessors take an optional state object, so
/// that callers can pass static lambdas and create tweens without allocating. An additive tween starts from zero and
/// adds only its own change of each step, so that several can move the same value at once.
/// </summary>
internal sealed class ValueTween<T, TMath> : TweenCore
    where TMath : struct, IValueMath<T>
{
    private object? state;
    private Func<object?, T>? get;
    private Action<object?, T>? set;
    private Func<T>? plainGet;
    private Action<T>? plainSet;
    private T start = default!;
    private T end = default!;
    private T applied = default!;
    private bool fromGiven;
    private T from = default!;

    internal bool Additive;

    internal T EndValue => end;

    internal override bool IsSequence => false;

    internal void Setup(object? accessorState, Func<object?, T> getter, Action<object?, T> setter, T endValue, float duration)
    {
        state = accessorState;
        get = getter;
        set = setter;
        end = endValue;
        Span = Math.Max(0, duration);
    }

    internal void Setup(Func<T> getter, Action<T> setter, T endValue, float duration)
    {
        plainGet = getter;
        plainSet = setter;
        end = endValue;
        Span = Math.Max(0, duration);
    }

    private T Read() => plainGet != null ? plainGet() : get!(state);

    private void Write(T value)
    {
        if (plainSet != null)
            plainSet(value);
        else
            set!(state, value);
    }

    /// <summary>Starts the tween from <paramref name="value"/> rather than from the value it finds.</summary>
    internal void SetFrom(T value)
    {
        fromGiven = true;
        from = value;
    }

    protected override void ResetKind()
    {
        state = null;
        get = null;
        set = null;
        plainGet = null;
        plainSet = null;
        start = default!;
        end = default!;
        applied = default!;
        from = default!;
        fromGiven = false;
        Additive = false;
    }

    protected override void CaptureStart()
    {
        if (Additive)
        {
            start = TMath.Zero;
            applied = TMath.Zero;
            if (Relative)
                return;
            // An additive tween given an end point moves by the distance to it as it stands now.
            end = TMath.Subtract(end, Read());
            return;
        }
        start = fromGiven ? from : Read();
        if (Relative)
            end = TMath.Add(start, end);
    }

    protected override void Apply(int loop, float fraction)
    {
        var a = start;
        var b = end;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            var shift = TMath.Scale(TMath.Subtract(end, start), loop);
            a = TMath.Add(start, shift);
            b = TMath.Add(end, shift);
        }
        var value = TMath.Lerp(a, b, LoopProgress(loop, fraction));
        if (Additive)
        {
            var step = TMath.Subtract(value, applied);
            applied = value;
            Write(TMath.Add(Read(), step));
            return;
        }
        Write(value);
    }
}
