using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The colour palettes by kind.</summary>
public sealed class ColorPalettesStorage : ConfigsStorage<ColorPaletteType, ColorPalette>;
