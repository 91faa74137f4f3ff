using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Game.Services.Tweening;

/// <summary>
/// The timing of one fade or other tween, as a designer sets it: a start delay, a duration and an ease, either one of
/// the preset eases or, with <see cref="Ease.Curve"/> (stored as 37), a curve of the designer's own.
/// </summary>
public sealed class TweenSettings
{
    /// <summary>Seconds before the tween starts.</summary>
    public float delay;

    /// <summary>Seconds the tween lasts.</summary>
    public float duration;

    public Ease ease = Ease.Linear;

    /// <summary>The easing, progress 0..1 in and eased progress out; read only when <see cref="ease"/> is the curve ease.</summary>
    public Curve? curve = Curve.Linear(0, 0, 1, 1);

    public float Duration => duration;

    /// <summary>
    /// A new parameter set on every read, with the delay and the ease (the curve for the curve ease), so that one
    /// caller's changes to it never reach another's. The caller gives the tween <see cref="Duration"/> as its length.
    /// </summary>
    public TweenParams Parameters
    {
        get
        {
            var parameters = new TweenParams().SetDelay(delay);
            if (ease != Ease.Curve)
                return parameters.SetEase(ease);
            var shape = curve ?? throw new InvalidOperationException($"{nameof(TweenSettings)}.{nameof(curve)} is missing, and {nameof(ease)} asks for it.");
            return parameters.SetEase(shape.Evaluate);
        }
    }
}
