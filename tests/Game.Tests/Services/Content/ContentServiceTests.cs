/*
 * Checks the content service against a reward pool and a content database that live as long as the
 * process. The first constructor run fills both under a lock and registers them in the facade's
 * container; later runs reuse them and only clear the received marks. The service under test is
 * made anew for each test, with two currency items of its own, and is bound in a private
 * container. Tests act through the service and read the effect from the pool, the player
 * preferences or the thrown message.
 */
using BrindleHollow.Engine.Storage;
using BrindleHollow.Framework.Foundation.DataState;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Content;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Services.Content;

/// <summary>
/// The content service over a pool of two booster lists and a game database of a coin bag and two boosters,
/// registered once for the process as the cached lookups keep what they first find.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class ContentServiceTests : IDisposable
{
    private static readonly Lock Gate = new();
    /// <summary>
    /// Null until the first constructor run has registered the shared objects. The content database
    /// is registered in the same block, so this one check guards both.
    /// </summary>
    private static RewardsPool? pool;

    private readonly PlayerState player = new();
    private readonly TestLoop test = new();
    private readonly ContentService service;
    private readonly SoftCurrencyItem coins = new() { id = "coins_50", displayName = "Bag of coins", amount = 50 };

    public ContentServiceTests()
    {
        lock (Gate)
        {
            if (pool == null)
            {
                // The pool's state goes to a new temporary directory, so received marks saved by
                // an earlier run cannot leak in.
                pool = new RewardsPool(new DataStateService(new TypedPreferences(PreferencesStore.Open(Directory.CreateTempSubdirectory("brindle-pool-").FullName))));
                pool.rewards["hints"] = [new RewardInfo { id = "hint" }];
                pool.rewards["speed"] = [new RewardInfo { id = "slow" }];
                pool.Register(Facade.Container, () => { }, (_, _) => { });
                var database = new CustomContentDatabase();
                database.items.Add(new BoosterItem { id = "hint", boosterType = BoosterType.Hint });
                database.items.Add(new BoosterItem { id = "slow", boosterType = BoosterType.SlowTime });
                database.items.Add(new SoftCurrencyItem { id = "coins_100", amount = 100 });
                database.Register(Facade.Container, () => { }, (_, _) => { });
            }
        }
        // The pool outlives the test, so marks set by the previous test must go, or a reward could
        // count as received before the body starts.
        pool.MarkAllAsNotReceived();
        service = test.Scene.Create("Content").Add<ContentService>();
        // The currency items have to be in place before Register, which throws on an empty
        // currency database.
        service.currencyDatabase.items.Add(coins);
        service.currencyDatabase.items.Add(new SoftCurrencyItem { id = "coins_20", amount = 20 });
        var container = new ServiceContainer();
        service.Register(container, () => { }, (_, _) => Assert.Fail("no error"));
        Assert.Same(service, container.GetService(typeof(IContentService)));
        // Puts the coin count back to its validated value, so an unvalidated grant cannot shift
        // the baseline a test reads.
        CachedServices.PlayerPrefs!.SoftCurrency.InvalidateCurrency();
    }

    public void Dispose()
    {
        // ToArray takes a copy, so destroying a root cannot disturb the walk over the list.
        foreach (var root in test.Scene.Roots.ToArray())
            root.DestroyNow();
        test.Dispose();
        player.Dispose();
    }

    [Fact]
    public void The_pool_refills_only_once_every_reward_was_received_and_asking_reserves_nothing()
    {
        Assert.Equal(["hints", "speed"], service.RewardPoolLists);
        service.MarkAsReceived("hint");
        Assert.True(service.HasNotReceivedRewards());
        // Asking must not mark the reward. Had this call marked slow, both rewards would count as
        // received, the refresh below would clear them, and the check on hint would fail.
        Assert.Equal("slow", pool!.GetNextReward("other", ["speed"], false, true)!.Id);
        service.TryRefreshRewards();
        Assert.True(pool.IsReceived("hint"));

        service.MarkAsReceived("slow");
        Assert.False(service.HasNotReceivedRewards("chest"));
        // Now hint and slow are both received, so this refresh clears both marks.
        service.TryRefreshRewards();
        Assert.False(pool.IsReceived("hint") || pool.IsReceived("slow"));
    }

    [Fact]
    public void Items_are_found_by_id_and_kind_and_refused_with_the_id_otherwise()
    {
        Assert.Equal(BoosterType.SlowTime, service.GetContentItem<BoosterItem>("slow").boosterType);
        Assert.Same(coins, service.GetCurrencyItem("coins_50"));
        Assert.Contains(service.GetNextCurrencyItem(), service.currencyDatabase.items);

        // Assert.Throws accepts the exact exception type only, so a derived or different exception
        // fails the test too.
        string Refusal(Action act) => Assert.Throws<ContentServiceException>(act).Message;
        Assert.Equal("Content item not found (id: nope).", Refusal(() => service.GetContentItem<BoosterItem>("nope")));
        Assert.Equal("Content item type is invalid.", Refusal(() => service.GetContentItem<CurrencyItem>("slow")));
        // This id is held by the shared database and not by the service's currency database, and
        // the lookup by currency refuses it.
        Assert.Equal("Incorrect item type (id: coins_100).", Refusal(() => service.GetCurrencyItem("coins_100")));
    }

    [Fact]
    public void Claiming_grants_coins_unvalidated_and_a_booster_received_and_refuses_an_unknown_kind()
    {
        var prefs = CachedServices.PlayerPrefs!;
        var before = prefs.SoftCurrency.CurrencyCount;
        var offered = RewardExtensions.CreateCurrencyReward(coins);
        Assert.Equal(("coins_50", 50, RewardType.Currency, "Bag of coins"), (offered.Id, offered.Amount, offered.Type, offered.DisplayName));

        service.Claim(offered);
        Assert.Equal(before + 50, prefs.SoftCurrency.CurrencyCount);
        // The claim raised the count by 50 without validating it, so invalidating brings it back
        // to the value read before.
        prefs.SoftCurrency.InvalidateCurrency();
        Assert.Equal(before, prefs.SoftCurrency.CurrencyCount);

        // Cleared first, so the true read afterwards can only come from the claim.
        prefs.Boosters.IsSlowdownBoosterActivated = false;
        service.Claim(new Reward { Id = "slow", Type = RewardType.Content });
        Assert.True(prefs.Boosters.IsSlowdownBoosterActivated);
        Assert.True(pool!.IsReceived("slow"));

        // C# does not check a cast from a number to an enum, which lets the test hand over a kind
        // the service has no branch for.
        Assert.Equal("Invalid reward type.", Assert.Throws<ContentException>(() => service.Claim(new Reward { Id = "x", Type = (RewardType)7 })).Message);
    }

    [Fact]
    public void An_empty_currency_database_stops_start_up()
    {
        var empty = test.Scene.Create("Empty").Add<ContentService>();
        var completed = false;
        // Both callbacks set the same flag, so false shows that the exception left Register before
        // success or error was reported.
        var failure = Assert.Throws<ContentServiceException>(() => empty.Register(new ServiceContainer(), () => completed = true, (_, _) => completed = true));
        Assert.Equal(("Currency database is invalid.", false), (failure.Message, completed));
    }
}
