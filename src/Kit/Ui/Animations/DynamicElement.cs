/*
 * Turns a list of settings into tween objects once, then builds a new sequence from them on each
 * Animate call. Animate and ForceSetTargetValue both initialize on demand, so calling Initialize
 * earlier matters only for fixing the home values at a chosen moment. The tween array and the
 * settings list are matched by index, so the list must not be shortened or reordered after
 * initialization.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>Plays its list of tween entries as one sequence, each entry joined to or appended after the one before.</summary>
public sealed class DynamicElement : Component, IAnimationTween
{
    public List<TweenSettings> animationsSettings = [];

    [NotCopied]
    private IAnimationTween?[]? animationTweens;

    [NotCopied]
    private Sequence tweensSequence;

    public event Action<DynamicElement>? OnSequenceComplete;

    public IReadOnlyList<TweenSettings> AnimationsSettings => animationsSettings;

    /// <summary>The sum of delay and duration over every entry, joined ones included.</summary>
    public float FullDuration
    {
        // Can exceed the real playing time: two joined entries of 0.1 + 0.4 and 0 + 0.5 give 1.0,
        // although they overlap.
        get
        {
            var total = 0f;
            foreach (var settings in animationsSettings)
                total += settings.delay + settings.duration;
            return total;
        }
    }

    public Sequence TweensSequence => tweensSequence;

    /// <summary>Makes the entries' tweens once, capturing each object's home value now.</summary>
    public void Initialize()
    {
        if (animationTweens != null)
            return;
        animationTweens = new IAnimationTween?[animationsSettings.Count];
        for (var i = 0; i < animationsSettings.Count; i++)
            animationTweens[i] = Make(animationsSettings[i]);
    }

    public Tween Animate(AnimationTargetValueType type)
    {
        Initialize();
        // Earlier tweens on the same objects are finished first, so that they do not compete with
        // the new ones over the same values.
        foreach (var settings in animationsSettings)
            TweenTargets.Kill(settings.target, complete: true);
        // The owner is set as target so that ForceSetTargetValue can find and kill the sequence
        // through it.
        var sequence = Tween.NewSequence().SetTarget(Owner);
        for (var i = 0; i < animationTweens!.Length; i++)
        {
            // An entry whose type has no tween class keeps a null slot, which holds the indexes in
            // step with the settings.
            if (animationTweens[i] is not { } tween)
                continue;
            var started = tween.Animate(type);
            sequence = animationsSettings[i].joinType == JoinType.Append ? sequence.Append(started) : sequence.Join(started);
        }
        sequence = sequence.OnComplete(() => OnSequenceComplete?.Invoke(this));
        tweensSequence = sequence;
        return sequence;
    }

    public void ForceSetTargetValue(AnimationTargetValueType type)
    {
        Initialize();
        // The running sequence must end before the values are set, or it would overwrite them on
        // its next update.
        Tween.Kill(Owner, complete: true);
        foreach (var tween in animationTweens!)
            tween?.ForceSetTargetValue(type);
    }

    /// <summary>
    /// Kills without asking for completion, unlike the other kills here, so the objects are not
    /// sent to their end values.
    /// </summary>
    public void Stop() => tweensSequence.AsTween.Kill();

    public Tween StartAnimationFromStartValue()
    {
        // Jumps to the start values first, so the animation does not begin from wherever the
        // objects happen to be.
        ForceSetTargetValue(AnimationTargetValueType.Start);
        return Animate(AnimationTargetValueType.Target);
    }

    protected override void OnDisabled()
    {
        foreach (var settings in animationsSettings)
            TweenTargets.Kill(settings.target, complete: true);
    }

    private static IAnimationTween? Make(TweenSettings settings) => settings.type switch
    {
        TweenType.Move => new MoveAnimationTween(settings),
        TweenType.LocalMove => new LocalMoveAnimationTween(settings),
        TweenType.AnchoredMove => new AnchoredMoveAnimationTween(settings),
        TweenType.Rotate => new RotateAnimationTween(settings),
        TweenType.LocalRotate => new LocalRotateAnimationTween(settings),
        TweenType.Scale => new ScaleAnimationTween(settings),
        TweenType.Fade => new FadeAnimationTween(settings),
        TweenType.Color => new ColorAnimationTween(settings),
        _ => null,
    };
}
