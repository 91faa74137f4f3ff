using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Services.Levels;

/// <summary>The background colour palettes a level may take, picked at random.</summary>
public sealed class LevelColorPalettesHelper
{
    private List<ColorPaletteType>? allPaletteTypes;

    /// <summary>Every palette type but <see cref="ColorPaletteType.None"/>, in ascending order.</summary>
    public IReadOnlyList<ColorPaletteType> AllPaletteTypes =>
        allPaletteTypes ??= [.. Enum.GetValues<ColorPaletteType>().Where(static type => type != ColorPaletteType.None).Order()];

    /// <summary>A palette of a type chosen uniformly from all but those of <paramref name="exceptionPalette"/>.</summary>
    public ColorPalette GetRandomPalette(List<ColorPaletteType>? exceptionPalette)
    {
        var candidates = new List<ColorPaletteType>(AllPaletteTypes);
        if (exceptionPalette != null)
            candidates.RemoveAll(exceptionPalette.Contains);
        return GetColorPaletteByType(candidates[GameLoop.Running.Random.Range(0, candidates.Count)]);
    }

    public ColorPalette GetColorPaletteByType(ColorPaletteType colorPaletteType) => Palettes.GetConfigByType(colorPaletteType);

    private static ColorPalettesStorage Palettes =>
        CachedServices.AssetsLoader?.Storage.ColorPalettesStorage ?? throw new InvalidOperationException("The asset loader is not registered yet.");
}
