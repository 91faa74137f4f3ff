/*
 * Holds placement names as compile-time constants, so a changed value reaches other assemblies
 * only once they are rebuilt. Most values differ from their constant's name, as NineChest does
 * with "9ChestsReward", so use the constant and not its name.
 */
namespace BrindleHollow.Kit.Ui.Ads;

/// <summary>The rewarded-video placements of the kit's screens.</summary>
public class RewardedVideoPlacements
{
    public const string BuilderUnlock = "BuilderUnlock";
    public const string BuilderDecor = "BuilderDecor";
    public const string NineChest = "9ChestsReward";
    public const string SingleChest = "SingleChestReward";
    public const string ResultStars = "ResultStarsReward";
    public const string ResultCoins = "ResultCoinsReward";
    public const string Gallery = "GalleryReward";
    public const string PowerMeter = "PowerMeterReward";
    public const string Roulette = "RouletteReward";
    public const string ThreeItemShop = "ThreeItemShopReward";
}
