/*
 * Tweens or jumps a canvas group's alpha between settings.floatValue and the alpha it had at
 * construction. Both public methods pick their end through TweenSettings.Choose, which swaps the
 * two ends for an inverted entry.
 */
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>Fades a canvas group between the configured alpha and its home alpha; the group takes no input meanwhile.</summary>
public sealed class FadeAnimationTween : IAnimationTween
{
    private readonly CanvasGroup target;
    private readonly TweenSettings settings;
    private readonly float targetValue;

    public FadeAnimationTween(TweenSettings settings)
    {
        this.settings = settings;
        var owner = settings.target ?? throw new ArgumentException("A tween entry needs a target.", nameof(settings));
        target = owner.Get<CanvasGroup>() ?? throw new InvalidOperationException($"'{owner.Name}' has no canvas group to fade.");
        targetValue = target.Alpha;
    }

    public Tween Animate(AnimationTargetValueType type)
    {
        // Input goes off as soon as this is called, before any configured delay has passed, and
        // completion turns it on.
        target.Interactable = false;
        var group = target;
        return target.FadeTo(GetTargetValueByType(type), settings.duration).SetAs(settings.GetTweenParams()).OnComplete(() => group.Interactable = true);
    }

    public void ForceSetTargetValue(AnimationTargetValueType type) => target.Alpha = GetTargetValueByType(type);

    /// <summary>
    /// With floatValue 0 and a home alpha of 1, Start gives 0 and Target gives 1; inverted, they
    /// trade places.
    /// </summary>
    private float GetTargetValueByType(AnimationTargetValueType type) => settings.Choose(type, settings.floatValue, targetValue);
}
