using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Kit.Ui.ResultUnlock;
using static BrindleHollow.Kit.Ui.ResultUnlock.UiScreenResultUnlock;

namespace BrindleHollow.Demos.KitScreens;

/// <summary>
/// The result of a won level of this scene, read from the wallet at each show: the builder kind (coins first, then
/// hammers toward the next building) or the prize kind (stars first toward a prize, then coins).
/// </summary>
internal sealed class DemoResultSettings(Wallet wallet, bool prize) : IResultUnlockSettings
{
    private static readonly Lazy<RewardImageSettings> House = new(() => ResultUnlockScreenTemplate.Pictures(Art.PrizeHouse, Art.PrizeHouseBack));
    private static readonly Lazy<RewardImageSettings> Hammer = new(() => ResultUnlockScreenTemplate.Pictures(Art.HammerBig, Art.HammerBigBack));
    private static readonly Lazy<RewardImageSettings> Gift = new(() => ResultUnlockScreenTemplate.Pictures(Art.PrizeGift, Art.PrizeGiftBack));

    public int CurrentStarsCount => prize ? wallet.PrizeStars : wallet.BuilderStars;

    public int StarsReward => 3;

    public int CurrentShapeStarsCount => prize ? PrizePrice(wallet.Prizes) : Wallet.BuilderPrice;

    public Func<int>? NextShapeStarsCount => () => prize ? PrizePrice(wallet.Prizes) : Wallet.BuilderPrice;

    public int CoinsReward => 60;

    public RewardImageSettings? RewardImageSettings => prize ? PrizePictures(wallet.Prizes) : Hammer.Value;

    public Func<RewardImageSettings?>? NextRewardImageSettings => () => PrizePictures(wallet.Prizes);

    public int CoinsRewardMultiplier => 3;

    public bool FirstShowStarsReward => prize;

    public StarsRewardType StarsRewardType => prize ? StarsRewardType.Content : StarsRewardType.Builder;

    // There is no town in this scene to ask for a price; the hammers are counted toward a fixed one.
    public bool FillBuilderRewardSettings => false;

    public Func<int>? GetCurrency => () => wallet.Coins;

    public Action<int>? OnGetStars => stars =>
    {
        if (prize)
            wallet.PrizeStars += stars;
        else
            wallet.BuilderStars += stars;
    };

    // Each won level also finds a key, so that the hub's keys and level strip move on.
    public Action<int>? OnGetCoins => coins =>
    {
        wallet.Coins += coins;
        wallet.Keys = (wallet.Keys + 1) % 4;
    };

    public Action? OnRewardComplete => () => wallet.Prizes++;

    // Leaving by the builder's button spends a building's worth of hammers, as a visit to the builder would.
    public Action? OnHide => () =>
    {
        if (!prize && wallet.BuilderStars >= Wallet.BuilderPrice)
            wallet.BuilderStars -= Wallet.BuilderPrice;
    };

    private static int PrizePrice(int prizes) => 6 + 2 * (prizes % 3);

    private static RewardImageSettings PrizePictures(int prizes) => prizes % 2 == 0 ? House.Value : Gift.Value;
}
