using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu.ColorSchemes;

/// <summary>One material of a material set and the colour property that receives each of the target's parameters.</summary>
public sealed class MaterialAdapter
{
    /// <summary>The shared material to paint; may be missing.</summary>
    public Material? material;

    /// <summary>Entry p names the colour property that receives parameter p.</summary>
    public List<string> shaderParams = [];
}
