using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>A full-screen image faded to opaque and back; it blocks the UI while a fade runs.</summary>
public class FadeComponent : Component
{
    public Image? image;
    public Curve? fadeInCurve;
    public Curve? fadeOutCurve;
    public float duration = 0.3f;

    public virtual void FadeIn(Action? callback) => DoFade(1, fadeInCurve, callback);

    public virtual void FadeOut(Action? callback) => DoFade(0, fadeOutCurve, callback);

    public virtual void DoFade(float value, Curve? curve, Action? callback)
    {
        // Completing a running fade first lets its caller go on before the new one starts.
        Tween.Kill(this, complete: true);
        if (image == null)
        {
            callback?.Invoke();
            return;
        }
        image.CatchesInput = true;
        var tween = image.FadeColorTo(value, duration).SetId(this).OnComplete(() =>
        {
            image.CatchesInput = false;
            callback?.Invoke();
        });
        if (curve != null)
            tween.SetEase(curve.Evaluate);
    }

    protected override void OnStarted()
    {
        if (image != null)
            image.CatchesInput = false;
    }
}
