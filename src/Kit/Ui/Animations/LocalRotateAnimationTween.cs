/*
 * Tweens or jumps an object's local Euler angles between settings.vectorValue and the angles
 * captured at construction, with TweenSettings.Choose picking the end.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>Turns an object's local rotation between its configured and home Euler angles.</summary>
public sealed class LocalRotateAnimationTween : IAnimationTween
{
    private readonly SceneObject target;
    private readonly TweenSettings settings;
    private readonly Vector3 targetValue;

    public LocalRotateAnimationTween(TweenSettings settings)
    {
        this.settings = settings;
        target = settings.target ?? throw new ArgumentException("A tween entry needs a target.", nameof(settings));
        // Home angles are read before either method changes the rotation, and stay fixed for this
        // instance.
        targetValue = target.LocalEulerAngles;
    }

    public Tween Animate(AnimationTargetValueType type) => target.RotateLocalTo(GetTargetValueByType(type), settings.duration).SetAs(settings.GetTweenParams());

    public void ForceSetTargetValue(AnimationTargetValueType type) => target.LocalEulerAngles = GetTargetValueByType(type);

    /// <summary>
    /// With vectorValue (0, 0, 90) and home (0, 0, 0), Start gives 90 degrees on Z and Target 0, or
    /// the reverse when inverted.
    /// </summary>
    private Vector3 GetTargetValueByType(AnimationTargetValueType type) => settings.Choose(type, settings.vectorValue, targetValue);
}
