using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Kit.Ui.Animations;

namespace BrindleHollow.Content.Theme;

/// <summary>
/// Screen animations played by tweens rather than an animator: the show grows <see cref="target"/> from nothing
/// with a bounce and the hide shrinks it away, each reporting its end as an animation event would.
/// </summary>
public sealed class TweenScreenAnimations : ScreenAnimations
{
    public SceneObject? target;
    public float showSeconds = 0.45f;
    public float hideSeconds = 0.22f;

    public override void Show(Action<ScreenAnimations>? callback)
    {
        base.Show(callback);
        var pop = target ?? Owner;
        Tween.Kill(this);
        pop.LocalScale = new Vector3(0.2f, 0.2f, 1);
        pop.ScaleTo(Vector3.One, showSeconds).SetEase(Ease.OutBack).SetId(this).OnComplete(Animator_OnShow_Internal);
    }

    public override void Hide(Action<ScreenAnimations>? callback)
    {
        base.Hide(callback);
        var pop = target ?? Owner;
        Tween.Kill(this);
        pop.ScaleTo(new Vector3(0.6f, 0.6f, 1), hideSeconds).SetEase(Ease.InBack).SetId(this).OnComplete(Animator_OnHide_Internal);
    }

    // Leaving the screen mid-motion ends the motion now, so that the next show starts from rest.
    protected override void OnDisabled()
    {
        Tween.Kill(this);
        (target ?? Owner).LocalScale = Vector3.One;
        switch (CurrentState)
        {
            case State.Showing:
                Animator_OnShow_Internal();
                break;
            case State.Hiding:
                Animator_OnHide_Internal();
                break;
        }
    }
}
