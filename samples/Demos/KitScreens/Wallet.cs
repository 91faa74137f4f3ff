namespace BrindleHollow.Demos.KitScreens;

/// <summary>What the player of this scene holds: coins, keys, and the stars gathered toward the builder and toward a prize.</summary>
internal sealed class Wallet
{
    public const int BuilderPrice = 10;

    public int Coins { get; set; } = 1250;

    public int Keys { get; set; } = 2;

    public int BuilderStars { get; set; } = 4;

    public int PrizeStars { get; set; } = 3;

    /// <summary>How many prizes were unlocked; the pictures and prices go on from it.</summary>
    public int Prizes { get; set; }
}
