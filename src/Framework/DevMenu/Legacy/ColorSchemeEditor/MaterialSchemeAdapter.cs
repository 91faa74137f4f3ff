/*
 * Maps colour slots to a material's properties by index, so the order of the property names must
 * match the order of colours in the presets.
 */
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>Recolours a material: one slot for each of its listed colour properties.</summary>
public sealed class MaterialSchemeAdapter : SchemeAdapter
{
    public string[] shaderProperties = [];

    public string[] ShaderProperties => shaderProperties;

    public override int ColorsCount => shaderProperties.Length;

    public override void SetColor(object? target, Color[] colors)
    {
        if (target is not Material material)
            return;
        // The shorter list sets the limit: three colours for two properties write two, and one
        // colour leaves the second property as it was.
        var count = Math.Min(colors.Length, shaderProperties.Length);
        for (var i = 0; i < count; i++)
            material.SetColor(shaderProperties[i], colors[i]);
    }

    public override Color[]? GetColor(object? target)
    {
        if (target is not Material material)
            return null;
        // A new array on each call, empty without properties; null is kept for targets that aren't
        // materials.
        var colors = new Color[shaderProperties.Length];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = material.GetColor(shaderProperties[i]);
        return colors;
    }

    public override string GetColorFieldNameByIndex(int index) =>
        index >= 0 && index < shaderProperties.Length ? shaderProperties[index] : "";
}
