using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Content;

namespace BrindleHollow.Game.Tests.Services.Content;

public sealed class ContentItemTests : IDisposable
{
    private readonly PlayerState state = new();

    public void Dispose() => state.Dispose();

    [Fact]
    public void Prizes_grant_coins_to_be_validated_later_and_activate_boosters()
    {
        var prefs = CachedServices.PlayerPrefs!;
        prefs.SoftCurrency.InvalidateCurrency();
        new SoftCurrencyItem { id = "coins_50", amount = 50 }.ApplyPrize();
        Assert.Equal(50, prefs.SoftCurrency.CurrencyCount);
        Assert.False(prefs.SoftCurrency.IsEnoughCurrency(50, considerInvalid: false));

        new BoosterItem { id = "double", boosterType = BoosterType.DoubleScore }.ApplyPrize();
        Assert.True(prefs.Boosters.IsDoubleScoreBoosterActivated);

        var item = new BoosterItem { id = "slow", displayName = "Slow time" };
        Assert.Equal(("slow", "Slow time", false), (item.Id, item.DisplayName, item.IsPremium));
        Assert.Null(item.GetInactiveIcon());
    }
}
