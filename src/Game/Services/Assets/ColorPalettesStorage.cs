/*
 * Keeps the background palettes in a table read from JSON and offers it to the base class through
 * Configs.
 */
using BrindleHollow.Engine.Assets;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The colour palettes by kind.</summary>
public sealed class ColorPalettesStorage : ConfigsStorage<ColorPaletteType, ColorPalette>
{
    [JsonProperty("Configs")]
    public ColorPaletteByPaletteType palettes = new();

    /// <summary>
    /// Ignored because the field above already takes the JSON name Configs.
    /// </summary>
    [JsonIgnore]
    public override SerializableDictionary<ColorPaletteType, ColorPalette> Configs => palettes;

    /// <summary>The palettes by kind.</summary>
    public sealed class ColorPaletteByPaletteType : SerializableDictionary<ColorPaletteType, ColorPalette>;
}
