using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>
/// An accessor of one colour slot named "Color" on targets of kind <typeparamref name="T"/>, without a gradient. An
/// empty colour list paints the target transparent black.
/// </summary>
public abstract class SingleColorAccess<T> : IColorAccess where T : class
{
    public bool IsGradientApplicable => false;

    public int ColorsCount => 1;

    public void SetColor(object? target, Color[] colors)
    {
        if (Accepts(target) is not { } accepted)
            return;
        Write(accepted, colors.Length > 0 ? colors[0] : Color.Clear);
    }

    public Color[]? GetColor(object? target) => Accepts(target) is { } accepted ? [Read(accepted)] : null;

    public string GetColorFieldNameByIndex(int index) => "Color";

    public void SetGradient(object? target, Gradient? gradient)
    {
    }

    public Gradient? GetGradient(object? target) => null;

    /// <summary>The target as the accepted kind, or none.</summary>
    protected virtual T? Accepts(object? target) => target as T;

    protected abstract Color Read(T target);

    protected abstract void Write(T target, Color color);
}
