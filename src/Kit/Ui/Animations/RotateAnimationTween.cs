/*
 * Tweens or jumps an object's world Euler angles between settings.vectorValue and the angles
 * captured at construction; TweenSettings.Choose selects the end.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>Turns an object's world rotation between its configured and home Euler angles.</summary>
public sealed class RotateAnimationTween : IAnimationTween
{
    private readonly SceneObject target;
    private readonly TweenSettings settings;
    private readonly Vector3 targetValue;

    public RotateAnimationTween(TweenSettings settings)
    {
        this.settings = settings;
        target = settings.target ?? throw new ArgumentException("A tween entry needs a target.", nameof(settings));
        // This must be read in world space, as Animate and ForceSetTargetValue write it back as
        // world angles.
        targetValue = target.WorldEulerAngles;
    }

    public Tween Animate(AnimationTargetValueType type) => target.RotateTo(GetTargetValueByType(type), settings.duration).SetAs(settings.GetTweenParams());

    public void ForceSetTargetValue(AnimationTargetValueType type) => target.WorldEulerAngles = GetTargetValueByType(type);

    /// <summary>
    /// An inverted entry starts at the captured angles and ends at vectorValue, so it turns the
    /// object away from home.
    /// </summary>
    private Vector3 GetTargetValueByType(AnimationTargetValueType type) => settings.Choose(type, settings.vectorValue, targetValue);
}
