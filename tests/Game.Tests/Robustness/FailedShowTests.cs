/*
 * Refuses a rewarded video on the chest and result screens and checks that the player gets the
 * offer back and can finish it. Each theory hands its row to a static body by method name through
 * Isolated.Run, and that body plays a headless game up to the offer. The refusal has to be set on
 * the mediation before the button is tapped, since the tap asks for the show. Both bodies end by
 * requiring that the game recorded no exceptions.
 */
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Tests.Flow;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Native.Mediation;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Robustness;

// Each game runs in a fresh copy of the libraries: its services are process-wide.
public sealed class FailedShowTests
{
    /// <summary>
    /// The second value picks how the body ends after the refusal, true opening the chest with a
    /// video and false declining it, and is also the booster state expected at the end.
    /// </summary>
    [Theory]
    [InlineData(AdResult.Error, true)]
    [InlineData(AdResult.NotAvailable, false)]
    [InlineData(AdResult.NoInternet, true)]
    [InlineData(AdResult.Skip, false)]
    public void A_chest_video_that_fails_to_show_gives_the_offer_back_to_open_again_or_decline(AdResult failure, bool openAgain) =>
        Isolated.Run(typeof(FailedShowTests), nameof(ChestBody), failure, openAgain);

    private static void ChestBody(AdResult failure, bool openAgain)
    {
        using var game = HeadlessGame.Start();
        game.WaitForState("gameplay");
        // The first two chests open without a video; the third asks for one.
        for (var chest = 0; chest < 2; chest++)
        {
            game.PlayUntil(() => game.State == "single_chest", "a free chest");
            // Without waiting to leave the state, the next pass would count the same chest again.
            game.PlayUntil(() => game.State != "single_chest", "the next level");
        }
        game.PlayUntil(() => game.State == "single_chest" && game.IsTappable("Open"), "the chest that asks for a video");
        // Taken while the chest is still the active screen, because the last check reads its Id
        // from the main menu.
        var prize = CachedServices.UiManager!.ScreenManager.GetActiveScreen<Kit.Rewards.Screens.SingleChest.UiScreenSingleChest>()!.CurrentReward!;

        game.Native.Mediation.SetShowResult(failure);
        game.Tap("Open");
        game.Run(1);
        Assert.False(game.IsAdShown);
        if (failure == AdResult.NoInternet)
        {
            game.RunUntil(() => game.IsPopupShown(UiPopupType.NoInternet), "the no-internet popup");
            game.Tap("Retry");
            game.RunUntil(() => !game.IsPopupShown(UiPopupType.NoInternet), "the popup to close");
        }
        game.RunUntil(() => game.IsTappable("Open") && game.IsTappable("No, thanks"), "the chest's offer to come back", maxSeconds: 5);

        // Set on the declining rows too, so there an unarmed booster comes from the decline and
        // not from another refused show.
        game.Native.Mediation.SetShowResult(AdResult.Success);
        if (openAgain)
        {
            // Asked again, the video shows (the offer may already be asking on its own while it waits for one).
            if (!game.IsAdShown)
                game.Tap("Open");
            game.RunUntil(() => game.IsAdShown, "the chest's video");
            game.WatchAd();
            game.Tap("Claim");
        }
        else
        {
            game.Tap("No, thanks");
        }
        game.PlayUntil(() => game.State == "main_menu", "the menu");
        // The third prize, slow time, is armed for the next level only when claimed.
        Assert.Equal(("booster_slow_time", openAgain), (prize.Id, CachedServices.PlayerPrefs!.Boosters.IsSlowdownBoosterActivated));
        Assert.Empty(game.Test.Exceptions);
    }

    [Theory]
    [InlineData(AdResult.Error)]
    [InlineData(AdResult.NotAvailable)]
    [InlineData(AdResult.Skip)]
    public void A_result_video_that_fails_to_show_leaves_the_coins_to_claim(AdResult failure) =>
        Isolated.Run(typeof(FailedShowTests), nameof(ResultBody), failure);

    private static void ResultBody(AdResult failure)
    {
        using var game = HeadlessGame.Start();
        game.WaitForState("gameplay");
        game.FindAllItems();
        game.WaitForState("common_result");
        // Read before the tap, so that coins given at any point after it count.
        var coins = CachedServices.PlayerPrefs!.SoftCurrency.CurrencyCount;
        game.Native.Mediation.SetShowResult(failure);
        game.Tap("x3");
        game.Run(1);
        Assert.False(game.IsAdShown);
        game.RunUntil(() => game.IsTappable("x3") && game.IsTappable("Claim"), "the result's offer to come back", maxSeconds: 5);
        game.Tap("Claim");
        game.WaitForState("single_chest");
        // Any gain passes; the size of the reward is not checked.
        Assert.True(CachedServices.PlayerPrefs.SoftCurrency.CurrencyCount > coins);
        Assert.Empty(game.Test.Exceptions);
    }
}
