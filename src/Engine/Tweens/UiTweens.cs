/*
 * Builds tweens that read and write one property of a UI element. Each method hands the element to
 * Tween.Make as the state object, and the static lambdas cast that state back to the interface, so
 * no closure is allocated per tween. FadeColorTo reads the colour afresh at each write and
 * replaces only A, keeping whatever other channels the element has by then.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tweens;

/// <summary>Tweens of UI elements through the small interfaces they implement. Each has the element as its target.</summary>
public static class UiTweens
{
    /// <summary>
    /// The end value goes on as given; nothing here holds it between 0 and 1.
    /// </summary>
    public static Tween FadeTo(this IAlphaTarget target, float alpha, float duration) =>
        Tween.Make<float, FloatMath>(target, static t => ((IAlphaTarget)t!).Alpha, static (t, v) => ((IAlphaTarget)t!).Alpha = v, alpha, duration);

    public static Tween FillTo(this IFillTarget target, float amount, float duration) =>
        Tween.Make<float, FloatMath>(target, static t => ((IFillTarget)t!).FillAmount, static (t, v) => ((IFillTarget)t!).FillAmount = v, amount, duration);

    public static Tween AnchoredMoveTo(this IAnchoredTarget target, Vector2 position, float duration) =>
        Tween.Make<Vector2, Vector2Math>(target, static t => ((IAnchoredTarget)t!).AnchoredPosition, static (t, v) => ((IAnchoredTarget)t!).AnchoredPosition = v, position, duration);

    /// <summary>
    /// Writes the whole colour at each step, so alongside FadeColorTo on one element the later
    /// write decides the alpha.
    /// </summary>
    public static Tween ColorTo(this IColorTarget target, Color color, float duration) =>
        Tween.Make<Color, ColorMath>(target, static t => ((IColorTarget)t!).Color, static (t, v) => ((IColorTarget)t!).Color = v, color, duration);

    /// <summary>Tweens only the alpha of the element's colour.</summary>
    public static Tween FadeColorTo(this IColorTarget target, float alpha, float duration) =>
        Tween.Make<float, FloatMath>(target, static t => ((IColorTarget)t!).Color.A, static (t, v) => ((IColorTarget)t!).Color = ((IColorTarget)t!).Color with { A = v }, alpha, duration);
}
