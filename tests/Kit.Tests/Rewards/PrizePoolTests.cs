/*
 * Tests the obsolete prize pool and its manager: which prize a draw gives, what it saves, and how
 * lists set for a test replace the others. The draws in a test build on each other, since each
 * changes the reserved or received record that the next one reads, so their order must be kept.
 */
using BrindleHollow.Kit.Rewards.Prizes;

namespace BrindleHollow.Kit.Tests.Rewards;

#pragma warning disable CS0618 // The obsolete pool is what is tested here.
[Collection(SharedEngineState.Name)]
public sealed class PrizePoolTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with its own store.
    /// </summary>
    private readonly TempPrefs prefs = new();

    public void Dispose() => prefs.Dispose();

    [Fact]
    public void A_draw_that_marks_received_leaves_no_reservation_and_the_record_has_no_choices()
    {
        var pool = new PrizePool<PrizeList, PrizeInfo>(prefs.DataState) { prizePools = { [PrizeList.Cats] = ["a", "b"], [PrizeList.Dogs] = ["c"] } };
        Assert.Equal("a", pool.GetNextPrize("m", [PrizeList.Cats, PrizeList.Dogs], markAsReceived: true, false)!.Id);
        // The exact text is compared, so a renamed, added or reordered field in the saved record
        // fails here. "a" is in received only, not in reserved.
        Assert.Equal("{\"reserved\":{},\"received\":[\"a\"],\"skipped\":[],\"loops\":{\"m\":0}}", prefs.Prefs.GetString(PrizePool<PrizeList, PrizeInfo>.SavedDataPath));

        Assert.Equal("c", pool.GetNextPrize("m", [PrizeList.Cats, PrizeList.Dogs], markAsReceived: false, false)!.Id);
        // "c" comes again because the draw before only reserved it, and reserved prizes are not
        // skipped here.
        Assert.Equal("c", pool.GetNextPrize("m", PrizeList.Dogs, markAsReceived: false, false)!.Id);
        Assert.Equal("b", pool.GetNextPrize("m", PrizeList.Cats, false, skipReserved: true)!.Id);
        Assert.Equal([PrizeList.Cats, PrizeList.Dogs], pool.PoolsList);
        // With no lists to choose from, the answer is null rather than an exception.
        Assert.Null(pool.GetNextPrize("x", [], false, false));
    }

    [Fact]
    public void Test_lists_replace_the_manager_lists_and_an_empty_map_leaves_no_list_to_draw_from()
    {
        var manager = new PrizePoolManager();
        manager.prizePools["cats"] = [new SimplePrizeInfo { id = "a" }];
        var store = new TempPrefs();
        try
        {
            var pool = new PrizePool<string, SimplePrizeInfo>(store.DataState);
            pool.prizePools["cats"] = [new SimplePrizeInfo { id = "a" }];
            // On the pool itself an empty map changes nothing: "a" can still be drawn. The manager
            // below behaves differently.
            pool.SetPoolFromAbTest([]);
            Assert.Equal("a", pool.GetNextPrize("m", "cats", false, false)!.Id);
        }
        finally
        {
            store.Dispose();
        }

        manager.SetPoolFromAbTest(new() { ["dogs"] = ["d1", "d2"] });
        Assert.Equal(["d1", "d2"], manager.Rewards["dogs"].Select(p => p.Id));
        // Here the empty map does replace the lists, so a draw from any list name throws.
        manager.SetPoolFromAbTest([]);
        var error = Assert.Throws<KeyNotFoundException>(() => manager.GetNextPrize("m", "cats", false, false));
        Assert.Equal("List cats not found in prizes pool.", error.Message);
    }
}
