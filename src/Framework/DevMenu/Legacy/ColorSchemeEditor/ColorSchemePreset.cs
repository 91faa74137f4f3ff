using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>One named set of colours for a scheme's slots, with a gradient for the kinds that have one.</summary>
public sealed class ColorSchemePreset
{
    public string PresetAlias = "";
    public Color[] Colors = [];
    public Gradient Gradient = new();
    public bool IsFolded;

    public ColorSchemePreset()
    {
    }

    /// <summary>A preset of <paramref name="count"/> opaque white colours and a plain gradient.</summary>
    public ColorSchemePreset(int count)
    {
        Colors = new Color[count];
        Array.Fill(Colors, Color.White);
    }
}
