namespace BrindleHollow.Kit.Rewards.Screens.ChestRoom;

/// <summary>Where one chest of the room is in its opening.</summary>
public enum ChestItemState
{
    Closed = 0,
    Opening = 1,
    Opened = 2,
}
