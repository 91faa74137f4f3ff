/*
 * Tweens the owner's scale on pointer events: down goes to pointerDownScale, up and exit both
 * return to pointerUpScale, and ScaleTo replaces whatever tween is running.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.Widgets;

/// <summary>Presses a button in while a pointer holds it and springs it back when the pointer lets go or leaves.</summary>
public sealed class ButtonScaleBehaviour : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public Ease pointerDownEase = Ease.OutSine;
    public float pointerDownDuration = 0.1f;
    public Vector2 pointerDownScale = new(0.92f, 0.92f);
    public Ease pointerUpEase = Ease.OutElastic;
    public float pointerUpDuration = 0.4f;
    public Vector2 pointerUpScale = Vector2.One;

    public void OnPointerDown(PointerEvent e) => ScaleTo(pointerDownScale, pointerDownDuration, pointerDownEase);

    public void OnPointerUp(PointerEvent e) => ScaleTo(pointerUpScale, pointerUpDuration, pointerUpEase);

    public void OnPointerExit(PointerEvent e) => ScaleTo(pointerUpScale, pointerUpDuration, pointerUpEase);

    /// <summary>
    /// Keeps a running tween from outliving the object it scales.
    /// </summary>
    protected override void OnDestroyed() => Tween.Kill(Owner);

    private void ScaleTo(Vector2 scale, float duration, Ease ease)
    {
        // Without this, a quick release would leave the press and release tweens both driving the
        // scale.
        Tween.Kill(Owner);
        // Z takes X's value, so the default press ends at (0.92, 0.92, 0.92).
        Owner.ScaleTo(new Vector3(scale.X, scale.Y, scale.X), duration).SetEase(ease);
    }
}
