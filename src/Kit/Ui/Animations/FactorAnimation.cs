using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>A float tweened between two values with the timing of a <see cref="CommonAnimation"/>.</summary>
[Serializable]
public sealed class FactorAnimation : CommonAnimation
{
    public float beginValue;
    public float endValue;

    /// <summary>
    /// Tweens from <see cref="beginValue"/> to <see cref="endValue"/> (the other way when reversed), handing each
    /// value to <paramref name="setter"/>; <paramref name="handler"/> is the tween's id, so its owner can kill it.
    /// </summary>
    public Tween Play(Action<float> setter, object? handler, Action? callback, bool isReversed = false)
    {
        var from = isReversed ? endValue : beginValue;
        var to = isReversed ? beginValue : endValue;
        var value = from;
        setter(from);
        var tween = Tween.To(() => value, v =>
        {
            value = v;
            setter(v);
        }, to, duration)
            .SetDelay(delay)
            .SetId(handler)
            .SetUpdate(shouldUseUnscaledDeltaTime)
            .OnComplete(callback);
        if (curve != null)
            tween.SetEase(curve.Evaluate);
        if (loop)
            tween.SetLoops(-1, loopType);
        return tween;
    }

    public void SetDelay(float value) => delay = value;

    public void SetupData(FactorAnimation other)
    {
        base.SetupData(other);
        beginValue = other.beginValue;
        endValue = other.endValue;
    }
}
