using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using EngineColor = BrindleHollow.Engine.Graphics.Color;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>One designer-listed tween of a scene object: what it drives, when, how long, and the configured value.</summary>
[Serializable]
public sealed class TweenSettings
{
    public SceneObject? target;
    public TweenType type;
    public JoinType joinType;
    public float delay;
    public float duration;
    public Ease ease = Ease.OutQuad;
    public Curve? curve;
    public bool inverted;
    public float floatValue;
    public Vector3 vectorValue;
    public EngineColor colorValue = EngineColor.White;

    /// <summary>The delay and easing of this entry; a curve easing uses <see cref="curve"/>.</summary>
    public TweenParams GetTweenParams()
    {
        var parameters = new TweenParams().SetDelay(delay);
        if (ease == Ease.Curve && curve != null)
            parameters.SetEase(curve.Evaluate);
        else
            parameters.SetEase(ease);
        return parameters;
    }

    /// <summary>
    /// The configured value when the start is asked for and the entry is not inverted (or the other end when it is);
    /// otherwise the value the object had when its tween was made.
    /// </summary>
    internal T Choose<T>(AnimationTargetValueType kind, T configured, T captured) =>
        (kind == AnimationTargetValueType.Start) == !inverted ? configured : captured;
}
