/*
 * Pins down the rules by which the pool hands out prizes: reservations per meta, skips, rotation
 * over several lists, counted receipts and the stored record. A case describes its lists as short
 * strings, and the Pool helper turns them into entries over the case's own temporary preferences.
 * Pools built in one case share those preferences, so a second pool can pick up what the first one
 * stored. Where a return value does not show the state, the case reads the raw JSON through
 * Stored.
 */
using BrindleHollow.Kit.Rewards;

namespace BrindleHollow.Kit.Tests.Rewards;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps the cases
/// apart from others that use the shared engine state.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class RewardsPoolTests : IDisposable
{
    private readonly TempPrefs prefs = new();

    public void Dispose() => prefs.Dispose();

    /// <summary>A pool over the given lists; an id written "-id" is an inactive entry.</summary>
    private RewardsPool Pool(params (string Name, string Ids)[] lists)
    {
        var pool = new RewardsPool(prefs.DataState);
        foreach (var (name, ids) in lists)
        {
            // For example, "a -x" gives an active `a` and an inactive `x`. Doubled spaces add no
            // entry.
            pool.rewards[name] = [.. ids.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(id => new RewardInfo { id = id.TrimStart('-'), isActive = !id.StartsWith('-') })];
        }
        return pool;
    }

    private string Stored => prefs.Prefs.GetString(RewardsPool.SavedDataPath);

    [Fact]
    public void A_reserved_prize_comes_back_until_received_and_a_skip_moves_on_to_the_next()
    {
        var pool = Pool(("cats", "a b c"));
        Assert.Equal("a", pool.GetNextReward("chest", "cats", false, false)!.Id);
        Assert.Equal("a", pool.GetNextReward("chest", "cats", false, false)!.Id);

        // Skipping turns down the held `a` and reserves `b` in its place; from then on `a` no
        // longer counts as receivable.
        Assert.Equal("b", pool.GetNextReward("chest", "cats", skipReserved: true, false)!.Id);
        Assert.False(pool.CanBeReceived(pool.rewards["cats"][0]));

        // The receipt ends the reservation of `b`. The next draw gives `c` and not `a`, because
        // the earlier skip still stands.
        pool.MarkAsReceived("b");
        Assert.Equal("c", pool.GetNextReward("chest", "cats", false, false)!.Id);
        Assert.True(pool.IsReceived("b"));
    }

    [Fact]
    public void A_prize_held_by_one_meta_is_passed_over_by_another()
    {
        var pool = Pool(("cats", "a -x"));
        Assert.Equal("a", pool.GetNextReward("left", "cats", false, false)!.Id);
        // `a` is held by `left` and `x` is inactive, so nothing remains for `right`, and the
        // result is null.
        Assert.Null(pool.GetNextReward("right", "cats", false, false));
        Assert.False(pool.HasRewardFor("right", "cats"));
    }

    [Fact]
    public void When_only_turned_down_prizes_are_left_they_come_back_in_list_order()
    {
        var pool = Pool(("cats", "a b"));
        pool.GetNextReward("m", "cats", false, false);
        pool.GetNextReward("m", "cats", skipReserved: true, false);
        // Both are skipped now: the draw un-skips them and hands out the first again.
        Assert.Equal("a", pool.GetNextReward("m", "cats", skipReserved: true, false)!.Id);
        Assert.Contains("\"skipped\":[]", Stored);
    }

    [Fact]
    public void A_list_of_received_and_inactive_entries_gives_nothing_until_receipts_are_cleared()
    {
        var pool = Pool(("cats", "-x a"));
        pool.MarkAsReceived("a");
        Assert.Null(pool.GetNextReward("m", "cats", false, false));
        // Clearing receipts frees `a` only; `x` stays out because it is inactive, although it
        // comes first in the list.
        pool.MarkAllAsNotReceived();
        Assert.Equal("a", pool.GetNextReward("m", "cats", false, false)!.Id);
    }

    [Theory]
    [InlineData(-1, "one")]
    [InlineData(0, "two")]
    [InlineData(1, "one")]
    public void The_lists_rotate_after_the_one_that_last_gave_the_meta_a_prize(int last, string expected)
    {
        var pool = Pool(("one", "a"), ("two", "b"));
        // Here `last` is the index of the list that gave the latest prize, and -1 means no draw
        // yet. The draws that set it up reserve nothing but still move the rotation. After list 0
        // the next draw starts at "two"; after list 1, the end, it starts at "one" again.
        if (last >= 0)
        {
            pool.GetNextReward("m", ["one", "two"], false, true);
            if (last == 1)
                pool.GetNextReward("m", ["one", "two"], false, true);
        }
        var list = pool.GetNextReward("m", ["one", "two"], false, false)!.Id == "a" ? "one" : "two";
        Assert.Equal(expected, list);
    }

    [Theory]
    [InlineData("", "b", 3)]
    [InlineData("b", "c", 1)]
    public void The_rotation_runs_forward_to_the_end_then_back_below_its_start(string received, string expected, int index)
    {
        // The record says that list 1 gave last, so the search starts at list 2. That list has
        // only an inactive entry, so list 3 gives `b`. With `b` received, the search turns back to
        // the list just below its start and finds `c` in list 1; it does not wrap round to `a` in
        // list 0.
        var record = new RewardsPoolSavedData { loops = { ["m"] = 1 } };
        record.received.AddRange(received.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        prefs.DataState.Set(RewardsPool.SavedDataPath, record, false);
        var pool = Pool(("l0", "a"), ("l1", "c"), ("l2", "-y"), ("l3", "b"));
        Assert.Equal(expected, pool.GetNextReward("m", ["l0", "l1", "l2", "l3"], false, false)!.Id);
        Assert.Contains($"\"loops\":{{\"m\":{index}}}", Stored);
    }

    [Fact]
    public void A_probe_still_drops_a_foreign_reservation_and_moves_the_rotation()
    {
        var pool = Pool(("one", "a"), ("two", "b"));
        pool.ReserveReward("m", "zzz");
        // Asking whether there is a prize is not a pure read: `zzz` is in no list, and this call
        // removes its reservation from the record.
        Assert.True(pool.HasRewardFor("m", "one"));
        Assert.DoesNotContain("zzz", Stored);

        Assert.Equal("a", pool.GetNextReward("m", ["one", "two"], false, dontReserve: true)!.Id);
        Assert.Contains("\"reserved\":{}", Stored);
        Assert.Contains("\"loops\":{\"m\":0}", Stored);
    }

    [Fact]
    public void A_meta_whose_reservation_is_not_in_its_recorded_list_rotates_afresh()
    {
        var pool = Pool(("one", "a"), ("two", "b"));
        // Reserves `a` and records list 0 for the meta, so that the reservation of `b` made by
        // hand below disagrees with the recorded list.
        pool.GetNextReward("m", ["one", "two"], false, false);
        pool.MarkAsReceived("a");
        pool.ReserveReward("m", "b");
        // The recorded list "one" lacks "b" and has nothing else: the reservation is dropped and the rotation starts after "one".
        Assert.Equal("b", pool.GetNextReward("m", ["one", "two"], false, false)!.Id);
        Assert.Contains("\"loops\":{\"m\":1}", Stored);
    }

    [Fact]
    public void Receipts_are_counted_so_one_take_back_leaves_a_double_receipt_received()
    {
        var pool = Pool(("cats", "a"));
        pool.MarkAsReceived("a");
        pool.MarkAsReceived("a");
        pool.MarkAsNotReceived("a");
        // Two receipts less one leave one, and one is enough to count as received.
        Assert.True(pool.IsReceived("a"));
        Assert.Single(pool.GetReceivedRewards(["cats"]));
    }

    [Fact]
    public void Nothing_is_stored_before_the_first_change_and_the_record_has_its_fixed_form()
    {
        var pool = Pool(("cats", "a b"));
        Assert.Equal("a", pool.GetNextReward("m", "cats", false, dontReserve: true)!.Id);
        // A probe on a single list changes nothing, so not even an empty record is written.
        Assert.False(prefs.Prefs.HasKey(RewardsPool.SavedDataPath));

        // Passing the lists as an array also records the rotation, which is where the 0 under
        // `loops` comes from.
        pool.GetNextReward("m", ["cats"], false, false);
        pool.SetSelectedItem("cats", "b");
        pool.MarkAsReceived("b");
        Assert.Equal("{\"reserved\":{\"m\":\"a\"},\"selected\":{\"cats\":\"b\"},\"received\":[\"b\"],\"skipped\":[],\"loops\":{\"m\":0}}", Stored);

        // The second pool starts from the restarted preferences, so the reservation and the
        // selection it returns must have been stored.
        prefs.Restart();
        var next = Pool(("cats", "a b"));
        Assert.Equal("a", next.GetNextReward("m", "cats", false, false)!.Id);
        Assert.Equal("b", next.GetSelectedItem("cats"));
        // A list without a selection gives null, even when the pool has no list of that name;
        // draws throw in that case.
        Assert.Null(next.GetSelectedItem("dogs"));
    }

    [Fact]
    public void Unknown_lists_fail_with_their_name()
    {
        var pool = Pool(("cats", "a"));
        var error = Assert.Throws<KeyNotFoundException>(() => pool.GetNextReward("m", "dogs", false, false));
        Assert.Equal("List dogs not found in prizes pool.", error.Message);
        Assert.Throws<KeyNotFoundException>(() => pool.GetReceivedRewards(["dogs"]));
    }

    [Fact]
    public void Several_metas_draw_from_the_list_of_the_first_and_a_probe_keeps_no_reservation()
    {
        var pool = Pool(("one", "a b"), ("two", "c d"));
        pool.MarkAsReceived("a");
        pool.MarkAsReceived("b");
        // List "one" is used up, so the first meta draws `c` from "two", and the others stay with
        // that list: `d`, then null once it is empty. The prizes differ from each other although
        // no reservation is left at the end.
        var drawn = pool.GetNextRewards(["one", "two"], dontReserve: true, ["first", "second", "third"])!;
        Assert.Equal(["c", "d", null], drawn.Select(r => r?.Id));
        Assert.Contains("\"reserved\":{}", Stored);

        // Without lists or without metas the result is null, not an empty array.
        Assert.Null(pool.GetNextRewards([], false, ["first"]));
        Assert.Null(pool.GetNextRewards(["one"], false, []));
    }

    [Fact]
    public void An_override_replaces_the_lists_for_every_read()
    {
        var pool = Pool(("cats", "a"));
        pool.SetPoolFromAbTest(new() { ["dogs"] = [new RewardInfo { id = "d" }] });
        Assert.Equal("d", pool.GetNextReward("m", "dogs", false, false)!.Id);
        // The new lists are not merged with the old ones: `cats` is now an unknown name.
        Assert.Throws<KeyNotFoundException>(() => pool.GetNextReward("m", "cats", false, false));
    }
}
