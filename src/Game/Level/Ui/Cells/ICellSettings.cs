using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Level.Ui.Cells;

/// <summary>What one cell shows: the item's icon and how to draw it.</summary>
public interface ICellSettings
{
    Sprite? ItemSprite { get; }

    LevelUiItemType CurrentType { get; }
}
