namespace BrindleHollow.Game.Level.Ui.Cells;

/// <summary>How a cell shows the item to find: in its own colours, or as a one-colour silhouette.</summary>
public enum LevelUiItemType
{
    None = 0,
    Image = 1,
    SolidColor = 2,
}
