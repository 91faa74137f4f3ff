using BrindleHollow.Framework.Foundation.Facade;

namespace BrindleHollow.Kit.Ui.ProgressMap;

/// <summary>Levels for the progress map from data: a loop of level kinds, the look of each kind, and the player's current level.</summary>
public sealed class ProgressMapDataDelegate : ProgressMap.IProgressMapDelegate
{
    /// <summary>Kind numbers, repeated over the levels.</summary>
    public List<int> levelKindsLoop = [];

    /// <summary>The look of each kind, indexed by kind number.</summary>
    public List<ProgressMap.ProgressMapData> levelKindsData = [];
    public int startLevelIndex;

    public int StartLevelIndex => startLevelIndex;

    /// <summary>The statistics' level number less one, or 0 when no statistics are registered.</summary>
    public int CurrentLevelIndex => Services.GetService<IStatisticsManager>() is { } statistics ? statistics.CurrentLevelNumber - 1 : 0;

    public Func<int, int> GetKindByLevelIndex => levelIndex => levelKindsLoop[levelIndex % levelKindsLoop.Count];

    public Func<int, ProgressMap.ProgressMapData> GetMapDataByKind => kind => levelKindsData[kind];
}
