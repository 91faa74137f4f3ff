/*
 * Works the builder screen from the player's side: buying a building, the decorations list,
 * opening pieces and the order of the rows. A TownRig supplies the service, hammers, ads,
 * preferences and a trace of events; the bodies tap controls, advance the loop and then compare
 * the trace with the state of the screen. Bodies that show the list unlock Meadow before they
 * start the free look, so its decoration has an open location. Isolated.Run passes the theory's
 * values on to the body.
 */
using System.Globalization;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Decor;
using BrindleHollow.Kit.Builder.Panels;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Builder;

// The builder screen is worked only by taps on its laid-out buttons and cells.
public sealed class BuilderScreenTests
{
    [Theory]
    [InlineData("hammers")]
    [InlineData("video")]
    public void A_building_is_bought_from_its_cells_and_the_visit_ends_by_the_continue_button(string way) =>
        Isolated.Run(typeof(BuilderScreenTests), nameof(BuyBody), way);

    private static void BuyBody(string way)
    {
        using var town = new TownRig { Hammers = 40 };
        // Changing the second variant to a rewarded video gives the panel one cell of either kind,
        // so both ways of buying can be taken from the same panel.
        town.Data.GetItemData("Mill").variants[1].unlockType = ItemUnlockType.RewardedVideo;
        town.Ads.Available.Add(BuilderUnlockPanel.RewardedVideoPlacement);
        var videoRewards = new List<string>();
        town.Events.ItemUnlockedForRewardedVideo += info => videoRewards.Add(info.adPlacement + " " + info.rewardName);

        Assert.True(town.Service.TryShowUnlock());
        town.RunUntilTraced("panel Mill");
        var panel = town.RequiredScreen.unlockPanel!;
        town.Loop.Frames();
        // The cells are clones of templates, so the suffix is cut off before the names are
        // compared.
        Assert.Equal(["HammerCell", "VideoCell"], panel.VariantCells.Select(cell => cell.Owner.Name.Replace("(Clone)", "")));
        Assert.Null(panel.SelectedCell);
        var (hammerCell, videoCell) = (panel.VariantCells[0], panel.VariantCells[1]);

        if (way == "hammers")
        {
            town.Tap(hammerCell);
            // The second tap on a cell already selected must not raise another look, so the trace
            // holds a single entry for Mill/Red.
            town.Tap(hammerCell);
            town.Tap(hammerCell.ActionButtonGo!);
            Assert.Single(town.Trace, entry => entry == "look Mill/Red");
            Assert.Contains("unlocked Mill/Red", town.Trace);
            Assert.Empty(videoRewards);
        }
        else
        {
            // A video that is skipped selects its cell and buys nothing; a watched one buys the variant, at its price too.
            town.Tap(videoCell.ActionButtonGo!);
            town.Ads.Answer(AdActionResultType.Skip);
            Assert.Equal("look Mill/Blue", town.Trace[^1]);
            Assert.Same(videoCell, panel.SelectedCell);
            Assert.Equal(40, town.Hammers);
            Assert.True(panel.Owner.ActiveSelf);

            town.Tap(videoCell.ActionButtonGo!);
            town.Ads.Answer(AdActionResultType.Success);
            Assert.Contains("unlocked Mill/Blue", town.Trace);
            Assert.Equal(["BuilderUnlock builder_Mill_Blue"], videoRewards);
        }
        // Both ways cost the same: 40 hammers less the price of 30 leave 10.
        Assert.Equal(10, town.Hammers);
        town.Run(0.35);
        Assert.False(panel.Owner.ActiveSelf);

        town.RunUntilTraced("continue?");
        var group = town.RequiredScreen.continueButtonCanvasGroup!;
        Assert.True(group.Owner.ActiveSelf);
        Assert.Equal(0, group.Alpha);
        // The button fades in from 0: after 0.15 seconds it is partly visible, and by 0.35 seconds
        // in all it is fully opaque.
        town.Run(0.15);
        Assert.InRange(group.Alpha, 0.1f, 0.9f);
        town.Run(0.2);
        Assert.Equal(1, group.Alpha);
        Assert.False(town.RequiredScreen.closeButton!.Owner.ActiveSelf);

        town.Tap(town.RequiredScreen.continueButton!);
        // The tap ends the whole visit, as nothing else is waiting and 10 hammers buy no further
        // building.
        Assert.Equal(["free look off", "finished", "exit"], town.Trace.TakeLast(3));
        Assert.False(group.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(RewardedVideoShowingAdsState.FreeReward, true, "Get")]
    [InlineData(RewardedVideoShowingAdsState.Rewarded, true, "WatchToGet")]
    [InlineData(RewardedVideoShowingAdsState.None, false, null)]
    public void The_decorations_list_shows_in_free_look_while_its_placement_is_on(RewardedVideoShowingAdsState plan, bool shown, string? button) =>
        Isolated.Run(typeof(BuilderScreenTests), nameof(ListBody), plan, shown, button);

    private static void ListBody(RewardedVideoShowingAdsState plan, bool shown, string? button)
    {
        using var town = new TownRig();
        // The plan is set before the free look starts, so the list already finds it when the
        // screen is shown.
        town.Ads.Plans[BuilderDecorations.RewardedVideoPlacement] = plan;
        town.Service.UnlockService.UnlockLocation("Meadow");
        town.Service.StartFreeLook(keepCameraPosition: false);
        town.Loop.Frames();

        // Inactive objects are searched too, because under the None plan the list is there but its
        // root is hidden.
        var list = town.RequiredScreen.Owner.FindInChildren<BuilderDecorations>(includeInactive: true)!;
        Assert.Equal(shown, list.decorRoot!.ActiveSelf);
        var row = list.contentRoot!.FindInChildren<DecorCell>(includeInactive: true)!;
        Assert.Equal(DecorObjectStatus.Incomplete, row.Status);
        Assert.Equal("0/2", row.progressLabels!.Text);
        // Exactly one of the two buttons may be active, and its name tells which: Get for the free
        // reward, WatchToGet for the rewarded video. A null stands for the hidden list, where
        // there is no button to check.
        if (button != null)
            Assert.Equal([button], new[] { row.getButton!.Owner, row.adsGetButton!.Owner }.Where(b => b.ActiveSelf).Select(b => b.Name));
    }

    [Fact]
    public void Opening_a_piece_from_its_row_stores_it_zooms_to_the_decoration_and_lets_the_piece_grow() =>
        Isolated.Run(typeof(BuilderScreenTests), nameof(OpenBody));

    private static void OpenBody()
    {
        using var town = new TownRig();
        town.Service.UnlockService.UnlockLocation("Meadow");
        var opened = new List<string?>();
        town.Service.StartFreeLook(keepCameraPosition: false);
        // A piece opened without an ad carries a null placement and is logged as free with its
        // reward name; one paid for by an ad would log the placement.
        town.Service.DecorEvents.RewardedVideoSucceeded += info => opened.Add(info.adPlacement ?? "free " + info.rewardName);
        town.Loop.Frames();
        var row = town.RequiredScreen.Owner.FindInChildren<DecorCell>()!;
        var piece = town.Town.Owner.FindDeep("Bench_01Look")!;
        Assert.False(piece.ActiveSelf);

        town.Tap(row.getButton!);
        Assert.True(town.Prefs.GetBool("meadow_decor_bench_01"));
        // One tap opens one piece: bench 01 is stored, bench 02 is not, and the label goes from
        // 0/2 to 1/2.
        Assert.False(town.Prefs.GetBool("meadow_decor_bench_02"));
        Assert.Equal(["free decor_Bench_01"], opened);
        Assert.Equal("1/2", row.progressLabels!.Text);
        town.Run(0.5);
        // The camera moves first. At 0.5 seconds it has arrived while the piece is still hidden;
        // by 1 second the piece is active and at full height.
        Assert.False(piece.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(0, 4, 36), town.Rig.Position);
        town.Run(0.5);
        Assert.True(piece.ActiveSelf);
        Assert.Equal(1, piece.LocalScale.Y);
        // The zoom to a decoration must not count as the player's own zoom, which would leave this
        // entry in the trace.
        Assert.DoesNotContain("zoomed in", town.Trace);

        town.Tap(row.getButton!);
        // The first of these taps opens the second piece and completes the row; the other finds
        // nothing left to open, so the count stays at 2.
        town.Tap(row.getButton!);
        Assert.Equal(DecorObjectStatus.Complete, row.Status);
        Assert.True(row.completeRoot!.ActiveSelf);
        Assert.Equal(2, opened.Count);
    }

    [Fact]
    public void Piece_keys_are_lower_case_alike_under_every_locale() =>
        Isolated.Run(typeof(BuilderScreenTests), nameof(KeyBody));

    private static void KeyBody()
    {
        var service = new BuilderDecorService(new BuilderEvents(), new BuilderDecorEvents());
        var piece = new Engine.Scenes.SceneObject("Bench_I").Add<DecorItem>();
        var keys = new List<string>();
        foreach (var culture in new[] { "en-US", "tr-TR" })
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            keys.Add(service.GetPrefKey("Island", piece));
        }
        Assert.Equal(["island_decor_bench_i", "island_decor_bench_i"], keys);
    }

    [Fact]
    public void Rows_list_decorations_with_pieces_left_first_then_complete_then_locked() =>
        Isolated.Run(typeof(BuilderScreenTests), nameof(SortingBody));

    private static void SortingBody()
    {
        using var town = new TownRig();
        var template = town.Service.builderTemplate!.Owner;
        // The decorations go into the template before the free look makes the town from it. Well
        // has no pieces, so none are left and it counts as complete; Lanterns stands in the closed
        // Harbour and is locked.
        Decoration(template.FindDeep("Square")!, "Well");
        Decoration(template.FindDeep("Harbour")!, "Lanterns", "Lantern_01");
        town.Service.UnlockService.UnlockLocation("Meadow");
        town.Service.StartFreeLook(keepCameraPosition: false);
        town.Loop.Frames();

        var content = town.RequiredScreen.Owner.FindInChildren<BuilderDecorations>()!.contentRoot!;
        var rows = content.Children.Select(child => child.Get<DecorCell>()!).ToList();
        Assert.Equal(["Benches", "Well", "Lanterns"], rows.Select(row => row.decorObject!.Owner.Name));
        Assert.Equal([true, false, false], rows.Select(row => row.incompleteRoot!.ActiveSelf));
        Assert.Equal([false, true, false], rows.Select(row => row.completeRoot!.ActiveSelf));
        Assert.True(rows[2].lockedRoot!.ActiveSelf);
    }

    private static void Decoration(Engine.Scenes.SceneObject location, string name, params string[] pieces)
    {
        var root = new Engine.Scenes.SceneObject(name + "Root");
        root.SetParent(location);
        // The location finds its decorations through decorRoot, so the new root has to be assigned
        // as well as parented.
        location.Get<Kit.Builder.Town.LocationController>()!.decorRoot = root;
        var decoration = new Engine.Scenes.SceneObject(name);
        decoration.SetParent(root);
        decoration.Add<DecorObject>();
        foreach (var piece in pieces)
        {
            var item = new Engine.Scenes.SceneObject(piece);
            item.SetParent(decoration);
            item.Add<DecorItem>();
        }
    }
}
