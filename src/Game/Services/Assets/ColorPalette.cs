using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>A colour palette of a level: the material its background takes.</summary>
public sealed class ColorPalette
{
    public Material? backgroundMaterial;

    public Material? BackgroundMaterial => backgroundMaterial;
}
