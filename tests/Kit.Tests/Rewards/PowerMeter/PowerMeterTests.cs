/*
 * Plays the flat and the room power meter through whole visits, from show to close, on a
 * PowerMeterRig. Each public test passes the name of its private body to Isolated.Run, and the
 * body makes its own rig, so money, prizes and pool records start afresh. A visit goes free hit,
 * super video, mega video, with a popup to claim after each hit. The steps in a body depend on
 * that order, as each hit reveals the button for the next.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Kit.Tests.Rewards.PowerMeter.PowerMeterRig;

namespace BrindleHollow.Kit.Tests.Rewards.PowerMeter;

public sealed class PowerMeterTests
{
    [Theory]
    [InlineData("", "50,100,200")]
    [InlineData("p1", "50,100,p1")]
    [InlineData("p2", "50,100,p2")]
    [InlineData("p1,p2", "50,p1,p2")]
    public void The_free_prize_comes_first_and_a_single_pool_prize_always_last(string toys, string prizes) =>
        Isolated.Run(typeof(PowerMeterTests), nameof(PlacementBody), toys, prizes);

    /// <summary>
    /// An empty text gives no toys. With only "p1" or only "p2" the toy moves to the last slot and
    /// the middle one falls back to 1 x 100 coins; with both, they fill slots 1 and 2 in list
    /// order.
    /// </summary>
    private static void PlacementBody(string toys, string prizes)
    {
        using var rig = new PowerMeterRig(toys.Split(',', StringSplitOptions.RemoveEmptyEntries));
        var screen = rig.ShowFlat();
        Assert.Equal(prizes, string.Join(',', rig.Prizes()));
        // Coins show their amount on the plate; a toy has none.
        var slots = screen.powerMeterController!.slots;
        // Toy ids begin with 'p' and amounts with a digit, so "50,100,p1" expects true, true,
        // false. A slot without an attachment draws no plate.
        Assert.Equal(prizes.Split(',').Select(p => p[0] != 'p'), slots.Select(s => s.powerMeterAnimator!.Skeleton!.FindSlot(s.textSlotName)!.AttachmentName != null));
        Assert.Equal("50", slots[0].rewardText!.Text);
    }

    [Fact]
    public void The_flat_meter_is_taken_by_taps_and_videos_from_show_to_the_third_prize() =>
        Isolated.Run(typeof(PowerMeterTests), nameof(FlatRoadBody));

    private static void FlatRoadBody()
    {
        using var rig = new PowerMeterRig("p1", "p2");
        var screen = rig.ShowFlat();
        var controller = screen.powerMeterController!;
        var (free, super, mega) = (screen.freeHitButton!, screen.superHitRewardedButton!, screen.megaHitRewardedButton!);
        Assert.True(Visible(free.Owner) && !Visible(super.Owner) && !Visible(mega.Owner));
        Assert.Equal(RewardedVideoPlacements.PowerMeter, super.Placement);
        Assert.True(controller.Owner.Get<PowerMeterEffects>()!.idleSign!.IsPlaying);

        // The first hit's animation passes another event before the fill one, and still fills; its sound waits.
        free.Click();
        Assert.False(Visible(free.Owner));
        // No time has passed since the click, so the 0.3 delay still holds the sound back; the 0.4
        // run next goes past it.
        Assert.DoesNotContain("hit1", SoundsPlayed);
        rig.Ui.Loop.Run(0.4);
        Assert.Contains("hit1", SoundsPlayed);
        // The lamp is lit a moment after the fill, so seeing it proves the fill event was picked
        // out from the others.
        rig.Ui.Loop.RunUntil(() => controller.Lamps.Count == 1, 5);
        rig.ClaimPresented();
        Assert.Equal(["50"], rig.Got.Select(Name));
        // The starting 1000 plus the prize of 50.
        Assert.Equal("1050", screen.moneyCounter!.moneyText!.Text);
        Assert.True(Visible(super.Owner) && !Visible(mega.Owner));

        // A video closed early, or not to be had, hits nothing; once one can be had, the waiting button shows it.
        rig.Watch(super, AdActionResultType.Skip);
        // Long enough for a wrongly started hit to show its popup.
        rig.Ui.Loop.Run(3);
        Assert.Null(rig.Popup);
        Assert.Equal(1, screen.Service!.Hits);
        rig.Watch(super, AdActionResultType.NotAvailable);
        Assert.True(super.IsTimerStarted);
        // The order matters: the button is already waiting, the video becomes available, and one
        // frame lets the button notice and show it without a second click. Only then is there a
        // video to answer.
        rig.Ads.Available.Add(RewardedVideoPlacements.PowerMeter);
        rig.Ui.Loop.Frames(1);
        rig.Ads.Answer(AdActionResultType.Success);
        // Checked with no time run since the answer, as this hit has no sound delay.
        Assert.Contains("hit2", SoundsPlayed);
        rig.ClaimPresented();
        Assert.Equal(["50", "p1"], rig.Got.Select(Name));
        Assert.True(rig.Pool.IsReceived("p1"));
        Assert.True(Visible(mega.Owner));

        // The third hit explodes the lamps lit so far and starts the sign's sparks; its popup closes the screen.
        rig.Watch(mega, AdActionResultType.Success);
        rig.Ui.Loop.RunUntil(() => rig.Popup != null, 10);
        Assert.Empty(controller.Lamps);
        Assert.True(controller.Owner.Get<PowerMeterEffects>()!.wiresSign!.IsPlaying);
        rig.ClaimPresented();
        Assert.Equal(["50", "p1", "p2"], rig.Got.Select(Name));
        Assert.True(rig.Pool.IsReceived("p2"));
        Assert.False(rig.IsShown);
        Assert.Equal(1, rig.Hides);
        // Gives anything still pending time to run, so a prize handed over twice would show in the
        // count.
        rig.Ui.Loop.Run(3);
        Assert.Equal(3, rig.Got.Count);
        Assert.Empty(rig.Ui.Loop.Exceptions);
    }

    [Fact]
    public void Closing_mid_hit_presents_and_records_nothing_and_the_next_show_starts_dark_with_the_same_prizes() =>
        Isolated.Run(typeof(PowerMeterTests), nameof(CloseMidHitBody));

    /// <summary>
    /// Only "p1" is in the pool, so the prizes are 50, 100 and p1, and must be the same after
    /// reopening because nothing was received.
    /// </summary>
    private static void CloseMidHitBody()
    {
        using var rig = new PowerMeterRig("p1");
        var screen = rig.ShowFlat();
        var controller = screen.powerMeterController!;
        screen.freeHitButton!.Click();
        // A lit lamp marks the middle of the hit: the fill has begun but the prize is not yet
        // presented.
        rig.Ui.Loop.RunUntil(() => controller.Lamps.Count == 1, 5);
        // Kept by reference, because the list is emptied later and could not tell whether the lamp
        // object itself is gone.
        var lamp = controller.Lamps[0];
        screen.closeButton!.Click();
        Assert.False(rig.IsShown);
        Assert.Equal(1, rig.Hides);
        // Lets the waits of the abandoned hit run out; one that was not cancelled would raise the
        // popup here.
        rig.Ui.Loop.Run(3);
        Assert.Null(rig.Popup);
        Assert.Empty(rig.Got);
        Assert.False(rig.Pool.IsReceived("p1"));

        var again = rig.ShowFlat();
        // The same screen object is shown again, so anything left from the first visit would carry
        // over into this one.
        Assert.Same(screen, again);
        rig.Ui.Loop.Frames(2);
        Assert.Empty(controller.Lamps);
        Assert.False(lamp.IsAlive);
        Assert.Equal("50,100,p1", string.Join(',', rig.Prizes()));
        Assert.Equal(0, again.Service!.Hits);
        Assert.True(Visible(again.freeHitButton!.Owner));

        // A video's skip control closes the screen too.
        again.freeHitButton!.Click();
        rig.ClaimPresented();
        // The first prize was claimed before this, so it stays, while skipping adds a second hide
        // and no reward.
        again.superHitRewardedButton!.skipButton!.Click();
        Assert.False(rig.IsShown);
        Assert.Equal(2, rig.Hides);
        Assert.Equal(["50"], rig.Got.Select(Name));
    }

    [Fact]
    public void The_room_is_always_outlined_plays_its_hits_by_triggers_and_goes_with_the_screen() =>
        Isolated.Run(typeof(PowerMeterTests), nameof(RoomRoadBody));

    /// <summary>
    /// The plain type is asked for, yet the two outlined setups are the active ones and the first
    /// of them supplies the animator.
    /// </summary>
    private static void RoomRoadBody()
    {
        using var rig = new PowerMeterRig("p2");
        var screen = rig.ShowRoom(PowerMeterType.NoOutline);
        var room = screen.Room!;
        var controller = screen.Controller!;
        Assert.Same(rig.RoomRoot, room.Parent);
        Assert.Equal([true, false, true], room.Children.Select(c => c.ActiveSelf));
        Assert.Same(room.Children[0].Get<PowerMeterInfo>()!.animator, controller.Animator);
        Assert.Equal("50,100,p2", string.Join(',', rig.Prizes()));

        // Coins of 512 x 256 pixels fit 256 pixels, times each slot's coefficient; only coins show a frame.
        var info = room.Children[0].Get<PowerMeterInfo>()!;
        // 256 / 512 = 0.5, times 1 for the first slot and times 2 for the second. The third holds
        // the toy, which does not use the coin picture, so it is left out.
        Assert.Equal([0.5f, 1f], info.slotSettings.Take(2).Select(s => s.imageTransform!.LocalScale.X));
        Assert.Equal([true, true, false], info.slotSettings.Select(s => s.textFrame!.ActiveSelf));
        Assert.Equal("100", info.slotSettings[1].text!.Text);

        screen.freeHitButton!.Click();
        // Past the particle delay of 0.1 and the animation delay of 0.2, but shorter than the 0.5
        // clip, so the hit state is still playing.
        rig.Ui.Loop.Run(0.25);
        Assert.True(controller.Animator!.IsInState("Hit1"));
        Assert.True(info.rewardParticles[0].effect!.IsPlaying);
        rig.ClaimPresented();
        rig.Watch(screen.superHitRewardedButton!, AdActionResultType.Success);
        rig.ClaimPresented();
        // A failed video is treated like one that is not available: no hit, and the button shows
        // the video by itself once there is one.
        rig.Watch(screen.megaHitRewardedButton!, AdActionResultType.Error);
        Assert.Null(rig.Popup);
        rig.Ads.Available.Add(RewardedVideoPlacements.PowerMeter);
        rig.Ui.Loop.Frames(1);
        rig.Ads.Answer(AdActionResultType.Success);
        rig.ClaimPresented();

        Assert.Equal(["50", "100", "p2"], rig.Got.Select(Name));
        Assert.True(rig.Pool.IsReceived("p2"));
        Assert.False(rig.IsShown);
        Assert.Equal(1, rig.Hides);
        // Lets the room's removal finish before it is checked. Its parent belongs to the rig and
        // must only end up empty.
        rig.Ui.Loop.Frames(2);
        Assert.False(room.IsAlive);
        Assert.Empty(rig.RoomRoot.Children);
        Assert.Empty(rig.Ui.Loop.Exceptions);
    }
}
