/*
 * Checks how the chest room hands out prizes, spends keys, uses ads and closes. Each test method
 * passes the name of a private static body to Isolated.Run, and the body builds its own rig, shows
 * the room, taps chests and runs the loop before it asserts. Two rules recur: prizes are bound to
 * the order of opening and not to a chest's place, and a prize is granted once however the room
 * closes.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.ChestRoom;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Kit.Tests.Rewards.ChestRoom.ChestRoomRig;

namespace BrindleHollow.Kit.Tests.Rewards.ChestRoom;

// The pool, the ad managers and the UI manager are reached through the process-wide container, so each case runs
// over fresh assemblies.
public sealed class ChestRoomTests
{
    [Fact]
    public void Prizes_follow_the_order_of_opening_and_the_room_closes_after_the_best_prize_was_presented() =>
        Isolated.Run(typeof(ChestRoomTests), nameof(AllChestsBody));

    /// <summary>
    /// Nine keys pay for all nine chests, so no ad is needed on the way.
    /// </summary>
    private static void AllChestsBody()
    {
        using var rig = new ChestRoomRig { Keys = 9 };
        var room = rig.Show(rig.Settings(bestIndex: 4));
        Assert.Equal(9, room.Chests.Count);
        Assert.Equal("kite", room.ChestScreenItems[4].Id);
        // The amounts are sorted first because their places in the room are not part of the rule;
        // eight currency prizes and the toy make nine.
        Assert.Equal(Enumerable.Range(1, 8).Select(i => i * 10), room.ChestScreenItems.Where(p => p.Type == RewardType.Currency).Select(p => p.Amount).Order());
        Assert.True(Visible(room.keysPanel!.Owner));
        Assert.False(Visible(room.buttonsRoot));

        // Tapped from the last chest backwards: the fifth chest opened holds the toy, whichever it is.
        for (var chest = 8; chest >= 4; chest--)
        {
            // Chests 8, 7, 6, 5 and 4 are tapped in turn, so chest 4 is the fifth opened and gets
            // ChestScreenItems[4], the toy. Waiting after each tap keeps the claims in that order.
            rig.Tap(chest);
            rig.LetOpen();
        }
        Assert.Equal(room.ChestScreenItems.Take(5), rig.Claimed);
        Assert.True(rig.Pool.IsReceived("kite"));
        Assert.True(Visible(room.Chests[4].prizeIcon!.Owner));
        Assert.True(Visible(room.Chests[8].coinsAmount!.Owner));
        // Chest 8 was opened first, so it shows the amount of item 0 and not that of item 8.
        Assert.Equal(room.ChestScreenItems[0].Amount.ToString(System.Globalization.CultureInfo.InvariantCulture), room.Chests[8].coinsAmount!.Text);
        // Kept for later, because the popup has to stay open while the remaining chests are
        // opened.
        var popup = rig.Popup ?? throw new InvalidOperationException("The best prize is not presented.");

        // Two chests opened at once; a tap on an opened chest spends nothing.
        rig.Tap(3);
        rig.Tap(2);
        rig.Tap(8);
        // Five of the nine keys are gone and two more are spent here, leaving 2; had the tap on
        // open chest 8 cost a key, 1 would be left.
        Assert.Equal(2, rig.Keys);
        rig.LetOpen();
        rig.Tap(1);
        rig.Tap(0);
        rig.LetOpen();
        Assert.Equal(room.ChestScreenItems, rig.Claimed);
        Assert.Equal(0, rig.Keys);

        // Every chest is open, but the room waits for the popup.
        rig.Ui.Loop.Run(2);
        Assert.Same(room, rig.Screen);
        Assert.False(Visible(room.buttonsRoot));
        popup.continueButton!.Click();
        rig.Ui.Loop.Run(room.screenAutomaticHideDuration + 0.5);
        Assert.Null(rig.Screen);
        Assert.Equal(["hide"], rig.Calls);
        // Closing the popup presents nothing new, so the best prize is not claimed a second time.
        Assert.Equal(9, rig.Claimed.Count);
    }

    /// <summary>
    /// The second value is the number of keys expected afterwards, starting from zero; the body
    /// also derives from it whether the buttons or the key row should be visible.
    /// </summary>
    [Theory]
    [InlineData(AdActionResultType.Success, 3)]
    [InlineData(AdActionResultType.Skip, 0)]
    [InlineData(AdActionResultType.NotAvailable, 0)]
    [InlineData(AdActionResultType.Error, 0)]
    public void Out_of_keys_a_watched_video_gives_three_more_and_nothing_else_changes_anything(AdActionResultType result, int keys) =>
        Isolated.Run(typeof(ChestRoomTests), nameof(VideoBody), result, keys);

    private static void VideoBody(AdActionResultType result, int keys)
    {
        using var rig = new ChestRoomRig { Keys = 1 };
        // With the best prize in the last place, the single chest opened here yields currency and
        // no popup gets in the way.
        var room = rig.Show(rig.Settings(bestIndex: 8));
        rig.Tap(0);
        rig.LetOpen();
        Assert.Equal(0, rig.Keys);
        Assert.True(Visible(room.buttonsRoot));
        // The buttons are shown at once, but the decline option starts transparent and fades in
        // only after its delay.
        Assert.Equal(0, room.noThanksGroup!.Alpha);
        rig.Ui.Loop.Run(room.noThanksDelay + room.noThanksFadeDuration + 0.2);
        Assert.Equal(1, room.noThanksGroup.Alpha, 3);
        Assert.False(Visible(room.keysPanel!.Owner));

        rig.TapVideo();
        // Single also proves that one tap made exactly one request.
        Assert.Equal(UiScreenChestRoom.VideoPlacement, rig.Ads.Requests.Single().Placement);
        rig.Ads.Answer(result);
        rig.Ui.Loop.Run(1);
        Assert.Equal(keys, rig.Keys);
        Assert.Equal(keys == 0, Visible(room.buttonsRoot));
        Assert.Equal(keys > 0, Visible(room.keysPanel.Owner));
        Assert.Equal(keys, room.keysPanel.ActiveKeysCount);
        // The video gives keys only; it neither opens a chest nor grants a prize, and the room
        // stays.
        Assert.Single(rig.Claimed);
        Assert.Empty(rig.Calls);
    }

    [Fact]
    public void Declining_while_a_chest_opens_hides_at_once_and_the_chest_still_grants_its_prize_once() =>
        Isolated.Run(typeof(ChestRoomTests), nameof(DeclineBody));

    private static void DeclineBody()
    {
        // No keys are given, so chests can be opened only through an interstitial.
        using var rig = new ChestRoomRig();
        var room = rig.Show(rig.Settings(bestIndex: 1));
        OpenByInterstitial(rig, 5);
        rig.Ui.Loop.Run(0.2);
        rig.TapNoThanks();
        // Checked before the loop runs again, so the hide callback has to come from the tap
        // itself.
        Assert.Equal(["hide"], rig.Calls);
        // Gives the chest that was still opening time to finish after the room has gone.
        rig.Ui.Loop.Run(3);
        Assert.Null(rig.Screen);
        Assert.Equal([room.ChestScreenItems[0]], rig.Claimed);

        // The same for the best prize: recorded in the pool, with no popup over a room that has gone.
        room = rig.Show(rig.Settings(bestIndex: 0));
        // The rig is reused, so claims and hide calls from the first half are still in its lists;
        // the counts below include them.
        OpenByInterstitial(rig, 2);
        rig.TapNoThanks();
        rig.Ui.Loop.Run(3);
        Assert.Equal("kite", rig.Claimed[^1].Id);
        Assert.Equal(2, rig.Claimed.Count);
        Assert.True(rig.Pool.IsReceived("kite"));
        Assert.Null(rig.Popup);
        Assert.Equal(["hide", "hide"], rig.Calls);
    }

    // Opened by an interstitial, a chest is still opening while the decline button is on screen.
    private static void OpenByInterstitial(ChestRoomRig rig, int chest)
    {
        // Needs a rig without keys: with a key the tap would open the chest directly and leave no
        // callback to answer.
        rig.Tap(chest);
        rig.Interstitials.NineChest[^1]!(AdActionResultType.Success);
        // Guards the premise of the test: if the chest were already open or the buttons hidden,
        // declining would prove nothing.
        Assert.True(rig.Shown.Chests[chest].IsOpening && Visible(rig.Shown.buttonsRoot));
    }

    [Fact]
    public void Without_keys_a_tap_asks_once_for_an_interstitial_that_opens_the_chest_only_when_shown() =>
        Isolated.Run(typeof(ChestRoomTests), nameof(InterstitialBody));

    private static void InterstitialBody()
    {
        using var rig = new ChestRoomRig();
        var room = rig.Show(rig.Settings(bestIndex: 3));
        rig.Tap(4);
        rig.Tap(6);
        // Two different chests were tapped, yet only one request is out, because the first is
        // still unanswered.
        var pending = Assert.Single(rig.Interstitials.NineChest);
        // A refused ad leaves the chest closed but also frees the room to ask again, which the
        // next tap relies on.
        pending!(AdActionResultType.NotAvailable);
        rig.LetOpen();
        Assert.Equal(ChestItemState.Closed, room.Chests[4].State);

        rig.Tap(6);
        rig.Interstitials.NineChest[^1]!(AdActionResultType.Success);
        Assert.Equal(ChestItemState.Opening, room.Chests[6].State);
        rig.LetOpen();
        Assert.Equal([room.ChestScreenItems[0]], rig.Claimed);
        // An ad pays for the chest, so the key count stays at 0 and does not drop to -1.
        Assert.Equal(0, rig.Keys);
    }

    [Fact]
    public void An_empty_pool_puts_the_currency_fallback_in_the_best_place_and_records_nothing() =>
        Isolated.Run(typeof(ChestRoomTests), nameof(FallbackBody));

    private static void FallbackBody()
    {
        using var rig = new ChestRoomRig(emptyPool: true) { Keys = 1 };
        var room = rig.Show(rig.Settings(bestIndex: 0));
        // The amount comes from GetCurrencyForBestReward and differs from the ordinary 10 to 80,
        // so it cannot be mistaken for another prize.
        Assert.Equal(500, room.BestPrize!.Amount);
        rig.Tap(7);
        rig.LetOpen();
        Assert.Equal(500, rig.Claimed.Single().Amount);
        // The fallback is presented like any best prize, but as currency it leaves no entry in the
        // pool.
        Assert.NotNull(rig.Popup);
        Assert.Empty(rig.Pool.GetReceivedRewards(["toys"]));
    }
}
