namespace BrindleHollow.Game.Level.Boosters;

/// <summary>What a booster button offers now.</summary>
public enum BoosterButtonStateType
{
    None = 0,
    NotAvailable = 1,
    Disabled = 2,
    Default = 3,
    Activated = 4,
    RewardPurchase = 5,
}
