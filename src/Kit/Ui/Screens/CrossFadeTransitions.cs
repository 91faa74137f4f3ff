using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>Fades its item's canvas group in and out over <see cref="fadeTime"/>.</summary>
public sealed class CrossFadeTransitions : UiItemTransition
{
    public float fadeTime = 0.25f;

    [NotCopied]
    private Tween fade;

    public override void PlayShowTransition() => FadeTo(1, OnShown);

    public override void PlayHideTransition() => FadeTo(0, OnHidden);

    public override void StopHideTransition() => fade.Kill();

    private void FadeTo(float alpha, Action done)
    {
        // A show still fading in is finished first, so that its shown step is not lost.
        fade.Kill(complete: true);
        if (Owner.Get<CanvasGroup>() is not { } group)
        {
            done();
            return;
        }
        fade = group.FadeTo(alpha, fadeTime).SetId(this).OnComplete(done);
    }
}
