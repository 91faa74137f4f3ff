/*
 * Checks which prize each shop slot gets, how a slot is paid for and when the shop offers to go
 * on. Each public test passes the name of a private body to Isolated.Run, and that body builds its
 * own ShopRig, shows the shop and drives it by clicks. Cases share no rig, so tickets, received
 * toys and opened prizes start anew in each.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Rewards.Screens.Shop;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Kit.Tests.Rewards.Shop.ShopRig;

namespace BrindleHollow.Kit.Tests.Rewards.Shop;

public sealed class ShopTests
{
    [Theory]
    [InlineData("", "100,200,300")]
    [InlineData("p3", "100,200,p3")]
    [InlineData("p2", "100,300,p2")]
    [InlineData("p1", "300,200,p1")]
    [InlineData("p2,p3", "p2,100,p3")]
    [InlineData("p1,p2", "p1,300,p2")]
    [InlineData("p1,p3", "p1,200,p3")]
    [InlineData("p1,p2,p3", "p1,p2,p3")]
    public void The_pool_prizes_take_their_slots_and_the_last_slot_and_coins_open_by_video(string toys, string prizes) =>
        Isolated.Run(typeof(ShopTests), nameof(PlacementBody), toys, prizes);

    /// <summary>
    /// A lone toy trades places with the coins of the last slot: p2 gives 100,300,p2. With two toys
    /// the coins end up in the middle: p2,p3 starts as 100,p2,p3 and becomes p2,100,p3.
    /// </summary>
    private static void PlacementBody(string toys, string prizes)
    {
        using var rig = new ShopRig(toys.Split(',', StringSplitOptions.RemoveEmptyEntries));
        var shop = rig.Show(rig.Settings());
        Assert.Equal(prizes, string.Join(',', rig.Prizes()));
        // A prize without an id is coins and opens by video, as does the last slot whatever it
        // holds. For p1,p2 the prizes p1,300,p2 give Price, Ads, Ads.
        var modes = shop.slots.Select((slot, i) => slot.RewardInfo!.reward!.Id == null || i == 2 ? ThreeItemShopRewardSlot.Mode.Ads : ThreeItemShopRewardSlot.Mode.Price);
        Assert.Equal(modes, shop.slots.Select(slot => slot.CurrentMode));
    }

    [Fact]
    public void Toys_are_bought_with_tickets_the_rest_by_video_and_the_shop_goes_on_once_nothing_more_opens() =>
        Isolated.Run(typeof(ShopTests), nameof(BuyingBody));

    /// <summary>
    /// The 250 tickets cover the price of 100 or of 200, but not both: 150 remain after the first
    /// purchase.
    /// </summary>
    private static void BuyingBody()
    {
        using var rig = new ShopRig("p1", "p2", "p3") { Money = 250 };
        var shop = rig.Show(rig.Settings());
        var (first, second, last) = (shop.slots[0], shop.slots[1], shop.slots[2]);
        Assert.True(Visible(first.priceButtonRoot) && Visible(second.priceButtonRoot) && !Visible(second.notEnoughTicketsRoot));

        // Buying the first by its body leaves too few tickets for the second.
        first.commonButton!.Click();
        Assert.Equal(150, rig.Money);
        Assert.Equal("p1", rig.Opened.Single().Id);
        Assert.True(rig.Pool.IsReceived("p1"));
        Assert.True(Visible(first.priceOpened) && !Visible(first.priceButtonRoot));
        Assert.True(Visible(second.notEnoughTicketsRoot) && !Visible(second.priceButtonRoot));
        rig.ClosePopup();
        // Neither click opens anything: the second slot costs 200 against 150 tickets, and the
        // last opens by video only.
        second.commonButton!.Click();
        last.commonButton!.Click();
        Assert.Single(rig.Opened);

        // A video not watched opens nothing; a watched one opens the last slot.
        rig.Watch(2, AdActionResultType.Skip);
        Assert.False(last.IsOpened);
        rig.Watch(2, AdActionResultType.Success);
        Assert.True(last.IsOpened && Visible(last.adsOpened));
        Assert.Equal(["p1", "p3"], rig.Opened.Select(r => r.Id));
        // The slots stay up while the prize popup is open, and give way only once it is closed.
        Assert.True(Visible(shop.slotsCanvasGroup!.Owner));

        // The second slot stays closed, but nothing more can be opened: the slots give way to the continue button.
        rig.ClosePopup();
        Assert.False(Visible(shop.slotsCanvasGroup.Owner));
        Assert.True(Visible(shop.continueCanvasGroup!.Owner));
        Assert.Equal(1, shop.continueCanvasGroup.Alpha, 3);
        shop.continueButton!.Click();
        Assert.Equal(1, rig.Closes);
        Assert.False(rig.Pool.IsReceived("p2"));
    }
}
