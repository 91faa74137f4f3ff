/*
 * Tweens or jumps an object's local position between settings.vectorValue and the position
 * captured at construction; TweenSettings.Choose decides which one a call uses.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>Moves an object's local position between its configured and home values.</summary>
public sealed class LocalMoveAnimationTween : IAnimationTween
{
    private readonly SceneObject target;
    private readonly TweenSettings settings;
    private readonly Vector3 targetValue;

    public LocalMoveAnimationTween(TweenSettings settings)
    {
        this.settings = settings;
        target = settings.target ?? throw new ArgumentException("A tween entry needs a target.", nameof(settings));
        // Captured once, so the object must stand at its home position when this is built; moving
        // it later does not change the home value.
        targetValue = target.LocalPosition;
    }

    public Tween Animate(AnimationTargetValueType type) => target.MoveLocalTo(GetTargetValueByType(type), settings.duration).SetAs(settings.GetTweenParams());

    public void ForceSetTargetValue(AnimationTargetValueType type) => target.LocalPosition = GetTargetValueByType(type);

    /// <summary>
    /// Without inversion, Start yields vectorValue and Target the captured position.
    /// </summary>
    private Vector3 GetTargetValueByType(AnimationTargetValueType type) => settings.Choose(type, settings.vectorValue, targetValue);
}
