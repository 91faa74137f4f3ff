using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Game.Level.Ui.Cells;

/// <summary>Something on a screen that a flying item can aim at.</summary>
public interface IAnimationTargetable
{
    UiRect? AnimationTarget { get; }
}
