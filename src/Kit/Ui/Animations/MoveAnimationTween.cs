/*
 * Tweens or jumps an object's world position between settings.vectorValue and the position
 * captured at construction, as chosen by TweenSettings.Choose.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>Moves an object's world position between its configured and home values.</summary>
public sealed class MoveAnimationTween : IAnimationTween
{
    private readonly SceneObject target;
    private readonly TweenSettings settings;
    private readonly Vector3 targetValue;

    public MoveAnimationTween(TweenSettings settings)
    {
        this.settings = settings;
        target = settings.target ?? throw new ArgumentException("A tween entry needs a target.", nameof(settings));
        // A world-space snapshot: if a parent moves afterwards, the home value still names the old
        // place in the world.
        targetValue = target.Position;
    }

    public Tween Animate(AnimationTargetValueType type) => target.MoveTo(GetTargetValueByType(type), settings.duration).SetAs(settings.GetTweenParams());

    public void ForceSetTargetValue(AnimationTargetValueType type) => target.Position = GetTargetValueByType(type);

    /// <summary>
    /// The settings object is held by reference, so a changed vectorValue or inverted flag counts
    /// from the next call on.
    /// </summary>
    private Vector3 GetTargetValueByType(AnimationTargetValueType type) => settings.Choose(type, settings.vectorValue, targetValue);
}
