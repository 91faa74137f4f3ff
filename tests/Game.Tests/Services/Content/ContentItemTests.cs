/*
 * Checks what applying a prize does to the player's preferences and what a booster item reports
 * about itself. PlayerState sets up the state for one test and is disposed after it, and the
 * preferences are read through CachedServices, where the effect of each ApplyPrize is then looked
 * up.
 */
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Content;

namespace BrindleHollow.Game.Tests.Services.Content;

[Collection(SharedEngineState.Name)]
public sealed class ContentItemTests : IDisposable
{
    private readonly PlayerState state = new();

    public void Dispose() => state.Dispose();

    [Fact]
    public void Prizes_grant_coins_to_be_validated_later_activate_boosters_and_hold_a_free_hint()
    {
        var prefs = CachedServices.PlayerPrefs!;
        prefs.SoftCurrency.InvalidateCurrency();
        new SoftCurrencyItem { id = "coins_50", amount = 50 }.ApplyPrize();
        Assert.Equal(50, prefs.SoftCurrency.CurrencyCount);
        // The 50 coins are counted at once but are still unvalidated, so a check that leaves such
        // coins out does not find enough for a price of 50.
        Assert.False(prefs.SoftCurrency.IsEnoughCurrency(50, considerInvalid: false));

        new BoosterItem { id = "double", boosterType = BoosterType.DoubleScore }.ApplyPrize();
        Assert.True(prefs.Boosters.IsDoubleScoreBoosterActivated);

        // A won hint is held free for a later level; it must not count as a hint showing now, which greys the hint out.
        new BoosterItem { id = "booster_hint", boosterType = BoosterType.Hint }.ApplyPrize();
        Assert.True(prefs.Boosters.HasFreeHint);
        Assert.False(prefs.Boosters.IsHintBoosterActivated);
        Assert.True(prefs.Boosters.IsBoosterAvailable(BoosterType.Hint));

        // Only id and name are set, which shows the defaults: the item is not premium and its
        // inactive icon is null.
        var item = new BoosterItem { id = "slow", displayName = "Slow time" };
        Assert.Equal(("slow", "Slow time", false), (item.Id, item.DisplayName, item.IsPremium));
        Assert.Null(item.GetInactiveIcon());
    }
}
