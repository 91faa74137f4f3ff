using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>A tween of one object between its configured value and its home value.</summary>
public interface IAnimationTween
{
    /// <summary>Starts tweening to the chosen end and answers the started tween.</summary>
    Tween Animate(AnimationTargetValueType type);

    /// <summary>Puts the object at the chosen end at once.</summary>
    void ForceSetTargetValue(AnimationTargetValueType type);
}
