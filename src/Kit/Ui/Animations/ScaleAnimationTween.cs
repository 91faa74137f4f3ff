/*
 * Tweens or jumps an object's local scale between settings.vectorValue and the scale captured at
 * construction, with the end chosen by TweenSettings.Choose.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>Scales an object between its configured and home local scales.</summary>
public sealed class ScaleAnimationTween : IAnimationTween
{
    private readonly SceneObject target;
    private readonly TweenSettings settings;
    private readonly Vector3 targetValue;

    public ScaleAnimationTween(TweenSettings settings)
    {
        this.settings = settings;
        target = settings.target ?? throw new ArgumentException("A tween entry needs a target.", nameof(settings));
        // The scale at this moment becomes home, so an object already shrunk to zero would have
        // zero as its home.
        targetValue = target.LocalScale;
    }

    public Tween Animate(AnimationTargetValueType type) => target.ScaleTo(GetTargetValueByType(type), settings.duration).SetAs(settings.GetTweenParams());

    public void ForceSetTargetValue(AnimationTargetValueType type) => target.LocalScale = GetTargetValueByType(type);

    /// <summary>
    /// With vectorValue (0, 0, 0) and home (1, 1, 1), Start to Target grows the object; inverted,
    /// it shrinks.
    /// </summary>
    private Vector3 GetTargetValueByType(AnimationTargetValueType type) => settings.Choose(type, settings.vectorValue, targetValue);
}
