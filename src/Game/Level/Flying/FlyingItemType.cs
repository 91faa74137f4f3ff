namespace BrindleHollow.Game.Level.Flying;

/// <summary>The kinds of item that fly across the screen toward a counter.</summary>
public enum FlyingItemType
{
    None = 0,
    GameItem = 1,
    Hammer = 2,
    Money = 3,
}
