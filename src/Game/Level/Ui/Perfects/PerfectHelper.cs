using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Perfects;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Ui.Perfects;

/// <summary>Draws the praise words and their colour sets from the asset storages.</summary>
public static class PerfectHelper
{
    private static PerfectColorConfigType[]? allPerfectColors;

    public static IReadOnlyDictionary<PerfectType, List<string>> Perfects => Storage.PerfectSystemStorage.Perfects;

    /// <summary>The colour sets drawn for taps: every kind but none and the main screen's own.</summary>
    public static IReadOnlyList<PerfectColorConfigType> AllPerfectColors => allPerfectColors ??=
        [.. Enum.GetValues<PerfectColorConfigType>().Where(t => t is not PerfectColorConfigType.None and not PerfectColorConfigType.PerfectColor_MainScreen).Order()];

    public static PerfectColorConfigsStorage PerfectColorConfigsStorage => Storage.PerfectColorConfigsStorage;

    private static AssetsStorage Storage =>
        CachedServices.AssetsLoader?.Storage ?? throw new InvalidOperationException("The praise texts need the assets loader.");

    /// <summary>A uniformly drawn word of the kind; a kind without words is a missing key.</summary>
    public static string GetPerfectByType(PerfectType type)
    {
        if (!Perfects.TryGetValue(type, out var words))
            throw new KeyNotFoundException($"The praise words have no list for {type}.");
        return words[GameLoop.Running.Random.Range(0, words.Count)];
    }

    public static PerfectColorConfig GetRandomPerfectColors() =>
        GetPerfectColorConfigByType(AllPerfectColors[GameLoop.Running.Random.Range(0, AllPerfectColors.Count)]);

    public static PerfectColorConfig GetPerfectColorConfigByType(PerfectColorConfigType type) => PerfectColorConfigsStorage.GetConfigByType(type);
}
