/*
 * Animates or directly sets a rectangle's anchored position, with both paths taking their end
 * value from the same helper. The home position is read once, in the constructor, so the object
 * must stand in its resting place when this is built; later moves do not change it.
 */
using System.Numerics;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>Moves a UI rectangle's anchored position between the configured x and y and its home position.</summary>
public sealed class AnchoredMoveAnimationTween : IAnimationTween
{
    private readonly UiRect target;
    private readonly TweenSettings settings;
    private readonly Vector2 startAnchoredPosition;

    public AnchoredMoveAnimationTween(TweenSettings settings)
    {
        this.settings = settings;
        var owner = settings.target ?? throw new ArgumentException("A tween entry needs a target.", nameof(settings));
        target = owner.Get<UiRect>() ?? throw new InvalidOperationException($"'{owner.Name}' has no UI rectangle to move.");
        startAnchoredPosition = target.AnchoredPosition;
    }

    public Tween Animate(AnimationTargetValueType type) => target.AnchoredMoveTo(GetTargetValueByType(type), settings.duration).SetAs(settings.GetTweenParams());

    public void ForceSetTargetValue(AnimationTargetValueType type) => target.AnchoredPosition = GetTargetValueByType(type);

    /// <summary>
    /// Only X and Y of the configured vector count; its third component is ignored.
    /// </summary>
    private Vector2 GetTargetValueByType(AnimationTargetValueType type) =>
        settings.Choose(type, new Vector2(settings.vectorValue.X, settings.vectorValue.Y), startAnchoredPosition);
}
