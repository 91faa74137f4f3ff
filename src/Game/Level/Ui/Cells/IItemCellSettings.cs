using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;

namespace BrindleHollow.Game.Level.Ui.Cells;

/// <summary>What the cells read: the level's events, the level whose items they show, and how to draw the icons.</summary>
public interface IItemCellSettings
{
    ICommonLevelEvents? CommonLevelEvents { get; }

    CommonLevel? CommonLevel { get; }

    LevelUiItemType CurrentLevelUiItemType { get; }
}
