using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Level.Ui.Cells;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>What the in-game screen's item cells follow: the level's hub, the level and how its items are drawn.</summary>
public sealed class ItemCellSettings : IItemCellSettings
{
    public ICommonLevelEvents? CommonLevelEvents { get; set; }

    public CommonLevel? CommonLevel { get; set; }

    public LevelUiItemType CurrentLevelUiItemType { get; set; }
}
