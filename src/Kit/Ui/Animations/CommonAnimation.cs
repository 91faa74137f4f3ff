using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>A timed animation as a designer sets it: duration, easing curve, delay, looping and which clock it runs on.</summary>
[Serializable]
public class CommonAnimation
{
    public float duration;
    public Curve? curve;
    public float delay;
    public bool loop;
    public LoopType loopType;
    public bool shouldUseUnscaledDeltaTime;

    /// <summary>How long one play takes, delay included.</summary>
    public virtual float Time => duration + delay;

    /// <summary>Takes the timing of <paramref name="other"/>, but not its looping.</summary>
    public void SetupData(CommonAnimation other)
    {
        duration = other.duration;
        curve = other.curve;
        delay = other.delay;
        shouldUseUnscaledDeltaTime = other.shouldUseUnscaledDeltaTime;
    }
}
