using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Theme;

/// <summary>
/// Shows a screen or popup with the theme's motion: the whole fades in while its panel pops with a slight overshoot;
/// it leaves with a short fade as the panel sinks a little.
/// </summary>
public sealed class PopTransition : UiItemTransition
{
    // Popping from a fair fraction of the size, not from nothing, keeps the art to a few raster scales on the way in.
    private const float StartScale = 0.7f;
    private const float HiddenScale = 0.92f;

    /// <summary>What pops and sinks; the item itself when none.</summary>
    public SceneObject? panel;

    /// <summary>Seconds of the pop in and of the sink away; the theme's, from its file of motions, when unset.</summary>
    public float? showSeconds;
    public float? hideSeconds;

    [NotCopied]
    private Sequence motion;

    public override void PlayShowTransition()
    {
        // A show still under way is finished first, so that its shown step is not lost.
        motion.AsTween.Kill(complete: true);
        var group = Owner.Get<CanvasGroup>();
        var pop = panel ?? Owner;
        pop.LocalScale = new Vector3(StartScale, StartScale, 1);
        var seconds = showSeconds ?? Motion.ShowSeconds;
        var sequence = Tween.NewSequence().SetId(this).Append(pop.ScaleTo(Vector3.One, seconds).SetEase(Ease.OutBack));
        if (group != null)
        {
            group.Alpha = 0;
            sequence.Insert(0, group.FadeTo(1, seconds * 0.5f).SetEase(Ease.OutQuad));
        }
        motion = sequence.OnComplete(OnShown);
    }

    public override void PlayHideTransition()
    {
        motion.AsTween.Kill(complete: true);
        var group = Owner.Get<CanvasGroup>();
        var pop = panel ?? Owner;
        var seconds = hideSeconds ?? Motion.HideSeconds;
        var sequence = Tween.NewSequence().SetId(this).Append(pop.ScaleTo(new Vector3(HiddenScale, HiddenScale, 1), seconds).SetEase(Ease.InQuad));
        if (group != null)
            sequence.Insert(0, group.FadeTo(0, seconds).SetEase(Ease.InQuad));
        motion = sequence.OnComplete(() =>
        {
            pop.LocalScale = Vector3.One;
            OnHidden();
        });
    }

    public override void StopHideTransition()
    {
        motion.AsTween.Kill();
        (panel ?? Owner).LocalScale = Vector3.One;
    }
}
