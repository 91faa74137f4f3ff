using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using Map = BrindleHollow.Kit.Ui.ProgressMap.ProgressMap;

namespace BrindleHollow.Demos.KitScreens;

/// <summary>The level strip of the hub: every fifth level a bonus level, the current one moving on with each key won.</summary>
internal sealed class Levels(Wallet wallet) : Map.IProgressMapDelegate
{
    private readonly Map.ProgressMapData[] kinds = [ProgressMapTemplate.Kind(Icons.Star), ProgressMapTemplate.Kind(Icons.Hammer)];

    public int StartLevelIndex => 0;

    public int CurrentLevelIndex => 12 + wallet.Keys;

    public Func<int, int> GetKindByLevelIndex => level => level % 5 == 4 ? 1 : 0;

    public Func<int, Map.ProgressMapData> GetMapDataByKind => kind => kinds[kind];
}
