using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tweens;

/// <summary>Tweens of a material's main colour. Each has the material as its target.</summary>
public static class MaterialTweens
{
    public static Tween ColorTo(this Material material, Color color, float duration) =>
        Tween.Make<Color, ColorMath>(material, static m => Of(m).Color, static (m, v) => Of(m).Color = v, color, duration);

    /// <summary>Tweens only the alpha of the main colour.</summary>
    public static Tween FadeTo(this Material material, float alpha, float duration) =>
        Tween.Make<float, FloatMath>(material, static m => Of(m).Color.A, static (m, v) => Of(m).Color = Of(m).Color with { A = v }, alpha, duration);

    private static Material Of(object? state) => (Material)state!;
}
