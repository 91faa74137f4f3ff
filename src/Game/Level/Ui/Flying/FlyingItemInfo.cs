using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Game.Level.Ui.Flying;

/// <summary>One flying copy: its rectangle, the share of the value it carries, whether it may burst on arrival, and whether it arrived.</summary>
public sealed class FlyingItemInfo(UiRect objectTransform, int itemPrice, bool canSpawnKillVfx)
{
    public readonly UiRect objectTransform = objectTransform;
    public readonly int itemPrice = itemPrice;
    public readonly bool canSpawnKillVfx = canSpawnKillVfx;
    public bool isCompleted;
}
