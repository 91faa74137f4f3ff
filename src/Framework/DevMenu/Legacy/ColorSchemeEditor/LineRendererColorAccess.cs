using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>
/// The start and end colours of a line strip, and its colour gradient: the blend from the start colour to the end
/// colour along the line.
/// </summary>
public sealed class LineRendererColorAccess : IColorAccess
{
    public bool IsGradientApplicable => true;

    public int ColorsCount => 2;

    public void SetColor(object? target, Color[] colors)
    {
        if (Accepts(target) is not { } line)
            return;
        if (colors.Length > 0)
            line.StartColor = colors[0];
        if (colors.Length > 1)
            line.EndColor = colors[1];
    }

    public Color[]? GetColor(object? target) => Accepts(target) is { } line ? [line.StartColor, line.EndColor] : null;

    public string GetColorFieldNameByIndex(int index) => index == 0 ? "StartColor" : "EndColor";

    public void SetGradient(object? target, Gradient? gradient)
    {
        if (Accepts(target) is not { } line || gradient == null)
            return;
        line.StartColor = gradient.Evaluate(0);
        line.EndColor = gradient.Evaluate(1);
    }

    public Gradient? GetGradient(object? target) =>
        Accepts(target) is { } line ? Gradient.Between(line.StartColor, line.EndColor) : null;

    private static LineStrip? Accepts(object? target) => target?.GetType() == typeof(LineStrip) ? (LineStrip)target : null;
}
