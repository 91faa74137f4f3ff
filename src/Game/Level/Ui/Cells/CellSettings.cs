using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Level.Ui.Cells;

/// <summary>The icon and look the cell controller hands to a cell each time it maps an item to it.</summary>
public sealed class CellSettings : ICellSettings
{
    public Sprite? ItemSprite { get; set; }

    public LevelUiItemType CurrentType { get; set; }
}
