namespace BrindleHollow.Game.Services.Taptic;

/// <summary>The gameplay moments that play a haptic. There is no 4.</summary>
public enum TapticType
{
    None = 0,
    ItemClick = 1,
    ItemMissClick = 2,
    ItemCollect = 3,
    CollectableItemAchieved = 5,
}
