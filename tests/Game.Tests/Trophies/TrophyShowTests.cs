/*
 * Plays the trophy show on a TrophyTown and checks it through the prefs, the scene objects and the
 * order of entries in Trace. A win is recorded by UnlockSpecialEventTrophy, TryShowUnlock starts
 * the show, and taps on the claim and continue buttons carry it to its end. Further cases cover a
 * trophy without a slot, the rules for what is left to buy, and which service the cache accepts.
 * Each fact names a static body that Isolated.Run invokes by reflection.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Trophies;

// The builder service, its slots and the town's root are process-wide, so each case runs over fresh assemblies.
public sealed class TrophyShowTests
{
    [Fact]
    public void A_won_trophy_is_claimed_revealed_in_its_slot_and_the_visit_ends_at_the_last_continue() =>
        Isolated.Run(typeof(TrophyShowTests), nameof(ClaimBody));

    private static void ClaimBody()
    {
        using var town = new TrophyTown();
        town.Service.UnlockSpecialEventTrophy(SpecialEventType.Cup);
        // Winning raises only the first counter; the "_in_lobby" one stays at 0 until the claim
        // button is tapped.
        Assert.Equal((1, 0), (town.Prefs.GetInt("trophy_Cup"), town.Prefs.GetInt("trophy_Cup_in_lobby")));

        Assert.True(town.Service.TryShowUnlock());
        // The town sits a thousand units below its template, and the trophy's view with it.
        Assert.Equal(new Vector3(0, -1000, 0), town.Town.Owner.Position);
        town.RunUntil(() => town.Panel != null);
        // The camera jumps to Hill's view and then glides to the Cup's own. Both were laid out
        // with the town at height 0, so 10 becomes -990 and 4 becomes -996.
        Assert.Equal(["jump <-40, -990, -10>", "move <-42, -996, -4>"], town.Trace);
        // Kept in a local because a later check asks whether this very panel still exists, when
        // the Panel lookup can no longer supply it.
        var panel = town.Panel!;
        var slot = town.Town.Owner.FindDeep("CupSlot")!;
        Assert.NotNull(slot.FindDeep("Sparkles"));
        Assert.False(town.CupTrophy.ActiveSelf);

        town.Tap(panel.claimButton!.Owner);
        Assert.False(panel.claimButton.Owner.ActiveSelf);
        Assert.Null(slot.FindDeep("Sparkles"));
        Assert.True(town.CupTrophy.ActiveInHierarchy);
        Assert.True(slot.FindDeep("CupTarget")!.ActiveSelf);
        Assert.Equal("trophy", town.Trace[^1]);
        Assert.Equal(1, town.Prefs.GetInt("trophy_Cup_in_lobby"));

        // The continue button comes only once the trophy's appearance has played out.
        town.Run(0.5);
        Assert.False(panel.continueButton!.Owner.ActiveSelf);
        // Together with the half second before, this makes 1.2 s, just past the one-second
        // appearance clip.
        town.Run(0.7);
        Assert.True(panel.continueButton.Owner.ActiveSelf);

        town.Tap(panel.continueButton.Owner);
        town.RunUntil(() => town.Trace[^1] == "continue?");
        Assert.False(SceneObject.Exists(panel.Owner));
        // Counted from the end: "continue?" is last, one other event comes before it, and the
        // third is the camera's return to Hill's view.
        Assert.Equal("move <-40, -990, -10>", town.Trace[^3]);

        // A decoration of the Square still has a piece to open, yet the game's visit ends here.
        town.Tap(town.Screen!.continueButton!.Owner);
        Assert.Equal(["free look off", "finished", "exit"], town.Trace.TakeLast(3));
        Assert.False(town.Town.Owner.ActiveSelf);
    }

    [Fact]
    public void A_trophy_without_a_slot_is_claimed_from_the_trophy_location_without_a_waiting_effect() =>
        Isolated.Run(typeof(TrophyShowTests), nameof(NoSlotBody));

    private static void NoSlotBody()
    {
        using var town = new TrophyTown();
        town.Service.UnlockSpecialEventTrophy(SpecialEventType.Star);
        Assert.True(town.Service.TryShowUnlock());
        town.RunUntil(() => town.Panel != null);
        Assert.Null(town.Town.Owner.FindDeep("Sparkles"));

        town.Tap(town.Panel!.claimButton!.Owner);
        Assert.Equal(1, town.Prefs.GetInt("trophy_Star_in_lobby"));
        // No trophy object has to play an appearance here, so the continue button can be tapped
        // after one more frame rather than after a second.
        town.Loop.Frames();
        town.Tap(town.Panel!.continueButton!.Owner);
        town.RunUntil(() => town.Trace[^1] == "continue?");
        Assert.False(town.CupTrophy.ActiveSelf);
    }

    [Fact]
    public void Event_trophies_rise_to_their_cap_and_buildings_alone_decide_whether_anything_is_left_to_buy() =>
        Isolated.Run(typeof(TrophyShowTests), nameof(RulesBody));

    private static void RulesBody()
    {
        using var town = new TrophyTown();
        // TrophyTown maps only Cup and Star to trophy ids, so Clover has no key to be found.
        var error = Assert.Throws<ArgumentException>(() => town.Service.UnlockSpecialEventTrophy(SpecialEventType.Clover));
        Assert.StartsWith("Trophy key for special event of type Clover not found.", error.Message);

        town.Service.UnlockSpecialEventTrophy(SpecialEventType.Cup);
        town.Service.UnlockSpecialEventTrophy(SpecialEventType.Cup);
        Assert.Equal(1, town.Prefs.GetInt("trophy_Cup"));
        Assert.True(town.Service.HasNextUnlockItem);

        // Written directly instead of playing the show; it has to be set before the free look
        // below, which fills the slot from it.
        town.Prefs.SetInt("trophy_Cup_in_lobby", 1);
        town.Service.UnlockService.UnlockItem("Mill", "Red");
        // Leaves a won but unclaimed trophy, beside the decoration's unopened piece, so the next
        // check shows that neither counts once the Mill is bought.
        town.Service.UnlockSpecialEventTrophy(SpecialEventType.Star);
        Assert.False(town.Service.HasNextUnlockItem);

        // A trophy placed before is in its slot as soon as the town is made.
        town.Service.StartFreeLook(keepCameraPosition: false);
        town.Loop.Frames();
        Assert.True(town.CupTrophy.ActiveInHierarchy);
        Assert.Same(town.Service, CachedServices.Builder);
    }

    [Fact]
    public void The_cached_builder_is_only_the_games_own() => Isolated.Run(typeof(TrophyShowTests), nameof(CachedBody));

    private static void CachedBody()
    {
        // The kit's plain service registers as BuilderService.Service, but the game's cache
        // answers null for it instead of failing on the type.
        var plain = new SceneObject("KitBuilder").Add<BuilderService>();
        plain.Register(Facade.Container, () => { }, (_, _) => { });
        Assert.NotNull(BuilderService.Service);
        Assert.Null(CachedServices.Builder);
    }
}
