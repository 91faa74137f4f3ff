using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>
/// The accessor of a scheme whose kind has no built-in one, kept as data beside the scheme. This base has one slot
/// named "Color", reads nothing and writes nothing; subclasses address their own kind of target.
/// </summary>
public class SchemeAdapter : IColorAccess
{
    public virtual bool IsGradientApplicable => false;

    public virtual int ColorsCount => 1;

    public virtual void SetColor(object? target, Color[] colors)
    {
    }

    public virtual Color[]? GetColor(object? target) => null;

    public virtual string GetColorFieldNameByIndex(int index) => "Color";

    public virtual void SetGradient(object? target, Gradient? gradient)
    {
    }

    public virtual Gradient? GetGradient(object? target) => null;
}
