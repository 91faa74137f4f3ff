/*
 * Records tween settings through chainable setters, so that one set can be applied to many tweens.
 * A null field means the setting was not given; ApplyTo skips it and the tween keeps its own. The
 * public getters show a default instead of null, so they cannot tell an unset delay from a delay
 * of 0.
 */
namespace BrindleHollow.Engine.Tweens;

/// <summary>A reusable set of tween settings; applying it to a tween changes only what was set here.</summary>
public sealed class TweenParams
{
    private float? delay;
    private Ease? ease;
    private Func<float, float>? curve;
    private int? loops;
    /// <summary>
    /// Read only when loops is set, since SetLoops gives both together.
    /// </summary>
    private LoopType loopType;
    private object? id;
    private bool? realTime;
    private bool? relative;
    private bool? autoKill;

    public TweenParams SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public TweenParams SetEase(Ease value)
    {
        ease = value;
        // Drops an earlier curve, which ApplyTo would otherwise prefer to this ease.
        curve = null;
        return this;
    }

    public TweenParams SetEase(Func<float, float> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ease = Tweens.Ease.Curve;
        curve = value;
        return this;
    }

    public TweenParams SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count;
        loopType = type;
        return this;
    }

    public TweenParams SetId(object? value)
    {
        // Null counts as not given, so applying it leaves the tween's id untouched.
        id = value;
        return this;
    }

    public TweenParams SetUpdate(bool isRealTime)
    {
        realTime = isRealTime;
        return this;
    }

    public TweenParams SetRelative(bool isRelative = true)
    {
        relative = isRelative;
        return this;
    }

    public TweenParams SetAutoKill(bool value)
    {
        autoKill = value;
        return this;
    }

    public float Delay => delay ?? 0;

    public Ease Ease => ease ?? Ease.Unset;

    public Func<float, float>? Curve => curve;

    internal void ApplyTo(Tween tween)
    {
        if (delay is { } d)
            tween.SetDelay(d);
        // The curve is tested first because setting one also sets ease to Ease.Curve, and passing
        // that value alone would lose the function.
        if (curve != null)
            tween.SetEase(curve);
        else if (ease is { } e)
            tween.SetEase(e);
        if (loops is { } l)
            tween.SetLoops(l, loopType);
        if (id != null)
            tween.SetId(id);
        if (realTime is { } r)
            tween.SetUpdate(r);
        if (relative is { } rel)
            tween.SetRelative(rel);
        if (autoKill is { } a)
            tween.SetAutoKill(a);
    }
}
