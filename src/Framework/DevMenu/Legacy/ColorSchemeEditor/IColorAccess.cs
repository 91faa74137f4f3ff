using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>
/// Reads and writes the colour slots (and, where the kind has one, the gradient) of one kind of object. A target of
/// another kind is left alone and reads as none.
/// </summary>
public interface IColorAccess
{
    bool IsGradientApplicable { get; }

    /// <summary>The number of colour slots.</summary>
    int ColorsCount { get; }

    void SetColor(object? target, Color[] colors);

    Color[]? GetColor(object? target);

    /// <summary>The display name of slot <paramref name="index"/>.</summary>
    string GetColorFieldNameByIndex(int index);

    void SetGradient(object? target, Gradient? gradient);

    Gradient? GetGradient(object? target);
}
