namespace BrindleHollow.Game.Services.Assets;

/// <summary>The colour palettes a level's background can take.</summary>
public enum ColorPaletteType
{
    None = 0,
    Blue = 1,
    Green = 2,
    Orange = 3,
    Purple = 4,
    Yellow = 5,
    DarkPurple = 6,
}
