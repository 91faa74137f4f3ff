using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tweens;

/// <summary>
/// A handle to a tween: a value changing over time, a punch or shake, a sequence or a delayed call. A tween starts
/// by itself on the next step of the engine, takes its start values when it first moves past its delay, and by
/// default is killed once it completes. A handle goes stale when its tween is killed: every call on it then does
/// nothing, so keeping an old handle is always safe. A delayed call is the delay of choice for a moment on screen
/// (a panel's button, a hint, a hide): it dies with its id or target.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    internal TweenCore? Core => core != null && core.Version == version && core.Active ? core : null;

    /// <summary>True until the tween is killed (by a call, by completing, or because its target was destroyed).</summary>
    public bool IsActive => Core != null;

    /// <summary>True while the tween is active, not paused and not complete.</summary>
    public bool IsPlaying => Core is { Playing: true, Complete: false };

    public bool IsComplete => Core is { Complete: true };

    /// <summary>The length in seconds without the delay; endless loops make it infinite. Zero for a stale handle.</summary>
    public float Duration(bool includeLoops = true) => Core is { } c ? includeLoops ? c.LoopedSpan : c.Span : 0;

    /// <summary>The seconds played since the delay ended, over all loops or within the current one.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (Core is not { } c)
            return 0;
        var played = Math.Max(0, c.Position - c.Delay);
        if (includeLoops || c.Span <= 0)
            return played;
        return c.Complete ? c.Span : played - c.Span * MathF.Floor(played / c.Span);
    }

    public object? Id => Core?.Id;

    public object? Target => Core?.Target;

    public Tween SetEase(Ease ease)
    {
        if (Core is { } c)
            c.Ease = ease;
        return this;
    }

    /// <summary>Eases by <paramref name="curve"/>, which maps progress 0..1 to eased progress.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Core is { } c)
        {
            c.Ease = Ease.Curve;
            c.Curve = curve;
        }
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (Core is { } c)
            c.Delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops; -1 loops forever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Core is { } c)
        {
            c.Loops = count < 0 ? -1 : Math.Max(1, count);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>Takes the end value as a change from the start value rather than as a place to reach.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Core is { } c)
            c.Relative = relative;
        return this;
    }

    /// <summary>Any object to find the tween by when killing; ids compare by equality, targets by reference.</summary>
    public Tween SetId(object? id)
    {
        if (Core is { } c)
            c.Id = id;
        return this;
    }

    /// <summary>The object the tween belongs to; a destroyed scene object or component ends it quietly.</summary>
    public Tween SetTarget(object? target)
    {
        if (Core is { } c)
            c.Target = target;
        return this;
    }

    /// <summary>False keeps the tween after it completes, so that it can be rewound or restarted.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        if (Core is { } c)
            c.AutoKill = autoKill;
        return this;
    }

    /// <summary>True runs the tween on real time, so that it goes on while the game's time is slowed or stopped.</summary>
    public Tween SetUpdate(bool realTime)
    {
        if (Core is { } c)
            c.RealTime = realTime;
        return this;
    }

    /// <summary>Applies the settings that <paramref name="parameters"/> holds, leaving the others as they are.</summary>
    public Tween SetAs(TweenParams parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        parameters.ApplyTo(this);
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        if (Core is { } c)
            c.OnComplete = callback;
        return this;
    }

    /// <summary>Called after every step that moved the tween.</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (Core is { } c)
            c.OnUpdate = callback;
        return this;
    }

    /// <summary>Called at the end of every loop, the last one included.</summary>
    public Tween OnStepComplete(Action? callback)
    {
        if (Core is { } c)
            c.OnStepComplete = callback;
        return this;
    }

    /// <summary>Called when the tween is killed, also by completing; not when its target was destroyed.</summary>
    public Tween OnKill(Action? callback)
    {
        if (Core is { } c)
            c.OnKill = callback;
        return this;
    }

    public Tween Pause()
    {
        if (Core is { } c)
            c.Playing = false;
        return this;
    }

    public Tween Play()
    {
        if (Core is { } c)
            c.Playing = true;
        return this;
    }

    /// <summary>Back to the start values and playing from the beginning, the delay again too unless told otherwise.</summary>
    public Tween Restart(bool includeDelay = true)
    {
        if (Core is not { Parent: null } c)
            return this;
        Rewind(includeDelay);
        if (Core is { } live)
        {
            live.Playing = true;
            if (!includeDelay)
                live.Render(live.Delay);
        }
        return this;
    }

    /// <summary>Back to the start values, paused.</summary>
    public Tween Rewind(bool includeDelay = true)
    {
        if (Core is not { Parent: null } c)
            return this;
        c.Playing = false;
        if (c.Started)
            c.Render(0);
        c.ClearHead();
        c.Position = includeDelay ? 0 : c.Delay;
        c.CompletedLoops = 0;
        c.Complete = false;
        return this;
    }

    /// <summary>Jumps to the end at once, raising the completion callbacks.</summary>
    public Tween Complete()
    {
        if (Core is { Parent: null } c)
            c.CompleteNow();
        return this;
    }

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end and raises its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (Core is { } c)
            c.Engine.Kill(c, complete);
    }

    /// <summary>Puts the tween at <paramref name="seconds"/> after its delay, over all loops; paused unless told to play.</summary>
    public Tween Goto(float seconds, bool andPlay = false)
    {
        if (Core is not { Parent: null } c)
            return this;
        c.Playing = andPlay;
        c.Render(c.Delay + Math.Max(0, seconds));
        return this;
    }

    public bool Equals(Tween other) => core == other.core && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, version);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    // Making tweens.

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Make<float, FloatMath>(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Make<Vector2, Vector2Math>(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make<Vector3, Vector3Math>(getter, setter, end, duration);

    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Make<Vector4, Vector4Math>(getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Make<Color, ColorMath>(getter, setter, end, duration);

    /// <summary>Turns the shortest way to <paramref name="end"/>.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Make<Quaternion, QuaternionMath>(getter, setter, end, duration);

    /// <summary>Swings a vector along <paramref name="direction"/> and back, smaller each time, ending where it began.</summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 direction, float duration, int oscillations = 10, float elasticity = 1) =>
        MakePunch(null, s => getter(), (s, v) => setter(v), null, direction, duration, oscillations, elasticity);

    /// <summary>
    /// Shakes a vector around its start: <paramref name="oscillations"/> jumps over the whole tween, each turning away
    /// from the last by up to <paramref name="randomness"/> degrees, dying down when <paramref name="fadeOut"/>.
    /// A strength with zero z keeps the shake in the xy plane.
    /// </summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int oscillations = 10, float randomness = 90, bool fadeOut = true) =>
        MakeShake(null, s => getter(), (s, v) => setter(v), null, duration, strength, oscillations, randomness, fadeOut);

    /// <summary>A new empty sequence; it plays on the next step, and completes at once if nothing is added.</summary>
    public static Sequence NewSequence() => new(TweenEngine.Current.NewSequence());

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, of real time unless told otherwise.</summary>
    public static Tween DelayedCall(float seconds, Action action, bool realTime = true)
    {
        ArgumentNullException.ThrowIfNull(action);
        var core = TweenEngine.Current.NewSequence();
        core.Delay = Math.Max(0, seconds);
        core.RealTime = realTime;
        core.OnComplete = action;
        return new Tween(core);
    }

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => TweenEngine.Current.Kill(targetOrId, complete);

    public static int KillAll(bool complete = false) => TweenEngine.Current.KillAll(complete);

    public static bool IsTweening(object targetOrId) => TweenEngine.Current.IsTweening(targetOrId);

    /// <inheritdoc cref="TweenEngine.SetCapacity"/>
    public static void SetCapacity(int tweens, int sequences) => TweenEngine.Current.SetCapacity(tweens, sequences);

    internal static Tween Make<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration)
        where TMath : struct, IValueMath<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = TweenEngine.Current.NewValue<T, TMath>();
        core.Setup(getter, setter, end, duration);
        return new Tween(core);
    }

    internal static Tween Make<T, TMath>(object? target, Func<object?, T> getter, Action<object?, T> setter, T end, float duration, bool additive = false)
        where TMath : struct, IValueMath<T>
    {
        var core = TweenEngine.Current.NewValue<T, TMath>();
        core.Setup(target, getter, setter, end, duration);
        core.Target = target;
        core.Additive = additive;
        return new Tween(core);
    }

    internal static Tween MakePunch(object? state, Func<object?, Vector3> getter, Action<object?, Vector3> setter, object? target, Vector3 direction, float duration, int oscillations, float elasticity)
    {
        var core = TweenEngine.Current.NewVibration();
        core.Setup(state, getter, setter, duration);
        core.Target = target;
        core.Strength = direction;
        core.Oscillations = oscillations;
        core.Elasticity = elasticity;
        core.Ease = Ease.Linear;
        return new Tween(core);
    }

    internal static Tween MakeShake(object? state, Func<object?, Vector3> getter, Action<object?, Vector3> setter, object? target, float duration, Vector3 strength, int oscillations, float randomness, bool fadeOut)
    {
        var core = TweenEngine.Current.NewVibration();
        core.Setup(state, getter, setter, duration);
        core.Target = target;
        core.Shake = true;
        core.Strength = strength;
        core.Oscillations = oscillations;
        core.Randomness = randomness;
        core.FadeOut = fadeOut;
        core.Ease = Ease.Linear;
        return new Tween(core);
    }
}
