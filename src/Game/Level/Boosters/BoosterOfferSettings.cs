namespace BrindleHollow.Game.Level.Boosters;

/// <summary>What the booster offers of the menu and fail screens ask: the coins a booster costs.</summary>
public sealed class BoosterOfferSettings
{
    public int cost;
}
