using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Tweens;

/// <summary>
/// The state and timeline shared by every kind of tween. A tween's own time runs from 0 through its delay and its
/// loops; <see cref="Render"/> puts the tween at any point of it, taking start values the first time it passes the
/// delay, and raises the callbacks that point crosses. Instances are pooled: <see cref="Version"/> changes on reuse,
/// so that old handles go stale.
/// </summary>
internal abstract class TweenCore
{
    internal int Version;
    internal TweenEngine Engine = null!;
    internal SequenceCore? Parent;
    internal object? Target;
    internal object? Id;
    internal float Delay;
    internal float Span;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal Func<float, float>? Curve;
    internal float Overshoot = Easing.DefaultOvershoot;
    internal float Period = Easing.DefaultPeriod;
    internal bool RealTime;
    internal bool AutoKill = true;
    internal bool Relative;
    internal bool Active;
    internal bool Playing;
    internal bool Started;
    internal bool Complete;
    internal bool Completing;
    internal bool KillPending;

    /// <summary>True while the tween waits in the engine's pool, so that it is never pooled twice.</summary>
    internal bool Pooled;
    internal float Position;
    internal int CompletedLoops;
    internal Action? OnComplete;
    internal Action? OnUpdate;
    internal Action? OnStepComplete;
    internal Action? OnKill;

    internal abstract bool IsSequence { get; }

    /// <summary>Inside a sequence an endless tween plays once, so that the sequence has an end.</summary>
    internal int EffectiveLoops => Loops < 0 && (Parent != null || Span <= 0) ? 1 : Loops;

    internal float LoopedSpan => EffectiveLoops < 0 ? float.PositiveInfinity : Span * EffectiveLoops;

    internal float FullDuration => Delay + LoopedSpan;

    internal bool IsAlive(int version) => Version == version && Active;

    /// <summary>Gives the tween a clean state before it is handed out, new or from the pool.</summary>
    internal void Reset(TweenEngine engine)
    {
        Engine = engine;
        Parent = null;
        Target = null;
        Id = null;
        Delay = 0;
        Span = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = IsSequence ? Ease.Linear : engine.DefaultEase;
        Curve = null;
        Overshoot = Easing.DefaultOvershoot;
        Period = Easing.DefaultPeriod;
        RealTime = false;
        AutoKill = true;
        Relative = false;
        Active = true;
        Playing = true;
        Started = false;
        Complete = false;
        Completing = false;
        KillPending = false;
        Pooled = false;
        Position = 0;
        CompletedLoops = 0;
        OnComplete = null;
        OnUpdate = null;
        OnStepComplete = null;
        OnKill = null;
        ResetKind();
    }

    /// <summary>Retires the tween to the pool: old handles go stale and it keeps nothing alive.</summary>
    internal void Release()
    {
        Active = false;
        Playing = false;
        Version++;
        Parent = null;
        Target = null;
        Id = null;
        Curve = null;
        OnComplete = null;
        OnUpdate = null;
        OnStepComplete = null;
        OnKill = null;
        ResetKind();
    }

    /// <summary>Drops references held by the kind of tween, so that a pooled tween keeps nothing alive.</summary>
    protected abstract void ResetKind();

    /// <summary>Reads the values the tween starts from; called once, when it first passes its delay.</summary>
    protected abstract void CaptureStart();

    /// <summary>Sets the driven value for loop <paramref name="loop"/> at <paramref name="fraction"/> (0 to 1) of it.</summary>
    protected abstract void Apply(int loop, float fraction);

    /// <summary>True when the object the tween drives has been destroyed; such a tween ends without a word.</summary>
    internal bool TargetDestroyed => Target switch
    {
        SceneObject obj => !obj.IsAlive,
        Component component => !component.IsAlive,
        _ => false,
    };

    internal float EaseValue(float fraction)
    {
        if (Ease == Ease.Curve && Curve != null)
            return fraction <= 0 ? Curve(0) : fraction >= 1 ? Curve(1) : Curve(fraction);
        return Easing.Evaluate(Ease is Ease.Unset or Ease.Curve ? Ease.Linear : Ease, fraction, Overshoot, Period);
    }

    /// <summary>The eased progress of a loop, running backwards on the return legs of a yoyo.</summary>
    internal float LoopProgress(int loop, float fraction) =>
        LoopType == LoopType.Yoyo && (loop & 1) == 1 ? EaseValue(1 - fraction) : EaseValue(fraction);

    /// <summary>Puts the tween at <paramref name="time"/> of its own timeline (delay included) and raises what it crosses.</summary>
    internal void Render(float time)
    {
        var version = Version;
        var loops = EffectiveLoops;
        var end = FullDuration;
        time = Math.Clamp(time, 0, end);
        Position = time;
        if (time < Delay)
        {
            if (Started)
                Rewound();
            return;
        }
        if (!Started)
        {
            Started = true;
            CaptureStart();
        }
        var local = time - Delay;
        int loop;
        float fraction;
        if (Span <= 0)
        {
            loop = loops - 1;
            fraction = 1;
        }
        else
        {
            loop = (int)(local / Span);
            fraction = (local - loop * Span) / Span;
            if (loops >= 0 && loop >= loops)
            {
                loop = loops - 1;
                fraction = 1;
            }
        }
        Apply(loop, fraction);
        if (!IsAlive(version))
            return;
        Invoke(OnUpdate);
        if (!IsAlive(version) || Position != time)
            return;
        var done = loops >= 0 && time >= end;
        var completed = done ? loops : loop;
        if (completed < CompletedLoops)
        {
            CompletedLoops = completed;
            Complete = false;
        }
        while (CompletedLoops < completed)
        {
            CompletedLoops++;
            Invoke(OnStepComplete);
            if (!IsAlive(version) || Position != time)
                return;
        }
        if (done && !Complete)
            Finish(version);
        else if (!done)
            Complete = false;
    }

    private void Finish(int version)
    {
        Complete = true;
        Invoke(OnComplete);
        if (!IsAlive(version) || !Complete)
            return;
        if (AutoKill && Parent == null)
            Engine.Kill(this, complete: false);
    }

    /// <summary>Called when a started tween is put back before its start; a tween shows its start values there.</summary>
    protected virtual void Rewound()
    {
        CompletedLoops = 0;
        Complete = false;
        Apply(0, 0);
    }

    /// <summary>Forgets which callbacks were passed, so that a rewound timeline raises them again.</summary>
    internal virtual void ClearHead()
    {
    }

    /// <summary>Jumps to the end: the end of the last loop, or of the current loop when it loops forever.</summary>
    internal void CompleteNow()
    {
        if (Complete || Completing)
            return;
        var version = Version;
        Completing = true;
        if (EffectiveLoops >= 0)
        {
            Render(FullDuration);
        }
        else
        {
            if (!Started)
            {
                Started = true;
                CaptureStart();
            }
            Apply(CompletedLoops, 1);
            if (IsAlive(version))
                Invoke(OnUpdate);
            if (IsAlive(version))
                Finish(version);
        }
        if (Version != version)
            return;
        Completing = false;
        if (KillPending && Active)
            Engine.Kill(this, complete: false);
    }

    internal static void Invoke(Action? callback)
    {
        if (callback == null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception("Tween callback", e);
        }
    }
}
